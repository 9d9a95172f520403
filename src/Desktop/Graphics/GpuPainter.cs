using Raylib_cs;

namespace Tarnwik.Desktop.Graphics;

/// <summary>
/// Draws the engine's draw lists: one upload of the vertices, then one call for each batch. It can keep a picture of
/// the start of a list, which stands in for that start while it does not change.
/// </summary>
public sealed unsafe class GpuPainter : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    private readonly MaterialShader?[] shaders = new MaterialShader[Enum.GetValues<MaterialKind>().Length];
    private const uint Opaque = 0xffffffff;

    private readonly uint vertexArray = Rlgl.LoadVertexArray();
    private RenderTexture2D? kept;
    private uint vertexBuffer;
    private int capacity;

    public TextureCache Textures { get; } = new();

    /// <summary>Draws into the part of the current target that the view takes up.</summary>
    public void Paint(DrawList list, ViewArea view)
    {
        Upload(list.Vertices, view);
        PaintRange(list, view, 0, list.Vertices.Length);
        Textures.EndFrame();
    }

    /// <summary>
    /// Draws as the plan says: the start of the list from the kept picture, made again first if it is out of date,
    /// and the rest as usual. The picture begins with the background of the view.
    /// </summary>
    public void Paint(DrawList list, ViewArea view, FramePlan plan, Raylib_cs.Color background)
    {
        Upload(list.Vertices, view);
        if (plan.Keeps)
        {
            Keep(list, view, plan.KeptVertices, background);
        }
        if (plan.KeptVertices > 0)
        {
            ShowKept(list, view);
        }
        PaintRange(list, view, plan.KeptVertices, list.Vertices.Length);
        Textures.EndFrame();
    }

    /// <summary>The kept picture is lost; the next plan must not count on it.</summary>
    public void DropKept()
    {
        if (kept is { } picture)
        {
            Raylib.UnloadRenderTexture(picture);
            kept = null;
        }
    }

    public void Dispose()
    {
        DropKept();
        Textures.Clear();
    }

    private void PaintRange(DrawList list, ViewArea view, int firstVertex, int endVertex)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.Viewport(view.Left, view.Bottom, view.Width, view.Height);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableScissorTest();
        Rlgl.EnableVertexArray(vertexArray);

        var batches = list.Batches;
        Tarnwik.Engine.Drawing.Material? effect = null;
        bool isFirst = true;
        for (int index = 0; index < batches.Length; index++)
        {
            var batch = batches[index];
            int start = Math.Max(batch.FirstVertex, firstVertex);
            int end = Math.Min(
                index + 1 < batches.Length ? batches[index + 1].FirstVertex : list.Vertices.Length,
                endVertex
            );
            if (start >= end)
            {
                continue;
            }

            if (isFirst || batch.Effect != effect)
            {
                ShaderFor(batch.Effect?.Kind ?? MaterialKind.Tint)
                    .Use(new Vector2(view.Width, view.Height), batch.Effect);
                (effect, isFirst) = (batch.Effect, false);
            }
            Cut(batch.Scissor, view);
            Rlgl.EnableTexture(Textures.Get(batch.Texture).Id);
            Rlgl.DrawVertexArray(start, end - start);
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableScissorTest();
    }

    /// <summary>Draws the start of the list into the kept picture, which is made anew if the view has changed size.</summary>
    private void Keep(DrawList list, ViewArea view, int vertexCount, Raylib_cs.Color background)
    {
        if (kept is not { } picture || picture.Texture.Width != view.Width || picture.Texture.Height != view.Height)
        {
            DropKept();
            picture = Raylib.LoadRenderTexture(view.Width, view.Height);
            Raylib.SetTextureFilter(picture.Texture, TextureFilter.Point);
            kept = picture;
        }

        Raylib.BeginTextureMode(picture);
        Raylib.ClearBackground(background);
        PaintRange(list, view with { Left = 0, Bottom = 0 }, 0, vertexCount);
        Raylib.EndTextureMode();
    }

    /// <summary>The kept picture over the whole view, texel for pixel; it is opaque, so it covers what was there.</summary>
    private void ShowKept(DrawList list, ViewArea view)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.Viewport(view.Left, view.Bottom, view.Width, view.Height);
        Rlgl.EnableVertexArray(vertexArray);
        ShaderFor(MaterialKind.Tint).Use(new Vector2(view.Width, view.Height), null);
        Rlgl.EnableTexture(kept!.Value.Texture.Id);
        Rlgl.DrawVertexArray(list.Vertices.Length, DrawList.VerticesPerQuad);
        Rlgl.DisableVertexArray();
    }

    private static void Cut(Rect scissor, ViewArea view)
    {
        var (low, high) = (Vector2.Round(scissor.Min), Vector2.Round(scissor.Max));
        Rlgl.Scissor(view.Left + (int)low.X, view.Bottom + (int)low.Y, (int)(high.X - low.X), (int)(high.Y - low.Y));
    }

    private MaterialShader ShaderFor(MaterialKind kind) => shaders[(int)kind] ??= new MaterialShader(kind);

    /// <summary>The list's vertices, followed by a quad over the whole view for the kept picture.</summary>
    private void Upload(ReadOnlySpan<Vertex> vertices, ViewArea view)
    {
        int needed = vertices.Length + DrawList.VerticesPerQuad;
        if (needed > capacity)
        {
            // The attributes are described on the vertex array that is bound.
            Rlgl.EnableVertexArray(vertexArray);
            Grow(needed * 2);
            Rlgl.DisableVertexArray();
        }

        fixed (Vertex* first = vertices)
        {
            Rlgl.UpdateVertexBuffer(vertexBuffer, first, vertices.Length * sizeof(Vertex), 0);
        }

        var (width, height) = (view.Width, (float)view.Height);
        ReadOnlySpan<Vertex> wholeView =
        [
            new(new Vector2(0, 0), new Vector2(0, 0), Opaque),
            new(new Vector2(width, 0), new Vector2(1, 0), Opaque),
            new(new Vector2(width, height), new Vector2(1, 1), Opaque),
            new(new Vector2(0, 0), new Vector2(0, 0), Opaque),
            new(new Vector2(width, height), new Vector2(1, 1), Opaque),
            new(new Vector2(0, height), new Vector2(0, 1), Opaque),
        ];
        fixed (Vertex* first = wholeView)
        {
            Rlgl.UpdateVertexBuffer(
                vertexBuffer,
                first,
                wholeView.Length * sizeof(Vertex),
                vertices.Length * sizeof(Vertex)
            );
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
