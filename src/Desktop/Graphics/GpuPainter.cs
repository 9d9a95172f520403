using Raylib_cs;

namespace Tarnwik.Desktop.Graphics;

/// <summary>Draws the engine's draw lists: one upload of the vertices, then one call for each batch.</summary>
public sealed unsafe class GpuPainter : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    private readonly MaterialShader?[] shaders = new MaterialShader[Enum.GetValues<MaterialKind>().Length];
    private readonly uint vertexArray = Rlgl.LoadVertexArray();

    /// <summary>The view pixels that each batch of the list being drawn reaches.</summary>
    private readonly List<Rect> batchBounds = [];

    /// <summary>The part of the list being drawn again in areas that reaches into them.</summary>
    private readonly DrawList withinAreas = new();
    private uint vertexBuffer;
    private int capacity;

    public TextureCache Textures { get; } = new();

    /// <summary>
    /// Draws into the part of the current target that the view takes up, with the batches joined that can be drawn
    /// together without changing the picture.
    /// </summary>
    /// <param name="firstVertex">
    /// Where drawing begins: what comes before it is already in the target, and its textures are kept as in use.
    /// </param>
    public void Paint(DrawList list, ViewArea view, int firstVertex = 0)
    {
        KeepInUse(list, firstVertex);
        var joined = list.Joined(firstVertex);
        Paint(joined, view, new Range(0, joined.Vertices.Length));
    }

    /// <summary>Draws only the given vertices of the list, as the whole list would draw them.</summary>
    public void Paint(DrawList list, ViewArea view, Range vertices)
    {
        Begin(list, view);
        PaintWithin(list, view, new Rect(0, 0, view.Width, view.Height), vertices);
        End();
    }

    /// <summary>
    /// Draws the given vertices of the list again in each of the areas, in view pixels, each first cleared to the
    /// ground if there is one: what lies outside the areas stays as it was. The driver is handed only the triangles
    /// that reach into an area, once for each area that they reach into, with the batches of each area joined as for
    /// a frame drawn whole.
    /// </summary>
    public void Paint(DrawList list, ViewArea view, IReadOnlyList<Rect> areas, Range vertices, Raylib_cs.Color? ground)
    {
        withinAreas.CutTo(list, vertices, areas);
        var joined = withinAreas.Joined();
        Begin(joined, view);
        KeepInUse(list, list.Vertices.Length);
        if (ground is { } colour)
        {
            // By index: an enumerator of the list as read-only would be made anew each frame.
            for (int index = 0; index < areas.Count; index++)
            {
                Cut(areas[index], view);
                Raylib.ClearBackground(colour);
            }
        }
        PaintWithin(joined, view, new Rect(0, 0, view.Width, view.Height), ..);
        End();
    }

    /// <summary>Sets the state for the list, and uploads its vertices.</summary>
    private void Begin(DrawList list, ViewArea view)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.Viewport(view.Left, view.Bottom, view.Width, view.Height);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableScissorTest();
        Rlgl.EnableVertexArray(vertexArray);
        Upload(list.Vertices);
        NoteBatchBounds(list);
        Textures.LetGoWithdrawn();
        Textures.LetGoCovered(list.Batches);
        Textures.LoadAhead(list.Batches);
    }

    private void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableScissorTest();
        Textures.EndFrame();
    }

    /// <summary>Draws the batches that reach into the area, cut to it. The others' textures are still kept as in use.</summary>
    private void PaintWithin(DrawList list, ViewArea view, Rect area, Range drawn)
    {
        var (from, to) = (drawn.Start.GetOffset(list.Vertices.Length), drawn.End.GetOffset(list.Vertices.Length));
        var batches = list.Batches;
        Tarnwik.Engine.Drawing.Material? shaderOf = null;
        bool hasShader = false;
        for (int index = 0; index < batches.Length; index++)
        {
            var batch = batches[index];
            int start = Math.Max(batch.FirstVertex, from);
            int end = Math.Min(index + 1 < batches.Length ? batches[index + 1].FirstVertex : list.Vertices.Length, to);
            var texture = Textures.Get(batch.Texture);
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
            Cut(scissor, view);
            Rlgl.EnableTexture(texture.Id);
            Rlgl.DrawVertexArray(start, end - start);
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

    public void Dispose() => Textures.Clear();

    private static void Cut(Rect scissor, ViewArea view)
    {
        var (low, high) = (Vector2.Round(scissor.Min), Vector2.Round(scissor.Max));
        Rlgl.Scissor(view.Left + (int)low.X, view.Bottom + (int)low.Y, (int)(high.X - low.X), (int)(high.Y - low.Y));
    }

    private MaterialShader ShaderFor(MaterialKind kind) => shaders[(int)kind] ??= new MaterialShader(kind);

    /// <summary>Places the vertices in the buffer.</summary>
    private void Upload(ReadOnlySpan<Vertex> vertices)
    {
        if (vertices.Length > capacity)
        {
            Grow(vertices.Length * 2);
        }

        if (!vertices.IsEmpty)
        {
            fixed (Vertex* first = vertices)
            {
                Rlgl.UpdateVertexBuffer(vertexBuffer, first, vertices.Length * sizeof(Vertex), 0);
            }
        }
    }

    private void Grow(int vertexCount)
    {
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        capacity = vertexCount;
        vertexBuffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(Vertex), true);
        DescribeAttribute(0, count: 2, GlFloat, offset: 0);
        DescribeAttribute(1, count: 2, GlFloat, offset: sizeof(Vector2));
        DescribeAttribute(2, count: 4, GlUnsignedByte, offset: 2 * sizeof(Vector2));
    }

    private static void DescribeAttribute(uint location, int count, int type, int offset)
    {
        Rlgl.SetVertexAttribute(location, count, type, type == GlUnsignedByte, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute(location);
    }
}
