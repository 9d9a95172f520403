using Raylib_cs;

namespace Tarnwik.Desktop.Graphics;

/// <summary>
/// The view's picture, kept between frames in a texture of its own, so that a frame need only draw again where it
/// changed. It is shown by copying it into the window whole, as plain pixels. While the game is behind, a second
/// picture is held, so that a frame may be drawn into one while the frame before is still being copied out of the
/// other, which takes the driver's filling of that frame first. A start of the list that stays as it was
/// is kept in a second picture, drawn into the changed areas with one call before the rest of the list is drawn there,
/// or copied into the whole view of a frame drawn straight, in place of the start's triangles.
/// </summary>
/// <remarks>
/// A software driver copies a picture as memory, on the thread that asks, once all drawing into it is done. So the
/// copy into the window waits for the frame to be shown, when the swap would wait for the same drawing, and a frame
/// drawn straight takes the start's picture only once it was drawn in an earlier frame, which the driver has finished.
/// The areas are filled by drawing, which the driver does on its own threads with the rest of the frame.
/// </remarks>
public sealed class RetainedFrame : IDisposable
{
    /// <summary>The pixels of each side of the pictures that the warm-up fills one from the other.</summary>
    private const int WarmingSide = 3;

    /// <summary>
    /// Frames drawn into the one picture after which the other is let go, some five seconds: it is held only while
    /// frames come before the one before them is in the window, as they do while the game is behind.
    /// </summary>
    private const int FramesBeforeOtherIsLetGo = 300;

    private readonly RenderTexture2D?[] pictures = new RenderTexture2D?[2];
    private RenderTexture2D? start;

    /// <summary>Which of the pictures holds the last frame drawn in a picture.</summary>
    private int latest;

    /// <summary>Where the other picture may differ from the latest, unless it is wholly behind.</summary>
    private readonly List<Rect> otherLacks = [];

    /// <summary>Whether the other picture holds nothing of the latest, as when it is yet to be made.</summary>
    private bool isOtherBehind = true;

    private int framesWithoutOther;

    /// <summary>The areas that the frame being drawn is drawn again in.</summary>
    private readonly List<Rect> areasDrawn = [];

    /// <summary>
    /// Brings the picture up to date: the changed areas are drawn again, and all of it if it is new. A frame drawn
    /// while the picture before is still being copied into the window is drawn into the other picture, which then
    /// becomes the picture, and is drawn again where it lacks what the picture before holds, too.
    /// </summary>
    public void Update(
        GpuPainter painter,
        DrawList list,
        Viewport view,
        DirtyRegion change,
        Raylib_cs.Color ground,
        bool intoOther
    )
    {
        var inPicture = view with { Left = 0, Bottom = 0 };
        int drawnInto = intoOther ? 1 - latest : latest;
        var areas = AreasDrawn(change, inPicture, intoOther);
        var target = Fitting(ref pictures[drawnInto], view);
        var cachedStart = CachedStartFor(painter, list, view, change, ground);
        Raylib.BeginTextureMode(target);
        painter.Paint(list, inPicture, areas, DrawnAgain(change), ground, cachedStart);
        Raylib.EndTextureMode();
        NoteDrawn(change, drawnInto);
    }

    /// <summary>
    /// Draws a frame again where it changed into the view of the current target, which holds the frame before, as
    /// <see cref="Update"/> draws it into the picture: over the kept start where there is one.
    /// </summary>
    public void UpdateInView(
        GpuPainter painter,
        DrawList list,
        Viewport view,
        DirtyRegion change,
        Raylib_cs.Color ground
    )
    {
        var cachedStart = CachedStartFor(painter, list, view, change, ground);
        painter.Paint(list, view, change.Areas, DrawnAgain(change), ground, cachedStart);
    }

    /// <summary>The picture of the frame's kept start, brought up to date; none if the frame keeps none.</summary>
    private Texture2D? CachedStartFor(
        GpuPainter painter,
        DrawList list,
        Viewport view,
        DirtyRegion change,
        Raylib_cs.Color ground
    ) => change.BackgroundVertices > 0 ? CachedStart(painter, list, view, change, ground).Texture : null;

    /// <summary>
    /// Lets the painter begin, on another core, the cut of the list to the areas that <see cref="Update"/> is to draw
    /// again, while the main thread does other work before it.
    /// </summary>
    public void ClipAhead(GpuPainter painter, DrawList list, DirtyRegion change, Viewport view, bool intoOther) =>
        painter.ClipAhead(list, DrawnAgain(change), AreasDrawn(change, view with { Left = 0, Bottom = 0 }, intoOther));

    /// <summary>
    /// Where a frame drawn in a picture is drawn again: where it changed, and, in the other picture, where that lacks
    /// what the latest holds.
    /// </summary>
    private IReadOnlyList<Rect> AreasDrawn(DirtyRegion change, Viewport inPicture, bool intoOther)
    {
        if (change.IsWhole || !intoOther)
        {
            return change.Areas;
        }

        areasDrawn.Clear();
        if (isOtherBehind || pictures[1 - latest] is not { } other || !Fits(other, inPicture))
        {
            areasDrawn.Add(new Rect(0, 0, inPicture.Width, inPicture.Height));
            return areasDrawn;
        }

        areasDrawn.AddRange(otherLacks);
        DirtyRegion.Join(areasDrawn, change.Areas);
        return areasDrawn;
    }

