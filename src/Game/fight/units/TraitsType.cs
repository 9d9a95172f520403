namespace Tarnwik.Game.Fight.Units;

/// <summary>A monster's special ability; the <c>traitsType</c> column of the trait table.</summary>
public enum TraitsType
{
    None,
    DeathSplit,
    ProbabilityAcceleration,
    HealthRegeneration,
    ImmunitytoHeroDamage,
}
