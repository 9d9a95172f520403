namespace Tarnwik.Game.Fight.Projectiles;

/// <summary>The stages of a projectile's life.</summary>
public enum BulletState
{
    None,
    Start,
    Flying,
    Hit,
    End,
}
