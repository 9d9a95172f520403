using Raylib_cs;
using SkiaSharp;
using Tarnwik.Engine.Timing;

namespace Tarnwik.Desktop.Graphics;

/// <summary>
/// The GPU's copies of the engine's textures: made when first drawn, or ahead of it when asked through
/// <see cref="TextureWarming"/>, and dropped when unused. Full-size pages are read in the background while their
/// half-size copies stand in.
/// </summary>
public sealed unsafe class TextureCache
{
    private const int MostPagesBeingRead = 2;

    /// <summary>The pixels of each are held until they are sent, so a few at a time keep the memory that takes low.</summary>
    private const int MostPicturesReadTogether = 2;
    private const int MinifyingFilter = 0x2801;

    /// <summary>Blends four texels of the nearest smaller copy: half the work of blending two copies, and sharper.</summary>
    private const int LinearInNearestCopy = 0x2701;

    /// <summary>About two seconds.</summary>
    private const int FramesBetweenGivingBack = 120;

    private readonly Dictionary<Texture, Entry> entries = [];
    private readonly Dictionary<Texture, Task<Picture>> beingRead = [];
    private (FileTexture Page, FileTexture Copy, Task<Picture> Pixels)? beingWarmed;

    /// <summary>
    /// Pictures that the next frame draws for the first time, as a panel's first picture does, read since the frame
    /// before it (<see cref="TextureWarming.TakeDrawnNextFrame"/>), and the world's frame after which they are let go if
    /// no frame drew them. A frame drawn in part paints more than once, so the cache's own count of frames will not do.
    /// </summary>
    private readonly Dictionary<FileTexture, Task<Picture>> readForNextFrame = [];
    private long readForNextFrameUntil;

    /// <summary>The pages of a covered screen that wait to be read back, and those being read.</summary>
    private readonly Queue<FileTexture> returning = [];
    private readonly Queue<(FileTexture Page, Task<Picture> Pixels)> beingReturned = [];

    /// <summary>Pages made ready ahead that gave way, to be asked for again once what they gave way to has gone.</summary>
    private readonly List<FileTexture> givenWay = [];

    /// <summary>The pictures, read to draw, that pages made ready ahead gave way to.</summary>
    private readonly HashSet<Texture> outweighing = [];

    /// <summary>
    /// Whether the cache has let go of a picture. Made once: a lambda over the cache's entries would be a new object in
    /// each frame in which pages wait to be asked for again.
    /// </summary>
    private readonly Predicate<Texture> isLetGo;

    /// <summary>What was drawn before a screen was covered, while the covering screen's first frames are drawn.</summary>
    private List<FileTexture> heldBeforeCover = [];
    private long frame;

    /// <summary>True once pixels have been let go since the C heap was last handed back its free pages.</summary>
    private bool heapChanged;
    private long givenBackAt;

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

    /// <summary>
    /// Sends what was painted on these textures since, whether a frame draws them or not, so that the frame that
    /// first draws it need not: glyphs painted ahead arrive a few at a time.
    /// </summary>
    public void SendPainted(IReadOnlyList<PaintedTexture> textures)
    {
        // By index: the list's own enumerator, through its interface, would be a new object each frame.
        for (var index = 0; index < textures.Count; index++)
        {
            var painted = textures[index];
            if (!painted.HasRowsToCopy)
            {
                continue;
            }

            if (entries.TryGetValue(painted, out var entry))
            {
                CopyNewRows(painted, entry);
            }
            else
            {
                painted.TakeChanges(out _, out _);
                entries[painted] = new Entry(Upload(painted)) { LastUsed = frame };
            }
        }
    }

