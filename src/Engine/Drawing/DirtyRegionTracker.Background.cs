namespace Tarnwik.Engine.Drawing;

public sealed partial class DirtyRegionTracker
{
    /// <summary>
    /// A shorter still start of the list is not worth caching as a background, with the drawing of its picture.
    /// </summary>
    private const float LeastBackgroundShare = 0.25f;

    /// <summary>
    /// What copying the cached background into a frame drawn directly costs it, in views filled. The picture was
    /// finished frames before, and a software driver copies it as memory, on the main thread alone, for far less than
    /// its threads take to fill a view of blended sprites. Reckoned at a quarter of a view, a frame near the balance
    /// between the two ways, as the skill choice's is, stays in the retained frame.
    /// </summary>
    private const float BackgroundCopyViews = 0.25f;

    /// <summary>
    /// Frames over which a start of the list must stay before a frame drawn directly caches it as a background, whose
    /// picture costs as much as drawing it once more: a start that changes every few frames is not worth it.
    /// </summary>
    private const int FramesBeforeCachingBackground = 4;

    /// <summary>
    /// The most of the view that what changed within a cached background may cover for it to stay cached, its
    /// picture drawn again there: the flickering fires and falling snow of a paused fight under a panel.
    /// </summary>
    private const float MostBackgroundChangeShare = 0.02f;

    /// <summary>
    /// The least share of the view that a frame's change covers for the cached background to be lengthened past small
    /// changes: under so wide a change, each triangle that the background takes in saves its pixels over most of the
    /// view.
    /// </summary>
    private const float LeastShareToLengthen = 0.5f;

    /// <summary>
    /// The cached background as it ends in the list compared, if the list still begins with it or it changed over no
    /// more than a little of the view, where its picture is then drawn again; otherwise none, and it is let go.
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
    /// A background longer than the given one, up to the first change that is not small, once taking it has been worth
    /// the drawing of its picture over a few compared frames in a row: only under a change over most of the view, where
    /// the background saves the most. Otherwise the given background.
    /// </summary>
    private int Lengthened(int background, int still, Vector2 viewSize)
    {
        float viewPixels = viewSize.X * viewSize.Y;
        int longer = change.Share >= LeastShareToLengthen ? BackgroundBeforeWideChanges(still, viewSize) : 0;
        float saved = longer > background ? change.Share * nextSnapshot.PixelsBetween(background, longer) : 0;
        longerBackgroundFrames = saved / viewPixels > BackgroundCopyViews ? longerBackgroundFrames + 1 : 0;
        if (longerBackgroundFrames < FramesBeforeCachingBackground)
        {
            return background;
        }

        longerBackgroundFrames = 0;
        return longer;
    }

    /// <summary>
    /// The triangles before the first that came and would bring the areas of those that came before it over more than
    /// a little of the view; none if there is no such triangle.
    /// </summary>
    private int BackgroundBeforeWideChanges(int still, Vector2 viewSize)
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

    /// <summary>
    /// Finds where the cached background, which changed, ends in the list compared, and where it changed. It ends after
    /// the last of its triangles that is still there, so that new triangles beside its end count with the rest: a pixel
    /// outside the boxes of those of its triangles that came or went is covered by the same triangles as before.
    /// </summary>
    /// <param name="still">The triangles at the start that are as presented, before those compared.</param>
    private void NoteBackgroundChanges(int still)
    {
        int presentedEnd = backgroundTriangles - still;
        if (presentedEnd >= presented.Count)
        {
            // It ends among the triangles at the end that stayed, so all that changed lies in it.
            AddToBackground(presented.Count, next.Count);
            movedBackgroundEnd = backgroundTriangles - presented.Count + next.Count;
            return;
        }

        int nextEnd = 0;
        for (int index = 0; index < presentedEnd; index++)
        {
            if (presentedGone[index])
            {
                continue;
            }
            while (!nextMatched[nextEnd])
            {
                nextEnd++;
            }
            nextEnd++;
        }
        AddToBackground(presentedEnd, nextEnd);
        movedBackgroundEnd = still + nextEnd;
    }

    /// <summary>
    /// Takes the triangles presented that went and those compared that came, up to the given ones, as the background's.
    /// </summary>
    private void AddToBackground(int presentedEnd, int nextEnd)
    {
        for (int index = 0; index < presentedEnd; index++)
        {
            if (presentedGone[index])
            {
                change.AddToBackground(presented[index].Box);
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
}
