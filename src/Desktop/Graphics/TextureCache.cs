using Raylib_cs;

namespace Tarnwik.Desktop.Graphics;

/// <summary>
/// The GPU's copies of the engine's textures: made when first drawn, or ahead of it when asked through
/// <see cref="TextureWarming"/>, and dropped when unused. Full-size pages are read in the background while their
/// half-size copies stand in.
/// </summary>
public sealed unsafe partial class TextureCache
{
    private readonly Dictionary<Texture, Entry> entries = [];

    private long frame;

    public TextureCache() => isLetGo = picture => !entries.ContainsKey(picture);

    /// <summary>Counts the full-size pages that have arrived, each of which makes a picture drawn before out of date.</summary>
    public int Uploads { get; private set; }

    /// <summary>Counts the pictures that a frame had to wait for, read and uploaded while it was drawn.</summary>
    public int LoadsWhileDrawing { get; private set; }

    /// <summary>True while a page asked for ahead is being read or waits for its upload.</summary>
    public bool IsWarming => beingWarmed is not null;

    /// <summary>For a still picture, which has no later frame in which to become sharp.</summary>
    public bool WaitsForFullSize { get; set; }

    /// <summary>
    /// While another core makes the next list, which paints on the glyph pages the glyphs that it shows first, their
    /// rows are left for <see cref="SendPainted"/> to send once it is made: what is drawn meanwhile was sent before.
    /// </summary>
    public bool IsListingBeside { get; set; }

    public Texture2D Get(Texture texture)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            if (!WaitsForFullSize && texture is FileTexture { HalfSize: { } half } page)
            {
                BeginReading(page);
                return Get(half);
            }

            MakeRoomFor(texture);
            entries[texture] = entry = new Entry(LoadOrTakeRead(texture));
            heapChanged = true;
            LoadsWhileDrawing++;
        }

        entry.LastUsed = frame;
        entry.Drawn = true;
        if (texture is PaintedTexture painted && !IsListingBeside)
        {
            CopyNewRows(painted, entry);
        }
        return entry.Copy;
    }

    public void EndFrame()
    {
        frame++;
        bool roomWanted = World.Get<TextureWarming>() is { WantsRoom: true };
        foreach (var (texture, entry) in entries)
        {
            if (TextureEviction.IsDue(texture, entry.Drawn, frame - entry.LastUsed, roomWanted))
            {
                Raylib.UnloadTexture(entry.Copy);
                entries.Remove(texture);
                heapChanged = true;
            }
        }

        LetGoShownNoMore();
        LetGoReadForNextFrame();
        AskAgainForWhatGaveWay();
        QueueReturning();
        GiveBackNowAndThen();

        // A frame takes on at most one upload between frames, and a page that is drawn goes first.
        if (!TakeOneReadPage() && !ReturnOne())
        {
            WarmOne();
        }
    }

    public void Clear()
    {
        if (beingWarmed is { } warming)
        {
            beingWarmed = null;
            warming.Pixels.Result.Dispose();
        }

        foreach (var reading in readForNextFrame.Values)
        {
            reading.Result.Dispose();
        }
        readForNextFrame.Clear();
        returning.Clear();
        givenWay.Clear();
        outweighing.Clear();
        while (beingReturned.TryDequeue(out var read))
        {
            read.Pixels.Result.Dispose();
        }

        foreach (var entry in entries.Values)
        {
            Raylib.UnloadTexture(entry.Copy);
        }
        entries.Clear();
    }

    private long LastUsed(Texture texture) => entries[texture].LastUsed;

    private static long BytesOf(Texture texture) => (long)texture.Width * texture.Height * Texture.BytesPerPixel;

    /// <summary>True if the page, or the copy of it that a first drawing takes, is in the GPU.</summary>
    public bool Holds(FileTexture page) => entries.ContainsKey(page) || entries.ContainsKey(page.HalfSize ?? page);

    private sealed class Entry(Texture2D copy)
    {
        public Texture2D Copy { get; } = copy;
        public long LastUsed { get; set; }

        /// <summary>False for a copy made ahead until a frame draws it.</summary>
        public bool Drawn { get; set; } = true;

        /// <summary>For a copy made ahead, the page that was asked for.</summary>
        public FileTexture? AskedAs { get; init; }
    }
}
