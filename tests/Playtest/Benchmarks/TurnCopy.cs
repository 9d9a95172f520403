using System.Runtime.InteropServices;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>
/// The frames that the game drew in its last turn, copied as they were drawn and then grouped by texture for the
/// floor to paint again: so the floor fills the pixels of the very frames that it is set against, which in a fight
/// vary by half as effects come and go.
/// </summary>
public sealed class TurnCopy
{
    private readonly List<FrameCopy> frames = [];
    private readonly List<DrawList> grouped = [];
    private int count;

    /// <summary>The frames of the turn, grouped by the last call to <see cref="Group"/>.</summary>
    public IEnumerable<DrawList> Grouped => grouped.Take(count);

    /// <summary>A turn of the game begins; the frames of the last one are let go.</summary>
    public void Begin() => count = 0;

    /// <summary>
    /// Takes a frame's list as it stands, with a plain copy, since that is made within the game's time. A frame that
    /// the window did not draw, as nothing had changed, is not painted again either.
    /// </summary>
    public void Add(DrawList list, bool isDrawn)
    {
        if (!isDrawn)
        {
            return;
        }

        if (count == frames.Count)
        {
            frames.Add(new FrameCopy());
        }
        frames[count++].Take(list);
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

    /// <summary>A list's triangles and batches, which the world rebuilds in place the next frame.</summary>
    private sealed class FrameCopy
    {
        private readonly List<Vertex> vertices = [];
        private readonly List<DrawBatch> batches = [];

        public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);
        public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

        public void Take(DrawList list)
        {
            vertices.Clear();
            vertices.AddRange(list.Vertices);
            batches.Clear();
            batches.AddRange(list.Batches);
        }
    }
}
