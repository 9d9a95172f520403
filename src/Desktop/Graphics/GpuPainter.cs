using Raylib_cs;

namespace Tarnwik.Desktop.Graphics;

/// <summary>Draws the engine's draw lists: one upload of the vertices, then one call for each batch.</summary>
public sealed unsafe class GpuPainter : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    private const uint Opaque = 0xffffffff;

    private readonly MaterialShader?[] shaders = new MaterialShader[Enum.GetValues<MaterialKind>().Length];
    private readonly uint vertexArray = Rlgl.LoadVertexArray();

    /// <summary>The view pixels that each batch of the list being drawn reaches.</summary>
    private readonly List<Rect> batchBounds = [];
    private uint vertexBuffer;
    private int capacity;

    public TextureCache Textures { get; } = new();

    /// <summary>
    /// Draws into the part of the current target that the view takes up, with the batches joined that can be drawn
    /// together without changing the picture.
    /// </summary>
    public void Paint(DrawList list, ViewArea view)
    {
        var joined = list.Joined();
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
    /// Draws the list again in each of the areas, in view pixels, each first cleared to the ground, or else filled from
    /// a picture of the view that stands in for the first vertices: what lies outside the areas stays as it was.
    /// </summary>
    public void Paint(DrawList list, ViewArea view, FrameChange change, Raylib_cs.Color ground, Texture2D? start)
    {
        Begin(list, view);
        int first = start is null ? 0 : change.KeptVertices;
        foreach (var area in change.Areas)
        {
            Cut(area, view);
            if (start is { } picture)
            {
                DrawCopy(picture, view, list.Vertices.Length);
            }
            else
            {
                Raylib.ClearBackground(ground);
            }
            PaintWithin(list, view, area, first..);
        }
        End();
    }

    /// <summary>Copies a picture of the view's size into the view, pixel for pixel, over whatever was there.</summary>
    public void Copy(Texture2D picture, ViewArea view)
    {
        Rlgl.Viewport(view.Left, view.Bottom, view.Width, view.Height);
        Rlgl.EnableVertexArray(vertexArray);
        UploadWholeView(view, 0);
        DrawCopy(picture, view, 0);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Draws the quad over the whole view that starts at the vertex, with the picture and no blending.</summary>
    private void DrawCopy(Texture2D picture, ViewArea view, int firstVertex)
    {
        Rlgl.DisableColorBlend();
        ShaderFor(MaterialKind.Tint).Use(new Vector2(view.Width, view.Height), null);
        Rlgl.EnableTexture(picture.Id);
        Rlgl.DrawVertexArray(firstVertex, DrawList.VerticesPerQuad);
        Rlgl.EnableColorBlend();
    }

    /// <summary>Sets the state for the list, and uploads its vertices followed by a quad over the whole view.</summary>
    private void Begin(DrawList list, ViewArea view)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.Viewport(view.Left, view.Bottom, view.Width, view.Height);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableScissorTest();
        Rlgl.EnableVertexArray(vertexArray);
        Upload(list.Vertices, 0, spare: DrawList.VerticesPerQuad);
        UploadWholeView(view, list.Vertices.Length);
        NoteBatchBounds(list);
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

    /// <summary>Places the vertices in the buffer from the given vertex on, with room for more after them.</summary>
    private void Upload(ReadOnlySpan<Vertex> vertices, int offset, int spare = 0)
    {
        int needed = offset + vertices.Length + spare;
        if (needed > capacity)
        {
            Grow(needed * 2);
        }

        if (!vertices.IsEmpty)
        {
            fixed (Vertex* first = vertices)
            {
                Rlgl.UpdateVertexBuffer(vertexBuffer, first, vertices.Length * sizeof(Vertex), offset * sizeof(Vertex));
            }
        }
    }

    /// <summary>A quad over the whole view, cut from the whole of a picture whose rows run from the bottom.</summary>
    private void UploadWholeView(ViewArea view, int offset)
    {
        var (width, height) = ((float)view.Width, (float)view.Height);
        ReadOnlySpan<Vertex> wholeView =
        [
            new(new Vector2(0, 0), new Vector2(0, 0), Opaque),
            new(new Vector2(width, 0), new Vector2(1, 0), Opaque),
            new(new Vector2(width, height), new Vector2(1, 1), Opaque),
            new(new Vector2(0, 0), new Vector2(0, 0), Opaque),
            new(new Vector2(width, height), new Vector2(1, 1), Opaque),
            new(new Vector2(0, height), new Vector2(0, 1), Opaque),
        ];
        Upload(wholeView, offset);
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
