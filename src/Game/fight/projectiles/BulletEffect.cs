namespace Tarnwik.Game.Fight.Projectiles;

/// <summary>What a hit does besides its damage.</summary>
public enum BulletEffect
{
    None,
    Knockback,
    Pull,
    Slow,
    Freeze,
    Stun,
    Displacement,
    AreaSlow,
    Explosive,
    RandomTarget,
    LockOn,
    Ignite,
    ContinueDamage,
    FrostDamage,
    Paralysis,
}
