namespace Tarnwik.Game.Villagers;

/// <summary>The address of the tree that a building's workers run.</summary>
public enum WorkAIType
{
    WorkCommon,

    /// <summary>Gathers a load and carries it to a queue.</summary>
    WorkMilk,
    WorkCooker,
}
