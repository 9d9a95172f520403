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
    private static Minute[] CoresOverMinutes(ScriptedPlayer game) => Measure.Repeated(() => CoresOverAMinute(game));

    /// <summary>The processor time of all the process's threads, the graphics driver's among them, over the time passed.</summary>
    private static Minute CoresOverAMinute(ScriptedPlayer game)
    {
        var busyBefore = MachineLoad.Busy.Now();
        var threadsBefore = ThreadCores.Now();
        int framesBefore = frames;
        game.WaitUntil(
            () => Stopwatch.GetElapsedTime(busyBefore.Timestamp).TotalSeconds >= SecondsOfEach,
            2 * SecondsOfEach
        );
        var busy = MachineLoad.Busy.Now();
        double seconds = Stopwatch.GetElapsedTime(busyBefore.Timestamp, busy.Timestamp).TotalSeconds;
        var minute = new Minute((busy.OwnSeconds - busyBefore.OwnSeconds) / seconds, (frames - framesBefore) / seconds);
        Console.Error.WriteLine(
            $"{minute.FramesPerSecond:0.0} frames a second, {busy.OtherCoresSince(busyBefore):0.00} cores of other processes; cores by thread: {ThreadCores.Now().Since(threadsBefore, seconds)}"
        );
        return minute;
    }

    /// <param name="Cores">The cores that the game's process took on average through the minute.</param>
    /// <param name="FramesPerSecond">The frames of the game's loop in the minute, drawn or not, over its seconds.</param>
    public sealed record Minute(double Cores, double FramesPerSecond);

    /// <summary>Each screen's minutes, in the order measured.</summary>
    public sealed record Result(Minute[] Panel, Minute[] Choice);
}
