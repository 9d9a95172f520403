namespace Tarnwik.Game.Villagers.Points;

/// <summary>What a point is for.</summary>
public enum InteactionType
{
    /// <summary>A bed or a place of work.</summary>
    Main,

    /// <summary>A place to wash or to pass the time.</summary>
    Strolling,
    Dinner,
    QueuePoint,
    HeroStrolling,
    HeroWork,
}
