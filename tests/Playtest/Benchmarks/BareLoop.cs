using Raylib_cs;
using Tarnwik.Desktop;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>
/// The floor for drawing: one frame's triangles, grouped by texture and drawn with the plain tint by the game's own
/// painter, in the same window, again and again. It fills the same pixels from the same pictures with the fewest
/// uploads, switches and calls, and does nothing else, so no frame of the game can cost less.
/// </summary>
public sealed class BareLoop
{
    private const int Rounds = 3;

    /// <summary>
    /// Each turn is a run of frames, as in the game's loop, where the driver fills one frame's pixels while the next
    /// frame of the world runs; the turn ends when its last picture is in the window.
    /// </summary>
    private const int FramesPerTurn = 8;

    private const int Turns = 31;

    private readonly GameWindow window;
    private readonly DrawList floor;

    private BareLoop(GameWindow window)
    {
        this.window = window;
        floor = World.Get<DrawQueue>().Build().GroupedByTexture();
    }

    /// <summary>The time of a whole frame of this world in a window, over the floor's for what it shows now; each round apart.</summary>
    public static double[] RatiosFor(TestWorld world) =>
        [
            .. Enumerable
                .Range(0, Rounds)
                .Select(_ =>
                {
                    using var window = new GameWindow();
                    var bare = new BareLoop(window);
                    return Measure.Ratio(() => FramesInWindow(world, window), bare.Frames, runs: Turns);
                }),
        ];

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

    private static void FramesInWindow(TestWorld world, GameWindow window)
    {
        for (int frame = 0; frame < FramesPerTurn; frame++)
        {
            FrameInWindow(world, window);
        }
        window.ShowPainted();
    }

    private void Frames()
    {
        for (int frame = 0; frame < FramesPerTurn; frame++)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            window.Painter.Paint(floor, window.View);
            Raylib.SwapScreenBuffer();
        }
    }
}
