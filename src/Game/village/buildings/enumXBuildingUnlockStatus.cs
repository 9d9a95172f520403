namespace Tarnwik.Game.Village.Buildings;

/// <summary>A building's state as the player sees it. The numbers are the server's.</summary>
public enum enumXBuildingUnlockStatus
{
    /// <summary>Locked behind an earlier stage.</summary>
    Unavailable = -1,

    /// <summary>Its stage can be fought.</summary>
    Available,
    Constructible,

    /// <summary>Built, and waiting to be unwrapped.</summary>
    Constructed,
    Finished,
}
