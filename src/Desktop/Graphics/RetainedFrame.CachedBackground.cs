using Raylib_cs;

namespace Tarnwik.Desktop.Graphics;

public sealed partial class RetainedFrame
{
    private RenderTexture2D? background;

    /// <summary>The picture of the frame's cached background, brought up to date; none if the frame keeps none.</summary>
    private Texture2D? CachedBackgroundFor(
        GpuPainter painter,
        DrawList list,
        Viewport view,
        DirtyRegion change,
        Raylib_cs.Color ground
    ) => change.BackgroundVertices > 0 ? CachedBackground(painter, list, view, change, ground).Texture : null;

    /// <summary>
    /// Draws the picture of a background cached anew in a frame drawn directly, for the frames after it; to be called
    /// before the frame is drawn into its target.
    /// </summary>
    public void PrepareDirect(
        GpuPainter painter,
        DrawList list,
        Viewport view,
        DirtyRegion change,
        Raylib_cs.Color ground
    )
    {
        if (change.IsBackgroundNew)
        {
            CachedBackground(painter, list, view, change, ground);
        }
    }

    /// <summary>
    /// Draws a frame directly into the view of the current target, cleared to the ground: the cached background is
    /// copied in, texel for pixel, and the rest of the list drawn over it.
    /// </summary>
    public void DrawDirect(GpuPainter painter, DrawList list, Viewport view, DirtyRegion change)
    {
        if (change.DirectFrom > 0)
        {
            CopyCachedBackground(view);
        }
        painter.Paint(list, view, change.DirectFrom);
    }

    /// <summary>Copies the picture of the cached background into the view of the current target.</summary>
    public void CopyCachedBackground(Viewport view) => CopyWhole(background!.Value, view);

    /// <summary>
    /// Draws a list cut to the areas into the view of the current target, over the areas filled from the picture of
    /// the cached background, as a frame drawn in part over it is drawn.
    /// </summary>
    public void PaintOverCachedBackground(
        GpuPainter painter,
        DrawList list,
        Viewport view,
        IReadOnlyList<Rect> areas
    ) => painter.Paint(list, view, background!.Value.Texture, areas);

    /// <summary>
    /// The picture of the cached background, drawn first if it is cached anew, or drawn again where the background
    /// changed.
    /// </summary>
    private RenderTexture2D CachedBackground(
        GpuPainter painter,
        DrawList list,
        Viewport view,
        DirtyRegion change,
        Raylib_cs.Color ground
    )
    {
        var picture = Fitting(ref background, view);
        var inPicture = view with { Left = 0, Bottom = 0 };
        if (change.IsBackgroundNew)
        {
            Raylib.BeginTextureMode(picture);
            Raylib.ClearBackground(ground);
            painter.Paint(list, inPicture, ..change.BackgroundVertices);
            Raylib.EndTextureMode();
        }
        else if (change.BackgroundAreas.Count > 0)
        {
            Raylib.BeginTextureMode(picture);
            painter.Paint(list, inPicture, change.BackgroundAreas, ..change.BackgroundVertices, ground);
            Raylib.EndTextureMode();
        }
        return picture;
    }
}
