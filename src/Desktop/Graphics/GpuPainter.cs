using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tarnwik.Desktop.Graphics;

/// <summary>Draws the engine's draw lists: one upload of the vertices, then one call for each batch.</summary>
public sealed unsafe class GpuPainter : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    /// <summary>A vertex's colour that leaves its texel as it is.</summary>
    private const uint Opaque = 0xffffffff;

    /// <summary>
    /// Each kind's program, made with the painter: a software driver compiles one in some milliseconds on the thread
    /// that asks, which was the frame that first drew the kind, such as the first panel that greys its pictures.
    /// </summary>
    private readonly MaterialShader?[] shaders =
    [
        .. Enum.GetValues<MaterialKind>().Select(kind => ProgramKindOf(kind) == kind ? new MaterialShader(kind) : null),
    ];
    private readonly uint vertexArray = Rlgl.LoadVertexArray();

    /// <summary>The texture of each batch of the list being drawn.</summary>
    private readonly List<uint> pages = [];

    /// <summary>The view pixels that each batch of the list being drawn reaches.</summary>
    private readonly List<Rect> batchBounds = [];

    /// <summary>The part of the list being drawn again in areas that reaches into them.</summary>
    private readonly DrawList withinAreas = new();

    /// <summary>The same for the frame to be drawn next, made on another core while the frame before is shown.</summary>
    private readonly DirtyRectClipper clipAhead = new();

    /// <summary>The quads that fill the areas being drawn again from a picture.</summary>
    private readonly List<Vertex> areaCorners = [];
    private uint vertexBuffer;
    private int capacity;

    /// <summary>
    /// The most calls that the driver is given before it is let begin on them. A software driver gathers the calls, and
    /// a copy of its state at each change, into one scene that it fills only when it is let; past some 190 calls of the
    /// village in one scene, each call after took four times as long. Let begin now and then, it never gathers so many.
    /// </summary>
    public const int MostCallsPerFlush = 64;

    /// <summary>The calls given to the driver since it was last let begin on them.</summary>
    private int callsSinceFlush;

    public TextureCache Textures { get; } = new();

    /// <summary>The calls that have drawn batches, counted from the painter's start: for a developer measuring them.</summary>
    public int Calls { get; private set; }

    /// <summary>
    /// The times that the driver was let begin on the calls gathered before the frame's end, counted from the painter's
    /// start: for a developer measuring them.
    /// </summary>
    public int EarlyFlushes { get; private set; }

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
    /// <param name="start">
    /// The picture of the list's start, of the view's size, copied into all the areas with one call before anything is
    /// drawn over it: a software driver fills those pixels on its own threads, where a copy of a picture would wait for
    /// the driver and fill them on the thread that asks.
    /// </param>
    public void Paint(
        DrawList list,
        Viewport view,
        IReadOnlyList<Rect> areas,
        Range vertices,
        Raylib_cs.Color ground,
        Texture2D? start = null
    )
    {
        var joined = clipAhead.TakeFor(list, vertices, areas) ?? ClipNow(list, vertices, areas);
        Begin(joined, view, start is null ? [] : AreaCorners(areas, view));
        KeepInUse(list, list.Vertices.Length);
        if (start is { } picture)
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

    /// <summary>Clears the areas, in view pixels, of the view of the current target to the ground.</summary>
    public void Clear(IReadOnlyList<Rect> areas, Viewport view, Raylib_cs.Color ground)
    {
        SetState(view);
        ClearWithin(areas, view, ground);
        ClearState();
    }

    private static void ClearWithin(IReadOnlyList<Rect> areas, Viewport view, Raylib_cs.Color ground)
    {
        // By index: an enumerator of the list as read-only would be made anew each frame.
        for (int index = 0; index < areas.Count; index++)
        {
            SetScissor(areas[index], view);
            Raylib.ClearBackground(ground);
        }
    }

    /// <summary>
    /// Begins, on another core, the cut of the list's vertices to the areas for <see cref="Paint(DrawList, Viewport,
    /// IReadOnlyList{Rect}, Range, Raylib_cs.Color, Texture2D?)"/> to take up if it is asked for the same before the
    /// frame is handed over: the main thread meanwhile shows the frame before. The list must stay as it is until then.
    /// </summary>
    public void ClipAhead(DrawList list, Range vertices, IReadOnlyList<Rect> areas) =>
        clipAhead.Begin(list, vertices, areas);

    /// <summary>Lets go of a cut begun and not taken, once it is made: its list may then change.</summary>
    public void LetGoClipAhead() => clipAhead.LetGo();

    private DrawList ClipNow(DrawList list, Range vertices, IReadOnlyList<Rect> areas)
    {
        withinAreas.CutTo(list, vertices, areas);
        return withinAreas.Joined();
    }

    /// <summary>
    /// A quad over each area, cut from the same place of a picture of the view whose rows run from the bottom: drawn
    /// with no blending and the nearest texel, each pixel takes the texel under its centre, unchanged.
    /// </summary>
    private ReadOnlySpan<Vertex> AreaCorners(IReadOnlyList<Rect> areas, Viewport view)
    {
        areaCorners.Clear();
        var viewSize = new Vector2(view.Width, view.Height);
        for (int index = 0; index < areas.Count; index++)
        {
            var area = areas[index];
            var (low, high) = (area.Min, area.Max);
            var (lowRight, highLeft) = (new Vector2(high.X, low.Y), new Vector2(low.X, high.Y));
            areaCorners.Add(new Vertex(low, low / viewSize, Opaque));
            areaCorners.Add(new Vertex(lowRight, lowRight / viewSize, Opaque));
            areaCorners.Add(new Vertex(high, high / viewSize, Opaque));
            areaCorners.Add(new Vertex(low, low / viewSize, Opaque));
            areaCorners.Add(new Vertex(high, high / viewSize, Opaque));
            areaCorners.Add(new Vertex(highLeft, highLeft / viewSize, Opaque));
        }
        return CollectionsMarshal.AsSpan(areaCorners);
    }

    /// <summary>Draws the vertices from the given one with the picture, replacing what was there.</summary>
    private void FillFrom(Texture2D picture, Viewport view, int firstVertex, int count)
    {
        Rlgl.DisableColorBlend();
        ShaderFor(MaterialKind.Tint).Use(new Vector2(view.Width, view.Height), null);
        SetScissor(new Rect(0, 0, view.Width, view.Height), view);
        Rlgl.EnableTexture(picture.Id);
        Rlgl.DrawVertexArray(firstVertex, count);
        Rlgl.EnableColorBlend();
        NoteCall();
    }

    /// <summary>
    /// Fills the whole view of the current target from a picture of its size once, as <see cref="Paint(DrawList,
    /// Viewport, IReadOnlyList{Rect}, Range, Raylib_cs.Color, Texture2D?)"/> fills the areas from the kept start. A
    /// software driver makes its program for a way of drawing in the first call that draws so, which took the first
    /// frame drawn in part over the kept start some milliseconds; done as the window opens, no frame waits for it.
    /// </summary>
    public void FillOnce(Texture2D picture, Viewport view)
    {
        SetState(view);
        Upload([], AreaCorners([new Rect(0, 0, view.Width, view.Height)], view));
        FillFrom(picture, view, firstVertex: 0, areaCorners.Count);
        ClearState();
    }

    /// <summary>
    /// Draws the list over the areas, in view pixels, each first filled from the same place of a picture of the view,
    /// with the areas' corners uploaded after the list's: as a frame drawn in part over a kept start is drawn, its list
    /// already cut to the areas.
    /// </summary>
    public void Paint(DrawList list, Viewport view, Texture2D filledFrom, IReadOnlyList<Rect> areas)
    {
        Begin(list, view, AreaCorners(areas, view));
        FillFrom(filledFrom, view, firstVertex: list.Vertices.Length, areaCorners.Count);
        PaintWithin(list, view, new Rect(0, 0, view.Width, view.Height), ..);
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

    /// <summary>
    /// Hands the frame's calls to the driver as the frame ends, so that it fills them while the program goes on; a cut
    /// begun ahead and not taken up is let go.
    /// </summary>
    public void Flush()
    {
        LetGoClipAhead();
        FlushDriver();
    }

    /// <summary>Lets the driver begin on the calls given so far.</summary>
    private void FlushDriver()
    {
        DriverQueue.Flush();
        NoteFlushed();
    }

    /// <summary>
    /// Notes that the driver was let begin on every call given so far, as by a swap: the calls gathered are counted
    /// afresh from here.
    /// </summary>
    public void NoteFlushed() => callsSinceFlush = 0;

    private void NoteCall()
    {
        Calls++;
        if (++callsSinceFlush == MostCallsPerFlush)
        {
            EarlyFlushes++;
            FlushDriver();
        }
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

    /// <summary>Places the vertices in the buffer, and after them the others.</summary>
    private void Upload(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<Vertex> after)
    {
        int needed = vertices.Length + after.Length;
        if (needed > capacity)
        {
            Grow(needed * 2);
        }

        Place(vertices, offset: 0);
        Place(after, offset: vertices.Length);
    }

    private void Place(ReadOnlySpan<Vertex> vertices, int offset)
    {
        if (!vertices.IsEmpty)
        {
            fixed (Vertex* first = vertices)
            {
                Rlgl.UpdateVertexBuffer(vertexBuffer, first, vertices.Length * sizeof(Vertex), offset * sizeof(Vertex));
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
