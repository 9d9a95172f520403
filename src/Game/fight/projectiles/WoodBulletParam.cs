namespace Tarnwik.Game.Fight.Projectiles;

/// <summary>A rolling log, which may have further logs joined to its sides.</summary>
public class WoodBulletParam : BulletParam
{
    public int jointCount;
    public float jointSpacing;

    /// <summary>
    /// A copy that stays a log. It hides the plain <see cref="BulletParam.Clone"/>, which a log reached as a plain
    /// record still answers; only the log volley asks for this one.
    /// </summary>
    public new WoodBulletParam Clone()
    {
        var copy = new WoodBulletParam { jointCount = jointCount, jointSpacing = jointSpacing };
        CloneParam(copy);
        return copy;
    }
}
