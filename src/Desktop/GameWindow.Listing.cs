using System.Diagnostics;
using Tarnwik.Desktop.Graphics;

namespace Tarnwik.Desktop;

public sealed partial class GameWindow
{
    /// <summary>About a second at the usual rate.</summary>
    private const int FramesBeforeListsGoUncopied = 60;

    /// <summary>Makes the list of a frame on another core while the main thread paints the one before.</summary>
    private readonly WorkerThread lister;

    /// <summary>The two frames' lists that are made in turn: one may be painted while the other is made.</summary>
    private readonly ListedFrame[] listed = [new(), new()];
    private int nextListed;

    /// <summary>The place that the list being made is for.</summary>
    private Place placeListed;

    /// <summary>A frame whose list is made and not yet painted.</summary>
    private ListedFrame? left;

    /// <summary>
    /// A frame whose list is built but may still be compared with the one before on another core, while the world's
    /// next frame runs: it is taken up before the window does anything more.
    /// </summary>
    private ListedFrame? listing;

    /// <summary>The frame whose list the other core makes, or compares once it is built here.</summary>
    private ListedFrame making = null!;

    /// <summary>Whether the main thread built the list being made, so that the other core only compares it.</summary>
    private bool isListBuiltHere;

    /// <summary>Set once the list being made has been built, so that the world may change again.</summary>
    private readonly ManualResetEventSlim listBuilt = new(initialState: true);

    /// <summary>
    /// Set once the frame painted beside the list being made is painted: the list's cut of its areas is begun only
    /// then, since which retained frame it is drawn into, and what that picture lacks, follows from that painting.
    /// </summary>
    private readonly ManualResetEventSlim paintedBeside = new(initialState: true);

    /// <summary>
    /// Frames painted one after the other since the last that was painted while the next list was made: the lists
    /// are copied, so that the next may be made while one is painted, until some frames have come on time again.
    /// </summary>
    private int framesPaintedAlone = FramesBeforeListsGoUncopied;

    /// <summary>
    /// Has the other core make the next frame's list, or build it here first where there is nothing to paint beside
    /// it, as on time; the other core then compares it while the world's next frame runs.
    /// </summary>
    private void BeginList(bool isBuiltHere)
    {
        var frame = listed[nextListed];
        listBuilt.Reset();
        if (isBuiltHere)
        {
            Build(frame);
        }
        (making, isListBuiltHere) = (frame, isBuiltHere);
        lister.Begin();
        listing = frame;
        nextListed = 1 - nextListed;
    }

    /// <summary>Takes up the frame whose list was built last, once its comparison is done.</summary>
    private void FinishListing()
    {
        var failure = lister.Wait();
        if (listing is not { } frame)
        {
            return;
        }

        listing = null;
        failure?.Throw();
        TakeUp(frame);
    }

    /// <summary>
    /// Builds the list and compares it with the one before, and copies it while frames are painted as the next lists
    /// are made; then, once the frame beside it is painted, begins the cut of its areas. It runs on another core: it
    /// reads the world only until the list is built, and asks nothing of the window until that painting is done.
    /// </summary>
    private void MakeList()
    {
        var frame = making;
        if (!isListBuiltHere)
        {
            Build(frame);
        }
        var list = frame.List;
        frame.Change = reuse.Compare(list, new Vector2(placeListed.View.Width, placeListed.View.Height));
        if (framesPaintedAlone < FramesBeforeListsGoUncopied)
        {
            frame.Copy.CopyFrom(list);
            frame.List = frame.Copy;
        }
        frame.Place = placeListed;
        frame.Stages = PresentStages.Listing(frame.ListingStart, frame.Built, Stopwatch.GetTimestamp());
        paintedBeside.Wait();
        if (frame.Change is { IsNone: false, IsDrawnDirect: false })
        {
            retained.ClipAhead(
                Painter,
                frame.List,
                frame.Change,
                frame.Place.View,
                IsIntoOther(frame.Change, frame.Place)
            );
        }
    }

    /// <summary>Builds the list of the running world, and lets the world change again.</summary>
    private void Build(ListedFrame frame)
    {
        frame.ListingStart = Stopwatch.GetTimestamp();
        try
        {
            frame.List = World.Get<DrawQueue>().Build();
        }
        finally
        {
            listBuilt.Set();
        }
        frame.Built = Stopwatch.GetTimestamp();
    }

    /// <summary>
    /// Has a frame left to paint painted from a copy of its list, so that the next list may be built in its place
    /// meanwhile. The cut begun ahead for the list itself is let go first, as it reads the list.
    /// </summary>
    private void KeepOwnCopy(ListedFrame frame)
    {
        if (frame.List == World.Get<DrawQueue>().Built)
        {
            Painter.LetGoClipAhead();
            frame.Copy.CopyFrom(frame.List);
            frame.List = frame.Copy;
        }
    }

    /// <summary>Takes a list just made: it is left to paint unless nothing changed.</summary>
    private void TakeUp(ListedFrame frame)
    {
        lastListing = frame.Stages;
        using var calls = DriverLock.Take();
        Painter.Textures.SendPainted(World.Get<DrawQueue>().Built.GlyphPages);
        if (frame.Change.IsNone)
        {
            stillFrames++;
            Painter.Textures.WarmWhileStill();
            return;
        }

        stillFrames = 0;
        left = frame;
    }

    /// <summary>Lets go of a frame left to paint: it is never painted.</summary>
    private void DropLeft()
    {
        if (left is not null)
        {
            left = null;
            Painter.LetGoClipAhead();
        }
    }

    /// <summary>A frame's list as it was made, or a copy of it, with how it differs from the frame before.</summary>
    private sealed class ListedFrame
    {
        public DrawList List { get; set; } = null!;

        /// <summary>Where the list is copied, to be painted while the next is built in its place.</summary>
        public DrawList Copy { get; } = new();

        public DirtyRegion Change { get; set; } = null!;
        public Place Place { get; set; }
        public PresentStages Stages { get; set; }

        /// <summary>When the list's building began and ended.</summary>
        public long ListingStart { get; set; }

        public long Built { get; set; }
    }
}
