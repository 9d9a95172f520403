using Raylib_cs;

namespace Tarnwik.Desktop.Graphics;

/// <summary>Draws the engine's draw lists: one upload of the vertices, then one call for each batch.</summary>
public sealed unsafe partial class GpuPainter : IDisposable
{
    /// <summary>
    /// Each kind's program, made with the painter: a software driver compiles one in some milliseconds on the thread
    /// that asks, which was the frame that first drew the kind, such as the first panel that greys its pictures.
    /// </summary>
    private readonly MaterialShader?[] shaders =
    [
        .. Enum.GetValues<MaterialKind>().Select(kind => ProgramKindOf(kind) == kind ? new MaterialShader(kind) : null),
    ];
    private readonly uint vertexArray = Rlgl.LoadVertexArray();

    public TextureCache Textures { get; } = new();

    /// <summary>The calls that have drawn batches, counted from the painter's start: for a developer measuring them.</summary>
    public int Calls { get; private set; }

    /// <summary>
    /// Draws into the part of the current target that the view takes up, with the batches joined that can be drawn
    /// together without changing the picture.
    /// </summary>
    /// <param name="firstVertex">
    /// Where drawing begins: what comes before it is already in the target, and its textures are kept as in use.
    /// </param>
    public void Paint(DrawList list, Viewport view, int firstVertex = 0)
    {
        KeepInUse(list, firstVertex);
        var joined = list.Joined(firstVertex);
        Paint(joined, view, new Range(0, joined.Vertices.Length));
    }

    /// <summary>Draws only the given vertices of the list, as the whole list would draw them.</summary>
    public void Paint(DrawList list, Viewport view, Range vertices)
    {
        Begin(list, view);
        PaintWithin(list, view, new Rect(0, 0, view.Width, view.Height), vertices);
        End();
    }

    /// <summary>
    /// Draws the given vertices of the list again in each of the areas, in view pixels, each first filled from the
    /// picture of the view that stands for the vertices before them, or cleared to the ground where there is none: what
    /// lies outside the areas stays as it was. The driver is handed only the triangles that reach into an area, once
    /// for each area that they reach into, with the batches of each area joined as for a frame drawn whole.
    /// </summary>
    /// <param name="background">
    /// The picture of the list's cached background, of the view's size, copied into all the areas with one call before
    /// anything is drawn over it: a software driver fills those pixels on its own threads, where a copy of a picture
    /// would wait for the driver and fill them on the thread that asks.
    /// </param>
    public void Paint(
        DrawList list,
        Viewport view,
        IReadOnlyList<Rect> areas,
        Range vertices,
        Raylib_cs.Color ground,
        Texture2D? background = null
    )
    {
        var joined = clipAhead.TakeFor(list, vertices, areas) ?? ClipNow(list, vertices, areas);
        Begin(joined, view, background is null ? [] : AreaCorners(areas, view));
        KeepInUse(list, list.Vertices.Length);
        if (background is { } picture)
        {
            FillFrom(picture, view, firstVertex: joined.Vertices.Length, areaCorners.Count);
        }
        else
        {
            ClearWithin(areas, view, ground);
        }
        PaintWithin(joined, view, new Rect(0, 0, view.Width, view.Height), ..);
        End();
    }

    /// <summary>Sets the state for the list, and uploads its vertices, followed by any others to draw with them.</summary>
    private void Begin(DrawList list, Viewport view, ReadOnlySpan<Vertex> after = default)
    {
        SetState(view);
        Upload(list.Vertices, after);
        NoteBatchBounds(list);
        Textures.LetGoWithdrawn();
        Textures.LetGoCovered(list.Batches);
        Textures.LoadAhead(list.Batches);
        Textures.ReadForNextFrame();
    }

    private void SetState(Viewport view)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.Viewport(view.Left, view.Bottom, view.Width, view.Height);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableScissorTest();
        Rlgl.EnableVertexArray(vertexArray);
    }

    private void End()
    {
        ClearState();
        Textures.EndFrame();
    }

    private static void ClearState()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableScissorTest();
    }

    public void Dispose()
    {
        clipAhead.Dispose();
        Textures.Clear();
    }

    private static void SetScissor(Rect scissor, Viewport view)
    {
        var (low, high) = (Vector2.Round(scissor.Min), Vector2.Round(scissor.Max));
        Rlgl.Scissor(view.Left + (int)low.X, view.Bottom + (int)low.Y, (int)(high.X - low.X), (int)(high.Y - low.Y));
    }

    private MaterialShader ShaderFor(MaterialKind kind) => shaders[(int)ProgramKindOf(kind)]!;

    /// <summary>True once the program that draws that kind of material is compiled.</summary>
    public bool HasProgramFor(MaterialKind kind) => shaders[(int)ProgramKindOf(kind)] is not null;

    /// <summary>Light is drawn with the tint's program, as a colour that covers nothing (<see cref="DrawList"/>).</summary>
    private static MaterialKind ProgramKindOf(MaterialKind kind) =>
        kind == MaterialKind.Additive ? MaterialKind.Tint : kind;
}
