namespace Tarnwik.Game.Core.Pools;

/// <summary>Panels that are kept for ten seconds after they close.</summary>
public class PGM_Main_UI(Node parent, string poolName) : PoolGroupManager(parent, poolName)
{
    protected override void Configure(Pool pool)
    {
        pool.preload_count = 1;
        pool.cull_count = 0;
        pool.cull_delay = 10;
        pool.cull_max_amount = 4;
    }
}
