namespace Tarnwik.Game.Server.Values;

/// <summary>What a saved timer completes when it expires.</summary>
public enum ESchedulerType
{
    ES_BuildingUnlock = 1,
    ES_BuildingUpgrade = 2,
    ES_VillagerStrike = 3,
}
