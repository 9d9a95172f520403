using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tarnwik.Desktop;
using Tarnwik.Game.Village.Cameras;
using Tarnwik.Playtest.Window;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>
/// The worst frame while a panel of the village opens for the first time, late in the campaign, drawn in the window.
/// Each round is a process of its own, so that nothing of a panel is compiled, read or uploaded before it opens except
/// what the game does itself while the player looks at the village; and it runs the game's code as the game's own
/// program has it, compiled ahead to machine code.
/// </summary>
public sealed class PanelBenchmark : IBenchmark
{
    public const string Command = "panel-round";

    private const int Rounds = 3;

    private static readonly string[] MainButtons =
    [
        "ButtonResource",
        "ButtonVillagers",
        "ButtonTime",
        "ButtonTask",
        "ButtonHero",
        "ButtonShop",
        "ButtonTech",
        "ButtonStage",
    ];

    private static readonly int[] Buildings = [Places.HearthCabin, Places.Kitchen, Places.Campfire];

    public IEnumerable<Figure> Run()
    {
        var program = GameProgramFolder();
        var rounds = Enumerable.Range(0, Rounds).Select(_ => PlayRoundApart(program)).ToList();
        var openings = rounds.Select(round => round.Openings).ToList();
        var worstPanelOfEachRound = openings.Select(round => round.Max(opening => opening.Milliseconds)).ToArray();
        var byPanel = openings.SelectMany(round => round).GroupBy(opening => opening.Panel, o => o.Milliseconds);
        foreach (var times in byPanel)
        {
            Console.Error.WriteLine($"{times.Key, -24}{string.Join("", times.Select(time => $"{time, 10:0.0}"))}");
        }

        PrintWhereBestWorstFramesWent(openings);

        yield return new Figure(
            "panel_open_ms",
            byPanel.Max(times => times.Min()),
            AtMost: 16,
            Runs: worstPanelOfEachRound
        );

        var worstVillageFrames = rounds.Select(round => round.VillageMilliseconds).ToArray();
        yield return new Figure("panel_warming_village_ms", worstVillageFrames.Min(), Runs: worstVillageFrames);
    }

    /// <summary>
    /// For each panel, its worst frame in the round where that was least, stage by stage, and the middle of its frames
    /// standing still in that round.
    /// </summary>
    private static void PrintWhereBestWorstFramesWent(List<List<Opening>> rounds)
    {
        var bestOfEach = rounds
            .SelectMany(round => round)
            .GroupBy(opening => opening.Panel)
            .Select(panel => panel.MinBy(opening => opening.Milliseconds)!)
            .ToList();
        Console.Error.WriteLine($"{"worst frame of the best round", -24}{FrameCost.Heading}");
        foreach (var best in bestOfEach)
        {
            Console.Error.WriteLine($"{best.Panel, -24}{best.Worst}");
        }

        Console.Error.WriteLine($"{"standing, in the middle", -24}{StandingFrame.Heading}");
        foreach (var best in bestOfEach)
        {
            Console.Error.WriteLine($"{best.Panel, -24}{best.Standing}");
        }
    }

    /// <summary>One round, in this process: prints each panel's first opening as JSON.</summary>
    public static int PlayRound()
    {
        using var window = new GameWindow();
        window.Show();
        List<Opening> openings;
        double worstVillageFrame;
        using (var game = ScriptedPlayer.InVillage(Saves.Full))
        {
            var frames = new WindowFrames(window, game);
            worstVillageFrame = frames.LookAtTheVillage();
            openings =
            [
                .. MainButtons.Select(button => frames.Open(button, () => game.Press($"ui_main/{button}"))),
                .. Buildings.Select(id => frames.Open($"building {id}", () => PressBuilding(game, id))),
                frames.Open("fire upgrade", () => game.TapBuilding(Places.Campfire).Press("ButtonUpgrade")),
                frames.Open("hero", () => game.TapBuilding(Places.Kitchen).Press("HeroCard")),
            ];
        }

        // The late village has nothing left to construct.
        using (var game = ScriptedPlayer.InVillage(Saves.Small))
        {
            var frames = new WindowFrames(window, game);
            worstVillageFrame = Math.Max(worstVillageFrame, frames.LookAtTheVillage());
            openings.Add(frames.Open("construction", () => PressBuilding(game, Places.PineCabin)));
        }

        Console.WriteLine(JsonSerializer.Serialize(new Round(openings, worstVillageFrame)));
        return 0;
    }

    /// <param name="Worst">The worst frame of the opening, and what it spent.</param>
    /// <param name="Standing">The middle of the last frames watched, once the panel stands still.</param>
    public sealed record Opening(string Panel, FrameCost Worst, StandingFrame Standing)
    {
        public double Milliseconds => Worst.Milliseconds;
    }

    /// <param name="VillageMilliseconds">The worst frame while the village is looked at and its panels made ready.</param>
    public sealed record Round(List<Opening> Openings, double VillageMilliseconds);

    /// <summary>
    /// A copy of this program's folder in which the game's assemblies are the ones of the game's own program, so that
    /// only the test code is compiled as it runs.
    /// </summary>
    private static string GameProgramFolder()
    {
        var folder = new DirectoryInfo(Path.Combine(Folders.Project, "artifacts", "bin", "PanelRound"));
        if (folder.Exists)
        {
            folder.Delete(recursive: true);
        }

        CopyFiles(AppContext.BaseDirectory, folder.FullName, "*");
        CopyFiles(Launched.GameFolder, folder.FullName, "*.dll");
        var settings = Path.Combine(folder.FullName, RuntimeSettingsOf(typeof(PanelBenchmark)));
        File.WriteAllText(settings, WithGameRuntime(File.ReadAllText(settings)));
        return folder.FullName;
    }

    /// <summary>The file of a program's settings for the runtime, beside its assembly.</summary>
    private static string RuntimeSettingsOf(Type inProgram) =>
        Path.ChangeExtension(Path.GetFileName(inProgram.Assembly.Location), ".runtimeconfig.json");

    /// <summary>
    /// A program's settings for the runtime with the collector's and the compiler's set as the game's own program has
    /// them, so that its young objects, large objects and collections are the game's.
    /// </summary>
    public static string WithGameRuntime(string settings)
    {
        var game = File.ReadAllText(Path.Combine(Launched.GameFolder, RuntimeSettingsOf(typeof(GameWindow))));
        var (own, games) = (JsonNode.Parse(settings)!, JsonNode.Parse(game)!);
        own["runtimeOptions"]!["configProperties"] = games["runtimeOptions"]!["configProperties"]!.DeepClone();
        return own.ToJsonString();
    }

    private static void CopyFiles(string from, string to, string pattern)
    {
        foreach (var file in Directory.EnumerateFiles(from, pattern, SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }

    private static Round PlayRoundApart(string programFolder)
    {
        var program = Path.Combine(programFolder, Path.GetFileName(typeof(PanelBenchmark).Assembly.Location));
        var start = new ProcessStartInfo("dotnet", [program, Command]);
        start.RedirectStandardOutput = true;
        using var round = Process.Start(start)!;
        var printed = round.StandardOutput.ReadToEnd();
        round.WaitForExit();
        return round.ExitCode == 0
            ? JsonSerializer.Deserialize<Round>(printed)!
            : throw new PlaytestException($"A round of panels failed: {printed}");
    }

    private static void PressBuilding(ScriptedPlayer game, int id)
    {
        var place = ScriptedPlayer.Building(id).Node.Position;
        game.DragIntoView(place).PressAt(Camera.Main!.WorldToScreen(place).XY());
    }
}
