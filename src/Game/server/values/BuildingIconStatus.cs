namespace Tarnwik.Game.Server.Values;

/// <summary>The icon shown over a building.</summary>
public enum BuildingIconStatus
{
    None = 0,
    CanUpgrade = 1,
    WorkPaused = 2,
    VacantWorkstation = 3,
    HeroUnavailable = 4,
    WorkstationLocked = 5,
    SickPatients = 6,
    UpgradePrompt = 7,
}
