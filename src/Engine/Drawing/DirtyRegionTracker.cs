using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Drawing;

/// <summary>
/// Compares each frame's draw list with the one shown before it, and finds the parts of the view where the two can
/// differ: a list that has not changed is not drawn again, and one that has is drawn again only where it changed.
/// </summary>
/// <remarks>
/// Triangles are matched by their corners, texture, effect, the effect's version and scissor. Outside the boxes of
/// the triangles that came or went, a pixel is covered by matched triangles alone; so if the matched triangles keep
/// their order, it looks as it did. If they do not, the whole view is drawn. A triangle cut from a painted texture
/// with rows still to copy never matches, since its texels may have changed.
///
/// A start of the list that stays as it was, such as a paused scene under a panel or the ground of a living scene, can
/// be kept as a picture of its own, which stands in for those triangles wherever the view is drawn again, and is
/// copied in their place into a frame drawn directly.
/// </remarks>
public sealed class DirtyRegionTracker
{
    /// <summary>A shorter still start is not worth the drawing of its picture.</summary>
    private const float LeastBackgroundShare = 0.25f;

    private const int VerticesPerTriangle = 3;

    /// <summary>
    /// What drawing into the retained frame adds to a frame, in views filled: its copy into the window. A software
    /// driver copies it as memory, for less than a view filled, once the picture is finished; that is left to the
    /// margin between the two ways.
    /// </summary>
    private const float RetainedFrameViews = 1;

    /// <summary>
    /// What copying the cached background into a frame drawn directly costs it, in views filled. The picture was
    /// finished frames before, and a software driver copies it as memory: about a quarter of a millisecond of the main
    /// thread in the grown village, and none of the driver's threads, where a view of blended sprites takes those
    /// threads several milliseconds. Reckoned at a quarter of a view, a frame near the balance between the two ways, as
    /// the skill choice's is, stays in the retained frame.
    /// </summary>
    private const float BackgroundCopyViews = 0.25f;

    /// <summary>
    /// Frames over which a start must stay before a frame drawn directly takes a picture of it, which costs as much as
    /// drawing it once more: a start that changes every few frames is not worth it.
    /// </summary>
    private const int FramesBeforeCachingBackground = 4;

    /// <summary>
    /// The most of the view that what changed within a cached background may cover for the start to stay kept, its picture
    /// drawn again there: the flickering fires and falling snow of a paused fight under a panel.
    /// </summary>
    private const float MostBackgroundChangeShare = 0.02f;

    /// <summary>
    /// The least share of the view that a frame's change covers for the cached background to be lengthened past small changes:
    /// under so wide a change, each triangle that the start takes in saves its pixels over most of the view.
    /// </summary>
    private const float LeastShareToLengthen = 0.5f;

    /// <summary>
    /// The least share of the view that the areas found must cover for a comparison to stop, the frame sure to be drawn
    /// directly: the stop is for changes over most of the view, where the rest of the comparison costs the most, and a
    /// frame drawn directly for a smaller change keeps all its areas.
    /// </summary>
    private const float LeastShareToStop = 0.5f;

    /// <summary>Stands for the version of a batch whose texture has rows still to copy, so that it is drawn again.</summary>
    private const int NewTexels = -1;

    /// <summary>
    /// Frames drawn directly one after another before the comparison is run only now and then: a moving scene goes on
    /// moving, and triangle by triangle the comparison of such a frame costs about as much as drawing it.
    /// </summary>
    private const int DirectFramesBeforeSkipping = 3;

    /// <summary>
    /// While frames go on being drawn directly, one in so many is compared triangle by triangle, so that a change small
    /// enough for the retained frame is found within as many frames. A frame just as the one shown is found at once.
    /// </summary>
    private const int DirectComparisonInterval = 4;

    /// <summary>The pixels of each side of the view that the warm-up's frames are compared in.</summary>
    private const float WarmingView = 100;

    /// <summary>The lower corner of each quad, a pixel square, of each frame that the warm-up compares, in order.</summary>
    private static readonly Vector2[][] WarmingFrames =
    [
        [new(0, 0), new(10, 10), new(20, 20), new(30, 30)],
        [new(0, 0), new(10, 10), new(20, 20), new(30, 30)],
        [new(0, 0), new(10, 10), new(20, 20), new(31, 30)],
        [new(0, 0), new(10, 10), new(20, 20), new(31, 30), new(40, 40)],
        [new(0, 0), new(10, 10), new(20, 20), new(32, 30), new(40, 40)],
        [new(10, 10), new(0, 0), new(20, 20), new(32, 30), new(40, 40)],
    ];

    /// <summary>The triangles of the list shown and of the one being compared, between the same start and end.</summary>
    private readonly List<Triangle> shown = [];
    private readonly List<Triangle> next = [];

    /// <summary>Where each of <see cref="next"/> lies in the list compared, counted in triangles from its first.</summary>
    private readonly List<int> nextPlaces = [];

    /// <summary>
    /// Each kind of triangle shown, bit for bit and drawn alike, with its place in <see cref="unmatchedCounts"/>, which
    /// holds how many of that kind are shown and not yet matched.
    /// </summary>
    private readonly Dictionary<Triangle, int> kindsShown = [];
    private readonly List<int> unmatchedCounts = [];

    /// <summary>The place in <see cref="unmatchedCounts"/> of each of <see cref="shown"/>, so it is looked up once.</summary>
    private readonly List<int> shownKinds = [];
    private readonly List<bool> nextMatched = [];
    private readonly List<bool> shownGone = [];
    private DirtyRegion change = new();

    /// <summary>What the call before gave, which its caller may still be drawing while the next list is compared.</summary>
    private DirtyRegion givenBefore = new();

    /// <summary>The areas of the triangles that came, up to one, to find how far a start can reach.</summary>
    private readonly DirtyRegion changeBefore = new();

    /// <summary>The list shown and the one being compared, as they were given.</summary>
    private ListSnapshot shownSnapshot = new();
    private ListSnapshot nextSnapshot = new();

