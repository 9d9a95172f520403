namespace Tarnwik.Game.Server.Values;

/// <summary>How a work slot shows its villager.</summary>
public enum VillagerUIState
{
    None = 0,
    Working = 1,
    Pause = 2,
    Strick = 3,
    Sick = 4,
}
