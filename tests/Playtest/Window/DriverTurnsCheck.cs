using Tarnwik.Desktop;
using static Tarnwik.Playtest.Window.WindowCommand;

namespace Tarnwik.Playtest.Window;

/// <summary>
/// The main thread and the thread that shows the pictures each draw through a context of their own, and a software
/// driver looks through the scenes of both as either of them copies or shows a picture, scenes that the other thread
/// adds to and frees meanwhile. The settled village is run late, as a slow machine runs it, so that each picture is
/// copied into the window while the next is painted, and drawn whole now and then, which makes large scenes to free.
/// It runs in a process of its own whose C heap fills each block freed with a pattern: a scene read after it was freed
/// then ends the process at once, where with the usual heap it did so only now and then.
/// </summary>
internal static class DriverTurnsCheck
{
    public const string Command = "driver-turns";

    /// <summary>Long enough for everyone to have reached their work, after which most of the view stays still.</summary>
    private const double SecondsToSettle = 40;

    /// <summary>As a late game runs them: the world's frames, each presented, and only then a picture shown.</summary>
    private const int FramesPerTurn = 8;

    private const int Turns = 150;

    /// <summary>Has the C heap fill each block freed with bytes of this value.</summary>
    private static readonly (string, string) FreedMemoryFilled = ("MALLOC_PERTURB_", "85");

    private const string ShownByItsOwnThread = "shown by its own thread";

    public static void Run()
    {
        using var turns = Launched.Playtest(Command, FreedMemoryFilled);
        var (code, output, errors) = turns.Finish();
        Expect(
            code == 0 && output.Contains(ShownByItsOwnThread),
            "the late village, each picture shown by its own thread while the next is painted, reads nothing that the "
                + "driver has freed",
            $"exit code {code}\n{output}\n{errors}"
        );
    }

    /// <summary>The turns, in this process.</summary>
    public static int PlayTurns()
    {
        using var window = new GameWindow();
        window.Show();
        using var game = ScriptedPlayer.InVillage(Saves.Full).Wait(SecondsToSettle);
        for (int turn = 0; turn < Turns; turn++)
        {
            window.ForgetShown();
            for (int frame = 0; frame < FramesPerTurn; frame++)
            {
                game.Host.Frames();
                window.Present();
            }
            window.ShowPainted();
        }

        if (ThreadNames().Contains("Show"))
        {
            Console.WriteLine(ShownByItsOwnThread);
        }
        return 0;
    }

    private static HashSet<string> ThreadNames() =>
        Directory
            .EnumerateDirectories("/proc/self/task")
            .Select(task => File.ReadAllText(Path.Combine(task, "comm")).Trim())
            .ToHashSet();
}
