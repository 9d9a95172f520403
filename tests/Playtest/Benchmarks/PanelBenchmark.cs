using System.Text.Json;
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
        var rounds = Enumerable.Range(0, Rounds).Select(_ => GameProgramCopy.Run<Round>(Command)).ToList();
        var openings = rounds.Select(round => round.Openings).ToList();
        var worstPanelOfEachRound = openings.Select(round => round.Max(opening => opening.Milliseconds)).ToArray();
        var byPanel = openings.SelectMany(round => round).GroupBy(opening => opening.Panel, o => o.Milliseconds);
        foreach (var times in byPanel)
        {
            Console.Error.WriteLine($"{times.Key, -24}{string.Join("", times.Select(time => $"{time, 10:0.0}"))}");
        }

        PrintWhereBestWorstFramesWent(openings);

        // Each round's figure is its slowest panel; the least disturbed round is the figure.
        yield return Figure.Least("panel_open_ms", worstPanelOfEachRound, atMost: 16);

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
        using var shown = new ShownWindow();
        List<Opening> openings;
        double worstVillageFrame;
        using (var game = ScriptedPlayer.InVillage(Saves.Full))
        {
            var frames = new WindowFrames(shown, game);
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
            var frames = new WindowFrames(shown, game);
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

    private static void PressBuilding(ScriptedPlayer game, int id)
    {
        var place = ScriptedPlayer.Building(id).Node.Position;
        game.DragIntoView(place).PressAt(Camera.Main!.WorldToScreen(place).XY());
    }
}
