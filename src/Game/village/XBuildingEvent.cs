namespace Tarnwik.Game.Village;

/// <summary>The hub of the village's building objects.</summary>
public static class XBuildingEvent
{
    /// <summary>Every building of the scene is set up; the argument is the scene id.</summary>
    public static Action<int>? OnAllBuildingInited;

    public static Action<int>? OnBuildingInited;

    /// <summary>The building panel has turned from the first building to the second.</summary>
    public static Action<int, int>? OnSwitchBuilding;

    /// <summary>Asks the building panel to turn to a building.</summary>
    public static Action<int>? SwitchToBuilding;

    /// <summary>Has a building act as if it were tapped.</summary>
    public static Action<int>? ClickBuilding;
}
