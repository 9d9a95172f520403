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
/// A start of the list that stays as it was, such as a paused scene under a panel, can be kept as a picture of its
/// own, which stands in for those triangles wherever the view is drawn again.
/// </remarks>
public sealed class FrameReuse
{
    /// <summary>A shorter still start is not worth the drawing of its picture.</summary>
    private const float LeastKeptShare = 0.25f;

    private const int VerticesPerTriangle = 3;

    /// <summary>
    /// What drawing into the kept picture adds to a frame, in views filled: the copies of the kept start and of the
    /// picture into the window, and the wait of the thread that asks for them until the driver has finished the
    /// picture, which a frame drawn straight spends on the next frame instead. Measured in the window under the
    /// software driver as the processor time of a frame, the main thread's and the driver's together, set against a
    /// whole frame drawn straight: 1.8 views in the living village (the picture 9.5 ms later a frame, the driver's
    /// time no less), 2.0 under the task list (the driver's time a third less, the main thread's 3 ms more).
    /// </summary>
    private const float PictureViews = 2;

    /// <summary>Stands for the version of a batch whose texture has rows still to copy, so that it is drawn again.</summary>
    private const int NewTexels = -1;

    /// <summary>
    /// Frames drawn straight one after another before the comparison is run only now and then: a moving scene goes on
    /// moving, and triangle by triangle the comparison of such a frame costs about as much as drawing it.
    /// </summary>
    private const int StraightFramesBeforeSkipping = 3;

    /// <summary>
    /// While frames go on being drawn straight, one in so many is compared triangle by triangle, so that a change small
    /// enough for the kept picture is found within as many frames. A frame just as the one shown is found at once.
    /// </summary>
    private const int StraightComparisonInterval = 4;

    private List<Triangle> shown = [];
    private List<Triangle> next = [];
    private readonly Dictionary<Triangle, int> unmatched = [];
    private readonly List<bool> nextMatched = [];
    private readonly List<bool> shownGone = [];
    private readonly FrameChange change = new();

    /// <summary>The list shown and the one being compared, as they were given.</summary>
    private ListCopy shownCopy = new();
    private ListCopy nextCopy = new();

    /// <summary>Whether <see cref="shown"/> holds an older list than <see cref="shownCopy"/>.</summary>
    private bool isShownBehind;

    private int straightFrames;
    private int framesSinceComparison;
    private Vector2 shownViewSize;
    private bool isShown;

    /// <summary>How many triangles at the start the kept picture of the start holds; none if there is none.</summary>
    private int keptTriangles;

    /// <summary>Whether the kept picture holds the list shown, or an older one, since a frame was drawn straight.</summary>
    private bool isPictureCurrent;

    /// <summary>
    /// What the view, of the given size, must draw again to show the list, good until the next call; the list is then
    /// taken as shown.
    /// </summary>
    public FrameChange Compare(DrawList list, Vector2 viewSize)
    {
        nextCopy.Take(list);
        change.Clear(viewSize);
        bool isSameView = isShown && viewSize == shownViewSize;
        if (isSameView && straightFrames >= StraightFramesBeforeSkipping && !IsComparisonDue())
        {
            GoOnStraight();
        }
        else
        {
            CompareTriangles(isSameView, viewSize);
        }

        (shownCopy, nextCopy) = (nextCopy, shownCopy);
        (shownViewSize, isShown) = (viewSize, true);
        return change;
    }

    /// <summary>After this, the next list is drawn whole: the view may have lost its picture.</summary>
    public void Forget() => isShown = false;

    /// <summary>Whether the frame, in a run of frames drawn straight, is to be compared triangle by triangle.</summary>
    private bool IsComparisonDue()
    {
        if (nextCopy.IsSameAs(shownCopy))
        {
            return true;
        }

        framesSinceComparison++;
        return framesSinceComparison >= StraightComparisonInterval;
    }

    /// <summary>Draws a frame of a moving scene straight, whole, as the last ones were, without comparing it.</summary>
    private void GoOnStraight()
    {
        change.MarkWhole();
        change.DrawStraight();
        straightFrames++;
        isShownBehind = true;
    }

