namespace Tarnwik.Game.Core.Pools;

/// <summary>The player's own characters, kept for five minutes after use.</summary>
public class PGM_SelfRole(Node parent, string poolName) : RoleGroupManager(parent, poolName)
{
    public override void DestroyGroupPool() => PoolGroup.DestroyPool();

    protected override void ConfigureNew(Pool pool)
    {
        pool.limit = true;
        pool.cull_recycled = true;
        pool.cull_count = 0;
        pool.cull_delay = 300;
        pool.cull_max_amount = 4;
    }
}
