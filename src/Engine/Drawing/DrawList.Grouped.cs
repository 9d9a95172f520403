namespace Tarnwik.Engine.Drawing;

public sealed partial class DrawList
{
    /// <summary>
    /// The same triangles with the plain tint, gathered into one batch for each texture and scissor, each in the
    /// order it was drawn in: as few switches and calls as can fill the same pixels from the same pictures.
    /// </summary>
    public DrawList GroupedByTexture()
    {
        var grouped = new DrawList();
        grouped.GroupByTexture(Vertices, Batches);
        return grouped;
    }

    /// <summary>Makes this list the given triangles grouped as <see cref="GroupedByTexture"/> groups a list's own.</summary>
    /// <param name="copiedBatches">Where the runs of the triangles begin, as a list's own batches lie over its vertices.</param>
    public void GroupByTexture(ReadOnlySpan<Vertex> copiedVertices, ReadOnlySpan<DrawBatch> copiedBatches)
    {
        var groups = new Dictionary<(Texture, Rect), List<Vertex>>();
        for (int index = 0; index < copiedBatches.Length; index++)
        {
            var batch = copiedBatches[index];
            int end = index + 1 < copiedBatches.Length ? copiedBatches[index + 1].FirstVertex : copiedVertices.Length;
            var kind = (batch.Texture, batch.Scissor);
            if (!groups.TryGetValue(kind, out var corners))
            {
                groups[kind] = corners = [];
            }
            corners.AddRange(copiedVertices[batch.FirstVertex..end]);
        }

        vertices.Clear();
        batches.Clear();
        foreach (var ((texture, scissor), corners) in groups)
        {
            batches.Add(new DrawBatch(texture, null, scissor, vertices.Count));
            vertices.AddRange(corners);
        }
    }
}
