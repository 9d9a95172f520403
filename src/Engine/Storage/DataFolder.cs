namespace Tarnwik.Engine.Storage;

/// <summary>The one folder that the game writes to. One running game holds it at a time.</summary>
public sealed class DataFolder : IDisposable
{
    private const string LockFileName = "running.lock";

    private readonly FileStream heldLock;

    internal DataFolder(string path)
    {
        FullPath = Path.GetFullPath(path);
        var lockPath = PathOf(LockFileName);
        try
        {
            Directory.CreateDirectory(FullPath);
            heldLock = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception exception) when (StorageException.IsFileFailure(exception))
        {
            var message = IsHeldElsewhere(lockPath)
                ? $"The data folder {FullPath} is in use by a game that is already running."
                : $"The data folder {FullPath} can't be written: {exception.Message}";
            throw new StorageException(message, exception);
        }
    }

    public static DataFolder Current => World.Current.Data;

    public string FullPath { get; }

    /// <summary>The user's own folder for a program's data, by the platform's convention.</summary>
    public static string DefaultFor(string programName)
    {
        const Environment.SpecialFolder home = Environment.SpecialFolder.LocalApplicationData;
        return Path.Combine(Environment.GetFolderPath(home, Environment.SpecialFolderOption.DoNotVerify), programName);
    }

    /// <summary>Replaces a file so that a crash leaves either the old text or the new, never a part.</summary>
    public static void WriteAtomically(string path, string text)
    {
        var draft = path + ".new";
        using (var stream = File.Create(draft))
        {
            stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }

    public string PathOf(string name) => Path.Combine(FullPath, name);

    public void Dispose() => heldLock.Dispose();

    /// <summary>A lock file that is only write-protected can still be read; one that is held can't.</summary>
    private static bool IsHeldElsewhere(string lockPath)
    {
        try
        {
            File.OpenRead(lockPath).Dispose();
            return false;
        }
        catch (Exception exception) when (StorageException.IsFileFailure(exception))
        {
            return exception is IOException && File.Exists(lockPath);
        }
    }
}