    private void CompareTriangles(bool isSameView, Vector2 viewSize)
    {
        framesSinceComparison = 0;
        if (isShownBehind)
        {
            shownCopy.Gather(shown);
            isShownBehind = false;
        }

        nextCopy.Gather(next);
        if (!isSameView)
        {
            change.MarkWhole();
            keptTriangles = 0;
        }
        else
        {
            FindChangedAreas();
            if (!change.IsNone)
            {
                KeepStillStart();
            }
        }

        if (!change.IsNone)
        {
            ChooseWhereToDraw(viewSize);
        }

        straightFrames = change.IsDrawnStraight ? straightFrames + 1 : 0;
        (shown, next) = (next, shown);
    }

    /// <summary>
    /// Draws straight into the window a whole change, and one that would cost more in the kept picture by the pixels
    /// that each way fills; otherwise in the picture, whole if it holds an older frame. That costs about one copy more
    /// than drawing straight, so a picture that is behind is taken up again only by a change that saves as much: a
    /// change near the balance does not swing from one way to the other, each time drawing the picture whole.
    /// </summary>
    private void ChooseWhereToDraw(Vector2 viewSize)
    {
        float viewPixels = viewSize.X * viewSize.Y;
        float wholeFill = 1 + FillOf(0) / viewPixels;
        float keptFill = change.Share * (1 + FillOf(keptTriangles) / viewPixels) + PictureViews;
        float catchingUp = isPictureCurrent ? 0 : PictureViews;
        if (change.IsWhole && keptTriangles == 0 || keptFill + catchingUp >= wholeFill)
        {
            change.DrawStraight();
            (keptTriangles, isPictureCurrent) = (0, false);
            return;
        }

        if (!isPictureCurrent)
        {
            change.MarkWhole();
            isPictureCurrent = true;
        }
    }

    /// <summary>The pixels that the triangles from the given one on cover, each counted as often as it is covered.</summary>
    private float FillOf(int firstTriangle)
    {
        float pixels = 0;
        for (int index = firstTriangle; index < next.Count; index++)
        {
            pixels += next[index].Pixels;
        }
        return pixels;
    }

    /// <summary>
    /// Goes on with the kept start while the list begins as it did, and otherwise keeps the start that is as shown, if
    /// it is long enough.
    /// </summary>
    private void KeepStillStart()
    {
        int still = CommonStart();
        if (keptTriangles > 0 && still >= keptTriangles)
        {
            change.Keep(keptTriangles * VerticesPerTriangle, isNew: false);
            return;
        }

        keptTriangles = still >= LeastKeptShare * next.Count ? still : 0;
        if (keptTriangles > 0)
        {
            change.Keep(keptTriangles * VerticesPerTriangle, isNew: true);
        }
    }

    private int CommonStart()
    {
        int length = Math.Min(shown.Count, next.Count);
        int common = 0;
        while (common < length && next[common].CanMatch && shown[common] == next[common])
        {
            common++;
        }
        return common;
    }

    /// <summary>A painted texture with rows still to copy may change the texels of the triangles cut from it.</summary>
    private static bool HasNewTexels(DrawBatch batch) => batch.Texture is PaintedTexture { HasChanges: true };

    private void FindChangedAreas()
    {
        unmatched.Clear();
        foreach (var triangle in shown)
        {
            unmatched[triangle] = unmatched.GetValueOrDefault(triangle) + 1;
        }

        nextMatched.Clear();
        foreach (var triangle in next)
        {
            bool isMatched = triangle.CanMatch && unmatched.TryGetValue(triangle, out int left) && left > 0;
            if (isMatched)
            {
                unmatched[triangle]--;
            }
            else
            {
                change.Add(triangle.Box);
            }
            nextMatched.Add(isMatched);
        }

        if (!KeepOrderOfMatched())
        {
            change.MarkWhole();
        }
    }

