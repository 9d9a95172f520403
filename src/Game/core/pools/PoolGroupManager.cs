namespace Tarnwik.Game.Core.Pools;

/// <summary>Sets up the pools of one kind of asset, and says how its instances are made, put away and destroyed.</summary>
public class PoolGroupManager
{
    public PoolGroupManager(Node parent, string poolName)
    {
        PoolGroup = new Node(poolName, parent).AddComponent<PoolGroup>();
    }

    public PoolGroup PoolGroup { get; }

    /// <summary>Loads the original of which instances are copies: a template, unless this is set otherwise.</summary>
    public Action<string, Action<object?>> Load { get; set; } = ResMgr.LoadAssetAsny<Template>;

    /// <summary>The address's pool; a new one is neither preloaded, capped nor culled.</summary>
    public virtual Pool CreatePool(string address)
    {
        if (PoolGroup[address] is { } existing)
        {
            return existing;
        }

        var pool = new Pool(PoolGroup, preload_over_time: false, limit: false, cull_recycled: false)
        {
            path = address,
            OnDelegateInstance = OnDelegateInstance,
            OnDelegateDestroy = OnDelegateDestroy,
        };
        PoolGroup.Add(address, pool);
        pool.OnRecycleFromAllocateCallback += OnRecycleFromAllocateCallback;
        return pool;
    }

    public Pool CreatePool(string address, bool preload_over_time, bool limit, bool cull_recycled)
    {
        var pool = CreatePool(address);
        pool.preload_over_time = preload_over_time;
        pool.limit = limit;
        pool.cull_recycled = cull_recycled;
        Configure(pool);
        return pool;
    }

    public Pool CreatePool(string address, bool preload_over_time, int preload_count, int preload_frame)
    {
        var pool = CreatePool(address, preload_over_time, limit: true, cull_recycled: true);
        pool.preload_count = preload_count;
        pool.preload_frame = preload_frame;
        return pool;
    }

    public virtual void OnDelegateInstance(string address, Action<object?> completion) =>
        Load(address, template => completion(template == null ? null : MakeIdleCopy(template)));

    public virtual void OnRecycleFromAllocateCallback(object instance) => PutAway(instance);

    public virtual void OnDelegateDestroy(object instance, string address, int poolCount) =>
        PooledObject.Destroy(instance);

    public virtual void CheckUnlod() => PoolGroup.CheckUnlod();

    public virtual void DestroyPool(string address) => PoolGroup.DestroyPool(address);

    /// <summary>Destroys every instance and unloads the templates. The pools stay registered.</summary>
    public virtual void DestroyGroupPool()
    {
        PoolGroup.DestroyPool();
        foreach (var address in PoolGroup.Keys)
        {
            ResMgr.Unload(address);
        }
    }

    /// <summary>Writes this kind's numbers on a pool whose three switches have just been set.</summary>
    protected virtual void Configure(Pool pool) { }

    private object MakeIdleCopy(object template)
    {
        var copy = PooledObject.Copy(template, PoolGroup.Node);
        PutAway(copy);
        return copy;
    }

    private void PutAway(object instance)
    {
        if (instance is not Node node)
        {
            return;
        }

        node.SetActive(false);
        node.SetParent(PoolGroup.Node, keepWorldPlacement: false);
    }
}
