using System.Diagnostics;
using Tarnwik.Playtest.Endurance;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>
/// A minute of village and a minute of fight in the real window and loop. It runs as a process of its own, so that it
/// begins with nothing compiled and nothing loaded, as a player's does.
/// </summary>
internal static class WindowSitting
{
    public const string Command = "sitting";

    private const double SecondsOfEach = 60;
    private const int Stage = 16;

    public static int Run()
    {
        List<double> frames = [];
        using var sitting = SittingInWindow.Open(step => () => frames.Add(Measure.Once(step)));
        var game = sitting.Game;
        var village = MinuteOf(frames, end => game.LookAround().WaitUntil(end, SecondsOfEach));
        var fight = MinuteOf(frames, end => game.OpenStageList().EnterStage(Stage).FightUntil(end));
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (double)(1 << 20);
        SittingInWindow.Report(new Result(village, fight, peak));
        return 0;
    }

    private static Minute MinuteOf(List<double> frames, Action<Func<bool>> playUntil)
    {
        frames.Clear();
        var end = Clock.RealTime + SecondsOfEach;
        var busyBefore = MachineLoad.Busy.Now();
        var clock = Stopwatch.StartNew();
        playUntil(() => Clock.RealTime >= end);
        double seconds = clock.Elapsed.TotalSeconds;
        double others = MachineLoad.Busy.Now().OtherCoresSince(busyBefore);
        return new Minute([.. frames], seconds, MachineLoad.Now(), double.IsFinite(others) ? others : null);
    }

    /// <param name="Frames">The milliseconds from each frame to the next, sleep included.</param>
    /// <param name="Seconds">The time that the frames were shown in, as the clock on the wall tells it.</param>
    /// <param name="Load">The machine's load over the last minute, as the minute ended, the game's own threads among it.</param>
    /// <param name="OtherCores">
    /// The cores that other processes than the game's kept busy through the minute; none where the system does not say.
    /// </param>
    public sealed record Minute(double[] Frames, double Seconds, double? Load, double? OtherCores)
    {
        public double FramesPerSecond => Frames.Length / Seconds;
    }

    public sealed record Result(Minute Village, Minute Fight, double PeakMegabytes);
}
