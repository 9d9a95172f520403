namespace Tarnwik.Game.Core.Pools;

/// <summary>Panels, which are kept for half a minute after they close.</summary>
public class PGM_DalayRelease(Node parent, string poolName) : PoolGroupManager(parent, poolName)
{
    protected override void Configure(Pool pool)
    {
        pool.preload_count = 1;
        pool.limit_count = 2;
        pool.cull_count = 0;
        pool.cull_delay = 30;
        pool.cull_max_amount = 5;
    }
}
