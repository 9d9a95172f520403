namespace Tarnwik.Game.Fight.Projectiles;

/// <summary>A rolling log, which may have further logs joined to its sides.</summary>
public class WoodBulletParam : BulletParam
{
    public int jointCount;
    public float jointSpacing;
}