    private static void CopyNewRows(PaintedTexture painted, Entry entry)
    {
        if (painted.TakeChanges(out int firstRow, out int rowCount))
        {
            byte* rows = (byte*)painted.Pixels.GetPixels() + firstRow * painted.Pixels.RowBytes;
            Raylib.UpdateTextureRec(entry.Copy, new Rectangle(0, firstRow, painted.Width, rowCount), rows);
        }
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

    /// <summary>
    /// Lets go of what a covered screen showed (<see cref="CoveredPages"/>) in the covering screen's first frames, each
    /// page before the first of them that does not draw it reads what it draws, so that the two are not held at once.
    /// </summary>
    public void LetGoCovered(ReadOnlySpan<DrawBatch> batches)
    {
        var covered = World.Get<CoveredPages>();
        if (!covered.Settles(frame, out bool isFirst, out long coveredAt))
        {
            heldBeforeCover.Clear();
            return;
        }

        if (isFirst)
        {
            heldBeforeCover =
            [
                .. entries.Where(held => held.Value.Drawn).Select(held => held.Key).OfType<FileTexture>(),
            ];
        }

        HashSet<Texture> drawnNow = [];
        foreach (var batch in batches)
        {
            drawnNow.Add(batch.Texture);
        }

        foreach (var page in heldBeforeCover.ToList())
        {
            if (!entries.TryGetValue(page, out var entry))
            {
                heldBeforeCover.Remove(page);
                continue;
            }

            var fate = covered.FateOf(page, drawnNow.Contains(page), entry.LastUsed, coveredAt);
            if (fate == CoverFate.Kept)
            {
                continue;
            }

            if (fate == CoverFate.SetAside)
            {
                covered.SetAside(page);
            }

            Raylib.UnloadTexture(entry.Copy);
            entries.Remove(page);
            heldBeforeCover.Remove(page);
            heapChanged = true;
        }
    }

    /// <summary>
    /// Lets go, a second after the view has come to rest (<see cref="SettledView"/>), of the pages that no frame has
    /// drawn since: what the view showed only on its way there.
    /// </summary>
    private void LetGoShownNoMore()
    {
        if (!World.Get<SettledView>().IsDue(frame, out long settledAt))
        {
            return;
        }

        HashSet<Texture> askedAhead =
        [
            .. World
                .Get<TextureWarming>()
                .Asked.SelectMany(page => (FileTexture?[])[page, page.HalfSize])
                .OfType<FileTexture>(),
        ];
        foreach (var (texture, entry) in entries)
        {
            bool isAsked = askedAhead.Contains(texture);
            if (texture is FileTexture && SettledView.IsShownNoMore(entry.Drawn, isAsked, entry.LastUsed, settledAt))
            {
                Raylib.UnloadTexture(entry.Copy);
                entries.Remove(texture);
                heapChanged = true;
            }
        }
    }

    private void QueueReturning()
    {
        foreach (var page in World.Get<CoveredPages>().TakeReturning())
        {
            returning.Enqueue(page);
        }
    }

    /// <summary>
    /// Reads a covered screen's pages back on the spare cores, a few at a time, and uploads one that has been read. Each
    /// counts as drawn: it was, before the cover, and goes after its own time if the screen no longer shows it.
    /// </summary>
    /// <returns>True if a page was uploaded.</returns>
    private bool ReturnOne()
    {
        while (returning.Count > 0 && beingReturned.Count < MostPicturesReadTogether)
        {
            var page = returning.Dequeue();
            if (!entries.ContainsKey(page))
            {
                beingReturned.Enqueue((page, Picture.ReadSoon(page)));
            }
        }

        if (beingReturned.Count == 0 || !beingReturned.Peek().Pixels.IsCompleted)
        {
            return false;
        }

        var (read, reading) = beingReturned.Dequeue();
        using var picture = reading.Result;
        if (entries.ContainsKey(read))
        {
            return false;
        }

        entries[read] = new Entry(picture.Upload()) { LastUsed = frame };
        heapChanged = true;
        return true;
    }

    /// <summary>
    /// Goes on making asked-for pages ready in a frame that draws nothing. Nothing else ages or arrives then, so that a
    /// still picture's pages are all there when it moves again.
    /// </summary>
    public void WarmWhileStill() => WarmOne();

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

    /// <summary>
    /// Hands the C heap's free pages back now and then, once pictures have come or gone: each one's pixels are freed
    /// once it is sent to the GPU, and a software driver's copy as it is let go, which leaves holes in the heap.
    /// </summary>
    private void GiveBackNowAndThen()
    {
        if (heapChanged && frame - givenBackAt >= FramesBetweenGivingBack)
        {
            heapChanged = false;
            givenBackAt = frame;
            NativeHeap.GiveBackSoon();
        }
    }

    /// <summary>
    /// Lets go of what was made ready ahead of the pages withdrawn since, unless a frame has drawn it: to be called
    /// before a frame reads what it draws first, so that the two are not held at once.
    /// </summary>
    public void LetGoWithdrawn()
    {
        foreach (var page in World.Get<TextureWarming>().TakeWithdrawn())
        {
            var firstCopy = page.HalfSize ?? page;
            if (entries.TryGetValue(firstCopy, out var entry) && !entry.Drawn)
            {
                Raylib.UnloadTexture(entry.Copy);
                entries.Remove(firstCopy);
                heapChanged = true;
            }
        }
    }

    /// <summary>
    /// Lets go of pages made ready ahead that have given way (<see cref="TextureEviction.GivesWay"/>), the oldest first,
    /// until they have freed as many bytes as the picture that is about to arrive takes.
    /// </summary>
    private void MakeRoomFor(Texture arriving)
    {
        long wanted = BytesOf(arriving);
        foreach (var texture in OldestFirst(GivingWay()))
        {
            if (wanted <= 0)
            {
                return;
            }

            if (entries[texture].AskedAs is { } page)
            {
                givenWay.Add(page);
                outweighing.Add(arriving);
            }

            Raylib.UnloadTexture(entries[texture].Copy);
            entries.Remove(texture);
            heapChanged = true;
            wanted -= BytesOf(texture);
        }
    }

    /// <summary>
    /// The panels that the pages given way were made ready for have not been opened yet: once every picture that they
    /// gave way to has been let go, as a screen's full-size pages are soon after it closes, they are asked for again, to
    /// be made ready in their turn. So a screen over the village still never holds them beside its own pictures.
    /// </summary>
    private void AskAgainForWhatGaveWay()
    {
        if (givenWay.Count == 0)
        {
            return;
        }

        outweighing.RemoveWhere(isLetGo);
        if (outweighing.Count > 0)
        {
            return;
        }

        var warming = World.Get<TextureWarming>();
        foreach (var page in givenWay)
        {
            warming.AskAgain(page);
        }
        givenWay.Clear();
    }

    private List<Texture> GivingWay()
    {
        var givingWay = new List<Texture>();
        foreach (var (texture, entry) in entries)
        {
            if (TextureEviction.GivesWay(entry.Drawn, frame - entry.LastUsed))
            {
                givingWay.Add(texture);
            }
        }
        return givingWay;
    }

    /// <summary>
    /// Sorts in place by the frame last drawn, the earliest first, keeping the order of those drawn in the same frame.
    /// By hand: the framework's ordering over the cache's entries is generic code over its pairs of key and value,
    /// which is not compiled ahead, and compiling it took the first frame that read a picture 3 to 5 ms.
    /// </summary>
    private List<Texture> OldestFirst(List<Texture> textures)
    {
        for (int next = 1; next < textures.Count; next++)
        {
            for (int i = next; i > 0 && LastUsed(textures[i - 1]) > LastUsed(textures[i]); i--)
            {
                (textures[i - 1], textures[i]) = (textures[i], textures[i - 1]);
            }
        }
        return textures;
    }

    private long LastUsed(Texture texture) => entries[texture].LastUsed;

    private static long BytesOf(Texture texture) => (long)texture.Width * texture.Height * Texture.BytesPerPixel;

    /// <summary>True if the page, or the copy of it that a first drawing takes, is in the GPU.</summary>
    public bool Holds(FileTexture page) => entries.ContainsKey(page) || entries.ContainsKey(page.HalfSize ?? page);

    private long BytesHeldUndrawn() =>
        entries
            .Where(held => TextureEviction.IsHeldUnshown(held.Key, held.Value.Drawn, frame - held.Value.LastUsed))
            .Sum(held => BytesOf(held.Key));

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
    /// Reads an asked-for page's first copy in the background, and uploads it in a later frame, one page at a time. It
    /// is let go when it is withdrawn, or if no frame has drawn it for a while as other pages wait. The next waits while the pages that frames draw are being read, whose pixels
    /// are held until they are sent, and while the pages that no frame shows take their share of memory: those made
    /// ready and not drawn yet, and the full-size pages of a screen just left, until they are let go.
    /// </summary>
    private void WarmOne()
    {
        if (beingWarmed is { } warming)
        {
            if (warming.Pixels.IsCompleted)
            {
                beingWarmed = null;
                using var picture = warming.Pixels.Result;
                // A frame that drew the page meanwhile has read and sent it itself.
                if (World.Get<TextureWarming>().Asked.Contains(warming.Page) && !entries.ContainsKey(warming.Copy))
                {
                    var entry = new Entry(picture.Upload())
                    {
                        LastUsed = frame,
                        Drawn = false,
                        AskedAs = warming.Page,
                    };
                    entries.Add(warming.Copy, entry);
                    heapChanged = true;
                }
            }
        }
        else if (
            !WaitsForFullSize
            && beingRead.Count == 0
            && World.Get<TextureWarming>() is { HasWaiting: true } asked
            && asked.TryTake(BytesHeldUndrawn(), out var page)
        )
        {
            var firstCopy = page.HalfSize ?? page;
            if (!entries.ContainsKey(firstCopy))
            {
                beingWarmed = (page, firstCopy, Picture.ReadSoon(firstCopy));
            }
        }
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

    private static Texture2D Upload(SKBitmap pixels) =>
        Upload((void*)pixels.GetPixels(), pixels.Width, pixels.Height, levels: 1);

    /// <summary>White ink keeps a byte a texel in the GPU too, which the driver reads as white of that coverage.</summary>
    private static Texture2D Upload(PaintedTexture painted)
    {
        if (!painted.IsWhiteInk)
        {
            return Upload(painted.Pixels);
        }

        var pixels = painted.Pixels;
        var copy = Upload((void*)pixels.GetPixels(), pixels.Width, pixels.Height, 1, PixelFormat.UncompressedGrayscale);
        NativeGL.ReadAsWhiteInk(copy.Id);
        return copy;
    }

    private static Texture2D Upload(
        void* pixels,
        int width,
        int height,
        int levels,
        PixelFormat format = PixelFormat.UncompressedR8G8B8A8
    )
    {
        var copy = NativeGL.MakesTextures
            ? new Texture2D
            {
                Id = NativeGL.NewTexture(pixels, width, height, levels, format == PixelFormat.UncompressedGrayscale),
                Width = width,
                Height = height,
                Mipmaps = levels,
                Format = format,
            }
            : Raylib.LoadTextureFromImage(
                new Image
                {
                    Data = pixels,
                    Width = width,
                    Height = height,
                    Mipmaps = levels,
                    Format = format,
                }
            );
        Raylib.SetTextureFilter(copy, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(copy, TextureWrap.Clamp);
        return copy;
    }

    /// <summary>A texture's pixels as read from its file: a full-size page alone, anything else with its smaller copies.</summary>
    private sealed class Picture : IDisposable
    {
        private readonly SKBitmap? pixels;
        private readonly MipChain? chain;
        private readonly PrefaultedStorage? storage;

        private Picture(SKBitmap? pixels, MipChain? chain, PrefaultedStorage? storage) =>
            (this.pixels, this.chain, this.storage) = (pixels, chain, storage);

        /// <summary>
        /// To be called on the thread that draws: reads the picture on another core, which first touches the memory that
        /// the GPU's copy of it will take (<see cref="PrefaultedStorage"/>).
        /// </summary>
        public static Task<Picture> ReadSoon(FileTexture texture)
        {
            var storage = new PrefaultedStorage(BytesInGpu(texture));
            return Task.Run(() =>
            {
                try
                {
                    storage.Prefault();
                    return Read(texture, storage);
                }
                catch
                {
                    storage.Dispose();
                    throw;
                }
            });
        }

        /// <summary>On any thread.</summary>
        public static Picture Read(FileTexture texture, PrefaultedStorage? storage = null)
        {
            var pixels = texture.Decode();
            if (TextureEviction.IsFullSizePage(texture))
            {
                return new Picture(pixels, null, storage);
            }

            using (pixels)
            {
                return new Picture(null, new MipChain(pixels), storage);
            }
        }

        private static long BytesInGpu(FileTexture texture) =>
            TextureEviction.IsFullSizePage(texture)
                ? BytesOf(texture)
                : MipChain.BytesOf(texture.Width, texture.Height);

        /// <summary>On the thread that draws.</summary>
        public Texture2D Upload()
        {
            if (storage is null)
            {
                return UploadPixels();
            }

            // Let go just before the texture is made, for the driver's storage to be cut from it.
            using (NativeHeap.KeepLargeBlocks())
            {
                storage.GiveToTexture();
                return UploadPixels();
            }
        }

        private Texture2D UploadPixels()
        {
            if (chain is null)
            {
                return TextureCache.Upload(pixels!);
            }

            var copy = TextureCache.Upload(chain.Pixels, chain.Width, chain.Height, chain.Levels);
            Rlgl.TextureParameters(copy.Id, MinifyingFilter, LinearInNearestCopy);
            return copy;
        }

        public void Dispose()
        {
            storage?.Dispose();
            chain?.Dispose();
            pixels?.Dispose();
        }
    }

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
