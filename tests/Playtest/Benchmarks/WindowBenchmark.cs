using System.Diagnostics;
using Tarnwik.Desktop;
using Tarnwik.Playtest.Window;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>How evenly the game runs in a window, and how much memory the process of its minutes takes.</summary>
public sealed class WindowBenchmark : IBenchmark
{
    private const int FrameRateCap = 60;

    /// <summary>A frame that takes half as long again as its share of a second shows as a stutter.</summary>
    private const double SlowFrameMilliseconds = 1.5 * 1000 / FrameRateCap;

    public IEnumerable<Figure> Run()
    {
        var sittings = Measure.Repeated(PlayInWindow);
        double[] Each(Func<WindowSitting.Result, double> figure) => [.. sittings.Select(figure)];
        yield return Figure.Least("host_peak_megabytes", Each(sitting => sitting.PeakMegabytes));
        yield return Figure.Least("slow_frames", Each(SlowShare), atMost: 0.01);
        yield return Figure.Least(
            "village_frames_per_second",
            Each(sitting => sitting.Village.FramesPerSecond),
            atLeast: FrameRateCap - 2
        );
        yield return Figure.Least(
            "fight_frames_per_second",
            Each(sitting => sitting.Fight.FramesPerSecond),
            atLeast: FrameRateCap - 2
        );
        // How busy the machine was beside the game, the most of each sitting's two minutes and of the three sittings.
        var loads = Each(sitting => Math.Max(LoadOf(sitting.Village), LoadOf(sitting.Fight)));
        yield return new Figure("sittings_load", loads.Max(), Runs: loads);
        var others = Each(sitting => Math.Max(OtherCoresOf(sitting.Village), OtherCoresOf(sitting.Fight)));
        yield return new Figure("sittings_other_cores", others.Max(), Runs: others);

        var loops = Measure.Repeated(RunEmptyLoop);
        yield return Figure.Most(
            "capped_frames_per_second",
            [.. loops.Select(loop => loop.FramesPerSecond)],
            atMost: FrameRateCap + 1
        );
        yield return Figure.Least("capped_share_asleep", [.. loops.Select(loop => loop.ShareAsleep)], atLeast: 0.5);
    }

    private static double LoadOf(WindowSitting.Minute minute) => minute.Load ?? double.NaN;

    private static double OtherCoresOf(WindowSitting.Minute minute) => minute.OtherCores ?? double.NaN;

    private static double SlowShare(WindowSitting.Result sitting)
    {
        double[] frames = [.. sitting.Village.Frames, .. sitting.Fight.Frames];
        return frames.Count(frame => frame > SlowFrameMilliseconds) / (double)frames.Length;
    }

    private static WindowSitting.Result PlayInWindow() =>
        GameProgramCopy.Run<WindowSitting.Result>(WindowSitting.Command);

    /// <summary>With nothing to do, the loop must neither outrun its cap nor spin while it waits.</summary>
    private static (double FramesPerSecond, double ShareAsleep) RunEmptyLoop()
    {
        const int frames = 3 * FrameRateCap;
        using var window = new GameWindow();
        using var host = new TestWorld();
        var loop = new GameLoop(window, host.World);
        Measure.Milliseconds(loop.Step, runs: 1);

        var busyBefore = Environment.CpuUsage.TotalTime;
        var milliseconds = Enumerable.Range(0, frames).Sum(_ => Measure.Once(loop.Step));
        var busy = Environment.CpuUsage.TotalTime - busyBefore;
        return (1000 * frames / milliseconds, 1 - busy.TotalMilliseconds / milliseconds);
    }
}
