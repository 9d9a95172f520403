namespace Tarnwik.Game.Core.Pools;

/// <summary>A kind of character. Each time an address is asked for, its pool preloads one more instance.</summary>
public abstract class RoleGroupManager(Node parent, string poolName) : PoolGroupManager(parent, poolName)
{
    public override Pool CreatePool(string address)
    {
        if (PoolGroup[address] is { } existing)
        {
            existing.preload_count++;
            existing.preload_frame++;
            return existing;
        }

        var pool = base.CreatePool(address);
        pool.preload_over_time = true;
        pool.preload_frame = 1;
        ConfigureNew(pool);
        return pool;
    }

    protected virtual void ConfigureNew(Pool pool) { }
}
