using Raylib_cs;

namespace Tarnwik.Desktop.Graphics;

/// <summary>
/// The view's picture, retained between frames in a texture of its own, so that a frame need only draw again where it
/// changed. It is presented by copying it into the window whole, as plain pixels. While the game is behind, a second
/// picture is held, so that a frame may be drawn into one while the frame before is still being copied out of the
/// other, which takes the driver's filling of that frame first. A start of the list that stays as it was is cached as
/// a background in a second picture, drawn into the dirty areas with one call before the rest of the list is drawn
/// there, or copied into the whole view of a frame drawn directly, in place of the background's triangles.
/// </summary>
/// <remarks>
/// A software driver copies a picture as memory, on the thread that asks, once all drawing into it is done. So the copy
/// into the window waits for the frame to be presented, when the swap would wait for the same drawing, and a frame
/// drawn directly takes the background's picture only once it was drawn in an earlier frame, which the driver has
/// finished. The areas are filled by drawing, which the driver does on its own threads with the rest of the frame.
/// </remarks>
public sealed partial class RetainedFrame : IDisposable
{
    /// <summary>
    /// Frames drawn into the one picture after which the other is let go, some five seconds: it is held only while
    /// frames come before the one before them is in the window, as they do while the game is behind.
    /// </summary>
    private const int FramesBeforeOtherIsLetGo = 300;

    private readonly RenderTexture2D?[] pictures = new RenderTexture2D?[2];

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
        var cachedBackground = CachedBackgroundFor(painter, list, view, change, ground);
        Raylib.BeginTextureMode(target);
        painter.Paint(list, inPicture, areas, DrawnAgain(change), ground, cachedBackground);
        Raylib.EndTextureMode();
        NoteDrawn(change, drawnInto);
    }

    /// <summary>
    /// Draws a frame again where it changed into the view of the current target, which holds the frame before, as
    /// <see cref="Update"/> draws it into the picture: over the cached background where there is one.
    /// </summary>
    public void UpdateInView(
        GpuPainter painter,
        DrawList list,
        Viewport view,
        DirtyRegion change,
        Raylib_cs.Color ground
    )
    {
        var cachedBackground = CachedBackgroundFor(painter, list, view, change, ground);
        painter.Paint(list, view, change.Areas, DrawnAgain(change), ground, cachedBackground);
    }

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

    /// <summary>The vertices that a frame drawn in the picture draws again: those after its cached background.</summary>
    private static Range DrawnAgain(DirtyRegion change) => change.BackgroundVertices..;

    /// <summary>Copies the picture into the view of the current target.</summary>
    public void Present(Viewport view) => CopyWhole(Picture, view);

    /// <summary>The texture of the picture, for a copy of it made in another context that shares it.</summary>
    public uint Texture => Picture.Texture.Id;

    /// <summary>The picture that holds the last frame drawn in a picture.</summary>
    private RenderTexture2D Picture => pictures[latest]!.Value;

    /// <summary>
    /// Makes the picture at the view's size and copies it into the current target once, which is to be cleared after. A
    /// software driver takes tens of milliseconds over the first copy of a picture into the window; made here, as the
    /// first frame is drawn, that is not paid by the first frame drawn in the retained frame, such as a panel's once it
    /// has popped up.
    /// </summary>
    public void Prepare(Viewport view) => CopyWhole(Fitting(ref pictures[latest], view), view);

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
        Drop(ref background);
    }
}
