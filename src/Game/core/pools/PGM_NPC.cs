namespace Tarnwik.Game.Core.Pools;

/// <summary>Villagers and heroes, in the village and in panels.</summary>
public class PGM_NPC(Node parent, string poolName) : RoleGroupManager(parent, poolName)
{
    protected override void ConfigureNew(Pool pool)
    {
        pool.cull_recycled = true;
        pool.cull_count = 0;
        pool.cull_delay = 30;
        pool.cull_max_amount = 5;
    }
}
