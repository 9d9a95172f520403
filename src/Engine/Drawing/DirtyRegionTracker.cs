namespace Tarnwik.Engine.Drawing;

/// <summary>
/// Compares each frame's draw list with the one presented before it, and finds the parts of the view where the two can
/// differ: a list that has not changed is not drawn again, and one that has is drawn again only where it changed.
/// </summary>
/// <remarks>
/// Triangles are matched by their corners, texture, effect, the effect's version and scissor. Outside the boxes of
/// the triangles that came or went, a pixel is covered by matched triangles alone; so if the matched triangles keep
/// their order, it looks as it did. If they do not, the whole view is drawn. A triangle cut from a painted texture
/// with rows still to copy never matches, since its texels may have changed.
///
/// A start of the list that stays as it was, such as a paused scene under a panel or the ground of a living scene, can
/// be cached as a picture of its own, which stands in for those triangles wherever the view is drawn again, and is
/// copied in their place into a frame drawn directly.
/// </remarks>
public sealed partial class DirtyRegionTracker
{
    private const int VerticesPerTriangle = 3;

    /// <summary>Stands for the version of a batch whose texture has rows still to copy, so that it is drawn again.</summary>
    private const int NewTexels = -1;

    /// <summary>
    /// Frames drawn directly one after another before the comparison is run only now and then: a moving scene goes on
    /// moving, and triangle by triangle the comparison of such a frame costs about as much as drawing it.
    /// </summary>
    private const int DirectFramesBeforeSkipping = 3;

    /// <summary>
    /// While frames go on being drawn directly, one in so many is compared triangle by triangle, so that a change small
    /// enough for the retained frame is found within as many frames. A frame just as the one presented is found at
    /// once.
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

    /// <summary>The triangles of the list presented and of the one being compared, between the same start and end.</summary>
    private readonly List<Triangle> presented = [];
    private readonly List<Triangle> next = [];

    /// <summary>Where each of <see cref="next"/> lies in the list compared, counted in triangles from its first.</summary>
    private readonly List<int> nextPlaces = [];

    /// <summary>
    /// Each kind of triangle presented, bit for bit and drawn alike, with its place in <see cref="unmatchedCounts"/>,
    /// which holds how many of that kind are presented and not yet matched.
    /// </summary>
    private readonly Dictionary<Triangle, int> kindsPresented = [];
    private readonly List<int> unmatchedCounts = [];

    /// <summary>
    /// The place in <see cref="unmatchedCounts"/> of each of <see cref="presented"/>, so it is looked up once.
    /// </summary>
    private readonly List<int> presentedKinds = [];
    private readonly List<bool> nextMatched = [];
    private readonly List<bool> presentedGone = [];
    private DirtyRegion change = new();

    /// <summary>What the call before gave, which its caller may still be drawing while the next list is compared.</summary>
    private DirtyRegion givenBefore = new();

    /// <summary>The areas of the triangles that came, up to one, to find how far a start can reach.</summary>
    private readonly DirtyRegion changeBefore = new();

    /// <summary>The list presented and the one being compared, as they were given.</summary>
    private ListSnapshot presentedSnapshot = new();
    private ListSnapshot nextSnapshot = new();

    private int directFrames;
    private int framesSinceComparison;
    private Vector2 presentedViewSize;
    private bool hasPresented;

    /// <summary>
    /// How many triangles at the start of the list the cached background holds; none if there is none.
    /// </summary>
    private int backgroundTriangles;

    /// <summary>The views that the cached background fills when it is drawn.</summary>
    private float backgroundViews;

    /// <summary>The start of the list that has stayed over the last frames drawn directly, and over how many.</summary>
    private int candidateTriangles;

    private int candidateFrames;

    /// <summary>Where the cached background ends in the list compared, if it changed there only in part; 0 if not.</summary>
    private int movedBackgroundEnd;

    /// <summary>
    /// Compared frames in a row that a background longer than the cached one, through small changes, was worth taking.
    /// </summary>
    private int longerBackgroundFrames;

