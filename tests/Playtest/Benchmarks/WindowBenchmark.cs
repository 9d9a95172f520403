using System.Diagnostics;
using System.Text.Json;
using Tarnwik.Desktop;
using Tarnwik.Game.Core.Startup;
using Tarnwik.Playtest.Window;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>What a player feels: how soon the game starts, how much memory it takes, and how evenly it runs.</summary>
public sealed class WindowBenchmark : IBenchmark
{
    private const int Starts = 3;
    private const int FrameRateCap = 60;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(10);

    public IEnumerable<Figure> Run()
    {
        var starts = StartsOnAFullVillage();
        yield return new Figure("cold_start_seconds", starts[0]);
        yield return new Figure("start_seconds", Measure.Median(starts.Skip(1)), AtMost: 4);

        var sitting = PlayInWindow();
        double[][] minutes = [sitting.VillageFrames, sitting.FightFrames];
        var slowShare = minutes.Sum(SlowCount) / (double)minutes.Sum(frames => frames.Length);
        yield return new Figure("peak_megabytes", sitting.PeakMegabytes, AtMost: 400);
        yield return new Figure("slow_frames", slowShare, AtMost: 0.01);
        yield return new Figure("village_frames_per_second", 1000 / sitting.VillageFrames.Average());
        yield return new Figure("fight_frames_per_second", 1000 / sitting.FightFrames.Average());

        var (rate, asleep) = RunEmptyLoop();
        yield return new Figure("capped_frames_per_second", rate, AtMost: FrameRateCap + 1);
        yield return new Figure("capped_share_asleep", asleep, AtLeast: 0.5);
    }

    private static int SlowCount(double[] frames)
    {
        var limit = 2 * Measure.Median(frames);
        return frames.Count(frame => frame > limit);
    }

    /// <summary>The first start finds no start-up profile in the data folder, unlike any on a save that was played.</summary>
    private static double[] StartsOnAFullVillage()
    {
        using var host = new TestWorld();
        Saves.Write(Saves.Full);
        host.World.Dispose();
        return [.. Enumerable.Range(0, 1 + Starts).Select(_ => SecondsToStart(host.DataFolder))];
    }

    /// <summary>Starts the real program, and watches its log for the end of the start screen.</summary>
    private static double SecondsToStart(string dataFolder)
    {
        var log = Path.Combine(dataFolder, Log.FileName);
        File.WriteAllText(log, "");

        var watch = Stopwatch.StartNew();
        using var game = Launched.Game(["--data", dataFolder]);
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        while (!reader.ReadToEnd().Contains(UILogin.ReadyNotice))
        {
            if (watch.Elapsed > Patience)
            {
                throw new TimeoutException("The game did not start.");
            }

            Thread.Sleep(PollInterval);
        }

        var seconds = watch.Elapsed.TotalSeconds;
        game.Terminate();
        game.Finish();
        return seconds;
    }

    private static WindowSitting.Result PlayInWindow()
    {
        var start = new ProcessStartInfo("dotnet", [typeof(WindowSitting).Assembly.Location, WindowSitting.Command]);
        start.RedirectStandardOutput = true;

        // The collector runs as it does in the game's own program.
        start.Environment["DOTNET_gcConcurrent"] = "0";
        using var sitting = Process.Start(start)!;
        return JsonSerializer.Deserialize<WindowSitting.Result>(sitting.StandardOutput.ReadToEnd())!;
    }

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
