using Raylib_cs;

namespace Tarnwik.Desktop.Graphics;

/// <summary>Draws the engine's draw lists: one upload of the vertices, then one call for each batch.</summary>
public sealed unsafe class GpuPainter : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    private readonly MaterialShader?[] shaders = new MaterialShader[Enum.GetValues<MaterialKind>().Length];
    private readonly uint vertexArray = Rlgl.LoadVertexArray();
    private uint vertexBuffer;
    private int capacity;

    public TextureCache Textures { get; } = new();

    /// <summary>Draws into the part of the current target that the view takes up.</summary>
    public void Paint(DrawList list, ViewArea view)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.Viewport(view.Left, view.Bottom, view.Width, view.Height);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableScissorTest();
        Rlgl.EnableVertexArray(vertexArray);
        Upload(list.Vertices);

        var batches = list.Batches;
        Textures.LoadAhead(batches);
        for (int index = 0; index < batches.Length; index++)
        {
            var batch = batches[index];
            if (index == 0 || batch.Effect != batches[index - 1].Effect)
            {
                ShaderFor(batch.Effect?.Kind ?? MaterialKind.Tint)
                    .Use(new Vector2(view.Width, view.Height), batch.Effect);
            }

            int end = index + 1 < batches.Length ? batches[index + 1].FirstVertex : list.Vertices.Length;
            Cut(batch.Scissor, view);
            Rlgl.EnableTexture(Textures.Get(batch.Texture).Id);
            Rlgl.DrawVertexArray(batch.FirstVertex, end - batch.FirstVertex);
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableScissorTest();
        Textures.EndFrame();
    }

    public void Dispose() => Textures.Clear();

    private static void Cut(Rect scissor, ViewArea view)
    {
        var (low, high) = (Vector2.Round(scissor.Min), Vector2.Round(scissor.Max));
        Rlgl.Scissor(view.Left + (int)low.X, view.Bottom + (int)low.Y, (int)(high.X - low.X), (int)(high.Y - low.Y));
    }

    private MaterialShader ShaderFor(MaterialKind kind) => shaders[(int)kind] ??= new MaterialShader(kind);

    private void Upload(ReadOnlySpan<Vertex> vertices)
    {
        if (vertices.IsEmpty)
        {
            return;
        }

        if (vertices.Length > capacity)
        {
            Grow(vertices.Length * 2);
        }

        fixed (Vertex* first = vertices)
        {
            Rlgl.UpdateVertexBuffer(vertexBuffer, first, vertices.Length * sizeof(Vertex), 0);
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