    /// <summary>Whether the retained frame holds the list presented, or an older one, since a frame was drawn directly.</summary>
    private bool isRetainedFrameCurrent;

    /// <summary>The overdraw of the frame being compared each way, once asked while its areas are found.</summary>
    private Overdraw overdrawWhileFinding;

    private bool hasOverdrawWhileFinding;

    /// <summary>
    /// The triangles of the last list that were looked up one by one among those presented, which is the most of its
    /// cost.
    /// </summary>
    public int ComparedTriangles { get; private set; }

    /// <summary>
    /// What the view, of the given size, must draw again to show the list, good until the call after the next, so that
    /// a list may be drawn while the next is compared; the list is then taken as presented.
    /// </summary>
    public DirtyRegion Compare(DrawList list, Vector2 viewSize)
    {
        nextSnapshot.Take(list);
        (change, givenBefore) = (givenBefore, change);
        change.Clear(viewSize);
        ComparedTriangles = 0;
        bool isSameView = hasPresented && viewSize == presentedViewSize;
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

        // The list presented is taken anew next, so what was noted as its own serves no longer.
        nextSnapshot.ForgetSame();
        (presentedSnapshot, nextSnapshot) = (nextSnapshot, presentedSnapshot);
        (presentedViewSize, hasPresented) = (viewSize, true);
        return change;
    }

    /// <summary>
    /// Compares a few small frames of its own on another core, one drawn whole, one as presented, ones changed in part
    /// over a still start and one reordered, so that the code which compares triangle by triangle is compiled before
    /// the game's first such frame: it is generic code over this class's own values, which the build cannot compile
    /// ahead, and compiling it would hold that frame up. It touches nothing that a frame of the game uses.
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
    public void Forget() => hasPresented = false;

    /// <summary>Whether the frame, in a run of frames drawn directly, is to be compared triangle by triangle.</summary>
    private bool IsComparisonDue()
    {
        if (nextSnapshot.IsSameAs(presentedSnapshot))
        {
            return true;
        }

        framesSinceComparison++;
        return framesSinceComparison >= DirectComparisonInterval;
    }

    /// <summary>
    /// Draws a frame of a moving scene directly, as the last ones were, without comparing it triangle by triangle; its
    /// start is still held against the list presented, as memory, to know whether the cached background stands for it.
    /// </summary>
    private void GoOnDirect(Vector2 viewSize)
    {
        change.MarkWhole();
        int start = nextSnapshot.SameStart(presentedSnapshot);
        nextSnapshot.NoteSame(presentedSnapshot, 0, start, 0);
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
    /// lists have the same batches, as a living scene's frames mostly do, that is done batch by batch, so that only the
    /// triangles between the start and the end that each batch shares with its own in the list presented are taken
    /// apart. Those ends are the same triangles in the same order, so they keep their order if the triangles between
    /// do. A cached background that reaches past the shared start is compared whole from there on: where it ends in the
    /// new list is found by counting its triangles in order, which skipping the batches' own ends would miss.
    /// </summary>
    /// <returns>The triangles of the start that the two share.</returns>
    private int GatherBetweenSameEnds()
    {
        int start = nextSnapshot.SameStart(presentedSnapshot);
        if (backgroundTriangles <= start && nextSnapshot.HasSameBatchesAs(presentedSnapshot))
        {
            nextSnapshot.GatherWithinBatches(presentedSnapshot, next, nextPlaces, presented);
        }
        else
        {
            int most = Math.Min(nextSnapshot.Triangles, presentedSnapshot.Triangles) - start;
            int end = nextSnapshot.SameEnd(presentedSnapshot, most);
            nextSnapshot.Gather(next, start, nextSnapshot.Triangles - end, nextPlaces);
            presentedSnapshot.Gather(presented, start, presentedSnapshot.Triangles - end);
            nextSnapshot.NoteSameBatchEnds(presentedSnapshot);
        }
        ComparedTriangles = next.Count;
        return start;
    }
}
