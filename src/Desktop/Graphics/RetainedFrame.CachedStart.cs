using Raylib_cs;

namespace Tarnwik.Desktop.Graphics;

public sealed partial class RetainedFrame
{
    private RenderTexture2D? start;

    /// <summary>The picture of the frame's cached start, brought up to date; none if the frame keeps none.</summary>
    private Texture2D? CachedStartFor(
        GpuPainter painter,
        DrawList list,
        Viewport view,
        DirtyRegion change,
        Raylib_cs.Color ground
    ) => change.BackgroundVertices > 0 ? CachedStart(painter, list, view, change, ground).Texture : null;

    /// <summary>
    /// Draws the picture of a start kept anew in a frame drawn straight, for the frames after it; to be called before
    /// the frame is drawn into its target.
    /// </summary>
    public void PrepareStraight(
        GpuPainter painter,
        DrawList list,
        Viewport view,
        DirtyRegion change,
        Raylib_cs.Color ground
    )
    {
        if (change.IsBackgroundNew)
        {
            CachedStart(painter, list, view, change, ground);
        }
    }

    /// <summary>
    /// Draws a frame straight into the view of the current target, cleared to the ground: the cached start is copied
    /// in, texel for pixel, and the rest of the list drawn over it.
    /// </summary>
    public void DrawStraight(GpuPainter painter, DrawList list, Viewport view, DirtyRegion change)
    {
        if (change.DirectFrom > 0)
        {
            CopyCachedStart(view);
        }
        painter.Paint(list, view, change.DirectFrom);
    }

    /// <summary>Copies the picture of the cached start into the view of the current target.</summary>
    public void CopyCachedStart(Viewport view) => CopyWhole(start!.Value, view);

    /// <summary>
    /// Draws a list cut to the areas into the view of the current target, over the areas filled from the picture of
    /// the cached start, as a frame drawn in part over it is drawn.
    /// </summary>
    public void PaintOverCachedStart(GpuPainter painter, DrawList list, Viewport view, IReadOnlyList<Rect> areas) =>
        painter.Paint(list, view, start!.Value.Texture, areas);

    /// <summary>
    /// The picture of the cached start, drawn first if it is kept anew, or drawn again where the start changed.
    /// </summary>
    private RenderTexture2D CachedStart(
        GpuPainter painter,
        DrawList list,
        Viewport view,
        DirtyRegion change,
        Raylib_cs.Color ground
    )
    {
        var kept = Fitting(ref start, view);
        var inPicture = view with { Left = 0, Bottom = 0 };
        if (change.IsBackgroundNew)
        {
            Raylib.BeginTextureMode(kept);
            Raylib.ClearBackground(ground);
            painter.Paint(list, inPicture, ..change.BackgroundVertices);
            Raylib.EndTextureMode();
        }
        else if (change.BackgroundAreas.Count > 0)
        {
            Raylib.BeginTextureMode(kept);
            painter.Paint(list, inPicture, change.BackgroundAreas, ..change.BackgroundVertices, ground);
            Raylib.EndTextureMode();
        }
        return kept;
    }
}
