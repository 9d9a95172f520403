using Raylib_cs;

namespace Tarnwik.Desktop.Graphics;

public sealed unsafe partial class GpuPainter
{
    /// <summary>The texture of each batch of the list being drawn.</summary>
    private readonly List<uint> pages = [];

    /// <summary>The view pixels that each batch of the list being drawn reaches.</summary>
    private readonly List<Rect> batchBounds = [];

    /// <summary>Draws the batches that reach into the area, cut to it. The others' textures are still kept as in use.</summary>
    private void PaintWithin(DrawList list, Viewport view, Rect area, Range drawn)
    {
        var (from, to) = (drawn.Start.GetOffset(list.Vertices.Length), drawn.End.GetOffset(list.Vertices.Length));
        var batches = list.Batches;
        FindPages(batches);
        Tarnwik.Engine.Drawing.Material? shaderOf = null;
        bool hasShader = false;
        uint? bound = null;
        for (int index = 0; index < batches.Length; index++)
        {
            var batch = batches[index];
            int start = Math.Max(batch.FirstVertex, from);
            int end = Math.Min(index + 1 < batches.Length ? batches[index + 1].FirstVertex : list.Vertices.Length, to);
            var scissor = batch.Scissor.Intersect(area);
            if (start >= end || scissor.IsEmpty || !batchBounds[index].Overlaps(scissor))
            {
                continue;
            }

            if (!hasShader || batch.Effect != shaderOf)
            {
                ShaderFor(batch.Effect?.Kind ?? MaterialKind.Tint)
                    .Use(new Vector2(view.Width, view.Height), batch.Effect);
                (shaderOf, hasShader) = (batch.Effect, true);
            }
            SetScissor(scissor, view);
            if (bound != pages[index])
            {
                bound = pages[index];
                Rlgl.EnableTexture(pages[index]);
            }
            Rlgl.DrawVertexArray(start, end - start);
            NoteCall();
        }
    }

    /// <summary>
    /// Finds the texture of each batch before any is drawn, as finding one may upload it, binding others. The calls then
    /// bind a texture only where it changes: where another context shares the textures, as the thread that shows the
    /// pictures does, the driver takes a texture bound again as a change of state.
    /// </summary>
    private void FindPages(ReadOnlySpan<DrawBatch> batches)
    {
        pages.Clear();
        foreach (var batch in batches)
        {
            pages.Add(Textures.Get(batch.Texture).Id);
        }
    }

    /// <summary>Keeps the textures of the batches that begin before the given vertex as drawn in this frame.</summary>
    private void KeepInUse(DrawList list, int firstVertex)
    {
        foreach (var batch in list.Batches)
        {
            if (batch.FirstVertex >= firstVertex)
            {
                break;
            }
            Textures.Get(batch.Texture);
        }
    }

    private void NoteBatchBounds(DrawList list)
    {
        batchBounds.Clear();
        var vertices = list.Vertices;
        var batches = list.Batches;
        for (int index = 0; index < batches.Length; index++)
        {
            int end = index + 1 < batches.Length ? batches[index + 1].FirstVertex : vertices.Length;
            batchBounds.Add(BoundsOf(vertices[batches[index].FirstVertex..end]));
        }
    }

    private static Rect BoundsOf(ReadOnlySpan<Vertex> vertices)
    {
        if (vertices.IsEmpty)
        {
            return new Rect(float.NaN, float.NaN, 0, 0);
        }
        var (low, high) = (vertices[0].Position, vertices[0].Position);
        foreach (var vertex in vertices)
        {
            (low, high) = (Vector2.Min(low, vertex.Position), Vector2.Max(high, vertex.Position));
        }
        return Rect.FromCorners(low, high);
    }
}
