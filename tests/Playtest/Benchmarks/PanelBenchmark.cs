using Tarnwik.Game.Village.Cameras;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>The worst frame while a panel of the village opens for the second time, late in the campaign.</summary>
public sealed class PanelBenchmark : IBenchmark
{
    private const int FramesWatched = 30;

    /// <summary>Each round plays a game of its own, so that one disturbed frame does not decide the figure.</summary>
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
        var rounds = Enumerable.Range(0, Rounds).SelectMany(_ => PlayRound().Append(ReopenConstruction()));
        var byPanel = rounds.GroupBy(opening => opening.Panel, opening => opening.Milliseconds);
        yield return new Figure("panel_open_ms", byPanel.Max(Measure.Median), AtMost: 16);
    }

    private static List<(string Panel, double Milliseconds)> PlayRound()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Full);
        return
        [
            .. MainButtons.Select(button => Reopen(game, button, () => game.Press($"ui_main/{button}"))),
            .. Buildings.Select(id => Reopen(game, $"building {id}", () => PressBuilding(game, id))),
            Reopen(game, "fire upgrade", () => game.TapBuilding(Places.Campfire).Press("ButtonUpgrade")),
            Reopen(game, "hero", () => game.TapBuilding(Places.Kitchen).Press("HeroCard")),
        ];
    }

    /// <summary>The late village has nothing left to construct.</summary>
    private static (string Panel, double Milliseconds) ReopenConstruction()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small);
        return Reopen(game, "construction", () => PressBuilding(game, Places.PineCabin));
    }

    private static (string, double) Reopen(ScriptedPlayer game, string panel, Action press)
    {
        WorstFrame(game, press);
        return (panel, WorstFrame(game, press));
    }

    private static void PressBuilding(ScriptedPlayer game, int id)
    {
        var place = ScriptedPlayer.Building(id).Node.Position;
        game.DragIntoView(place).PressAt(Camera.Main!.WorldToScreen(place).XY());
    }

    private static double WorstFrame(ScriptedPlayer game, Action press)
    {
        press();
        bool hasOpened = false;
        void NoteOpening(UIPanelType _) => hasOpened = true;
        UIManager.OnOpenUI += NoteOpening;
        World.Get<InputDevice>().PointerReleased(Touches.Position);
        double worst = Enumerable.Range(0, FramesWatched).Max(_ => Measure.Once(() => DrawFrame(game)));
        UIManager.OnOpenUI -= NoteOpening;
        UICommon.CloseToMainBase();
        game.Wait(1).WaitUntil(() => !CameraEvent.IsCameraInFocus);
        return hasOpened ? worst : throw new PlaytestException("The tap opened no panel.");
    }

    private static void DrawFrame(ScriptedPlayer game)
    {
        game.Host.Frames();
        World.Get<DrawQueue>().Build();
    }
}
