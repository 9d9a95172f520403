using System.Collections;

namespace Tarnwik.Game.Core.Pools;

/// <summary>The pools of one kind of asset, by address. Idle nodes wait under this component's node.</summary>
public class PoolGroup : Component
{
    private readonly OrderedDictionary<string, Pool> dic = [];

    public IReadOnlyList<string> Keys => dic.Keys;
    public IReadOnlyList<Pool> Values => dic.Values;
    public int Count => dic.Count;

    public int TotalPreloadCount => dic.Values.Where(pool => pool.preload_over_time).Sum(pool => pool.preload_count);
    public int CurCount => dic.Values.Sum(pool => pool.TotalCount);

    public Pool? this[string? address]
    {
        get => address != null && dic.TryGetValue(address, out var pool) ? pool : null;
        set => throw new NotSupportedException("Read-only.");
    }

    public bool Contains(string? address) => this[address] != null;

    public void Add(string? address, Pool pool)
    {
        if (address == null)
        {
            return;
        }

        dic.Add(address, pool);
        pool.OnRecycleFromAllocateCallback += OnRecycleFromAllocateCallback;
    }

    public bool Remove(string address) => dic.Remove(address);

    /// <summary>Forgets all pools without destroying what they hold.</summary>
    public void Clear() => dic.Clear();

    /// <summary>Offers the instance to each pool; only the one that handed it out takes it.</summary>
    public void Recycle(object? instance)
    {
        // By index, because taking an instance back runs its hooks, which may ask for a new pool.
        for (var i = 0; i < dic.Count; i++)
        {
            dic.GetAt(i).Value.Recycle(instance);
        }
    }

    public IEnumerator PreloadInstance() => Preload(dic.Values.Where(pool => pool.preload_over_time).ToList());

    public void DestroyPool() => dic.Values.ToList().ForEach(pool => pool.DestroyPool());

    public void RecyclePool() => DestroyPool();

    public void DestroyPool(string address)
    {
        if (dic.Remove(address, out var pool))
        {
            pool.DestroyPool();
        }
    }

    /// <summary>Unloads the templates of the pools that hold nothing.</summary>
    public virtual void CheckUnlod()
    {
        foreach (var pool in dic.Values.Where(pool => pool.TotalCount == 0))
        {
            ResMgr.Unload(pool.path);
        }
    }

    public void OnRecycleFromAllocateCallback(object instance) => (instance as IRecycle)?.OnRecycle();

    private IEnumerator Preload(List<Pool> pools)
    {
        foreach (var pool in pools)
        {
            foreach (var batchSize in BatchesOf(pool).TakeWhile(_ => pool.TotalCount <= pool.preload_count))
            {
                for (var made = 0; made < batchSize; made++)
                {
                    var isDone = false;
                    PreloadOne(pool, () => isDone = true);
                    while (!isDone)
                    {
                        yield return null;
                    }
                }
            }
        }
    }

    private void PreloadOne(Pool pool, Action onDone) =>
        pool.CreateInstance(
            instance =>
            {
                if (instance == null)
                {
                    Log.Error($"loading {pool.path} failed in {Node.Name}: check that the content has this address.");
                }

                onDone();
            },
            for_allocate: false
        );

    /// <summary>What the pool lacks, in equal batches; the last one takes the remainder too.</summary>
    private static IEnumerable<int> BatchesOf(Pool pool)
    {
        var batches = pool.preload_frame = Math.Min(pool.preload_frame, pool.preload_count);
        var need = pool.preload_count - pool.TotalCount;
        for (var batch = 1; need > 0 && batch <= batches; batch++)
        {
            yield return need / batches + (batch == batches ? need % batches : 0);
        }
    }
}
