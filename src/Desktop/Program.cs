using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;
using Tarnwik.Desktop.Sound;
using Tarnwik.Engine.Assets.Markup;
using Tarnwik.Engine.Storage;
using Tarnwik.Game;
using Tarnwik.Game.Tools;

namespace Tarnwik.Desktop;

/// <summary>The game in a desktop window.</summary>
internal static class Program
{
    private const string Usage = """
        usage: ./play [--data DIR [--fight-after SECONDS]]
          --data DIR               keep the save, the preferences and the log in DIR
          --fight-after SECONDS    for measuring: after SECONDS of the village, go on to a fight and play it
        """;

    private static string BuiltContent => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../content"));

    private static int Main(string[] args)
    {
        switch (args)
        {
            case []:
                return Play(DataFolder.DefaultFor(GameWindow.Title));
            case ["--data", { Length: > 0 } folder]:
                return Play(folder);
            case ["--data", { Length: > 0 } folder, "--fight-after", var seconds]
                when double.TryParse(seconds, CultureInfo.InvariantCulture, out var villageSeconds):
                return Play(folder, villageSeconds);
            case ["--help" or "-h"]:
                Console.WriteLine(Usage);
                return 0;
            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }
    }

    /// <param name="villageSeconds">If given, a fight follows that long a look at the village (<see cref="FightVisit"/>).</param>
    private static int Play(string dataFolder, double? villageSeconds = null)
    {
        // On other cores, what the start screen's build and its first frame would otherwise wait for.
        MarkupTypes.ListAhead(typeof(World).Assembly, typeof(TarnwikGame).Assembly);
        Font.WarmUp();
        if (OpenWorld(dataFolder) is not { } world)
        {
            return 1;
        }

        try
        {
            using (world)
            {
                // Only once the folder is ours: a game turned away must leave it as it was.
                CompileAhead(world.Data.FullPath);
                using var speakers = Speakers.Open();
                using var window = OpenWindowBesideTheStartScreen();
                if (villageSeconds is { } seconds)
                {
                    FightVisit.Begin(seconds);
                }
                RunUntilClosed(window, world);
            }

            return world.Failure is null ? 0 : 1;
        }
        catch (StorageException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    /// <returns>Null when the folder is refused, once the player has read why.</returns>
    private static World? OpenWorld(string dataFolder)
    {
        try
        {
            return new World(new WorldOptions { DataFolder = dataFolder, ContentFolders = [BuiltContent] });
        }
        catch (StorageException error)
        {
            ShowRefusal(error.Message);
            return null;
        }
    }

    /// <summary>
    /// Opens the window while another core builds the start screen: each takes about a fifth of a second, and the
    /// window touches nothing of the world. The screen's scene is read and its creation hooks have run on return; the
    /// window is shown and the first frame runs only after that, on this thread, as every later one does.
    /// </summary>
    private static GameWindow OpenWindowBesideTheStartScreen()
    {
        TarnwikGame.FixCulture();
        var building = Task.Run(TarnwikGame.Start);
        var window = new GameWindow();
        building.GetAwaiter().GetResult();
        return window;
    }

    /// <summary>Shows the window and runs the frames until the window or a signal ends them.</summary>
    private static void RunUntilClosed(GameWindow window, World world)
    {
        var loop = new GameLoop(window, world);
        FirstScreen.WatchFor(loop);
        StartCode.HandBackAfterFirstScreen(loop);
        using var interrupt = StopOn(PosixSignal.SIGINT, loop);
        using var terminate = StopOn(PosixSignal.SIGTERM, loop);
        using var hangUp = StopOn(PosixSignal.SIGHUP, loop);
        window.Show();
        loop.Run();
    }

    /// <summary>
    /// Tells the player in the window why the game can't start, until the window is closed. The data folder that was
    /// refused can't hold that world, so a folder of its own does, and goes with it.
    /// </summary>
    private static void ShowRefusal(string message)
    {
        var scratch = Directory.CreateTempSubdirectory("tarnwik-refused-");
        try
        {
            using var world = new World(new WorldOptions { DataFolder = scratch.FullName, ContentFolders = [] });
            using var window = new GameWindow();
            World.Fail(message);
            RunUntilClosed(window, world);
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    /// <summary>The runtime notes which methods a start needs, and next time compiles them early on another core.</summary>
    private static void CompileAhead(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile("startup.profile");
    }

    private static PosixSignalRegistration StopOn(PosixSignal signal, GameLoop loop) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            loop.Stop();
        });
}
