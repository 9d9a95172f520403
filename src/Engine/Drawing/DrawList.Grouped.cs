namespace Tarnwik.Engine.Drawing;

public sealed partial class DrawList
{
    /// <summary>
    /// The same triangles with the plain tint, gathered into one batch for each texture, each in the order it was
    /// drawn in: as few switches and calls as can fill the same pixels from the same pictures.
    /// </summary>
    public DrawList GroupedByTexture()
    {
        var groups = new Dictionary<Texture, List<Vertex>>();
        var all = Vertices;
        for (int index = 0; index < batches.Count; index++)
        {
            var batch = batches[index];
            int end = index + 1 < batches.Count ? batches[index + 1].FirstVertex : all.Length;
            if (!groups.TryGetValue(batch.Texture, out var corners))
            {
                groups[batch.Texture] = corners = [];
            }
            corners.AddRange(all[batch.FirstVertex..end]);
        }

        var grouped = new DrawList();
        foreach (var (texture, corners) in groups)
        {
            grouped.batches.Add(new DrawBatch(texture, null, viewport, grouped.vertices.Count));
            grouped.vertices.AddRange(corners);
        }
        return grouped;
    }
}
