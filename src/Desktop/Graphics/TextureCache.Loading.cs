using Raylib_cs;
using Tarnwik.Engine.Timing;

namespace Tarnwik.Desktop.Graphics;

public sealed unsafe partial class TextureCache
{
    private const int MostPagesBeingRead = 2;

    /// <summary>The pixels of each are held until they are sent, so a few at a time keep the memory that takes low.</summary>
    private const int MostPicturesReadTogether = 2;

    private readonly Dictionary<Texture, Task<Picture>> beingRead = [];

    /// <summary>
    /// Pictures that the next frame draws for the first time, as a panel's first picture does, read since the frame
    /// before it (<see cref="TextureWarming.TakeDrawnNextFrame"/>), and the world's frame after which they are let go if
    /// no frame drew them. A frame drawn in part paints more than once, so the cache's own count of frames will not do.
    /// </summary>
    private readonly Dictionary<FileTexture, Task<Picture>> readForNextFrame = [];
    private long readForNextFrameUntil;

    private void BeginReading(FileTexture page)
    {
        if (beingRead.Count < MostPagesBeingRead && !beingRead.ContainsKey(page))
        {
            beingRead[page] = Picture.ReadSoon(page);
        }
    }

    /// <returns>True if a page arrived and was uploaded.</returns>
    private bool TakeOneReadPage()
    {
        foreach (var (page, reading) in beingRead)
        {
            if (reading.IsCompleted)
            {
                beingRead.Remove(page);
                using var picture = reading.Result;
                if (entries.ContainsKey(page))
                {
                    return false;
                }

                MakeRoomFor(page);
                entries[page] = new Entry(picture.Upload()) { LastUsed = frame };
                heapChanged = true;
                Uploads++;
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Reads side by side, on the spare cores, the pictures that a frame is about to draw for the first time, as a new
    /// screen does; each is then sent to the GPU as <see cref="Get"/> would send it.
    /// </summary>
    public void LoadAhead(ReadOnlySpan<DrawBatch> batches)
    {
        // Made only once a picture is found to read: a frame of pictures all sent asks for none.
        HashSet<FileTexture>? wanted = null;
        foreach (var batch in batches)
        {
            if (FirstLoadFor(batch.Texture) is { } file)
            {
                wanted ??= [];
                wanted.Add(file);
            }
        }

        if (wanted is not { Count: >= 2 })
        {
            return;
        }

        Queue<(FileTexture File, Task<Picture> Reading)> reads = [];
        foreach (var file in wanted)
        {
            if (reads.Count == MostPicturesReadTogether)
            {
                UploadFirstRead(reads);
            }
            reads.Enqueue((file, readForNextFrame.Remove(file, out var read) ? read : Picture.ReadSoon(file)));
        }

        while (reads.Count > 0)
        {
            UploadFirstRead(reads);
        }
    }

    /// <summary>Waits for the oldest read, and lets go of its pixels as soon as they are sent.</summary>
    private void UploadFirstRead(Queue<(FileTexture File, Task<Picture> Reading)> reads)
    {
        var (file, reading) = reads.Dequeue();
        using var picture = reading.Result;
        MakeRoomFor(file);
        entries[file] = new Entry(picture.Upload()) { LastUsed = frame };
        heapChanged = true;
        LoadsWhileDrawing++;
    }

    /// <summary>The picture that drawing this texture would read at once, if it is not in the cache yet.</summary>
    private FileTexture? FirstLoadFor(Texture texture)
    {
        if (entries.ContainsKey(texture) || texture is not FileTexture file)
        {
            return null;
        }

        return !WaitsForFullSize && file.HalfSize is { } half ? (entries.ContainsKey(half) ? null : half) : file;
    }

    /// <summary>Sends the picture read for this frame if there is one, or else reads it now.</summary>
    private Texture2D LoadOrTakeRead(Texture texture)
    {
        if (texture is FileTexture file && readForNextFrame.Remove(file, out var reading))
        {
            using var picture = reading.Result;
            return picture.Upload();
        }

        return Load(texture);
    }

    /// <summary>
    /// Begins reading, on the spare cores, the pictures that the parts of the interface held back from this frame will
    /// draw first in the next one, so that frame takes them ready. As many as <see cref="LoadAhead"/> reads together, as
    /// their pixels are held until then.
    /// </summary>
    public void ReadForNextFrame()
    {
        var heldBack = World.Get<TextureWarming>().TakeDrawnNextFrame();
        foreach (var page in heldBack)
        {
            if (readForNextFrame.Count == MostPicturesReadTogether)
            {
                break;
            }

            if (FirstLoadFor(page) is { } file && !readForNextFrame.ContainsKey(file))
            {
                readForNextFrame[file] = Picture.ReadSoon(file);
                readForNextFrameUntil = Clock.FrameCount + 1;
            }
        }
    }

    /// <summary>
    /// Lets go of the pictures read for a frame that did not draw them, as a page that a panel may pick from and did not:
    /// one still being read is let go as its reading ends, so that this frame does not wait for it.
    /// </summary>
    private void LetGoReadForNextFrame()
    {
        if (readForNextFrame.Count == 0 || Clock.FrameCount <= readForNextFrameUntil)
        {
            return;
        }

        foreach (var reading in readForNextFrame.Values)
        {
            reading.ContinueWith(
                static read => read.Result.Dispose(),
                TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously
            );
        }
        readForNextFrame.Clear();
    }

    private static Texture2D Load(Texture texture)
    {
        if (texture is PaintedTexture painted)
        {
            return Upload(painted);
        }

        using var picture = Picture.Read((FileTexture)texture);
        return picture.Upload();
    }
}
