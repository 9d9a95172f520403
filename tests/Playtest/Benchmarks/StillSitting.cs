using System.Diagnostics;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>
/// Three minutes in a row of the task list over the grown village and three of the skill choice over a paused fight,
/// in the real window and loop, in a process of its own so that its processor time is the game's alone.
/// </summary>
public static class StillSitting
{
    public const string Command = "still-sitting";

    private const double SecondsOfEach = 60;
    private const double SecondsToSettle = 3;
    private const int Stage = 12;

    private static int frames;

    public static int Run()
    {
        using var sitting = SittingInWindow.Open(step =>
            () =>
            {
                frames++;
                step();
            }
        );
        var game = sitting.Game;
        game.Tap("ButtonTask").WaitFor("ui_task").Wait(SecondsToSettle);
        var panel = CoresOverMinutes(game);
        game.Tap("ui_task/ButtonClose").WaitUntilGone("ui_task");

        game.OpenStageList().TapOnStage(Stage, "ButtonEnter").WaitFor("ui_fight_choose", 120).Wait(SecondsToSettle);
        var choice = CoresOverMinutes(game);
        SittingInWindow.Report(new Result(panel, choice));
        return 0;
    }

    /// <summary>Minutes in a row, measured apart, so that a disturbed one shows beside the others.</summary>
    private static double[] CoresOverMinutes(ScriptedPlayer game) => Measure.Repeated(() => CoresOverAMinute(game));

    /// <summary>The processor time of all the process's threads, the graphics driver's among them, over the time passed.</summary>
    private static double CoresOverAMinute(ScriptedPlayer game)
    {
        using var process = Process.GetCurrentProcess();
        var busyBefore = process.TotalProcessorTime;
        var threadsBefore = ThreadCores.Now();
        int framesBefore = frames;
        var clock = Stopwatch.StartNew();
        game.WaitUntil(() => clock.Elapsed.TotalSeconds >= SecondsOfEach, 2 * SecondsOfEach);
        process.Refresh();
        double seconds = clock.Elapsed.TotalSeconds;
        Console.Error.WriteLine(
            $"{(frames - framesBefore) / seconds:0.0} frames a second; cores by thread: {ThreadCores.Now().Since(threadsBefore, seconds)}"
        );
        return (process.TotalProcessorTime - busyBefore).TotalSeconds / clock.Elapsed.TotalSeconds;
    }

    /// <summary>The cores of each minute, in the order measured.</summary>
    public sealed record Result(double[] PanelCores, double[] ChoiceCores);
}
