using System.Diagnostics.CodeAnalysis;

namespace Tarnwik.Engine.Drawing;

/// <summary>
/// Pictures that will soon be shown for the first time. The host makes them ready one at a time between frames, so
/// that the frame that first shows them need not wait while they are read and uploaded.
/// </summary>
public sealed class TextureWarming
{
    private readonly Queue<FileTexture> waiting = [];

    /// <summary>Pages made ready once that gave way to a picture read to draw, to be made ready again after the rest.</summary>
    private readonly Queue<FileTexture> givenWay = [];
    private readonly HashSet<FileTexture> asked = [];
    private readonly List<FileTexture> withdrawn = [];

    /// <summary>
    /// Pages that the subtrees left out of this frame's picture pick their pictures from as they are set up
    /// (<see cref="PicksNextFrame"/>), in the frame that they were given in.
    /// </summary>
    private readonly List<FileTexture> pickedNextFrame = [];
    private long pickedInFrame;

    /// <summary>The frame whose held-back subtrees have been given to the host.</summary>
    private long givenInFrame = -1;

    /// <summary>
    /// The pages made ready ahead that may wait at once for a frame to draw them, in bytes of their pixels: each is held
    /// in the driver until it is drawn or let go, and those of all the village's panels together take about 30 MB. The
    /// full-size pages that a screen just left holds until they are let go count towards it too
    /// (<see cref="TextureEviction.IsHeldUnshown"/>).
    /// </summary>
    public const long MostBytesHeldUndrawn = 16 << 20;

    /// <summary>
    /// Every page of each atlas that the sprites of a subtree, such as a template's original, come from. What the
    /// subtree shows once it is in use, such as a portrait picked as a panel opens, is mostly of those atlases too.
    /// </summary>
    public static IEnumerable<FileTexture> PagesFor(Node root)
    {
        var shown = PagesShownIn(root);
        return World
            .Get<SpriteLibrary>()
            .Atlases.Where(atlas => atlas.Pages.Any(shown.Contains))
            .SelectMany(atlas => atlas.Pages);
    }

    /// <summary>Each page is asked for once; painted pictures change as they are drawn, and are not asked for.</summary>
    public void Ask(FileTexture page)
    {
        if (asked.Add(page))
        {
            waiting.Enqueue(page);
        }
    }

    /// <summary>
    /// A page made ready ahead that gave way, undrawn, to a picture that a frame read to draw
    /// (<see cref="TextureEviction.GivesWay"/>), once the host has let go of that picture: the panel that it was asked for
    /// has not opened yet, so it is made ready again once there is room, after the pages not yet made ready at all. It
    /// asks for no room of its own.
    /// </summary>
    public void AskAgain(FileTexture page)
    {
        if (asked.Contains(page))
        {
            givenWay.Enqueue(page);
        }
    }

    /// <summary>
    /// The pages are no longer wanted soon, as when what asked for them is covered by another screen: those still
    /// waiting are not made ready, the host lets go of those made ready and not drawn yet, and each may be asked for
    /// again.
    /// </summary>
    public void Withdraw(IEnumerable<FileTexture> pages)
    {
        foreach (var page in pages)
        {
            if (asked.Remove(page))
            {
                withdrawn.Add(page);
            }
        }

        if (withdrawn.Count > 0)
        {
            KeepStillWanted(waiting);
            KeepStillWanted(givenWay);
        }
    }

    private void KeepStillWanted(Queue<FileTexture> pages)
    {
        var stillWanted = pages.Where(asked.Contains).ToList();
        pages.Clear();
        stillWanted.ForEach(pages.Enqueue);
    }

    /// <summary>The pages withdrawn since the host last asked, for it to let go of what it made ready of them.</summary>
    public IReadOnlyList<FileTexture> TakeWithdrawn()
    {
        if (withdrawn.Count == 0)
        {
            return [];
        }

        var taken = withdrawn.ToArray();
        withdrawn.Clear();
        return taken;
    }

    /// <summary>Every page asked for so far, whether it has been made ready yet or not.</summary>
    public IReadOnlyCollection<FileTexture> Asked => asked;

    public bool HasWaiting => waiting.Count > 0 || givenWay.Count > 0;

    /// <summary>
    /// True while pages not yet made ready at all wait for their turn: those made ready and not drawn for a while are
    /// then let go to make room for them (<see cref="TextureEviction.IsDue"/>). Pages asked for again do not count, or
    /// each would push out another, to be asked for again in its turn.
    /// </summary>
    public bool WantsRoom => waiting.Count > 0;

    /// <summary>
    /// A subtree left out of this frame's picture (<see cref="Node.DrawFromNextFrame"/>) picks its pictures from these
    /// pages as it is set up: a picture picked so is found in the next frame, and its node stays hidden until then.
    /// </summary>
    public void PicksNextFrame(IEnumerable<FileTexture> pages)
    {
        if (pickedInFrame != Clock.FrameCount)
        {
            pickedNextFrame.Clear();
            pickedInFrame = Clock.FrameCount;
        }
        pickedNextFrame.AddRange(pages);
    }

    /// <summary>
    /// For the host, as it draws a frame, so that it may read them while this frame is drawn rather than in the frame
    /// that first draws them: the pages that the subtrees left out of this frame's picture show, as they stand once the
    /// world's frame is done, those of their active parts first, then the pages that they pick from, then those of
    /// their hidden parts. Given once a frame.
    /// </summary>
    public IReadOnlyCollection<FileTexture> TakeDrawnNextFrame()
    {
        var heldBack = World.Get<HeldBackNodes>();
        if (givenInFrame == Clock.FrameCount || !heldBack.AnyThisFrame())
        {
            return [];
        }

        givenInFrame = Clock.FrameCount;
        HashSet<FileTexture> active = [];
        HashSet<FileTexture> hidden = [];
        foreach (var root in heldBack.ThisFrame())
        {
            if (root.Exists())
            {
                AddPagesShown(root, active, hidden);
            }
        }

        List<FileTexture> picked = pickedInFrame == Clock.FrameCount ? [.. pickedNextFrame.Except(active)] : [];
        pickedNextFrame.Clear();
        return [.. active, .. picked, .. hidden.Except(active).Except(picked)];
    }

    private static HashSet<FileTexture> PagesShownIn(Node root)
    {
        HashSet<FileTexture> pages = [];
        AddPagesShown(root, pages, pages);
        return pages;
    }

    /// <param name="active">Gathers the pages of the nodes active in the scene.</param>
    /// <param name="hidden">Gathers the rest, such as all of a template's original, which is never active.</param>
    private static void AddPagesShown(Node root, HashSet<FileTexture> active, HashSet<FileTexture> hidden)
    {
        foreach (var node in root.SelfAndDescendants())
        {
            var pages = node.ActiveInHierarchy ? active : hidden;
            foreach (var component in node.Components)
            {
                if (component is IShowsSprite { Sprite.Texture: FileTexture page })
                {
                    pages.Add(page);
                }
            }
        }
    }

    /// <summary>
    /// The next page to make ready, in the order they were asked for and then those asked for again, while few made ready
    /// wait undrawn.
    /// </summary>
    /// <param name="bytesHeldUndrawn">The pixels of the pages made ready ahead that no frame has drawn yet and that are held.</param>
    public bool TryTake(long bytesHeldUndrawn, [MaybeNullWhen(false)] out FileTexture page)
    {
        page = null;
        return bytesHeldUndrawn < MostBytesHeldUndrawn
            && (waiting.TryDequeue(out page) || givenWay.TryDequeue(out page));
    }
}
