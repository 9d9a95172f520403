using System.Runtime.InteropServices;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>
/// The frames that the game drew in its last turn, copied as they were drawn and then grouped by texture for the
/// floor to paint again: so the floor fills the pixels of the very frames that it is set against, which in a fight
/// vary by half as effects come and go. Of a frame drawn over the picture of a kept start, only what was drawn over it
/// is copied, and of one drawn again in part, what was drawn again in its areas.
/// </summary>
public sealed class TurnCopy
{
    private readonly List<FrameCopy> frames = [];
    private readonly List<DrawList> grouped = [];
    private int count;

    /// <summary>The frames of the turn, grouped by the last call to <see cref="Group"/>, each with how it was drawn.</summary>
    public IEnumerable<Frame> Grouped =>
        grouped.Take(count).Select((list, index) => new Frame(list, frames[index].CopiesStart, frames[index].Areas));

    /// <summary>A turn of the game begins; the frames of the last one are let go.</summary>
    public void Begin() => count = 0;

    /// <summary>
    /// Takes a frame's list as it stands, with a plain copy, since that is made within the game's time. A frame that
    /// the window did not draw, as nothing had changed, is not painted again either.
    /// </summary>
    /// <param name="drawn">How the window drew it; none if it did not.</param>
    public void Add(DrawList list, FrameChange? drawn)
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

    /// <summary>Groups the turn's frames by texture, between the two turns, in neither's time.</summary>
    public void Group()
    {
        for (int index = 0; index < count; index++)
        {
            if (index == grouped.Count)
            {
                grouped.Add(new DrawList());
            }
            grouped[index].GroupByTexture(frames[index].Vertices, frames[index].Batches);
        }
    }

    /// <summary>A frame to paint again: drawn over the kept start's copy, or only in the given areas.</summary>
    public readonly record struct Frame(DrawList List, bool CopiesStart, IReadOnlyList<Rect>? Areas);

    /// <summary>What a list drew, which the world rebuilds in place the next frame.</summary>
    private sealed class FrameCopy
    {
        private readonly List<Vertex> vertices = [];
        private readonly List<DrawBatch> batches = [];
        private readonly List<Rect> areas = [];

        public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);
        public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);
        public bool CopiesStart { get; private set; }

        /// <summary>The areas that a frame drawn in part was drawn again in; none for one drawn whole.</summary>
        public IReadOnlyList<Rect>? Areas => areas.Count > 0 ? areas : null;

        /// <summary>Takes the part of the list that was drawn, and where.</summary>
        public void Take(DrawList list, FrameChange drawn)
        {
            int firstVertex = drawn.IsDrawnStraight ? drawn.StraightFrom : drawn.KeptVertices;
            CopiesStart = drawn.StraightFrom > 0;
            areas.Clear();
            if (!drawn.IsDrawnStraight && !drawn.IsWhole)
            {
                areas.AddRange(drawn.Areas);
            }
            vertices.Clear();
            vertices.AddRange(list.Vertices[firstVertex..]);
            batches.Clear();
            var all = list.Batches;
            for (int index = 0; index < all.Length; index++)
            {
                int end = index + 1 < all.Length ? all[index + 1].FirstVertex : list.Vertices.Length;
                if (end > firstVertex)
                {
                    batches.Add(all[index] with { FirstVertex = Math.Max(0, all[index].FirstVertex - firstVertex) });
                }
            }
        }
    }
}