    private int directFrames;
    private int framesSinceComparison;
    private Vector2 shownViewSize;
    private bool isShown;

    /// <summary>How many triangles at the start the retained frame of the start holds; none if there is none.</summary>
    private int backgroundTriangles;

    /// <summary>The views that the cached background fills when it is drawn.</summary>
    private float backgroundViews;

    /// <summary>The start that has stayed over the last frames drawn directly, and over how many.</summary>
    private int candidateTriangles;

    private int candidateFrames;

    /// <summary>Where the cached background ends in the list compared, if it changed there only in part; 0 if not.</summary>
    private int movedBackgroundEnd;

    /// <summary>Compared frames in a row that a start longer than the kept one, through small changes, was worth taking.</summary>
    private int longerStartFrames;

    /// <summary>Whether the retained frame holds the list shown, or an older one, since a frame was drawn directly.</summary>
    private bool isRetainedFrameCurrent;

    /// <summary>What the frame being compared fills each way, once asked while its areas are found.</summary>
    private Overdraw overdrawWhileFinding;

    private bool hasOverdrawWhileFinding;

    /// <summary>
    /// The triangles of the last list that were looked up one by one among those shown, which is the most of its cost.
    /// </summary>
    public int ComparedTriangles { get; private set; }

    /// <summary>
    /// What the view, of the given size, must draw again to show the list, good until the call after the next, so that
    /// a list may be drawn while the next is compared; the list is then taken as shown.
    /// </summary>
    public DirtyRegion Compare(DrawList list, Vector2 viewSize)
    {
        nextSnapshot.Take(list);
        (change, givenBefore) = (givenBefore, change);
        change.Clear(viewSize);
        ComparedTriangles = 0;
        bool isSameView = isShown && viewSize == shownViewSize;
        if (!isSameView)
        {
            (backgroundTriangles, candidateFrames) = (0, 0);
        }

        if (isSameView && directFrames >= DirectFramesBeforeSkipping && !IsComparisonDue())
        {
            GoOnDirect(viewSize);
        }
        else
        {
            CompareTriangles(isSameView, viewSize);
        }

        // The list shown is taken anew next, so what was noted as its own serves no longer.
        nextSnapshot.ForgetSame();
        (shownSnapshot, nextSnapshot) = (nextSnapshot, shownSnapshot);
        (shownViewSize, isShown) = (viewSize, true);
        return change;
    }

    /// <summary>
    /// Compares a few small frames of its own on another core, one drawn whole, one as shown, ones changed in part over
    /// a still start and one reordered, so that the code which compares triangle by triangle is compiled before the
    /// game's first such frame: it is generic code over this class's own values, which the build cannot compile ahead,
    /// and compiling it took that frame 30 ms. It touches nothing that a frame of the game uses.
    /// </summary>
    public static Task WarmUp() =>
        Task.Run(() =>
        {
            var reuse = new DirtyRegionTracker();
            var list = new DrawList();
            var view = new Vector2(WarmingView, WarmingView);
            var texture = new FileTexture("", 1, 1);
            foreach (var frame in WarmingFrames)
            {
                list.Clear();
                list.BeginView(Matrix3x2.Identity, new Rect(Vector2.Zero, view));
                foreach (var place in frame)
                {
                    list.Quad(texture, new Rect(place, Vector2.One), new Rect(0, 0, 1, 1), Color.White);
                }
                reuse.Compare(list, view);
            }
        });

    /// <summary>After this, the next list is drawn whole: the view may have lost its picture.</summary>
    public void Forget() => isShown = false;

    /// <summary>Whether the frame, in a run of frames drawn directly, is to be compared triangle by triangle.</summary>
    private bool IsComparisonDue()
    {
        if (nextSnapshot.IsSameAs(shownSnapshot))
        {
            return true;
        }

        framesSinceComparison++;
        return framesSinceComparison >= DirectComparisonInterval;
    }

    /// <summary>
    /// Draws a frame of a moving scene directly, as the last ones were, without comparing it triangle by triangle; its
    /// start is still held against the list shown, as memory, to know whether the cached background stands for it.
    /// </summary>
    private void GoOnDirect(Vector2 viewSize)
    {
        change.MarkWhole();
        int start = nextSnapshot.SameStart(shownSnapshot);
        nextSnapshot.NoteSame(shownSnapshot, 0, start, 0);
        DrawDirect(start, viewSize.X * viewSize.Y);
        directFrames++;
    }

    private void CompareTriangles(bool isSameView, Vector2 viewSize)
    {
        framesSinceComparison = 0;
        movedBackgroundEnd = 0;
        int still = 0;
        if (!isSameView)
        {
            change.MarkWhole();
        }
        else
        {
            still = GatherBetweenSameEnds();
            FindChangedAreas(still, viewSize);
        }

        if (!change.IsNone && !change.IsDrawnDirect)
        {
            ChooseWhereToDraw(still, viewSize);
        }

        directFrames = change.IsDrawnDirect ? directFrames + 1 : 0;
    }

    /// <summary>
    /// Takes apart into triangles only what lies between the start and the end that both lists share, found as plain
    /// memory: under a panel that stays, only the scene that moves is compared triangle by triangle. Where the two
    /// lists have the same batches, as a living scene's frames mostly do, that is done batch by batch, so that only
    /// the triangles between the start and the end that each batch shares with its own in the list shown are taken
    /// apart. Those ends are the same triangles in the same order, so they keep their order if the triangles between
    /// do. A cached background that reaches past the shared start is compared whole from there on: where it ends in the new
    /// list is found by counting its triangles in order, which skipping the batches' own ends would miss.
    /// </summary>
    /// <returns>The triangles of the start that the two share.</returns>
    private int GatherBetweenSameEnds()
    {
        int start = nextSnapshot.SameStart(shownSnapshot);
        if (backgroundTriangles <= start && nextSnapshot.HasSameBatchesAs(shownSnapshot))
        {
            nextSnapshot.GatherWithinBatches(shownSnapshot, next, nextPlaces, shown);
        }
        else
        {
            int most = Math.Min(nextSnapshot.Triangles, shownSnapshot.Triangles) - start;
            int end = nextSnapshot.SameEnd(shownSnapshot, most);
            nextSnapshot.Gather(next, start, nextSnapshot.Triangles - end, nextPlaces);
            shownSnapshot.Gather(shown, start, shownSnapshot.Triangles - end);
            nextSnapshot.NoteSameBatchEnds(shownSnapshot);
        }
        ComparedTriangles = next.Count;
        return start;
    }

