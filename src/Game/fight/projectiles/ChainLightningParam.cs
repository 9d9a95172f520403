namespace Tarnwik.Game.Fight.Projectiles;

/// <summary>A bolt that jumps on from its first target.</summary>
public class ChainLightningParam : BulletParam
{
    public int chainBounceCount;

    /// <summary>How far one jump reaches.</summary>
    public float chainBounceRange;

    public override BulletParam Clone()
    {
        var copy = new ChainLightningParam { chainBounceCount = chainBounceCount, chainBounceRange = chainBounceRange };
        CloneParam(copy);
        return copy;
    }
}
