using System.Collections;

namespace Tarnwik.Game.Core.Pools;

/// <summary>The instances made from one asset address: those handed out, and those waiting to be used again.</summary>
public class Pool(PoolGroup pool_group, bool preload_over_time, bool limit, bool cull_recycled)
{
    public string path = "";

    /// <summary>Whether the group's preload brings this pool to <see cref="preload_count"/>.</summary>
    public bool preload_over_time = preload_over_time;
    public int preload_count = 1;

    /// <summary>Into how many batches the preload is split.</summary>
    public int preload_frame = 2;

    /// <summary>Whether <see cref="limit_count"/> caps the pool.</summary>
    public bool limit = limit;
    public int limit_count = 100;

    /// <summary>At the cap, takes back the oldest instance instead of refusing a new one.</summary>
    public bool first_in_first_out;

    /// <summary>Whether idle instances are destroyed while there are more than <see cref="cull_count"/>.</summary>
    public bool cull_recycled = cull_recycled;
    public int cull_count = 10;

    /// <summary>Seconds before each cull pass.</summary>
    public int cull_delay = 10;

    /// <summary>The most instances that one pass destroys.</summary>
    public int cull_max_amount = 5;

    public required Action<string, Action<object?>> OnDelegateInstance;
    public Action<object, string, int>? OnDelegateDestroy;
    public Action<object>? OnRecycleFromAllocateCallback;

    // A failed creation leaves a null entry, so that preload progress counts it.
    private readonly List<object?> lst_allocated = [];
    private readonly Queue<object?> que_recycled = [];
    private bool cull_active;

    public int TotalCount => lst_allocated.Count + que_recycled.Count;

    /// <summary>The instance that is handed out next, if one waits.</summary>
    public object? NextIdle => que_recycled.TryPeek(out var idle) ? idle : null;

    private bool IsAtCap => limit && TotalCount >= limit_count;

    /// <summary>Hands an instance to the callback, now or once it has been made; null when there is none to be had.</summary>
    public void Allocate(Action<object?>? callback, bool force_find_recycle = false)
    {
        if (que_recycled.TryDequeue(out var idle))
        {
            Reuse(idle, callback);
        }
        else if (!force_find_recycle && MakeRoom())
        {
            CreateInstance(callback, for_allocate: true);
        }
        else
        {
            callback?.Invoke(null);
        }
    }

    public void CreateInstance(Action<object?>? callback, bool for_allocate) => OnDelegateInstance(path, instance =>
        {
            if (for_allocate)
            {
                lst_allocated.Add(instance);
            }
            else
            {
                que_recycled.Enqueue(instance);
            }

            callback?.Invoke(instance);
        });

    /// <summary>Takes an instance back. One that this pool did not hand out is ignored.</summary>
    public void Recycle(object? instance)
    {
        if (!PooledObject.Exists(instance))
        {
            PurgeMissing();
            return;
        }
        if (!lst_allocated.Contains(instance))
        {
            return;
        }

        // Counted with the instance still out, so that a pool at its cap lets go of the one given back.
        var isSurplus = IsFull();
        lst_allocated.Remove(instance);
        if (isSurplus)
        {
            Destroy(instance);
        }
        else
        {
            que_recycled.Enqueue(instance);
            OnRecycleFromAllocateCallback?.Invoke(instance);
        }

        if (cull_recycled && !cull_active && TotalCount > cull_count)
        {
            pool_group.StartRoutine(Cull());
        }
    }

    public void Destroy(object? instance)
    {
        if (!PooledObject.Exists(instance))
        {
            return;
        }

        if (OnDelegateDestroy != null)
        {
            OnDelegateDestroy(instance, path, TotalCount);
        }
        else
        {
            PooledObject.Destroy(instance);
        }
    }

    public void DestroyPool()
    {
        List<object?> all = [.. que_recycled, .. lst_allocated];
        que_recycled.Clear();
        lst_allocated.Clear();
        all.ForEach(Destroy);
    }

    private void Reuse(object? idle, Action<object?>? callback)
    {
        if (!PooledObject.Exists(idle))
        {
            CreateInstance(callback, for_allocate: true);
            return;
        }

        lst_allocated.Add(idle);
        callback?.Invoke(idle);
    }

    private bool MakeRoom()
    {
        if (!IsFull())
        {
            return true;
        }

        if (first_in_first_out)
        {
            Recycle(lst_allocated.FirstOrDefault());
        }

        return first_in_first_out;
    }

    /// <summary>Instances that were destroyed while out, as with the panel they were in, do not fill the pool.</summary>
    private bool IsFull()
    {
        if (IsAtCap)
        {
            PurgeMissing();
        }

        return IsAtCap;
    }

    private void PurgeMissing() => lst_allocated.RemoveAll(instance => !PooledObject.Exists(instance));

    private IEnumerator Cull()
    {
        cull_active = true;
        yield return Wait.Seconds(cull_delay);
        while (TotalCount > cull_count)
        {
            for (
                var culled = 0;
                culled < cull_max_amount && que_recycled.Count > 0 && TotalCount >= cull_count;
                culled++
            )
            {
                Destroy(que_recycled.Dequeue());
            }

            yield return Wait.Seconds(cull_delay);
        }
        cull_active = false;
    }
}