    /// <summary>
    /// Draws directly into the window a whole change, and one that would cost more in the retained frame by the pixels
    /// that each way fills; otherwise in the picture, whole if it holds an older frame. That costs about one copy more
    /// than drawing directly, so a picture that is behind is taken up again only by a change that saves as much: a
    /// change near the balance does not swing from one way to the other, each time drawing the picture whole.
    /// </summary>
    /// <param name="still">The triangles at the start that are as shown.</param>
    private void ChooseWhereToDraw(int still, Vector2 viewSize)
    {
        float viewPixels = viewSize.X * viewSize.Y;
        int kept = BackgroundThroughSmallChanges(still);
        var fills = OverdrawOf(kept, still, viewPixels);
        int pictureStart = fills.PictureStart;
        if (change.IsWhole && pictureStart == 0 || fills.IsDirectCheaper(change.Share, change.BackgroundShare))
        {
            DrawDirectWhole(still, viewPixels);
            return;
        }

        pictureStart = Lengthened(pictureStart, still, viewSize);
        if (pictureStart != kept)
        {
            TakeBackground(pictureStart, viewPixels);
        }
        else if (kept != backgroundTriangles)
        {
            backgroundTriangles = kept;
            backgroundViews = nextSnapshot.PixelsBetween(0, kept) / viewPixels;
        }
        change.CacheBackground(pictureStart * VerticesPerTriangle, isNew: pictureStart != kept);
        if (!isRetainedFrameCurrent)
        {
            change.MarkWhole();
            isRetainedFrameCurrent = true;
        }
    }

    /// <summary>What the frame fills drawn each way, with the given start kept, by the share of the view that changed.</summary>
    private Overdraw OverdrawOf(int kept, int still, float viewPixels)
    {
        float straight = 1 + nextSnapshot.PixelsFrom(0) / viewPixels;
        if (kept > 0 && still >= kept && backgroundViews > BackgroundCopyViews)
        {
            straight = 1 + BackgroundCopyViews + nextSnapshot.PixelsFrom(kept) / viewPixels;
        }

        int pictureStart = kept > 0 || still < LeastBackgroundShare * nextSnapshot.Triangles ? kept : still;
        float byChange = 1 + nextSnapshot.PixelsFrom(pictureStart) / viewPixels;
        float byStartChange = pictureStart == kept ? 1 + backgroundViews : 0;
        float catchingUp = isRetainedFrameCurrent ? 0 : RetainedFrameViews;
        return new Overdraw(pictureStart, straight, byChange, byStartChange, catchingUp);
    }

    /// <summary>Draws the frame directly and whole, which leaves the retained frame behind it.</summary>
    private void DrawDirectWhole(int still, float viewPixels)
    {
        DrawDirect(still, viewPixels);
        isRetainedFrameCurrent = false;
    }

    /// <summary>
    /// Draws the frame directly, over the cached background if the list still begins with it and the copy costs
    /// less than drawing it. Without a cached background, one that has stayed over the last few frames is taken: its picture
    /// is drawn beside the frame, which is drawn whole, so that no copy waits for the picture to be finished.
    /// </summary>
    private void DrawDirect(int still, float viewPixels)
    {
        int kept = StillCachedBackground(still);
        if (kept > 0)
        {
            change.DrawDirect(backgroundViews > BackgroundCopyViews ? kept * VerticesPerTriangle : 0, isNew: false);
            return;
        }

        candidateTriangles = candidateFrames > 0 ? Math.Min(candidateTriangles, still) : still;
        bool isWorthKeeping = nextSnapshot.PixelsBetween(0, candidateTriangles) / viewPixels > BackgroundCopyViews;
        candidateFrames = isWorthKeeping ? candidateFrames + 1 : 0;
        if (candidateFrames < FramesBeforeCachingBackground)
        {
            change.DrawDirect(0, isNew: false);
            return;
        }

        TakeBackground(candidateTriangles, viewPixels);
        change.DrawDirect(backgroundTriangles * VerticesPerTriangle, isNew: true);
    }

    /// <summary>
    /// The cached background as it ends in the list compared, if the list still begins with it or it changed over no more
    /// than a little of the view, where its picture is then drawn again; otherwise none, and it is let go.
    /// </summary>
    private int BackgroundThroughSmallChanges(int still)
    {
        if (
            still < backgroundTriangles
            && movedBackgroundEnd > 0
            && change.BackgroundShare <= MostBackgroundChangeShare
        )
        {
            return movedBackgroundEnd;
        }

        change.ForgetBackgroundAreas();
        return StillCachedBackground(still);
    }

    /// <summary>
    /// A start longer than the given one, up to the first change that is not small, once taking it has been worth the
    /// drawing of its picture over a few compared frames in a row: only under a change over most of the view, where
    /// the start saves the most. Otherwise the given start.
    /// </summary>
    private int Lengthened(int pictureStart, int still, Vector2 viewSize)
    {
        float viewPixels = viewSize.X * viewSize.Y;
        int longer = change.Share >= LeastShareToLengthen ? StartBeforeWideChanges(still, viewSize) : 0;
        float saved = longer > pictureStart ? change.Share * nextSnapshot.PixelsBetween(pictureStart, longer) : 0;
        longerStartFrames = saved / viewPixels > BackgroundCopyViews ? longerStartFrames + 1 : 0;
        if (longerStartFrames < FramesBeforeCachingBackground)
        {
            return pictureStart;
        }

        longerStartFrames = 0;
        return longer;
    }

