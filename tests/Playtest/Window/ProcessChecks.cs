/*
 * Runs the real game as a separate process and judges it by its exit code, its error output, its
 * window and the log it leaves. Run launches the games in a set order over one temporary folder,
 * so later checks read the log and use the save folder that earlier games left behind. Refusals
 * are checked first, then two orderly ends, then the log, and last a damaged save. The Expect
 * helpers that take a launched game also dispose of it, and the folder is deleted even when a
 * check throws.
 */
using System.Globalization;
using Tarnwik.Desktop;
using Tarnwik.Game.Core.Startup;
using static Tarnwik.Game.Core.Startup.enumGameState;
using static Tarnwik.Playtest.Window.WindowCommand;

namespace Tarnwik.Playtest.Window;

/// <summary>Starts the real game: it must open, refuse bad input clearly, and end in good order when told to.</summary>
internal static class ProcessChecks
{
    private static readonly TimeSpan PlayTime = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Long enough for a game that only prints its refusal to have ended.</summary>
    private static readonly TimeSpan NoticeTime = TimeSpan.FromSeconds(2);

    public static void Run()
    {
        // Shared by the games below, except those given a folder of their own.
        var data = Directory.CreateTempSubdirectory("tarnwik-");
        try
        {
            string[] inFolder = ["--data", data.FullName];
            ExpectRefusal(Launched.Game(["--fly"]), 2, "usage");
            ExpectRefusal(Launched.Game(inFolder, withDisplay: false), 1, "no display");
            // Nothing can be created beneath /dev/null, since it is a device and not a folder, so
            // this path fails whatever rights the user has.
            ExpectRefusalInWindow(Launched.Game(["--data", "/dev/null/data"]), "can't be written");
            ExpectHeldFolderKept();

            using (Launched.Game(inFolder))
            {
                Launched.AwaitWindow();
                // Must run inside this block, after the first window is up: the refusal depends on
                // the first game still holding the folder.
                ExpectRefusalInWindow(Launched.Game(inFolder), "already running");
                Thread.Sleep(PlayTime);
            }

            // That game was killed, so the next also shows that it left the folder fit for use.
            ExpectOrderlyEnd(inFolder, "when its window is closed", (_, window) => CloseButton.Press(window));
            ExpectOrderlyEnd(inFolder, "on SIGTERM", (game, _) => game.Terminate());

            // Read before the save is emptied below, so that the error provoked there is not
            // counted here.
            var log = File.ReadLines(Path.Combine(data.FullName, Log.FileName)).ToList();
            ExpectStartUpInOrder(log);
            // Splitting into two parts at most keeps a message whole even if the marker occurs in
            // it again; a line without the marker gives null and is dropped.
            var errors = log.Select(line => line.Split($" {LogLevel.Error}: ", 2).ElementAtOrDefault(1))
                .Where(message => message is not null && !OrdinaryErrors.Includes(message))
                .ToList();
            Expect(errors.Count == 0, "the game logs no error", string.Join('\n', errors));
            ExpectEmptiedSaveNamed(inFolder, Path.Combine(data.FullName, ServerController.SaveFileName));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>The first game's states, as far as the start of the game, as its log tells them.</summary>
    private static void ExpectStartUpInOrder(List<string> log)
    {
        // Only the first four state changes are compared, so later ones don't matter, while fewer
        // than four fail.
        enumGameState[] expected = [Initialized, InitSDK, LoginSucess, StartGame];
        var states = log.Select(line => line.Split(GameController.StateChangeNotice, 2).ElementAtOrDefault(1))
            .OfType<string>()
            .Take(expected.Length)
            .ToList();
        Expect(
            states.SequenceEqual(expected.Select(state => state.ToString())),
            "the start-up states follow in order in the real window",
            string.Join(", ", states)
        );
    }

    /// <summary>A save that a village was kept in, emptied: the window names it, and it is left empty.</summary>
    private static void ExpectEmptiedSaveNamed(string[] arguments, string save)
    {
        const string reason = "is damaged: it is empty";
        File.WriteAllBytes(save, []);
        using var game = Launched.Game(arguments);
        string window = Launched.AwaitWindow();
        var log = Path.Combine(Path.GetDirectoryName(save)!, Log.FileName);
        // The window can appear before the save has been read, so closing it at once could end the
        // game too early. A timeout is not reported here: the window is closed anyway and the
        // check on the error output decides.
        SpinWait.SpinUntil(() => ReadWhileWritten(log).Contains(reason), Patience);
        CloseButton.Press(window);
        var (code, _, errors) = game.Finish();
        Expect(
            code == 1 && errors.Contains(reason) && new FileInfo(save).Length == 0,
            "an emptied save is named in the window and left as it is",
            $"{code}: {errors}"
        );
    }

    private static string ReadWhileWritten(string path)
    {
        // Sharing for writing too lets the log be opened while the game still has it open to
        // write. The file must already exist, as it does after the earlier games.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    private static void ExpectOrderlyEnd(string[] arguments, string occasion, Action<Launched, string> end)
    {
        using var game = Launched.Game(arguments);
        string window = Launched.AwaitWindow();
        Thread.Sleep(PlayTime);
        // The action gets both the process and its window, and uses whichever it needs.
        end(game, window);
        var (code, _, printed) = game.Finish();
        // A process that SIGTERM simply kills reports 143 (128 + 15), so code 0 shows that the
        // game handled the signal.
        Expect(code == 0, $"the game ends in good order {occasion}", printed);
    }

    /// <summary>While a world holds a folder nothing else writes to it, so any change is the refused game's.</summary>
    private static void ExpectHeldFolderKept()
    {
        var held = Directory.CreateTempSubdirectory("tarnwik-held-");
        try
        {
            // Held by this process, and released before the folder is deleted, since it is
            // disposed on leaving the try block.
            using var holder = new World(new WorldOptions { DataFolder = held.FullName, ContentFolders = [] });
            // Taken once the world is open, so that files it made on opening count as already
            // there.
            string before = Listing(held);
            ExpectRefusalInWindow(Launched.Game(["--data", held.FullName]), "already running");
            string after = Listing(held);
            Expect(after == before, "a game turned away from a folder in use leaves it as it was", after);
        }
        finally
        {
            held.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Sorted because the file system promises no order; a rewritten file shows by its time even if
    /// its name and size stay the same.
    /// </summary>
    private static string Listing(DirectoryInfo folder) =>
        string.Join(
            '\n',
            folder.EnumerateFileSystemInfos().Select(file => $"{file.Name} {file.LastWriteTimeUtc:O}").Order()
        );

    /// <summary>The reason stays in the window until its button is pressed, and the game then ends with code 1.</summary>
    private static void ExpectRefusalInWindow(Launched launched, string message)
    {
        using var game = launched;
        string window = AwaitWindowUnlessEnded(game);
        Thread.Sleep(NoticeTime);
        Expect(window != "" && !game.HasEnded, $"\"{message}\" is shown in the window");
        PressCloseButton(window);
        var (code, _, errors) = game.Finish();
        Expect(
            code == 1 && errors.Contains(message),
            $"the button under \"{message}\" closes the window with exit code 1",
            $"{code}: {errors}"
        );
    }

    /// <returns>Empty if the game ended without a window.</returns>
    private static string AwaitWindowUnlessEnded(Launched game)
    {
        try
        {
            // Waits for this game's own window, because another game's may be open at the same
            // time. A timeout while the game still runs is passed on as a failure.
            return game.AwaitOwnWindow();
        }
        catch (TimeoutException) when (game.HasEnded)
        {
            return "";
        }
    }

    private static void PressCloseButton(string window)
    {
        var (width, height) = Launched.SizeOf(window);
        var place = FailureNotice.ButtonPlace;
        // The place is a fraction of the window with Y counted from the bottom, while xdotool
        // counts from the top: (0.5, 0.25) in an 800 by 600 window gives (400, 450).
        var (x, y) = ((int)(width * place.X), (int)(height * (1 - place.Y)));
        Launched.Tool("xdotool", $"mousemove --window {window} {x} {y} sleep 0.2 click 1");
    }

    /// <summary>
    /// For refusals without a window: nothing is pressed, so the game has to end by itself.
    /// </summary>
    private static void ExpectRefusal(Launched launched, int exitCode, string message)
    {
        using var game = launched;
        var (code, _, errors) = game.Finish();
        Expect(
            code == exitCode && errors.Contains(message),
            $"\"{message}\" gives exit code {exitCode}",
            $"{code}: {errors}"
        );
    }
}
