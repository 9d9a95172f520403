using Tarnwik.Desktop;
using Tarnwik.Desktop.Graphics;
using static Tarnwik.Playtest.Window.WindowCommand;

namespace Tarnwik.Playtest.Window;

/// <summary>
/// The window hands a picture to the driver and may show it a frame later, so that the world's next frame runs while
/// the pixels are filled; a late frame's list is painted as the next frame's is made, on another core. Yet what is on
/// time, what a host that keeps its own time draws, and what others wait for is in the window before the loop goes on.
/// </summary>
internal static class PresentingChecks
{
    /// <summary>A slow beat, so that a busy machine does not make the small scene late.</summary>
    private const int FrameRate = 10;

    private const float FrameSeconds = 1f / FrameRate;
    private const int WarmUpFrames = 10;

    /// <summary>Well over a frame's share of a second at that rate.</summary>
    private static readonly TimeSpan SlowWork = TimeSpan.FromSeconds(2.5 / FrameRate);

    public static void Run()
    {
        using var window = new GameWindow();
        Expect(
            Enum.GetValues<MaterialKind>().All(window.Painter.HasProgramFor),
            "every kind of material has its program before any frame, so no frame compiles one"
        );
        using var host = new TestWorld();
        bool isSlow = false;
        var listing = Scene(isSlowNow: () => isSlow);
        host.World.FrameRateCap = FrameRate;
        var loop = new GameLoop(window, host.World);
        loop.Step();
        Expect(
            window.HasRetainedFrameForView,
            "the first frame makes the retained frame and its first copy, which a software driver is slow to make"
        );
        for (int frame = 1; frame < WarmUpFrames; frame++)
        {
            loop.Step();
        }

        loop.Step(FrameSeconds);
        Expect(!window.IsPictureWaiting, "a frame of a host that keeps its own time is in the window at once");
        loop.Step();
        Expect(!window.IsPictureWaiting, "a frame on time is in the window before the loop sleeps");

        Expect(
            listing.ThreadSeen == Environment.CurrentManagedThreadId,
            "a frame on time is listed on the main thread"
        );

        isSlow = true;
        loop.Step();
        Expect(window.IsPictureWaiting, "a late frame is painted and filled while the next frame runs");
        bool wasWaiting = true;
        loop.AfterPresented(() => wasWaiting = window.IsPictureWaiting);
        long paintedBefore = window.FramesPainted;
        loop.Step();
        Expect(
            listing.ThreadSeen != Environment.CurrentManagedThreadId,
            "the list of the frame after a late one is made on another core, while the late one is painted"
        );
        Expect(window.FramesPainted == paintedBefore + 2, "the late frame is painted, and so is the one after it");
        Expect(!wasWaiting, "what waits for a frame to be shown runs once its picture is in the window");

        isSlow = false;
        loop.Step();
        loop.Step();
        Expect(!window.IsPictureWaiting, "once on time again, frames are shown before the sleep");

        FramesOfFewCallsAreHandedOverWhole(window, host);
        GlyphsPaintedAsAListIsMadeWaitForIt(window, host);
    }

    /// <summary>
    /// The driver is let begin on a frame's calls as the frame ends, and before that only once it has been given the
    /// most that it gathers; so a frame of fewer calls is never split, however many frames came before it.
    /// </summary>
    private static void FramesOfFewCallsAreHandedOverWhole(GameWindow window, TestWorld host)
    {
        var painter = window.Painter;
        var (callsBefore, handOversBefore) = (painter.Calls, painter.EarlyFlushes);
        int frames = 2 * GpuPainter.MostCallsPerFlush + 1;
        for (int frame = 0; frame < frames; frame++)
        {
            host.Frames();
            window.Present();
        }
        window.PresentPainted();
        Expect(painter.Calls - callsBefore >= frames, "each frame of the moving square is drawn with a call at least");
        Expect(
            painter.EarlyFlushes == handOversBefore,
            "frames of a few calls each are handed to the driver whole, each as it ends"
        );
    }

    /// <summary>
    /// A list made on another core paints the glyphs that it is the first to show, while the main thread paints the
    /// frame before: that painting leaves the new rows of their pages alone, to be sent once the list is made, so that
    /// none is lost between the two threads and none is drawn half painted.
    /// </summary>
    private static void GlyphsPaintedAsAListIsMadeWaitForIt(GameWindow window, TestWorld host)
    {
        var lettering = new Node("Lettering").AddComponent<NewLetters>();
        for (int frame = 0; frame < NewLetters.Letters; frame++)
        {
            host.Frames();
            window.Present();
        }
        window.PresentPainted();
        Expect(lettering.PaintedBeside > 0, "the letters' lists are made on another core");
        Expect(
            lettering.RowsTakenMeanwhile == 0,
            "the painting of the frame before takes no rows of glyphs painted as the next list is made",
            $"{lettering.RowsTakenMeanwhile} of {lettering.PaintedBeside} lists had their rows taken"
        );
    }

    /// <summary>
    /// A square that moves every frame, so that no frame looks like the one before it, and a drawable that notes the
    /// thread that lists it.
    /// </summary>
    private static ThreadNoting Scene(Func<bool> isSlowNow)
    {
        new Node("Camera").AddComponent<Camera>();
        var noting = new Node("Noting").AddComponent<ThreadNoting>();
        var square = new Node("Square");
        square.AddComponent<SpriteView>().Sprite = Sprite.Parse("white");
        World.AddStep(FramePhase.Update, () =>
        {
            square.Position += new Vector3(0.01f, 0, 0);
            if (isSlowNow())
            {
                Thread.Sleep(SlowWork);
            }
        });
        return noting;
    }

    /// <summary>Draws nothing, and notes the thread that it is listed on.</summary>
    private sealed class ThreadNoting : Component, IDrawable
    {
        public int ThreadSeen { get; private set; }

        public string SortingLayer => SortingLayers.Front;
        public int Order => 0;
        public DrawTarget Target => DrawTarget.Overlay;

        public void Draw(DrawList list) => ThreadSeen = Environment.CurrentManagedThreadId;
    }

    /// <summary>
    /// A letter not shown before in each frame, whose glyph the list paints; made on another core, it waits there a
    /// while, for the main thread to paint the frame before, and notes whether the glyph's rows are still to be sent.
    /// </summary>
    private sealed class NewLetters : Component, IDrawable
    {
        public const int Letters = 8;

        /// <summary>A size that nothing else in the scene shows, so that each letter is painted anew.</summary>
        private const float FontSize = 37;

        private static readonly TimeSpan PaintingTime = TimeSpan.FromSeconds(1.0 / FrameRate);

        private readonly int mainThread = Environment.CurrentManagedThreadId;
        private int letter;

        public int PaintedBeside { get; private set; }
        public int RowsTakenMeanwhile { get; private set; }

        public string SortingLayer => SortingLayers.Front;
        public int Order => 0;
        public DrawTarget Target => DrawTarget.Overlay;

        public void Draw(DrawList list)
        {
            list.Glyph('a' + letter++ % Letters, new Vector2(FontSize, FontSize), FontSize, Color.White);
            if (Environment.CurrentManagedThreadId == mainThread)
            {
                return;
            }

            PaintedBeside++;
            Thread.Sleep(PaintingTime);
            RowsTakenMeanwhile += list.GlyphPages.Any(page => page.HasRowsToCopy) ? 0 : 1;
        }
    }
}