    /// <summary>
    /// The triangles before the first that came and would bring the areas of those that came before it over more than
    /// a little of the view; none if there is no such triangle.
    /// </summary>
    private int StartBeforeWideChanges(int still, Vector2 viewSize)
    {
        changeBefore.Clear(viewSize);
        for (int index = 0; index < next.Count; index++)
        {
            if (nextMatched[index])
            {
                continue;
            }

            changeBefore.Add(next[index].Box);
            if (changeBefore.Share > MostBackgroundChangeShare)
            {
                return nextPlaces[index];
            }
        }
        return 0;
    }

    /// <summary>The cached background, if the list still begins with it; otherwise none, and it is let go.</summary>
    private int StillCachedBackground(int still)
    {
        if (still < backgroundTriangles)
        {
            backgroundTriangles = 0;
        }
        return backgroundTriangles;
    }

    private void TakeBackground(int triangles, float viewPixels)
    {
        (backgroundTriangles, candidateFrames) = (triangles, 0);
        backgroundViews = nextSnapshot.PixelsBetween(0, triangles) / viewPixels;
    }

    /// <summary>A painted texture with rows still to copy may change the texels of the triangles cut from it.</summary>
    private static bool HasNewTexels(DrawBatch batch) => batch.Texture is PaintedTexture { HasChanges: true };

    /// <summary>
    /// Finds the areas that changed, and where the cached background changed. It stops as soon as the frame is sure to be
    /// drawn directly and whole: the areas only grow as more is found, and where the cached background is as shown nothing else
    /// weighs on that choice. In a crowd that moves all over the view, that is often halfway through its triangles.
    /// </summary>
    /// <param name="still">The triangles at the start that are as shown, before those compared.</param>
    private void FindChangedAreas(int still, Vector2 viewSize)
    {
        hasOverdrawWhileFinding = false;
        CountShownKinds();
        nextMatched.Clear();
        foreach (var triangle in CollectionsMarshal.AsSpan(next))
        {
            bool isMatched = triangle.CanMatch && TakeUnmatched(triangle);
            nextMatched.Add(isMatched);
            if (!isMatched && change.Add(triangle.Box) && IsSureToBeDirect(still, viewSize))
            {
                ComparedTriangles = nextMatched.Count;
                return;
            }
        }

        if (!KeepOrderOfMatched(still, viewSize))
        {
            change.MarkWhole();
        }
        else if (!change.IsDrawnDirect && backgroundTriangles > still)
        {
            NoteBackgroundChanges(still);
        }
    }

    /// <summary>
    /// Whether the areas found so far, over most of the view, make the frame cheaper drawn directly than in the kept
    /// picture, however many more are found; if so it is drawn directly and whole. Only while the cached background is as
    /// shown, which leaves the start nothing to weigh.
    /// </summary>
    private bool IsSureToBeDirect(int still, Vector2 viewSize)
    {
        if (backgroundTriangles > still)
        {
            return false;
        }

        float share = change.Share;
        if (share < LeastShareToStop)
        {
            return false;
        }

        float viewPixels = viewSize.X * viewSize.Y;
        if (!hasOverdrawWhileFinding)
        {
            (overdrawWhileFinding, hasOverdrawWhileFinding) = (
                OverdrawOf(backgroundTriangles, still, viewPixels),
                true
            );
        }
        if (!overdrawWhileFinding.IsDirectCheaper(share, change.BackgroundShare))
        {
            return false;
        }

        DrawDirectWhole(still, viewPixels);
        return true;
    }

    /// <summary>
    /// Finds where the cached background, which changed, ends in the list compared, and where it changed. It ends after the
    /// last of its triangles that is still there, so that new triangles beside its end count with the rest: a pixel
    /// outside the boxes of those of its triangles that came or went is covered by the same triangles as before.
    /// </summary>
    /// <param name="still">The triangles at the start that are as shown, before those compared.</param>
    private void NoteBackgroundChanges(int still)
    {
        int shownEnd = backgroundTriangles - still;
        if (shownEnd >= shown.Count)
        {
            // It ends among the triangles at the end that stayed, so all that changed lies in it.
            AddToBackground(shown.Count, next.Count);
            movedBackgroundEnd = backgroundTriangles - shown.Count + next.Count;
            return;
        }

        int nextEnd = 0;
        for (int index = 0; index < shownEnd; index++)
        {
            if (shownGone[index])
            {
                continue;
            }
            while (!nextMatched[nextEnd])
            {
                nextEnd++;
            }
            nextEnd++;
        }
        AddToBackground(shownEnd, nextEnd);
        movedBackgroundEnd = still + nextEnd;
    }

    /// <summary>Takes the triangles shown that went and those compared that came, up to the given ones, as the start's.</summary>
    private void AddToBackground(int shownEnd, int nextEnd)
    {
        for (int index = 0; index < shownEnd; index++)
        {
            if (shownGone[index])
            {
                change.AddToBackground(shown[index].Box);
            }
        }
        for (int index = 0; index < nextEnd; index++)
        {
            if (!nextMatched[index])
            {
                change.AddToBackground(next[index].Box);
            }
        }
    }

    /// <summary>Counts the triangles shown of each kind, and notes the kind of each.</summary>
    private void CountShownKinds()
    {
        kindsShown.Clear();
        unmatchedCounts.Clear();
        shownKinds.Clear();
        foreach (var triangle in shown)
        {
            ref int kind = ref CollectionsMarshal.GetValueRefOrAddDefault(kindsShown, triangle, out bool exists);
            if (!exists)
            {
                kind = unmatchedCounts.Count;
                unmatchedCounts.Add(0);
            }
            unmatchedCounts[kind]++;
            shownKinds.Add(kind);
        }
    }

    /// <summary>
    /// Takes one from the count of triangles shown like this one and not yet matched, if one is left: one lookup, in
    /// the longest part of a moving frame's comparison.
    /// </summary>
    private bool TakeUnmatched(Triangle triangle) =>
        kindsShown.TryGetValue(triangle, out int kind) && TakeUnmatchedOfKind(kind);

    private bool TakeUnmatchedOfKind(int kind)
    {
        ref int left = ref CollectionsMarshal.AsSpan(unmatchedCounts)[kind];
        if (left == 0)
        {
            return false;
        }

        left--;
        return true;
    }

