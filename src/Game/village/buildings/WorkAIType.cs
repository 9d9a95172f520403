namespace Tarnwik.Game.Village.Buildings;

/// <summary>The behaviour tree that a villager follows at work in a building.</summary>
public enum WorkAIType
{
    WorkCommon,
    WorkMilk,
    WorkCooker,
}
