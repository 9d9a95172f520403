namespace Tarnwik.Playtest.Endurance;

/// <summary>What a player of a full village does over and over.</summary>
public static class Tour
{
    private const double SecondsToLook = 1;

    private static readonly string[] MainButtons =
    [
        "ButtonHero",
        "ButtonShop",
        "ButtonTech",
        "ButtonTask",
        "ButtonVillagers",
    ];

    /// <summary>Opens the page of every building, and the panels of the main display.</summary>
    public static ScriptedPlayer LookAround(this ScriptedPlayer game)
    {
        foreach (var place in Places.All)
        {
            game.TapBuilding(place).Wait(SecondsToLook).ReturnToVillage();
        }

        foreach (var button in MainButtons)
        {
            game.Tap($"ui_main/{button}").Wait(SecondsToLook).ReturnToVillage();
        }

        return game;
    }

    public static ScriptedPlayer Fight(this ScriptedPlayer game, int stageId) =>
        game.OpenStageList().EnterStage(stageId).PlayFight().LeaveFight().Wait(SecondsToLook).ReturnToVillage();
}
