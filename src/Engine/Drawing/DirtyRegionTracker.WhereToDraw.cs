namespace Tarnwik.Engine.Drawing;

public sealed partial class DirtyRegionTracker
{
    /// <summary>
    /// What drawing into the retained frame adds to a frame, in views filled: its copy into the window. A software
    /// driver copies it as memory, for less than a view filled, once the picture is finished; that is left to the
    /// margin between the two ways.
    /// </summary>
    private const float RetainedFrameViews = 1;

    /// <summary>
    /// The least share of the view that the areas found must cover for a comparison to stop, the frame sure to be drawn
    /// directly: the stop is for changes over most of the view, where the rest of the comparison costs the most, and a
    /// frame drawn directly for a smaller change keeps all its areas.
    /// </summary>
    private const float LeastShareToStop = 0.5f;

    /// <summary>
    /// Draws directly into the window a whole change, and one that would cost more in the retained frame by the pixels
    /// that each way fills; otherwise in the retained frame, whole if it holds an older frame. That costs about one
    /// copy more than drawing directly, so a retained frame that is behind is taken up again only by a change that
    /// saves as much: a change near the balance does not swing from one way to the other, each time drawing the
    /// retained frame whole.
    /// </summary>
    /// <param name="still">The triangles at the start that are as presented.</param>
    private void ChooseWhereToDraw(int still, Vector2 viewSize)
    {
        float viewPixels = viewSize.X * viewSize.Y;
        int cached = BackgroundThroughSmallChanges(still);
        var overdraw = OverdrawOf(cached, still, viewPixels);
        int background = overdraw.Background;
        if (change.IsWhole && background == 0 || overdraw.IsDirectCheaper(change.Share, change.BackgroundShare))
        {
            DrawDirectWhole(still, viewPixels);
            return;
        }

        background = Lengthened(background, still, viewSize);
        if (background != cached)
        {
            TakeBackground(background, viewPixels);
        }
        else if (cached != backgroundTriangles)
        {
            backgroundTriangles = cached;
            backgroundViews = nextSnapshot.PixelsBetween(0, cached) / viewPixels;
        }
        change.CacheBackground(background * VerticesPerTriangle, isNew: background != cached);
        if (!isRetainedFrameCurrent)
        {
            change.MarkWhole();
            isRetainedFrameCurrent = true;
        }
    }

    /// <summary>
    /// The frame's overdraw drawn each way, with the given start as its cached background, by the share of the view
    /// that changed.
    /// </summary>
    private Overdraw OverdrawOf(int cached, int still, float viewPixels)
    {
        float direct = 1 + nextSnapshot.PixelsFrom(0) / viewPixels;
        if (cached > 0 && still >= cached && backgroundViews > BackgroundCopyViews)
        {
            direct = 1 + BackgroundCopyViews + nextSnapshot.PixelsFrom(cached) / viewPixels;
        }

        int background = cached > 0 || still < LeastBackgroundShare * nextSnapshot.Triangles ? cached : still;
        float byChange = 1 + nextSnapshot.PixelsFrom(background) / viewPixels;
        float byBackgroundChange = background == cached ? 1 + backgroundViews : 0;
        float catchingUp = isRetainedFrameCurrent ? 0 : RetainedFrameViews;
        return new Overdraw(background, direct, byChange, byBackgroundChange, catchingUp);
    }

    /// <summary>Draws the frame directly and whole, which leaves the retained frame behind it.</summary>
    private void DrawDirectWhole(int still, float viewPixels)
    {
        DrawDirect(still, viewPixels);
        isRetainedFrameCurrent = false;
    }

    /// <summary>
    /// Draws the frame directly, over the cached background if the list still begins with it and the copy costs less
    /// than drawing it. Without a cached background, one that has stayed over the last few frames is taken: its picture
    /// is drawn beside the frame, which is drawn whole, so that no copy waits for the picture to be finished.
    /// </summary>
    private void DrawDirect(int still, float viewPixels)
    {
        int cached = StillCachedBackground(still);
        if (cached > 0)
        {
            change.DrawDirect(backgroundViews > BackgroundCopyViews ? cached * VerticesPerTriangle : 0, isNew: false);
            return;
        }

        candidateTriangles = candidateFrames > 0 ? Math.Min(candidateTriangles, still) : still;
        bool isWorthCaching = nextSnapshot.PixelsBetween(0, candidateTriangles) / viewPixels > BackgroundCopyViews;
        candidateFrames = isWorthCaching ? candidateFrames + 1 : 0;
        if (candidateFrames < FramesBeforeCachingBackground)
        {
            change.DrawDirect(0, isNew: false);
            return;
        }

        TakeBackground(candidateTriangles, viewPixels);
        change.DrawDirect(backgroundTriangles * VerticesPerTriangle, isNew: true);
    }

    /// <summary>
    /// Whether the areas found so far, over most of the view, make the frame cheaper drawn directly than in the
    /// retained frame, however many more are found; if so it is drawn directly and whole. Only while the cached
    /// background is as presented, which leaves the background nothing to weigh.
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
    /// A frame's overdraw, in views, drawn directly, and drawn in the retained frame for each share of the view that
    /// changed and of the view in which the cached background changed; and what a retained frame that is behind adds to
    /// the latter.
    /// </summary>
    private readonly record struct Overdraw(
        int Background,
        float Direct,
        float ByChange,
        float ByBackgroundChange,
        float CatchingUp
    )
    {
        /// <summary>Whether drawing the frame directly fills no more, which holds for any larger share too.</summary>
        public bool IsDirectCheaper(float share, float backgroundShare)
        {
            float inPicture = share * ByChange + RetainedFrameViews;
            inPicture += backgroundShare * ByBackgroundChange;
            return inPicture + CatchingUp >= Direct;
        }
    }
}