    /// <summary>
    /// Whether the matched triangles come in the same order in both lists, or the gone ones have made the frame sure to
    /// be drawn directly, when their order no longer matters. Of equal triangles shown, the last ones are taken as gone;
    /// being equal, they cover the same box.
    /// </summary>
    private bool KeepOrderOfMatched(int still, Vector2 viewSize)
    {
        CollectionsMarshal.SetCount(shownGone, shown.Count);
        var gone = CollectionsMarshal.AsSpan(shownGone);
        gone.Clear();
        var kinds = CollectionsMarshal.AsSpan(shownKinds);
        for (int index = gone.Length - 1; index >= 0; index--)
        {
            if (TakeUnmatchedOfKind(kinds[index]))
            {
                if (change.Add(shown[index].Box) && IsSureToBeDirect(still, viewSize))
                {
                    return true;
                }
                gone[index] = true;
            }
        }

        var shownTriangles = CollectionsMarshal.AsSpan(shown);
        var nextTriangles = CollectionsMarshal.AsSpan(next);
        var matched = CollectionsMarshal.AsSpan(nextMatched);
        int nextIndex = 0;
        for (int index = 0; index < shownTriangles.Length; index++)
        {
            if (gone[index])
            {
                continue;
            }
            while (nextIndex < nextTriangles.Length && !matched[nextIndex])
            {
                nextIndex++;
            }
            if (nextIndex == nextTriangles.Length || !nextTriangles[nextIndex].Equals(shownTriangles[index]))
            {
                return false;
            }
            nextIndex++;
        }
        return true;
    }

    /// <summary>Where a triangle's corners lie in the view.</summary>
    private readonly record struct Corners(Vector2 A, Vector2 B, Vector2 C);

    /// <summary>
    /// What a frame fills, in views, drawn directly, and drawn in the retained frame for each share of the view that
    /// changed and of the view in which the cached background changed; and what a picture that is behind adds to the latter.
    /// </summary>
    private readonly record struct Overdraw(
        int PictureStart,
        float Direct,
        float ByChange,
        float ByStartChange,
        float CatchingUp
    )
    {
        /// <summary>Whether drawing the frame directly fills no more, which holds for any larger share too.</summary>
        public bool IsDirectCheaper(float share, float startShare)
        {
            float inPicture = share * ByChange + RetainedFrameViews;
            inPicture += startShare * ByStartChange;
            return inPicture + CatchingUp >= Direct;
        }
    }

    /// <summary>A batch as it was when its list was given, with the version of its effect or texels then.</summary>
    private readonly record struct BatchCopy(DrawBatch Batch, int Version);

    /// <summary>Triangles of a list, from the first on, that are those of another list from its first on.</summary>
    private readonly record struct SameRun(int First, int Count, int OtherFirst)
    {
        public int End => First + Count;

        /// <summary>Whether a run from the given triangles of both lists goes on from this one.</summary>
        public bool Follows(int first, int otherFirst) => first == End && otherFirst == OtherFirst + Count;
    }

    /// <summary>
    /// A list as it was given, which the world rebuilds in place the next frame: copied whole, which costs far less
    /// than taking it apart into triangles, and taken apart only when it is compared triangle by triangle.
    /// </summary>
    private sealed class ListSnapshot
    {
        private static readonly int TriangleBytes = Unsafe.SizeOf<Vertex>() * VerticesPerTriangle;

        /// <summary>Stands for a stretch of triangles whose pixels are counted from their own corners.</summary>
        private const int CountedHere = -1;

        /// <summary>A large odd number with its bits spread, by which each word is mixed into a triangle's hash.</summary>
        private const ulong HashFactor = 0x9E3779B97F4A7C15;

        private readonly List<Vertex> vertices = [];
        private readonly List<BatchCopy> batches = [];

        /// <summary>The triangles before each batch.</summary>
        private readonly List<int> trianglesBefore = [];

        /// <summary>The pixels that the triangles before each cover, as far as they have been counted.</summary>
        private readonly List<double> pixelsBefore = [];

        /// <summary>The pixels that each triangle covers, as far as they have been counted.</summary>
        private readonly List<float> pixelsOf = [];

        /// <summary>
        /// Runs of triangles that are those of runs of <see cref="sameAs"/>, bit for bit and drawn alike, in order:
        /// their pixels are taken as that list counted them, where it has.
        /// </summary>
        private readonly List<SameRun> sameRuns = [];
        private ListSnapshot? sameAs;

        /// <summary>The batch that the counting of pixels from corners goes on from.</summary>
        private int countedBatch;

        /// <summary>The first of <see cref="sameRuns"/> that does not end before the triangle being counted.</summary>
        private int countedRun;

        public int Triangles { get; private set; }

        public void Take(DrawList list)
        {
            vertices.Clear();
            vertices.AddRange(list.Vertices);
            batches.Clear();
            trianglesBefore.Clear();
            pixelsBefore.Clear();
            pixelsOf.Clear();
            ForgetSame();
            (countedBatch, countedRun) = (0, 0);
            Triangles = 0;
            foreach (var batch in list.Batches)
            {
                batches.Add(new BatchCopy(batch, HasNewTexels(batch) ? NewTexels : batch.Effect?.Version ?? 0));
            }
            for (int index = 0; index < batches.Count; index++)
            {
                trianglesBefore.Add(Triangles);
                Triangles += TrianglesOf(index);
            }
        }

        /// <summary>
        /// Notes that the triangles from the first on are, as many as given, the same bit for bit and drawn alike as
        /// the other's from its first on. Runs are noted in the order of the list, before its pixels are counted.
        /// </summary>
        public void NoteSame(ListSnapshot other, int first, int count, int otherFirst)
        {
            if (count == 0)
            {
                return;
            }

            sameAs = other;
            if (sameRuns.Count > 0 && sameRuns[^1].Follows(first, otherFirst))
            {
                sameRuns[^1] = sameRuns[^1] with { Count = sameRuns[^1].Count + count };
                return;
            }
            sameRuns.Add(new SameRun(first, count, otherFirst));
        }

