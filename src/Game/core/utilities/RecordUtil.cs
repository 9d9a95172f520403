/*
 * Keeps key and text pairs in one static map that is filled from the record folder on first use.
 * Set and Delete change only that map and note the key in one of two pending sets, never in both.
 * Save then removes and writes the files of the noted keys and empties both sets, so a change that
 * no Save follows is lost when the process ends.
 */
namespace Tarnwik.Game.Core.Utilities;

/// <summary>A store of texts with one file to a key. Changes stay in memory until <see cref="Save"/>.</summary>
public static class RecordUtil
{
    private const string Extension = ".record";

    private static Dictionary<string, string>? recordDic;

    /// <summary>Keys to write at the next save.</summary>
    private static HashSet<string> recordDirty = [];

    /// <summary>Keys whose files go at the next save.</summary>
    private static HashSet<string> deleteDirty = [];

    public static string RecordRootPath => DataFolder.Current.FullPath + "/Record/";

    private static Dictionary<string, string> Records => recordDic ??= ReadAll();

    public static string Get(string key, string defautValue = "") => Records.GetValueOrDefault(key, defautValue);

    public static void Set(string key, string value)
    {
        if (!Accepts(key))
        {
            return;
        }

        Records[key] = value;
        // A key deleted and then set again before a save must leave the delete set, so that its
        // file is only rewritten.
        deleteDirty.Remove(key);
        recordDirty.Add(key);
    }

    public static void Delete(string key)
    {
        if (!Accepts(key))
        {
            return;
        }

        Records.Remove(key);
        // Write looks the key up in the map, so a key removed from the map must not stay marked
        // for writing.
        recordDirty.Remove(key);
        deleteDirty.Add(key);
    }

    public static void DeleteMainData()
    {
        // The keys are copied to a list first because Delete removes entries from the map being
        // walked.
        foreach (var key in Records.Keys.Where(key => key != "").ToList())
        {
            Delete(key);
        }
    }

    public static void Save()
    {
        // A key that was set and deleted between two saves has no file, so it is passed over.
        foreach (var path in deleteDirty.Select(PathOf).Where(File.Exists))
        {
            LogFailure(() => File.Delete(path));
        }

        deleteDirty.Clear();

        foreach (var key in recordDirty)
        {
            LogFailure(() => Write(key));
        }

        recordDirty.Clear();
    }

    private static void Write(string key)
    {
        Directory.CreateDirectory(RecordRootPath);
        DataFolder.WriteAtomically(PathOf(key), Records[key]);
    }

    private static Dictionary<string, string> ReadAll()
    {
        var records = new Dictionary<string, string>();
        if (!Directory.Exists(RecordRootPath))
        {
            return records;
        }

        foreach (var path in Directory.GetFiles(RecordRootPath, "*" + Extension))
        {
            // Only the last extension is cut off: "a.b.record" loads as key "a.b". A file that
            // cannot be read is logged and the rest still load.
            LogFailure(() => records[Path.GetFileNameWithoutExtension(path)] = File.ReadAllText(path));
        }

        return records;
    }

    /// <summary>Refuses a key that would name a file in another folder, on any platform.</summary>
    private static bool Accepts(string key)
    {
        var isPlainName = key.AsSpan().IndexOfAny("/\\:\0") < 0;
        if (!isPlainName)
        {
            Log.Error($"The record key \"{key}\" is not a plain file name.");
        }

        return isPlainName;
    }

    private static string PathOf(string key) => RecordRootPath + key + Extension;

    /// <summary>
    /// Wraps one file access at a time, so a failure does not stop the caller's loop. Exceptions
    /// other than these two kinds still reach the caller.
    /// </summary>
    private static void LogFailure(Action fileAccess)
    {
        try
        {
            fileAccess();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error(exception.Message);
        }
    }
}
