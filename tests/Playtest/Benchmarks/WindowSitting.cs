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
        var village = FramesOfAMinute(frames, end => game.LookAround().WaitUntil(end, SecondsOfEach));
        var fight = FramesOfAMinute(frames, end => game.OpenStageList().EnterStage(Stage).FightUntil(end));
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (double)(1 << 20);
        SittingInWindow.Report(new Result(village, fight, peak));
        return 0;
    }

    private static double[] FramesOfAMinute(List<double> frames, Action<Func<bool>> playUntil)
    {
        frames.Clear();
        var end = Clock.RealTime + SecondsOfEach;
        playUntil(() => Clock.RealTime >= end);
        return [.. frames];
    }

    /// <summary>Frames are given as the milliseconds from each to the next, sleep included.</summary>
    public sealed record Result(double[] VillageFrames, double[] FightFrames, double PeakMegabytes);
}
