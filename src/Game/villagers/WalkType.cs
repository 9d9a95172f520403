namespace Tarnwik.Game.Villagers;

/// <summary>Which group of clips a walk uses: the villager's own, or the first or second of the building it sought.</summary>
public enum WalkType
{
    Default,
    ByBuilding,
    ByBuilding2,
}

/// <summary>The villager's own way of walking.</summary>
public enum WalkDefaultSubType
{
    Default,
    Weak,
    Eacap,
}
