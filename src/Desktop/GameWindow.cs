using System.Diagnostics;
using Raylib_cs;
using Tarnwik.Desktop.Graphics;

namespace Tarnwik.Desktop;

/// <summary>The window and its OpenGL context. It starts hidden. Where there can be none, the process ends with code 1.</summary>
public sealed partial class GameWindow : IDisposable
{
    public const string Title = "Tarnwik";

    /// <summary>About a second at the usual rate.</summary>
    private const int MostStillFrames = 60;

    /// <summary>The colour beside the view.</summary>
    public static readonly Raylib_cs.Color Bars = new(0x10, 0x17, 0x29, 0xff);

    private readonly DirtyRegionTracker reuse = new();
    private readonly RetainedFrame retained = new();

    /// <summary>The window's size and the view's place in it, as last drawn.</summary>
    private Place presentedPlace;
    private int presentedUploads;
    private int stillFrames;

    private PresentStages lastListing;
    private PresentStages lastPainting;
    private double lastWaitingMilliseconds;
    private double lastDriverLockMilliseconds;

    public GpuPainter Painter { get; }

    public Viewport View =>
        Viewport.Within(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), 1 - MouseInRenderPixels.Y / RenderHeight);

    /// <summary>The window's height in the pixels that it is drawn in.</summary>
    public int RenderHeight => Math.Max(1, Raylib.GetRenderHeight());

    public bool IsClosing => Raylib.WindowShouldClose();

    /// <summary>True once the retained frame is there at the view's size, as it is from the first frame on.</summary>
    public bool HasRetainedFrameForView => retained.IsMadeFor(View);

    /// <summary>
    /// Whether a frame has been presented whose picture is not yet in the window. It waits for the comparison of the
    /// list made last.
    /// </summary>
    public bool IsPictureWaiting
    {
        get
        {
            FinishListing();
            return left is not null || isPaintedUnpresented;
        }
    }

    /// <summary>How the list last painted was drawn, good until the next frame is presented.</summary>
    public DirtyRegion? LastPainted { get; private set; }

    /// <summary>A copy of the list last painted, good until the next frame is presented.</summary>
    public DrawList? LastPaintedList { get; private set; }

    /// <summary>How many frames have been painted: a frame that nothing changed in is not.</summary>
    public long FramesPainted { get; private set; }

    /// <summary>
    /// Where the last call to <see cref="Present"/> spent its time, with the painting that it did or that followed it.
    /// </summary>
    public PresentStages LastStages =>
        PresentStages.Of(lastListing, lastPainting, lastWaitingMilliseconds, lastDriverLockMilliseconds);

    /// <summary>The mouse's place in view pixels from the bottom left.</summary>
    public Vector2 PointerPosition
    {
        get
        {
            var (pixels, view) = (MouseInRenderPixels, View);
            return new Vector2(pixels.X - view.Left, RenderHeight - pixels.Y - view.Bottom);
        }
    }

    /// <summary>From the top left, as the system counts.</summary>
    private static Vector2 MouseInRenderPixels =>
        Raylib.GetMousePosition() * Raylib.GetRenderWidth() / Math.Max(1, Raylib.GetScreenWidth());

    /// <summary>
    /// Makes the draw list of the running world and has another core compare it with the frame before, to be painted
    /// unless the window already shows just that; it returns once the list is built, and the comparison goes on while
    /// the world's next frame runs. A frame whose list is left unpainted, as a late frame leaves it, is painted
    /// meanwhile, while the list is built on that core; otherwise <see cref="PresentPainted"/> paints it. A frame that
    /// changed much is drawn directly into the window's back buffer; otherwise only what changed is drawn again: into
    /// that buffer, where the window preserves it, and only that part is presented; elsewhere into the retained frame,
    /// which is copied into the buffer as it is presented. The picture is handed to the driver, so that it fills the
    /// pixels while the next frame of the world runs; the present thread of the retained frame, where there is one,
    /// puts it in the window meanwhile, and <see cref="PresentPainted"/> or the next call is done once it is there. All
    /// of it is drawn again now and then, in case the system has lost the window's pixels.
    /// </summary>
    public void Present()
    {
        long turnsBefore = DriverLock.WaitedTicks;
        PresentFrame();
        lastDriverLockMilliseconds = Stopwatch.GetElapsedTime(turnsBefore, DriverLock.WaitedTicks).TotalMilliseconds;
    }

    private void PresentFrame()
    {
        lastListing = default;
        FinishListing();
        var place = new Place(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), View);
        PrepareFor(place);
        var before = left;
        left = null;
        if (before is not null && before.Place != place)
        {
            // Drawn for another size of the window, it would be drawn whole again by this frame anyway.
            Painter.LetGoClipAhead();
            before = null;
        }

        (placeListed, lastPainting, lastWaitingMilliseconds) = (place, default, 0);
        if (before is not null)
        {
            framesPaintedAlone = 0;
            KeepOwnCopy(before);
            paintedBeside.Reset();
            BeginList(isBuiltHere: false);
            try
            {
                PaintBesideListing(before);
            }
            finally
            {
                paintedBeside.Set();
            }
            long waitStart = Stopwatch.GetTimestamp();
            listBuilt.Wait();
            lastWaitingMilliseconds = Stopwatch.GetElapsedTime(waitStart).TotalMilliseconds;
        }
        else
        {
            BeginList(isBuiltHere: true);
        }
    }

    /// <summary>Makes the retained frame with the first frame, and has the next frame drawn whole where it must be.</summary>
    private void PrepareFor(Place place)
    {
        if (presentedPlace == default)
        {
            using var calls = DriverLock.Take();
            retained.Prepare(place.View);
            Raylib.ClearBackground(Bars);
        }

        if (backBuffer is not null && (place.Width, place.Height) != (presentedPlace.Width, presentedPlace.Height))
        {
            using var calls = DriverLock.Take();
            backBuffer.Refit(Bars);
        }

        bool isPresentedStale = place != presentedPlace || Painter.Textures.Uploads != presentedUploads;
        if (!isPresentedStale && stillFrames >= MostStillFrames && backBuffer is not null)
        {
            // The buffer holds the picture still shown, so putting it there again is enough.
            using var calls = DriverLock.Take();
            PresentWhole(backBuffer);
            stillFrames = 0;
        }
        else if (isPresentedStale || stillFrames >= MostStillFrames)
        {
            (presentedPlace, presentedUploads) = (place, Painter.Textures.Uploads);
            reuse.Forget();
        }
    }

    public void Dispose()
    {
        lister.Dispose();
        listBuilt.Dispose();
        paintedBeside.Dispose();
        presentThread?.Dispose();
        retained.Dispose();
        Painter.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>The window's size and the view's place in it.</summary>
    private readonly record struct Place(int Width, int Height, Viewport View);
}
