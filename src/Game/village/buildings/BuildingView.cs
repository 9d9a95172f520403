namespace Tarnwik.Game.Village.Buildings;

/// <summary>The layers of a building. Each is a child of the building's node with exactly this name.</summary>
public enum BuildingView
{
    none,
    packageView,
    mistView,

    /// <summary>The scaffolding.</summary>
    building,
    brokenView,

    /// <summary>The monsters that hold the place.</summary>
    bugView,
    outView,
    inView,
    midView,
    unlockView,
    RoomLight,
}
