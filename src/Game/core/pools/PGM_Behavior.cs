namespace Tarnwik.Game.Core.Pools;

/// <summary>Behaviour trees, of which each agent runs a copy.</summary>
public class PGM_Behavior(Node parent, string poolName) : PoolGroupManager(parent, poolName)
{
    public override void DestroyGroupPool() => PoolGroup.DestroyPool();

    protected override void Configure(Pool pool)
    {
        pool.preload_count = 5;
        pool.cull_count = 5;
    }
}
