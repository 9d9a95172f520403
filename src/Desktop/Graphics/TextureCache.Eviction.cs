using Raylib_cs;

namespace Tarnwik.Desktop.Graphics;

public sealed unsafe partial class TextureCache
{
    /// <summary>About two seconds.</summary>
    private const int FramesBetweenGivingBack = 120;

    /// <summary>Pages made ready ahead that gave way, to be asked for again once what they gave way to has gone.</summary>
    private readonly List<FileTexture> givenWay = [];

    /// <summary>The pictures, read to draw, that pages made ready ahead gave way to.</summary>
    private readonly HashSet<Texture> outweighing = [];

    /// <summary>
    /// Whether the cache has let go of a picture. Made once: a lambda over the cache's entries would be a new object in
    /// each frame in which pages wait to be asked for again.
    /// </summary>
    private readonly Predicate<Texture> isLetGo;

    /// <summary>True once pixels have been let go since the C heap was last handed back its free pages.</summary>
    private bool heapChanged;
    private long givenBackAt;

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
    /// which is not compiled ahead, and compiling it would hold up the first frame that reads a picture.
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
}
