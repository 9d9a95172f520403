using System.Text;

namespace Tarnwik.Engine.Storage;

/// <summary>
/// A file of lines that never outgrows its limit: when full it becomes the one ".old" copy. Lines are buffered until
/// <see cref="Flush"/>. It never throws; after a failure it drops what it is given.
/// </summary>
public sealed class BoundedFile(string path, long maxBytes) : IDisposable
{
    private FileStream? stream;
    private bool isGivenUp;

    public void AppendLine(string line)
    {
        if (isGivenUp)
        {
            return;
        }

        try
        {
            var bytes = Encoding.UTF8.GetBytes(line + "\n");
            stream ??= Open();
            if (stream.Position > 0 && stream.Position + bytes.Length > maxBytes)
            {
                stream.Dispose();
                File.Move(path, path + ".old", overwrite: true);
                stream = Open();
            }

            stream.Write(bytes);
        }
        catch (Exception exception) when (StorageException.IsFileFailure(exception))
        {
            Dispose();
        }
    }

    public void Flush() => Try(static file => file.stream?.Flush());

    public void Dispose()
    {
        Try(static file => file.stream?.Dispose());
        stream = null;
        isGivenUp = true;
    }

    private FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);

    private void Try(Action<BoundedFile> operation)
    {
        try
        {
            operation(this);
        }
        catch (Exception exception) when (StorageException.IsFileFailure(exception))
        {
            isGivenUp = true;
        }
    }
}
