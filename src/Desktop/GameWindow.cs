using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tarnwik.Desktop.Graphics;

namespace Tarnwik.Desktop;

/// <summary>The window and its OpenGL context. It starts hidden. Where there can be none, the process ends with code 1.</summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Tarnwik";

    private const string NoOpenGL = "OpenGL 3.3 is not available";
    private const int LeastHeight = 400;

    /// <summary>Left free on a small monitor, for the title bar and a task bar.</summary>
    private const int MonitorMargin = 64;
    private const float ShareOfLargeMonitor = 0.8f;

    /// <summary>About a second at the usual rate.</summary>
    private const int MostStillFrames = 60;

    /// <summary>About a second at the usual rate.</summary>
    private const int FramesBeforeListsGoUncopied = 60;

    /// <summary>The colour beside the view.</summary>
    public static readonly Raylib_cs.Color Bars = new(0x10, 0x17, 0x29, 0xff);

    private readonly DirtyRegionTracker reuse = new();
    private readonly RetainedFrame retained = new();

    /// <summary>
    /// Where it can be kept, the window's hidden buffer, in which a frame that changed in part is drawn again where it
    /// changed and from which only that is put in the window; elsewhere such a frame is drawn in the retained frame, which
    /// is copied whole into the window and swapped.
    /// </summary>
    private readonly PreservedBackBuffer? backBuffer;

    /// <summary>What of the window the frame painted last is put there with: its areas in the view, or all if none.</summary>
    private readonly List<Rect> dirtyAreasToPresent = [];
    private Viewport viewToPresent;

    /// <summary>
    /// One picture in this many, about one a second, is put in the window whole, where the window keeps its buffer: in
    /// case the system has lost pixels of the window that no frame since has changed.
    /// </summary>
    public const int FramesPerWholePresent = 60;

    /// <summary>Pictures put in the window in part since it was last put there whole.</summary>
    private int framesPresentedInPart;

    /// <summary>
    /// Where it can be had, the thread that puts the pictures drawn in the retained frame in the window while the next
    /// frame is made. It is made with the first of them: its context shares the textures, which costs every frame a
    /// little, so a window that draws every frame straight is better off without it.
    /// </summary>
    private PresentThread? presentThread;

    private bool hasAskedForPresentThread;

    /// <summary>The window's size and the view's place in it, as last drawn.</summary>
    private Place presentedPlace;
    private int presentedUploads;
    private int stillFrames;

    /// <summary>Where the retained frame goes as the picture waiting is shown, if that is where it was drawn.</summary>
    private Viewport? retainedToPresent;

    /// <summary>Whether a picture has been painted that is not yet in the window.</summary>
    private bool isPaintedUnpresented;

    /// <summary>Whether a picture painted is being shown by the present thread.</summary>
    private bool isPresentingAhead;

    /// <summary>Whether that thread shows the picture painted last; otherwise the main thread shows it.</summary>
    private bool isLastPresentedAhead;

    /// <summary>Makes the list of a frame on another core while the main thread paints the one before.</summary>
    private readonly WorkerThread lister;

    /// <summary>The two frames' lists that are made in turn: one may be painted while the other is made.</summary>
    private readonly ListedFrame[] listed = [new(), new()];
    private int nextListed;

    /// <summary>The place that the list being made is for.</summary>
    private Place placeListed;

    /// <summary>A frame whose list is made and not yet painted.</summary>
    private ListedFrame? left;

    /// <summary>
    /// A frame whose list is built but may still be compared with the one before on another core, while the world's
    /// next frame runs: it is taken up before the window does anything more.
    /// </summary>
    private ListedFrame? listing;

    /// <summary>The frame whose list the other core makes, or compares once it is built here.</summary>
    private ListedFrame making = null!;

    /// <summary>Whether the main thread built the list being made, so that the other core only compares it.</summary>
    private bool isListBuiltHere;

    /// <summary>Set once the list being made has been built, so that the world may change again.</summary>
    private readonly ManualResetEventSlim listBuilt = new(initialState: true);

    /// <summary>
    /// Set once the frame painted beside the list being made is painted: the list's cut of its areas is begun only
    /// then, since which retained frame it is drawn into, and what that picture lacks, follows from that painting.
    /// </summary>
    private readonly ManualResetEventSlim paintedBeside = new(initialState: true);

    /// <summary>
    /// Frames painted one after the other since the last that was painted while the next list was made: the lists
    /// are copied, so that the next may be made while one is painted, until some frames have come on time again.
    /// </summary>
    private int framesPaintedAlone = FramesBeforeListsGoUncopied;

    private PresentStages lastListing;
    private PresentStages lastPainting;
    private double lastWaitingMilliseconds;
    private double lastDriverLockMilliseconds;

    /// <param name="keepsItsBuffer">
    /// Whether the window keeps its hidden buffer where it can; otherwise it always draws in part in the retained frame,
    /// as it does where it cannot.
    /// </param>
    public unsafe GameWindow(bool keepsItsBuffer = true)
    {
        NativeHeap.ReturnLargeBlocks();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryWarning);
        var density = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow | density
        );
        Raylib.InitWindow(Screen.DefaultWidth, Screen.DefaultHeight, Title);
        DriverCode.HandBack(DriverCode.Compiler);
        ForgetBlending();
        Raylib.SetExitKey(KeyboardKey.Null);
        Painter = new GpuPainter();
        RetainedFrame.WarmAreaFill(Painter);
        DirtyRegionTracker.WarmUp();
        lister = new WorkerThread("Draw list", MakeList);
        backBuffer = keepsItsBuffer ? PreservedBackBuffer.ForCurrentWindow() : null;
    }

    public GpuPainter Painter { get; }

    /// <summary>
    /// The library skips a blend mode that it takes to be set already, and remembers the last one across windows, while
    /// a new window's context starts with its plain blending; a window made after another then drew premultiplied
    /// pictures with the plain blending, darkening their soft edges. Setting the plain mode makes the two agree again.
    /// </summary>
    private static void ForgetBlending() => Raylib.BeginBlendMode(BlendMode.Alpha);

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

    /// <summary>Shows the window in the middle of its monitor, at a size that suits it.</summary>
    /// <returns>The size given, which the window takes as the system's events come in.</returns>
    public (int Width, int Height) Show()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        float fitting = Math.Clamp(room.Y - MonitorMargin, LeastHeight, Screen.DefaultHeight);
        int height = (int)Math.Max(fitting, Math.Min(room.Y * ShareOfLargeMonitor, room.X));
        int width = height * Screen.DefaultWidth / Screen.DefaultHeight;
        var corner = Raylib.GetMonitorPosition(monitor) + Vector2.Max(room - new Vector2(width, height), default) / 2;
        Raylib.SetWindowMinSize(LeastHeight / 2, LeastHeight);
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        Raylib.SetWindowState(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.VSyncHint);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        return (width, height);
    }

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
    /// meanwhile, while the list is built on that core; otherwise <see cref="PresentPainted"/> paints it.
    /// A frame that changed much is drawn straight into the window's hidden buffer; otherwise only what changed is
    /// drawn again: into that buffer, where the window keeps it, and only that part is put in the window; elsewhere into
    /// the retained frame, which is copied into the buffer as it is shown. The picture is handed to the driver, so that it
    /// fills the pixels while the next frame of the world runs; the present thread of the retained frame,
    /// where there is one, puts it in the window meanwhile, and <see cref="PresentPainted"/> or the next call is done once
    /// it is there. All of it is drawn again now and then, in case the system has lost the window's pixels.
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

    /// <summary>
    /// Has the other core make the next frame's list, or build it here first where there is nothing to paint beside
    /// it, as on time; the other core then compares it while the world's next frame runs.
    /// </summary>
    private void BeginList(bool isBuiltHere)
    {
        var frame = listed[nextListed];
        listBuilt.Reset();
        if (isBuiltHere)
        {
            Build(frame);
        }
        (making, isListBuiltHere) = (frame, isBuiltHere);
        lister.Begin();
        listing = frame;
        nextListed = 1 - nextListed;
    }

    /// <summary>Takes up the frame whose list was built last, once its comparison is done.</summary>
    private void FinishListing()
    {
        var failure = lister.Wait();
        if (listing is not { } frame)
        {
            return;
        }

        listing = null;
        failure?.Throw();
        TakeUp(frame);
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

    /// <summary>
    /// Builds the list and compares it with the one before, and copies it while frames are painted as the next lists
    /// are made; then, once the frame beside it is painted, begins the cut of its areas. It runs on another core: it
    /// reads the world only until the list is built, and asks nothing of the window until that painting is done.
    /// </summary>
    private void MakeList()
    {
        var frame = making;
        if (!isListBuiltHere)
        {
            Build(frame);
        }
        var list = frame.List;
        frame.Change = reuse.Compare(list, new Vector2(placeListed.View.Width, placeListed.View.Height));
        if (framesPaintedAlone < FramesBeforeListsGoUncopied)
        {
            frame.Copy.CopyFrom(list);
            frame.List = frame.Copy;
        }
        frame.Place = placeListed;
        frame.Stages = PresentStages.Listing(frame.ListingStart, frame.Built, Stopwatch.GetTimestamp());
        paintedBeside.Wait();
        if (frame.Change is { IsNone: false, IsDrawnDirect: false })
        {
            retained.ClipAhead(
                Painter,
                frame.List,
                frame.Change,
                frame.Place.View,
                IsIntoOther(frame.Change, frame.Place)
            );
        }
    }

    /// <summary>Builds the list of the running world, and lets the world change again.</summary>
    private void Build(ListedFrame frame)
    {
        frame.ListingStart = Stopwatch.GetTimestamp();
        try
        {
            frame.List = World.Get<DrawQueue>().Build();
        }
        finally
        {
            listBuilt.Set();
        }
        frame.Built = Stopwatch.GetTimestamp();
    }

    /// <summary>
    /// Has a frame left to paint painted from a copy of its list, so that the next list may be built in its place
    /// meanwhile. The cut begun ahead for the list itself is let go first, as it reads the list.
    /// </summary>
    private void KeepOwnCopy(ListedFrame frame)
    {
        if (frame.List == World.Get<DrawQueue>().Built)
        {
            Painter.LetGoClipAhead();
            frame.Copy.CopyFrom(frame.List);
            frame.List = frame.Copy;
        }
    }

    /// <summary>Takes a list just made: it is left to paint unless nothing changed.</summary>
    private void TakeUp(ListedFrame frame)
    {
        lastListing = frame.Stages;
        using var calls = DriverLock.Take();
        Painter.Textures.SendPainted(World.Get<DrawQueue>().Built.GlyphPages);
        if (frame.Change.IsNone)
        {
            stillFrames++;
            Painter.Textures.WarmWhileStill();
            return;
        }

        stillFrames = 0;
        left = frame;
    }

    /// <summary>Lets go of a frame left to paint: it is never painted.</summary>
    private void DropLeft()
    {
        if (left is not null)
        {
            left = null;
            Painter.LetGoClipAhead();
        }
    }

    /// <summary>
    /// Paints a frame once the picture before is in the window, or at once where the present thread
    /// puts it there and the frame draws only in the retained frame; and hands it to the driver, and the thread, where
    /// there is one, begins on it unless the picture is to be shown at once.
    /// </summary>
    private void Paint(ListedFrame frame, bool isPresentedAtOnce)
    {
        long start = Stopwatch.GetTimestamp();
        var (list, change) = (frame.List, frame.Change);
        // A frame drawn only in a retained frame while the picture before is on its way to the window is drawn into the
        // other one, once the present thread has put those before it in the window.
        bool intoOther = IsIntoOther(change, frame.Place);
        if (intoOther)
        {
            presentThread!.WaitForAllButLast();
        }
        else
        {
            PresentPicture();
        }
        long shown = Stopwatch.GetTimestamp();
        int callsBefore = Painter.Calls;
        (LastPainted, LastPaintedList) = (change, list);
        using (DriverLock.Take())
        {
            Draw(frame, intoOther);
        }
        isLastPresentedAhead = !isPresentedAtOnce && PresentAhead();
        isPaintedUnpresented = true;
        FramesPainted++;
        lastPainting = PresentStages.Painting(start, shown, Stopwatch.GetTimestamp(), Painter.Calls - callsBefore);
    }

    /// <summary>
    /// Draws the frame straight into the window's hidden buffer, or again in part into that buffer, where the window
    /// keeps it, or into a retained frame; and hands it over.
    /// </summary>
    private void Draw(ListedFrame frame, bool intoOther)
    {
        var (list, change, view) = (frame.List, frame.Change, frame.Place.View);
        if (change.IsDrawnDirect)
        {
            retained.PrepareStraight(Painter, list, view, change, Bars);
            Raylib.ClearBackground(Bars);
            retained.DrawStraight(Painter, list, view, change);
            dirtyAreasToPresent.Clear();
        }
        else if (backBuffer is not null)
        {
            DrawInBuffer(frame);
        }
        else
        {
            retained.Update(Painter, list, view, change, Bars, intoOther);
            if (HasBars(frame.Place))
            {
                Raylib.ClearBackground(Bars);
            }
            retainedToPresent = view;
        }
        backBuffer?.NoteDrawn();
        Painter.Flush();
    }

    /// <summary>
    /// Draws a frame again in the window's hidden buffer where it changed, over what the frames before left there, and
    /// notes what of it to put in the window. A frame drawn whole there clears the bars beside the view too.
    /// </summary>
    private void DrawInBuffer(ListedFrame frame)
    {
        var (change, view) = (frame.Change, frame.Place.View);
        bool isWindowWhole = change.IsWhole && HasBars(frame.Place);
        if (isWindowWhole)
        {
            Raylib.ClearBackground(Bars);
        }
        retained.UpdateInView(Painter, frame.List, view, change, Bars);
        dirtyAreasToPresent.Clear();
        if (!isWindowWhole)
        {
            dirtyAreasToPresent.AddRange(change.Areas);
            viewToPresent = view;
        }
    }

    /// <summary>Paints a frame while the next frame's list is made, which may paint glyphs on the pages that it draws.</summary>
    private void PaintBesideListing(ListedFrame frame)
    {
        Painter.Textures.IsListingBeside = true;
        try
        {
            Paint(frame, isPresentedAtOnce: false);
        }
        finally
        {
            Painter.Textures.IsListingBeside = false;
        }
    }

    /// <summary>
    /// Whether a frame is drawn into the other retained frame: one drawn only in a retained frame while the thread that
    /// shows the pictures still copies the picture before into the window.
    /// </summary>
    private bool IsIntoOther(DirtyRegion change, Place place) =>
        backBuffer is null && isPresentingAhead && !change.IsDrawnDirect && !HasBars(place);

    /// <summary>
    /// Whether the window shows more than the view: the rest, the bars beside it, is cleared for a frame drawn in the
    /// retained frame, which is copied over the whole view as it is shown.
    /// </summary>
    private static bool HasBars(Place place)
    {
        var view = place.View;
        return view.Left > 0
            || view.Bottom > 0
            || view.Left + view.Width < place.Width
            || view.Bottom + view.Height < place.Height;
    }

    /// <summary>
    /// Puts the frame presented last in the window: its list is painted first if it was left unpainted, and that picture
    /// is then put there by this thread, once those handed to the present thread are there. A picture
    /// painted before is put there once the driver has filled it, or once that thread has put it there.
    /// </summary>
    public void PresentPainted()
    {
        FinishListing();
        if (left is { } frame)
        {
            left = null;
            framesPaintedAlone++;
            Paint(frame, isPresentedAtOnce: true);
        }
        PresentPicture();
    }

    /// <summary>
    /// Puts the picture that was painted last in the window, once the driver has filled it, or waits until the thread
    /// that shows the pictures has put it there; one drawn in the retained frame is copied into the window's hidden buffer
    /// first.
    /// </summary>
    private void PresentPicture()
    {
        if (!isPaintedUnpresented)
        {
            return;
        }

        isPaintedUnpresented = false;
        if (isPresentingAhead)
        {
            isPresentingAhead = false;
            presentThread!.Wait();
        }
        if (!isLastPresentedAhead)
        {
            using var calls = DriverLock.Take();
            PresentRetained();
            PresentInWindow();
        }
        Painter.NoteFlushed();
    }

    /// <summary>
    /// Lets the present thread begin on one just drawn in the retained frame, where there is such a
    /// thread: it copies the picture into the window as soon as the driver has filled it, and swaps. A frame drawn
    /// straight is shown by the main thread, as its swap mostly waits for the driver to fill its many pixels, and a
    /// hand-over to the thread and back would only add to that wait; so is a picture shown at once, as the main
    /// thread would only wait for the thread to show it.
    /// </summary>
    /// <returns>Whether the thread shows it.</returns>
    private bool PresentAhead()
    {
        if (retainedToPresent is not { } view || PresentThreadIfAny() is not { } thread)
        {
            return false;
        }

        thread.Begin(retained.Texture, view);
        (retainedToPresent, isPresentingAhead) = (null, true);
        return true;
    }

    private PresentThread? PresentThreadIfAny()
    {
        if (!hasAskedForPresentThread)
        {
            hasAskedForPresentThread = true;
            presentThread = PresentThread.ForCurrentWindow();
        }
        return presentThread;
    }

    /// <summary>
    /// Puts the picture painted last in the window: the window's buffer is swapped, or where it is kept, only what the
    /// frame changed of it is put there, and now and then all of it.
    /// </summary>
    private void PresentInWindow()
    {
        if (backBuffer is null)
        {
            Raylib.SwapScreenBuffer();
        }
        else if (dirtyAreasToPresent.Count > 0 && ++framesPresentedInPart < FramesPerWholePresent)
        {
            backBuffer.Present(viewToPresent, dirtyAreasToPresent);
        }
        else
        {
            PresentWhole(backBuffer);
        }
    }

    private void PresentWhole(PreservedBackBuffer into)
    {
        into.Present(viewToPresent, areas: null);
        framesPresentedInPart = 0;
    }

    /// <summary>
    /// The window's hidden buffer, where the window keeps it and draws a frame that changed in part again there: for a
    /// floor that puts in the window what the window put.
    /// </summary>
    public PreservedBackBuffer? BackBuffer => backBuffer;

    private void PresentRetained()
    {
        if (retainedToPresent is { } view)
        {
            retained.Present(view);
            retainedToPresent = null;
        }
    }

    /// <summary>
    /// The pictures that the window keeps, its kept start's among them as the last frame drawn over it left it: for a
    /// floor that paints again what the window painted.
    /// </summary>
    public RetainedFrame Retained => retained;

    /// <summary>
    /// The picture may be out of date, as after the window was minimised: the next is drawn whole, and one painted
    /// before is never shown, unless the present thread has it already, which then finishes first.
    /// </summary>
    public void ForgetPresented()
    {
        FinishListing();
        presentThread?.Wait();
        reuse.Forget();
        DropLeft();
        (isPaintedUnpresented, isPresentingAhead) = (false, false);
        retainedToPresent = null;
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

    /// <summary>A frame's list as it was made, or a copy of it, with how it differs from the frame before.</summary>
    private sealed class ListedFrame
    {
        public DrawList List { get; set; } = null!;

        /// <summary>Where the list is copied, to be painted while the next is built in its place.</summary>
        public DrawList Copy { get; } = new();

        public DirtyRegion Change { get; set; } = null!;
        public Place Place { get; set; }
        public PresentStages Stages { get; set; }

        /// <summary>When the list's building began and ended.</summary>
        public long ListingStart { get; set; }

        public long Built { get; set; }
    }

    /// <summary>The library goes on after a failed start and then crashes, so the process has to end in its report.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnLibraryWarning(int level, sbyte* format, sbyte* arguments)
    {
        string? reason = new string(format) switch
        {
            "GLFW: Failed to initialize GLFW" or "GLFW: Failed to get primary monitor" => "there is no display",
            "GLFW: Failed to determine Monitor to center Window" => "there is no monitor",
            "GLFW: Failed to initialize Window" or "GLAD: Cannot load OpenGL extensions" => NoOpenGL,
            "GLFW: Error: %i Description: %s" when MeansNoOpenGL(format, arguments) => NoOpenGL,
            _ => null,
        };
        if (reason is not null)
        {
            Console.Error.WriteLine($"{Title} cannot open its window: {reason}.");
            Environment.Exit(1);
        }
    }

    /// <summary>The window library's codes for a missing graphics interface, version of it, or pixel format.</summary>
    private static unsafe bool MeansNoOpenGL(sbyte* format, sbyte* arguments) =>
        !Raylib.IsWindowReady()
        && Logging.GetLogMessage((nint)format, (nint)arguments).Split(' ') is [_, _, "65542" or "65543" or "65545", ..];
}
