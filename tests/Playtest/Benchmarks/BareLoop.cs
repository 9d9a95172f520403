using System.Diagnostics;
using Raylib_cs;
using Tarnwik.Desktop;
using Tarnwik.Desktop.Graphics;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>
/// The floor for drawing: the frames that the game's turn just drew, their triangles grouped by texture and drawn
/// with the plain tint by the game's own painter, in the same window. It fills the same pixels from the same pictures
/// with the fewest uploads, switches and calls, and does nothing else, so no turn of the game can cost less.
/// </summary>
public sealed class BareLoop
{
    /// <summary>
    /// Each turn is a run of frames, as in the game's loop, where the driver fills one frame's pixels while the next
    /// frame of the world runs; the turn ends when its last picture is in the window.
    /// </summary>
    private const int FramesPerTurn = 8;

    private const int Turns = 31;

    private readonly TestWorld world;
    private readonly GameWindow window;
    private readonly TurnCopy turn = new();
    private readonly TurnStages stages = new();

    private BareLoop(TestWorld world, GameWindow window) => (this.world, this.window) = (world, window);

    /// <summary>
    /// Paints a frame of the floor into the current target: the pixels that the window filled for it, from the same
    /// pictures, the cached background's among them.
    /// </summary>
    public static void PaintFrame(GpuPainter painter, RetainedFrame retained, Viewport view, TurnCopy.Frame frame)
    {
        if (frame.CopiesBackground)
        {
            retained.CopyCachedBackground(view);
        }
        if (frame.AreasFilledFromBackground is { } areas)
        {
            retained.PaintOverCachedBackground(painter, frame.List, view, areas);
        }
        else
        {
            painter.Paint(frame.List, view, ..);
        }
    }

    /// <summary>The time of a whole frame of this world in a window, over the floor's for the same frames; each round apart.</summary>
    public static double[] RatiosFor(TestWorld world) =>
        Measure.Repeated(() =>
        {
            using var shown = new ShownWindow();
            shown.TakeView();
            var bare = new BareLoop(world, shown.Window);
            double ratio = Measure.Ratio(bare.GameTurn, bare.FloorTurn, runs: Turns, between: bare.turn.Group);
            shown.CheckViewDrawn();
            bare.stages.Print();
            return ratio;
        });

    /// <summary>The bytes that a frame of this world allocates, drawing included.</summary>
    public static double BytesPerFrameOf(TestWorld world, int frames = 120)
    {
        using var window = new GameWindow();
        return Measure.Bytes(() => FrameInWindow(world, window), frames);
    }

    private static void FrameInWindow(TestWorld world, GameWindow window)
    {
        world.Frames();
        window.Present();
    }

    private void GameTurn()
    {
        long turnStart = Stopwatch.GetTimestamp();
        turn.Begin();
        for (int frame = 0; frame < FramesPerTurn; frame++)
        {
            long start = Stopwatch.GetTimestamp();
            world.Frames();
            double worldMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            long paintedBefore = window.FramesPainted;
            window.Present();
            var drawn = TakePainted(paintedBefore);
            stages.AddGame(worldMilliseconds, window.LastStages, drawn);
        }
        long lastPaintedBefore = window.FramesPainted;
        long lastStart = Stopwatch.GetTimestamp();
        window.PresentPainted();
        stages.AddLastPicture(lastStart);
        TakePainted(lastPaintedBefore);
        stages.AddTurn(isGame: true, turnStart);
    }

    /// <summary>
    /// Copies the frame that the window has just painted, if it painted one: a late frame's list is painted as the next
    /// frame's is made, and the last frame's as the turn ends.
    /// </summary>
    /// <returns>How the window drew it; none if it drew nothing.</returns>
    private DirtyRegion? TakePainted(long paintedBefore)
    {
        if (window.FramesPainted == paintedBefore)
        {
            return null;
        }

        turn.Add(window.LastPaintedList!, window.LastPainted);
        return window.LastPainted;
    }

    /// <summary>
    /// Paints what the window drew of each frame of the game's turn: a frame drawn directly over the copy of its cached
    /// background is drawn over that copy, and of one drawn in the retained frame only the triangles that reach into
    /// its areas, each cut to its area, directly into the window over the areas' fill from the cached background's
    /// picture, without the copies of the retained frames that the game made for it.
    /// </summary>
    private void FloorTurn()
    {
        long turnStart = Stopwatch.GetTimestamp();
        foreach (var frame in turn.Grouped)
        {
            long start = Stopwatch.GetTimestamp();
            int callsBefore = window.Painter.Calls;
            ClearFor(frame);
            PaintFrame(window.Painter, window.Retained, window.View, frame);
            long painted = Stopwatch.GetTimestamp();
            PresentInWindow(frame);
            window.Painter.NoteFlushed();
            stages.AddFloor(start, painted, Stopwatch.GetTimestamp(), window.Painter.Calls - callsBefore);
        }
        stages.AddTurn(isGame: false, turnStart);
    }

    /// <summary>
    /// Clears the window for a frame: all of it, unless the window keeps its buffer and the frame was drawn again in
    /// part, which it then paints over what is there, clearing only its areas where the window did so too.
    /// </summary>
    private void ClearFor(TurnCopy.Frame frame)
    {
        if (window.BackBuffer is null || frame.Areas is null)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        }
        else if (frame.AreasFilledFromBackground is null)
        {
            window.Painter.Clear(frame.Areas, window.View, Raylib_cs.Color.Black);
        }
    }

    /// <summary>
    /// Puts the frame in the window as the window put it: swapped, or where the window keeps its buffer, the box around
    /// its areas, or all of it if it was drawn directly. The window also puts one picture in sixty whole, which this
    /// leaves out.
    /// </summary>
    private void PresentInWindow(TurnCopy.Frame frame)
    {
        if (window.BackBuffer is { } buffer)
        {
            buffer.Present(window.View, frame.Areas);
        }
        else
        {
            Raylib.SwapScreenBuffer();
        }
    }
}
