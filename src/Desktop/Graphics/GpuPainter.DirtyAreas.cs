using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tarnwik.Desktop.Graphics;

public sealed unsafe partial class GpuPainter
{
    /// <summary>A vertex's colour that leaves its texel as it is.</summary>
    private const uint Opaque = 0xffffffff;

    /// <summary>The part of the list being drawn again in areas that reaches into them.</summary>
    private readonly DrawList withinAreas = new();

    /// <summary>The same for the frame to be drawn next, made on another core while the frame before is shown.</summary>
    private readonly DirtyRectClipper clipAhead = new();

    /// <summary>The quads that fill the areas being drawn again from a picture.</summary>
    private readonly List<Vertex> areaCorners = [];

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
    /// Viewport, IReadOnlyList{Rect}, Range, Raylib_cs.Color, Texture2D?)"/> fills the areas from the cached background. A
    /// software driver makes its program for a way of drawing in the first call that draws so, which took the first
    /// frame drawn in part over the cached background some milliseconds; done as the window opens, no frame waits for it.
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
    /// with the areas' corners uploaded after the list's: as a frame drawn in part over a cached background is drawn, its list
    /// already cut to the areas.
    /// </summary>
    public void Paint(DrawList list, Viewport view, Texture2D filledFrom, IReadOnlyList<Rect> areas)
    {
        Begin(list, view, AreaCorners(areas, view));
        FillFrom(filledFrom, view, firstVertex: list.Vertices.Length, areaCorners.Count);
        PaintWithin(list, view, new Rect(0, 0, view.Width, view.Height), ..);
        End();
    }
}
