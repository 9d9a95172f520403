namespace Tarnwik.Game.Fight.Buffs;

/// <summary>The kinds of timed state. A monster holds at most one of each.</summary>
public enum BuffType
{
    None,
    DamageIncrease,
    DamageReduction,
    SpeedBoost,
    Slow,
    HealthIncrease,
    Stun,
    KnockbackResistance,
    Ignite,
    FrostDamage,
    PoisonDamage,
    Healing,
    ProjectileCountIncrease,
    ProjectileSpeedIncrease,
    AreaOfEffect,
    DurationExtension,
    Freeze,
    ContinueDamage,
    Paralysis,
    DeathSplit,
    ProbabilityAcceleration,
    HealthRegeneration,
    ImmunitytoHeroDamage,
}
