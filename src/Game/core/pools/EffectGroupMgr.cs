/*
 * Fills in the settings of an effect pool; GamePool's AllocateEffect then sets limit_count to 6 on
 * each call, replacing the 3 given here.
 */
namespace Tarnwik.Game.Core.Pools;

/// <summary>Particle effects, which are always capped.</summary>
public class EffectGroupMgr(Node parent, string poolName) : PoolGroupManager(parent, poolName)
{
    protected override void Configure(Pool pool)
    {
        pool.preload_count = 1;
        pool.limit = true;
        pool.limit_count = 3;
        pool.cull_count = 1;
        pool.cull_delay = 5;
        pool.cull_max_amount = 30;
    }
}
