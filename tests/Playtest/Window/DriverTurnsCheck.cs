using Tarnwik.Desktop;
using static Tarnwik.Playtest.Window.WindowCommand;

namespace Tarnwik.Playtest.Window;

/// <summary>
/// The main thread and the present thread each draw through a context of their own, and a software
/// driver looks through the scenes of both as either of them copies or shows a picture, scenes that the other thread
/// adds to and frees meanwhile. The settled village is run late, as a slow machine runs it, so that each picture drawn
/// in part is handed to that thread as the next is painted, and it is drawn whole now and then, which makes large
/// scenes to free. It runs in a process of its own whose C heap fills the blocks that it frees with a pattern (all but
/// the smallest, which it keeps aside for the thread that freed them): a scene read after it was freed then ends the
/// process at once, where with the usual heap it did so only now and then.
/// </summary>
internal static class DriverTurnsCheck
{
    public const string Command = "driver-turns";

    /// <summary>Long enough for everyone to have reached their work, after which most of the view stays still.</summary>
    private const double SecondsToSettle = 40;

    /// <summary>As a late game runs them: the world's frames, each presented, and only then a picture put in the window.</summary>
    private const int FramesPerTurn = 8;

    private const int Turns = 150;

    /// <summary>Has the C heap fill each block freed with bytes of this value.</summary>
    private static readonly (string, string) FreedMemoryFilled = ("MALLOC_PERTURB_", "85");

    private const string ShownByItsOwnThread = "shown by its own thread";

    /// <summary>The thread's name, as the system lists it.</summary>
    private const string PresentThreadName = "Present";

    public static void Run()
    {
        using var turns = Launched.Playtest(Command, FreedMemoryFilled);
        var (code, output, errors) = turns.Finish();
        Expect(
            code == 0 && output.Contains(ShownByItsOwnThread),
            "the late village, its pictures drawn in part shown by their own thread as the next is painted, reads "
                + "nothing that the driver has freed",
            $"exit code {code}\n{output}\n{errors}"
        );
    }

    /// <summary>The turns, in this process.</summary>
    public static int PlayTurns()
    {
        // A window that keeps its buffer draws and shows every picture on the main thread.
        using var window = new GameWindow(keepsItsBuffer: false);
        window.Show();
        using var game = ScriptedPlayer.InVillage(Saves.Full).Wait(SecondsToSettle);
        int inPart = 0;
        for (int turn = 0; turn < Turns; turn++)
        {
            window.ForgetPresented();
            for (int frame = 0; frame < FramesPerTurn; frame++)
            {
                game.Host.Frames();
                long paintedBefore = window.FramesPainted;
                window.Present();
                bool isPainted = window.FramesPainted > paintedBefore;
                inPart += isPainted && window.LastPainted is { IsDrawnDirect: false, IsNone: false } ? 1 : 0;
            }
            window.PresentPainted();
        }

        Console.WriteLine($"{inPart} of {Turns * FramesPerTurn} frames painted in part");
        if (inPart > Turns * FramesPerTurn / 2 && IsThreadRunning(PresentThreadName))
        {
            Console.WriteLine(ShownByItsOwnThread);
        }
        return 0;
    }

    private static bool IsThreadRunning(string name) =>
        Directory.EnumerateDirectories("/proc/self/task").Any(task => NameOf(task) == name);

    /// <returns>None for a thread that has ended since the list was read.</returns>
    private static string? NameOf(string task)
    {
        try
        {
            return File.ReadAllText(Path.Combine(task, "comm")).Trim();
        }
        catch (Exception ended) when (ended is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }
}