    /// <summary>
    /// Whether the matched triangles come in the same order in both lists. Of equal triangles shown, the last ones are
    /// taken as gone; being equal, they cover the same box.
    /// </summary>
    private bool KeepOrderOfMatched()
    {
        shownGone.Clear();
        shownGone.AddRange(Enumerable.Repeat(false, shown.Count));
        for (int index = shown.Count - 1; index >= 0; index--)
        {
            var triangle = shown[index];
            if (unmatched.TryGetValue(triangle, out int left) && left > 0)
            {
                unmatched[triangle] = left - 1;
                change.Add(triangle.Box);
                shownGone[index] = true;
            }
        }

        int nextIndex = 0;
        for (int index = 0; index < shown.Count; index++)
        {
            if (shownGone[index])
            {
                continue;
            }
            while (nextIndex < next.Count && !nextMatched[nextIndex])
            {
                nextIndex++;
            }
            if (nextIndex == next.Count || next[nextIndex] != shown[index])
            {
                return false;
            }
            nextIndex++;
        }
        return true;
    }

    private readonly record struct Corners(Vertex A, Vertex B, Vertex C);

    /// <summary>A batch as it was when its list was given, with the version of its effect or texels then.</summary>
    private readonly record struct BatchCopy(DrawBatch Batch, int Version);

    /// <summary>
    /// A list as it was given, which the world rebuilds in place the next frame: copied whole, which costs far less
    /// than taking it apart into triangles, and taken apart only when it is compared triangle by triangle.
    /// </summary>
    private sealed class ListCopy
    {
        private readonly List<Vertex> vertices = [];
        private readonly List<BatchCopy> batches = [];

        public void Take(DrawList list)
        {
            vertices.Clear();
            vertices.AddRange(list.Vertices);
            batches.Clear();
            foreach (var batch in list.Batches)
            {
                batches.Add(new BatchCopy(batch, HasNewTexels(batch) ? NewTexels : batch.Effect?.Version ?? 0));
            }
        }

        /// <summary>
        /// Whether the two are the same triangles in the same order, none of them cut from new texels: a list that
        /// the comparison would find unchanged. Corners are compared bit for bit, which at worst finds a change that
        /// is none.
        /// </summary>
        public bool IsSameAs(ListCopy other)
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

        public void Gather(List<Triangle> triangles)
        {
            triangles.Clear();
            for (int index = 0; index < batches.Count; index++)
            {
                var (batch, version) = batches[index];
                int end = index + 1 < batches.Count ? batches[index + 1].Batch.FirstVertex : vertices.Count;
                for (int first = batch.FirstVertex; first + 2 < end; first += VerticesPerTriangle)
                {
                    var corners = new Corners(vertices[first], vertices[first + 1], vertices[first + 2]);
                    triangles.Add(new Triangle(corners, batch.Texture, batch.Effect, version, batch.Scissor));
                }
            }
        }
    }

    /// <summary>
    /// Its hash is taken once, as it is gathered, and compared first: each triangle is looked up several times a
    /// frame, and hashing its corners each time would cost a moving frame more than drawing it.
    /// </summary>
    private readonly record struct Triangle(
        int Hash,
        Corners Corners,
        Texture Texture,
        Material? Effect,
        int Version,
        Rect Scissor
    )
    {
        public Triangle(Corners corners, Texture texture, Material? effect, int version, Rect scissor)
            : this(
                HashCode.Combine(corners, texture, effect, version, scissor),
                corners,
                texture,
                effect,
                version,
                scissor
            ) { }

        public override int GetHashCode() => Hash;

        public bool CanMatch => Version != NewTexels;

        /// <summary>About how many view pixels it covers.</summary>
        public float Pixels
        {
            get
            {
                var (a, b, c) = (Corners.A.Position, Corners.B.Position, Corners.C.Position);
                var (along, across) = (b - a, c - a);
                float inside = MathF.Abs(along.X * across.Y - along.Y * across.X) / 2;
                var box = Box;
                return MathF.Min(inside, box.Width * box.Height);
            }
        }

        /// <summary>The view pixels that it may touch.</summary>
        public Rect Box
        {
            get
            {
                var (a, b, c) = (Corners.A.Position, Corners.B.Position, Corners.C.Position);
                var low = Vector2.Max(Vector2.Min(Vector2.Min(a, b), c), Vector2.Round(Scissor.Min));
                var high = Vector2.Min(Vector2.Max(Vector2.Max(a, b), c), Vector2.Round(Scissor.Max));
                return Rect.FromCorners(low, Vector2.Max(low, high));
            }
        }
    }
}
