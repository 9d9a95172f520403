namespace Tarnwik.Playtest.Benchmarks;

/// <summary>
/// The frames that the game drew in its last turn, copied as they were drawn and then grouped by texture for the floor
/// to paint again: so the floor fills the pixels of the very frames that it is set against, which in a fight vary by
/// half as effects come and go. Of a frame drawn over the picture of a cached background, only what was drawn over it
/// is copied; of one drawn again in part, what was drawn again in its areas, and of that only the triangles that reach
/// into an area, as the window hands them to the driver.
/// </summary>
public sealed class TurnCopy
{
    private readonly List<FrameCopy> frames = [];
    private readonly List<DrawList> grouped = [];
    private readonly DrawList cut = new();
    private int count;

    /// <summary>The frames of the turn, grouped by the last call to <see cref="Group"/>, each with how it was drawn.</summary>
    public IEnumerable<Frame> Grouped => grouped.Take(count).Select((list, index) => frames[index].ToPaint(list));

    /// <summary>A turn of the game begins; the frames of the last one are let go.</summary>
    public void Begin() => count = 0;

    /// <summary>
    /// Takes a frame's list as it stands, with a plain copy, since that is made within the game's time. A frame that
    /// the window did not draw, as nothing had changed, is not painted again either.
    /// </summary>
    /// <param name="drawn">How the window drew it; none if it did not.</param>
    public void Add(DrawList list, DirtyRegion? drawn)
    {
        if (drawn is null)
        {
            return;
        }

        if (count == frames.Count)
        {
            frames.Add(new FrameCopy());
        }
        frames[count++].Take(list, drawn);
    }

    /// <summary>Cuts the frames drawn in part to their areas and groups all by texture, between the two turns, in neither's time.</summary>
    public void Group()
    {
        for (int index = 0; index < count; index++)
        {
            if (index == grouped.Count)
            {
                grouped.Add(new DrawList());
            }

            var frame = frames[index];
            var drawn = frame.List;
            if (frame.Areas is { } areas)
            {
                cut.CutTo(drawn, .., areas);
                drawn = cut;
            }
            grouped[index].GroupByTexture(drawn.Vertices, drawn.Batches);
        }
    }

    /// <summary>
    /// A frame to paint again: over the cached background's copy if it was drawn directly over one, and in its areas
    /// over their fill from the cached background's picture if it was drawn again in part over one. Its areas are those
    /// of a frame drawn again in part; none for one drawn directly.
    /// </summary>
    public readonly record struct Frame(
        DrawList List,
        bool CopiesBackground,
        IReadOnlyList<Rect>? AreasFilledFromBackground,
        IReadOnlyList<Rect>? Areas
    );

    /// <summary>What a list drew, which the world rebuilds in place the next frame.</summary>
    private sealed class FrameCopy
    {
        private readonly List<Rect> areas = [];

        public DrawList List { get; } = new();
        public bool CopiesBackground { get; private set; }

        /// <summary>Whether the window filled the areas from the cached background's picture before it drew them again.</summary>
        public bool FillsFromBackground { get; private set; }

        /// <summary>The areas that a frame drawn in part was drawn again in; none for one drawn directly.</summary>
        public IReadOnlyList<Rect>? Areas => areas.Count > 0 ? areas : null;

        /// <summary>Takes the part of the list that was drawn, and where.</summary>
        public void Take(DrawList list, DirtyRegion drawn)
        {
            CopiesBackground = drawn.DirectFrom > 0;
            FillsFromBackground = drawn.FillsFromBackground;
            List.CopyFrom(list, drawn.IsDrawnDirect ? drawn.DirectFrom : drawn.BackgroundVertices);
            areas.Clear();
            if (!drawn.IsDrawnDirect)
            {
                areas.AddRange(drawn.Areas);
            }
        }

        /// <summary>The frame to paint again, drawn as the given list, which is grouped from what it drew.</summary>
        public Frame ToPaint(DrawList grouped) =>
            new(grouped, CopiesBackground, FillsFromBackground ? Areas : null, Areas);
    }
}
