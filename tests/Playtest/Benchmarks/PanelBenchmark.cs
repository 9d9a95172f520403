using System.Diagnostics;
using System.Text.Json;
using Tarnwik.Desktop;
using Tarnwik.Game.Village.Cameras;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>
/// The worst frame while a panel of the village opens for the first time, late in the campaign, drawn in the window.
/// Each round is a process of its own, so that nothing of a panel is compiled, read or uploaded before it opens.
/// </summary>
public sealed class PanelBenchmark : IBenchmark
{
    public const string Command = "panel-round";

    private const int FramesWatched = 30;

    /// <summary>Enough for the village's own pictures to have reached the window before any panel opens.</summary>
    private const int FramesBeforehand = 60;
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
        var rounds = Enumerable.Range(0, Rounds).Select(_ => PlayRoundApart()).ToList();
        var worstPanelOfEachRound = rounds.Select(round => round.Max(opening => opening.Milliseconds)).ToArray();
        var byPanel = rounds.SelectMany(round => round).GroupBy(opening => opening.Panel, o => o.Milliseconds);
        yield return new Figure(
            "panel_open_ms",
            byPanel.Max(times => times.Min()),
            AtMost: 16,
            Runs: worstPanelOfEachRound
        );
    }

    /// <summary>One round, in this process: prints each panel's first opening as JSON.</summary>
    public static int PlayRound()
    {
        using var window = new GameWindow();
        window.Show();
        List<Opening> openings;
        using (var game = ScriptedPlayer.InVillage(Saves.Full))
        {
            DrawFrames(window, game, FramesBeforehand);
            openings =
            [
                .. MainButtons.Select(button => Open(window, game, button, () => game.Press($"ui_main/{button}"))),
                .. Buildings.Select(id => Open(window, game, $"building {id}", () => PressBuilding(game, id))),
                Open(window, game, "fire upgrade", () => game.TapBuilding(Places.Campfire).Press("ButtonUpgrade")),
                Open(window, game, "hero", () => game.TapBuilding(Places.Kitchen).Press("HeroCard")),
            ];
        }

        // The late village has nothing left to construct.
        using (var game = ScriptedPlayer.InVillage(Saves.Small))
        {
            DrawFrames(window, game, FramesBeforehand);
            openings.Add(Open(window, game, "construction", () => PressBuilding(game, Places.PineCabin)));
        }

        Console.WriteLine(JsonSerializer.Serialize(openings));
        return 0;
    }

    public sealed record Opening(string Panel, double Milliseconds);

    private static List<Opening> PlayRoundApart()
    {
        var start = new ProcessStartInfo("dotnet", [typeof(PanelBenchmark).Assembly.Location, Command]);
        start.RedirectStandardOutput = true;

        // The collector runs as it does in the game's own program.
        start.Environment["DOTNET_gcConcurrent"] = "0";
        using var round = Process.Start(start)!;
        var printed = round.StandardOutput.ReadToEnd();
        round.WaitForExit();
        return round.ExitCode == 0
            ? JsonSerializer.Deserialize<List<Opening>>(printed)!
            : throw new PlaytestException($"A round of panels failed: {printed}");
    }

    private static void PressBuilding(ScriptedPlayer game, int id)
    {
        var place = ScriptedPlayer.Building(id).Node.Position;
        game.DragIntoView(place).PressAt(Camera.Main!.WorldToScreen(place).XY());
    }

    private static Opening Open(GameWindow window, ScriptedPlayer game, string panel, Action press)
    {
        press();
        bool hasOpened = false;
        void NoteOpening(UIPanelType _) => hasOpened = true;
        UIManager.OnOpenUI += NoteOpening;
        World.Get<InputDevice>().PointerReleased(Touches.Position);
        double worst = Enumerable.Range(0, FramesWatched).Max(_ => Measure.Once(() => DrawFrame(window, game)));
        UIManager.OnOpenUI -= NoteOpening;
        UICommon.CloseToMainBase();
        game.Wait(1).WaitUntil(() => !CameraEvent.IsCameraInFocus);
        return hasOpened ? new Opening(panel, worst) : throw new PlaytestException($"The tap opened no {panel}.");
    }

    private static void DrawFrames(GameWindow window, ScriptedPlayer game, int count)
    {
        for (int frame = 0; frame < count; frame++)
        {
            DrawFrame(window, game);
        }
    }

    private static void DrawFrame(GameWindow window, ScriptedPlayer game)
    {
        game.Host.Frames();
        window.Present();
        window.ShowPainted();
    }
}