    /// <summary>
    /// Notes what the other picture lacks once a frame has been drawn: after one drawn into it, which is now the
    /// latest, where the frame changed; after one drawn into the latest, that too. The other is let go once frames
    /// have long gone without it.
    /// </summary>
    private void NoteDrawn(DirtyRegion change, int drawnInto)
    {
        if (drawnInto != latest)
        {
            (latest, isOtherBehind, framesWithoutOther) = (drawnInto, false, 0);
            otherLacks.Clear();
            otherLacks.AddRange(change.Areas);
            return;
        }

        if (isOtherBehind)
        {
            return;
        }

        DirtyRegion.Join(otherLacks, change.Areas);
        if (++framesWithoutOther >= FramesBeforeOtherIsLetGo)
        {
            Drop(ref pictures[1 - latest]);
            isOtherBehind = true;
        }
    }

    /// <summary>The vertices that a frame drawn in the picture draws again: those after its kept start.</summary>
    private static Range DrawnAgain(DirtyRegion change) => change.BackgroundVertices..;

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
    /// Draws a frame straight into the view of the current target, cleared to the ground: the kept start is copied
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

    /// <summary>Copies the picture of the kept start into the view of the current target.</summary>
    public void CopyCachedStart(Viewport view) => CopyWhole(start!.Value, view);

    /// <summary>
    /// Draws a list cut to the areas into the view of the current target, over the areas filled from the picture of
    /// the kept start, as a frame drawn in part over it is drawn.
    /// </summary>
    public void PaintOverCachedStart(GpuPainter painter, DrawList list, Viewport view, IReadOnlyList<Rect> areas) =>
        painter.Paint(list, view, start!.Value.Texture, areas);

    /// <summary>Copies the picture into the view of the current target.</summary>
    public void Present(Viewport view) => CopyWhole(Picture, view);

    /// <summary>The texture of the picture, for a copy of it made in another context that shares it.</summary>
    public uint Texture => Picture.Texture.Id;

    /// <summary>The picture that holds the last frame drawn in a picture.</summary>
    private RenderTexture2D Picture => pictures[latest]!.Value;

    /// <summary>
    /// Makes the picture at the view's size and copies it into the current target once, which is to be cleared after.
    /// A software driver takes tens of milliseconds over the first copy of a picture into the window; made here, as the
    /// first frame is drawn, that is not paid by the first frame kept in the picture, such as a panel's once it has
    /// popped up.
    /// </summary>
    public void Prepare(Viewport view) => CopyWhole(Fitting(ref pictures[latest], view), view);

    /// <summary>
    /// Fills a small picture from another, both made as the kept start's is, as <see cref="Update"/> fills the changed
    /// areas from the kept start, so that the driver makes its program for that before the first frame. The driver's
    /// program follows a picture's sides being powers of two or not, so these, like most views, are not.
    /// </summary>
    public static void WarmAreaFill(GpuPainter painter)
    {
        var view = new Viewport(0, 0, WarmingSide, WarmingSide);
        RenderTexture2D? source = null;
        RenderTexture2D? target = null;
        var from = Fitting(ref source, view);
        Raylib.BeginTextureMode(Fitting(ref target, view));
        painter.FillOnce(from.Texture, view);
        Raylib.EndTextureMode();
        Drop(ref source);
        Drop(ref target);
    }

    /// <summary>True if the picture is there at the view's size.</summary>
    public bool IsMadeFor(Viewport view) => pictures[latest] is { } made && Fits(made, view);

    private static bool Fits(RenderTexture2D target, Viewport view) =>
        target.Texture.Width == view.Width && target.Texture.Height == view.Height;

    /// <summary>The RGBA bytes of the picture, rows from the top.</summary>
    public byte[] Pixels() => Photograph.Pixels(Picture.Texture);

    public void Dispose()
    {
        for (int index = 0; index < pictures.Length; index++)
        {
            Drop(ref pictures[index]);
        }
        Drop(ref start);
    }

    /// <summary>
    /// The picture of the kept start, drawn first if it is kept anew, or drawn again where the start changed.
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

    /// <summary>Copies a picture of the view's size into the view of the current target, texel for pixel.</summary>
    private static void CopyWhole(RenderTexture2D source, Viewport view)
    {
        var whole = (0, 0, view.Width, view.Height);
        NativeGL.Copy(source.Id, Rlgl.GetActiveFramebuffer(), whole, view.Left, view.Bottom);
    }

    private static void Drop(ref RenderTexture2D? target)
    {
        if (target is { } kept)
        {
            Raylib.UnloadRenderTexture(kept);
            target = null;
        }
    }

    /// <summary>The texture, made anew when the view has another size; what it then holds is drawn whole next.</summary>
    private static RenderTexture2D Fitting(ref RenderTexture2D? target, Viewport view)
    {
        if (target is { } kept && Fits(kept, view))
        {
            return kept;
        }

        Drop(ref target);
        var made = ColourOnly(view.Width, view.Height);
        Raylib.SetTextureFilter(made.Texture, TextureFilter.Point);
        target = made;
        return made;
    }

    /// <summary>
    /// A target without the depth buffer that the library's own would add: the view is drawn in order and never tests
    /// depth, and such a buffer takes as much memory as the picture.
    /// </summary>
    private static unsafe RenderTexture2D ColourOnly(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        uint colour = Rlgl.LoadTexture(null, width, height, format, 1);
        NativeGL.StoreInWindowOrder(colour, width, height);
        Rlgl.FramebufferAttach(
            framebuffer,
            colour,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Rlgl.DisableFramebuffer();
        var texture = new Texture2D
        {
            Id = colour,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = format,
        };
        return new RenderTexture2D { Id = framebuffer, Texture = texture };
    }
}
