/*
 * Fills in the settings of the projectile pools behind GamePool's AllocateBulletPrefab: no limit,
 * and a culling delay of 15 seconds.
 */
namespace Tarnwik.Game.Core.Pools;

/// <summary>A fight's projectiles, which are never capped.</summary>
public class BulletGroupMgr(Node parent, string poolName) : PoolGroupManager(parent, poolName)
{
    protected override void Configure(Pool pool)
    {
        pool.preload_count = 1;
        pool.limit = false;
        pool.limit_count = 50;
        pool.cull_count = 1;
        pool.cull_delay = 15;
        pool.cull_max_amount = 20;
    }
}
