namespace Tarnwik.Game.Core.Pools;

/// <summary>Things that are destroyed as soon as they are given back.</summary>
public class PGM_ImmediatelyRelease(Node parent, string poolName) : PoolGroupManager(parent, poolName)
{
    protected override void Configure(Pool pool)
    {
        pool.limit_count = 1;
        pool.cull_count = 0;
        pool.cull_delay = 0;
        pool.cull_max_amount = 1;
    }
}