        public void ForgetSame()
        {
            sameRuns.Clear();
            sameAs = null;
        }

        /// <summary>
        /// Whether the two are the same triangles in the same order, none of them cut from new texels: a list that
        /// the comparison would find unchanged. Corners are compared bit for bit, which at worst finds a change that
        /// is none.
        /// </summary>
        public bool IsSameAs(ListSnapshot other)
        {
            var mine = CollectionsMarshal.AsSpan(batches);
            if (!mine.SequenceEqual(CollectionsMarshal.AsSpan(other.batches)))
            {
                return false;
            }

            foreach (var batch in mine)
            {
                if (batch.Version == NewTexels)
                {
                    return false;
                }
            }

            var corners = MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(vertices));
            return corners.SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(other.vertices)));
        }

        /// <summary>
        /// How many triangles at the start are the same in both, bit for bit, none of them cut from new texels; it
        /// ends with the first batch that differs, which at worst keeps a shorter start.
        /// </summary>
        public int SameStart(ListSnapshot other)
        {
            int same = 0;
            int count = Math.Min(batches.Count, other.batches.Count);
            for (int index = 0; index < count; index++)
            {
                if (!IsSameKind(batches[index], other.batches[index]))
                {
                    break;
                }

                var mine = BytesOf(index);
                var theirs = other.BytesOf(index);
                int triangles = mine.CommonPrefixLength(theirs) / TriangleBytes;
                same += triangles;
                if (triangles != TrianglesOf(index) || triangles != other.TrianglesOf(index))
                {
                    break;
                }
            }
            return same;
        }

        /// <summary>How many triangles at the end, at most the given number, are the same in both, as at the start.</summary>
        public int SameEnd(ListSnapshot other, int most)
        {
            int same = 0;
            int count = Math.Min(batches.Count, other.batches.Count);
            for (int back = 1; back <= count && same < most; back++)
            {
                var (index, otherIndex) = (batches.Count - back, other.batches.Count - back);
                if (!IsSameKind(batches[index], other.batches[otherIndex]))
                {
                    break;
                }

                var mine = BytesOf(index);
                var theirs = other.BytesOf(otherIndex);
                int triangles = 0;
                int fewest = Math.Min(mine.Length, theirs.Length) / TriangleBytes;
                while (triangles < fewest && same + triangles < most && IsSameTriangle(mine, theirs, triangles + 1))
                {
                    triangles++;
                }
                same += triangles;
                if (triangles != TrianglesOf(index) || triangles != other.TrianglesOf(otherIndex))
                {
                    break;
                }
            }
            return same;
        }

        /// <summary>
        /// The triangles from the first on to the end, not counting the end, all of one span; and, if asked, where
        /// each lies in the list.
        /// </summary>
        public void Gather(List<Triangle> triangles, int first, int end, List<int>? places = null)
        {
            triangles.Clear();
            places?.Clear();
            int place = 0;
            for (int index = 0; index < batches.Count && place < end; index++)
            {
                int count = TrianglesOf(index);
                int from = Math.Clamp(first - place, 0, count);
                AddFromBatch(triangles, places, index, from..Math.Clamp(end - place, from, count), span: 0);
                place += count;
            }
        }

        /// <summary>
        /// Whether the two have as many batches, each of the same texture, effect, version of either and scissor as
        /// its own in the other.
        /// </summary>
        public bool HasSameBatchesAs(ListSnapshot other)
        {
            if (batches.Count != other.batches.Count)
            {
                return false;
            }

            for (int index = 0; index < batches.Count; index++)
            {
                if (!DrawsAlike(index, other, index))
                {
                    return false;
                }
            }
            return true;
        }

        /// <summary>
        /// Of two lists with the same batches, the triangles of each batch between the start and the end that it
        /// shares with its own in the other, bit for bit; each batch is a span of its own, and a triangle matches only
        /// one of its own span. A batch cut from new texels is taken whole.
        /// </summary>
        public void GatherWithinBatches(
            ListSnapshot other,
            List<Triangle> mine,
            List<int> myPlaces,
            List<Triangle> theirs
        )
        {
            mine.Clear();
            myPlaces.Clear();
            theirs.Clear();
            for (int index = 0; index < batches.Count; index++)
            {
                var (start, end) = SameEndsOf(index, other, index);
                AddFromBatch(mine, myPlaces, index, start..(TrianglesOf(index) - end), span: index);
                other.AddFromBatch(theirs, null, index, start..(other.TrianglesOf(index) - end), span: index);
                NoteSameEnds(index, other, index, start, end);
            }
        }

        /// <summary>
        /// Notes the start and the end of each batch that are as those of its own in the other: the batches at the
        /// start that draw alike are taken as each other's in order, and so are those at the end, counted from it, so
        /// that a batch that came or went between them leaves the rest to be noted.
        /// </summary>
        public void NoteSameBatchEnds(ListSnapshot other)
        {
            int fewest = Math.Min(batches.Count, other.batches.Count);
            int front = 0;
            while (front < fewest && DrawsAlike(front, other, front))
            {
                NoteSameEnds(front, other, front);
                front++;
            }

            int back = 0;
            while (front + back < fewest && DrawsAlike(batches.Count - back - 1, other, other.batches.Count - back - 1))
            {
                back++;
            }
            for (int fromEnd = back; fromEnd > 0; fromEnd--)
            {
                NoteSameEnds(batches.Count - fromEnd, other, other.batches.Count - fromEnd);
            }
        }

        /// <summary>Notes the triangles at the start and at the end of the batch as those of the other's batch.</summary>
        private void NoteSameEnds(int index, ListSnapshot other, int otherIndex)
        {
            var (start, end) = SameEndsOf(index, other, otherIndex);
            NoteSameEnds(index, other, otherIndex, start, end);
        }

        private void NoteSameEnds(int index, ListSnapshot other, int otherIndex, int start, int end)
        {
            NoteSame(other, trianglesBefore[index], start, other.trianglesBefore[otherIndex]);
            int endFirst = trianglesBefore[index] + TrianglesOf(index) - end;
            NoteSame(other, endFirst, end, other.trianglesBefore[otherIndex] + other.TrianglesOf(otherIndex) - end);
        }

        /// <summary>
        /// The triangles at the start and at the end of the batch, which do not overlap, that are the same bit for bit
        /// as those of the other's batch, which draws alike; none if it is cut from new texels.
        /// </summary>
        private (int Start, int End) SameEndsOf(int index, ListSnapshot other, int otherIndex)
        {
            var ours = BytesOf(index);
            var others = other.BytesOf(otherIndex);
            bool isNew = batches[index].Version == NewTexels;
            int fewest = isNew ? 0 : Math.Min(TrianglesOf(index), other.TrianglesOf(otherIndex));
            int start = Math.Min(ours.CommonPrefixLength(others) / TriangleBytes, fewest);
            int end = 0;
            while (start + end < fewest && IsSameTriangle(ours, others, end + 1))
            {
                end++;
            }
            return (start, end);
        }

        /// <summary>The batch's triangles in the range, counted from its first, and where each lies in the list.</summary>
        private void AddFromBatch(List<Triangle> triangles, List<int>? places, int index, Range range, int span)
        {
            if (range.Start.Value == range.End.Value)
            {
                return;
            }

            var (batch, version) = batches[index];
            int kindHash = HashCode.Combine(batch with { FirstVertex = 0 }, version, span);
            for (int triangle = range.Start.Value; triangle < range.End.Value; triangle++)
            {
                int corner = batch.FirstVertex + triangle * VerticesPerTriangle;
                places?.Add(corner / VerticesPerTriangle);
                triangles.Add(new Triangle(HashOf(corner, kindHash), this, index, corner, span));
            }
        }

        /// <summary>Where the corners of the triangle that begins at the given vertex lie.</summary>
        public Corners CornersAt(int corner)
        {
            var corners = CollectionsMarshal.AsSpan(vertices).Slice(corner, VerticesPerTriangle);
            return new(corners[0].Position, corners[1].Position, corners[2].Position);
        }

        /// <summary>The corners of the triangle that begins at the given vertex, as memory.</summary>
        public ReadOnlySpan<byte> CornerBytes(int corner) =>
            MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(vertices).Slice(corner, VerticesPerTriangle));

        /// <summary>Whether the batch draws with the same texture, effect, version of either and scissor as the other's.</summary>
        public bool DrawsAlike(int batch, ListSnapshot other, int otherBatch)
        {
            var (mine, theirs) = (batches[batch], other.batches[otherBatch]);
            return mine.Version == theirs.Version
                && mine.Batch with { FirstVertex = 0 } == theirs.Batch with { FirstVertex = 0 };
        }

        /// <summary>The version of the batch's effect or texels when the list was given.</summary>
        public int VersionOf(int batch) => CollectionsMarshal.AsSpan(batches)[batch].Version;

        public Rect ScissorOf(int batch) => CollectionsMarshal.AsSpan(batches)[batch].Batch.Scissor;

        /// <summary>The pixels that the triangles from the given one on cover, each counted as often as it is covered.</summary>
        public float PixelsFrom(int firstTriangle) => PixelsBetween(firstTriangle, Triangles);

        /// <summary>The pixels that the triangles from the first on to the end cover, not counting the end.</summary>
        public float PixelsBetween(int firstTriangle, int end)
        {
            CountPixelsTo(end);
            return (float)(pixelsBefore[end] - pixelsBefore[firstTriangle]);
        }

        /// <summary>
        /// Sums the pixels of the triangles up to the given one, going on from where the frame's last question left
        /// off: it is asked of several starts and ends, and each pass over the list's triangles costs about as much;
        /// a frame drawn directly over a still start asks only of that start. It goes a stretch at a time, each either
        /// taken whole from the list compared with or counted whole from its corners, batch by batch.
        /// </summary>
        private void CountPixelsTo(int end)
        {
            if (pixelsBefore.Count == 0)
            {
                pixelsBefore.Add(0);
            }

            while (pixelsOf.Count < end)
            {
                int first = pixelsOf.Count;
                var (theirs, stop) = StretchFrom(first, end);
                if (theirs != CountedHere)
                {
                    AddCounted(CollectionsMarshal.AsSpan(sameAs!.pixelsOf).Slice(theirs, stop - first));
                }
                else
                {
                    CountFromCorners(first, stop);
                }
            }
        }

        /// <summary>
        /// Where the stretch from the given triangle on ends, up to the end, whose pixels all lie in a run that is the
        /// same as one of the list it was compared with, which has counted them, or none of them do; and where its
        /// first lies in that list if they do, or <see cref="CountedHere"/>. The pixels of such a run are the very
        /// same, worked out from the same bits.
        /// </summary>
        private (int Theirs, int Stop) StretchFrom(int first, int end)
        {
            while (countedRun < sameRuns.Count && sameRuns[countedRun].End <= first)
            {
                countedRun++;
            }
            if (countedRun == sameRuns.Count)
            {
                return (CountedHere, end);
            }

            var run = sameRuns[countedRun];
            if (run.First > first)
            {
                return (CountedHere, Math.Min(run.First, end));
            }

            int theirs = run.OtherFirst + first - run.First;
            int countedThere = sameAs!.pixelsOf.Count - theirs;
            int stop = Math.Min(run.End, end);
            return countedThere > 0 ? (theirs, Math.Min(stop, first + countedThere)) : (CountedHere, stop);
        }

        /// <summary>Counts the pixels of the triangles from the first on to the stop from their corners.</summary>
        private void CountFromCorners(int first, int stop)
        {
            while (first < stop)
            {
                while (TrianglesThrough(countedBatch) <= first)
                {
                    countedBatch++;
                }

                var batch = batches[countedBatch].Batch;
                int batchStop = Math.Min(stop, TrianglesThrough(countedBatch));
                int corner = batch.FirstVertex + (first - trianglesBefore[countedBatch]) * VerticesPerTriangle;
                for (; first < batchStop; first++, corner += VerticesPerTriangle)
                {
                    AddCounted(Triangle.PixelsOf(CornersAt(corner), batch.Scissor));
                }
            }
        }

        private void AddCounted(ReadOnlySpan<float> triangles)
        {
            foreach (float triangle in triangles)
            {
                AddCounted(triangle);
            }
        }

        /// <summary>Takes the pixels of the next triangle, summed in the list's order.</summary>
        private void AddCounted(float triangle)
        {
            pixelsOf.Add(triangle);
            pixelsBefore.Add(pixelsBefore[^1] + triangle);
        }

        /// <summary>The triangles of the batches up to the given one, that one included.</summary>
        private int TrianglesThrough(int batch) => batch + 1 < batches.Count ? trianglesBefore[batch + 1] : Triangles;

        /// <summary>
        /// The corners hashed as memory, eight bytes at a time, which costs a fraction of hashing each of their numbers;
        /// equal corners whose bits differ, as a zero and a negative zero, are then taken as changed.
        /// </summary>
        /// <param name="kindHash">The hash of what the triangle's batch draws with and of its span, taken once for the batch.</param>
        private int HashOf(int corner, int kindHash)
        {
            var corners = CollectionsMarshal.AsSpan(vertices).Slice(corner, VerticesPerTriangle);
            var bytes = MemoryMarshal.AsBytes(corners);
            var words = MemoryMarshal.Cast<byte, ulong>(bytes);
            ulong hash = (ulong)kindHash;
            foreach (ulong word in words)
            {
                hash = Mixed(hash, word);
            }
            foreach (byte rest in bytes[(words.Length * sizeof(ulong))..])
            {
                hash = Mixed(hash, rest);
            }
            return (int)(hash ^ hash >> 32);
        }

        /// <summary>Takes a word into a hash, so that each of its bits moves many of the hash's.</summary>
        private static ulong Mixed(ulong hash, ulong word) => BitOperations.RotateLeft((hash ^ word) * HashFactor, 29);

        /// <summary>The same texture, effect, version of either and scissor, and none of them new texels.</summary>
        private static bool IsSameKind(BatchCopy mine, BatchCopy theirs) =>
            mine.Version != NewTexels
            && mine.Version == theirs.Version
            && mine.Batch with { FirstVertex = 0 } == theirs.Batch with { FirstVertex = 0 };

        /// <summary>Whether the triangles at the given place from the ends of the two are the same, bit for bit.</summary>
        private static bool IsSameTriangle(ReadOnlySpan<byte> mine, ReadOnlySpan<byte> theirs, int fromEnd) =>
            mine[^(fromEnd * TriangleBytes)..]
                [..TriangleBytes]
                .SequenceEqual(theirs[^(fromEnd * TriangleBytes)..][..TriangleBytes]);

        private int TrianglesOf(int batch) => (EndOf(batch) - FirstVertexOf(batch)) / VerticesPerTriangle;

        private int EndOf(int batch) => batch + 1 < batches.Count ? FirstVertexOf(batch + 1) : vertices.Count;

        private int FirstVertexOf(int batch) => CollectionsMarshal.AsSpan(batches)[batch].Batch.FirstVertex;

        /// <summary>The corners of the batch's whole triangles, as memory.</summary>
        private ReadOnlySpan<byte> BytesOf(int batch)
        {
            int first = batches[batch].Batch.FirstVertex;
            var corners = CollectionsMarshal.AsSpan(vertices).Slice(first, TrianglesOf(batch) * VerticesPerTriangle);
            return MemoryMarshal.AsBytes(corners);
        }
    }

    /// <summary>
    /// A triangle of a list copy, by where it lies in it. Its hash is taken once, as it is gathered, from the bits of
    /// its corners, and compared first: each triangle is looked up several times a frame, and hashing its corners each
    /// time would cost a moving frame more than drawing it. Two are equal if they have the same corners, are drawn
    /// alike and were gathered from the same span of their lists: triangles of different spans never match, as what
    /// lies between the spans stayed in its place. Kept this small, not with its corners and kind copied in, it costs
    /// less to gather and to look up.
    /// </summary>
    private readonly struct Triangle(int hash, ListSnapshot list, int batch, int corner, int span)
        : IEquatable<Triangle>
    {
        private readonly int hash = hash;
        private readonly ListSnapshot list = list;
        private readonly int batch = batch;
        private readonly int corner = corner;
        private readonly int span = span;

        public Corners Corners => list.CornersAt(corner);

        public bool CanMatch => list.VersionOf(batch) != NewTexels;

        public Rect Box => BoxOf(Corners, list.ScissorOf(batch));

        public override int GetHashCode() => hash;

        public override bool Equals(object? other) => other is Triangle triangle && Equals(triangle);

        /// <summary>Corners are compared bit for bit, as they are hashed.</summary>
        public bool Equals(Triangle other) =>
            hash == other.hash
            && span == other.span
            && list.CornerBytes(corner).SequenceEqual(other.list.CornerBytes(other.corner))
            && list.DrawsAlike(batch, other.list, other.batch);

        /// <summary>About how many view pixels the triangle covers.</summary>
        public static float PixelsOf(Corners corners, Rect scissor)
        {
            var (a, b, c) = corners;
            var (along, across) = (b - a, c - a);
            float inside = MathF.Abs(along.X * across.Y - along.Y * across.X) / 2;
            var box = BoxOf(corners, scissor);
            return MathF.Min(inside, box.Width * box.Height);
        }

        /// <summary>The view pixels that the triangle may touch.</summary>
        private static Rect BoxOf(Corners corners, Rect scissor)
        {
            var (a, b, c) = corners;
            var low = Vector2.Max(Vector2.Min(Vector2.Min(a, b), c), Vector2.Round(scissor.Min));
            var high = Vector2.Min(Vector2.Max(Vector2.Max(a, b), c), Vector2.Round(scissor.Max));
            return Rect.FromCorners(low, Vector2.Max(low, high));
        }
    }
}
