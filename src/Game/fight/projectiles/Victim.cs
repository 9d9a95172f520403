namespace Tarnwik.Game.Fight.Projectiles;

/// <summary>A monster as it was before a hit, which may send it back to its pool and even into another life.</summary>
public readonly record struct Victim(XFightEnemy Enemy, int Id, Vector3 Position)
{
    public bool IsAlive => Enemy.Id == Id && !Enemy.isDead;

    public static Victim Of(XFightEnemy enemy) => new(enemy, enemy.Id, enemy.GetPosition());
}
