using Tarnwik.Engine.Assets.Markup;

namespace Tarnwik.Engine.Assets;

/// <summary>Loads assets by address and keeps them until they are released.</summary>
public static class Content
{
    private const string SettingsFolder = "settings";

    private static Dictionary<(Type Kind, string Address), object> Loaded => World.Get<Cache>().Assets;

    private static Dictionary<(Type Kind, string Address), Task<object>> BeingRead => World.Get<Cache>().BeingRead;

    public static bool Exists<T>(string address)
        where T : class, IAsset<T> => FileOf<T>(address) is not null;

    /// <summary>
    /// A first load calls back in a later frame; an asset that is already loaded, before this returns. A failed load
    /// is logged and gives null.
    /// </summary>
    public static void Load<T>(string address, Action<T?> done)
        where T : class, IAsset<T> => Load<T>(address, asset => done(asset), _ => done(null));

    /// <summary>As the other, but a failed load gives the reason, already logged, to <paramref name="failed"/>.</summary>
    public static void Load<T>(string address, Action<T> loaded, Action<string> failed)
        where T : class, IAsset<T>
    {
        if (Loaded.TryGetValue((typeof(T), address), out var asset))
        {
            loaded((T)asset);
            return;
        }

        Delay.NextFrame(() =>
        {
            string reason = "";
            if (OrLog(() => Require<T>(address), error => reason = error) is { } read)
            {
                loaded(read);
            }
            else
            {
                failed(reason);
            }
        });
    }

    /// <summary>
    /// Starts reading an asset on another core, so that its first load finds it read, or waits only for the rest. A
    /// load that follows behaves as it would have without this, a failure included; nothing is logged before it.
    /// </summary>
    public static void ReadAhead<T>(string address)
        where T : class, IAsset<T>, IReadAnywhere
    {
        var key = (typeof(T), address);
        if (Loaded.ContainsKey(key) || BeingRead.ContainsKey(key) || FileOf<T>(address) is not { } file)
        {
            return;
        }

        BeingRead[key] = Task.Run(object () => T.Read(file));
    }

    /// <summary>The asset, at once. A failed load is logged and gives null.</summary>
    public static T? LoadNow<T>(string address)
        where T : class, IAsset<T> => OrLog(() => Require<T>(address));

    /// <summary>The asset, at once.</summary>
    /// <exception cref="ContentException">It is missing or broken.</exception>
    public static T Require<T>(string address)
        where T : class, IAsset<T>
    {
        if (!Loaded.TryGetValue((typeof(T), address), out var asset))
        {
            Loaded[(typeof(T), address)] = asset = ReadAheadResult<T>(address) ?? Read<T>(address);
        }

        return (T)asset;
    }

    /// <summary>Forgets an asset. Whoever still holds it can go on using it.</summary>
    public static void Release<T>(string address)
        where T : class, IAsset<T> => Loaded.Remove((typeof(T), address));

    /// <summary>Reads the settings file that is named after the type; null if there is none or it is broken.</summary>
    public static T? LoadSettings<T>()
        where T : class, new() =>
        FindFile(SettingsFolder, typeof(T).Name + ".xml") is { } file
            ? OrLog(() => MarkupReader.ReadData<T>(file.ReadXml()))
            : null;

    public static ContentFile? FindFile(string folder, string fileName) =>
        World.Get<ContentIndex>().FilesIn(folder).GetValueOrDefault(fileName);

    /// <summary>The files with an ending anywhere below a folder, in order of their paths.</summary>
    public static IEnumerable<ContentFile> Files(string folder, string extension) =>
        World
            .Get<ContentIndex>()
            .FilesIn(folder)
            .Values.Where(file => file.Name.EndsWith(extension, StringComparison.Ordinal))
            .OrderBy(file => file.Name, StringComparer.Ordinal);

    /// <summary>The address of every asset of a kind.</summary>
    public static IEnumerable<string> Addresses<T>()
        where T : class, IAsset<T> =>
        Files(T.Folder, T.Extension).Where(file => !PieceLibrary.Holds(file)).Select(file => file.Address);

    private static T Read<T>(string address)
        where T : class, IAsset<T>
    {
        var file = FileOf<T>(address)
            ?? throw new ContentException($"{T.Folder}/{address}{T.Extension}", 0, "no such file");
        return T.Read(file);
    }

    /// <summary>Waits for a read started ahead, and throws what the read threw.</summary>
    private static T? ReadAheadResult<T>(string address)
        where T : class, IAsset<T> =>
        BeingRead.Remove((typeof(T), address), out var reading) ? (T)reading.GetAwaiter().GetResult() : null;

    private static ContentFile? FileOf<T>(string address)
        where T : class, IAsset<T> => FindFile(T.Folder, address + T.Extension);

    private static T? OrLog<T>(Func<T> load, Action<string>? failed = null)
        where T : class
    {
        try
        {
            return load();
        }
        catch (Exception exception) when (exception is ContentException or IOException)
        {
            Log.Error(exception.Message);
            failed?.Invoke(exception.Message);
            return null;
        }
    }

    private sealed class Cache
    {
        public Dictionary<(Type Kind, string Address), object> Assets { get; } = [];

        public Dictionary<(Type Kind, string Address), Task<object>> BeingRead { get; } = [];
    }
}
