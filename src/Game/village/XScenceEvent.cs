namespace Tarnwik.Game.Village;

/// <summary>The hub of the village scene.</summary>
public static class XScenceEvent
{
    public static Action<PlayerModel>? OnPlayerInfo;

    /// <summary>The scene with this id has loaded.</summary>
    public static Action<int>? OnScenceReady;

    /// <summary>The minute that the game clock starts from.</summary>
    public static Func<int>? GetCurGameMinute;

    /// <summary>The building with this id; none before the scene is set up.</summary>
    public static Func<int, XBuilding?>? GetXBuilding;

    // The bars over a building. The argument is the building id.
    public static Action<int>? InitErrectBuildingUI;
    public static Action<int>? FinishErrectBuildingUI;
    public static Action<int>? InitFightBuildingUI;
}
