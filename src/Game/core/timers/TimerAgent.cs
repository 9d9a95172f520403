namespace Tarnwik.Game.Core.Timers;

/// <summary>Fires due timers once a frame, oldest first. Any thread may add and drop them.</summary>
public class TimerAgent : Component
{
    private static readonly Lock _lock = new();

    private readonly List<TimerItem> timerItemList = [];
    private int g_iId;

    /// <summary>The timer that the running pass visits next.</summary>
    private int next;

    /// <summary>Calls <paramref name="func"/> every interval, that many times; for ever if loops is negative.</summary>
    public int AddCallback(
        Action<object?> func,
        float interval,
        object? param = null,
        int loops = 1,
        bool useRealTime = false
    )
    {
        lock (_lock)
        {
            timerItemList.Add(new TimerItem(g_iId, func, interval, param, loops, useRealTime));
            return g_iId++;
        }
    }

    public bool DropCallback(int id)
    {
        lock (_lock)
        {
            var index = timerItemList.FindIndex(item => item.id == id);
            if (index < 0)
            {
                return false;
            }

            timerItemList.RemoveAt(index);
            if (index < next)
            {
                next--;
            }

            return true;
        }
    }

    protected override void OnUpdate()
    {
        lock (_lock)
        {
            next = 0;
            while (next < timerItemList.Count)
            {
                var item = timerItemList[next++];
                if (item.loops != 0 && item.IsDue)
                {
                    item.Fire();
                }
            }
            timerItemList.RemoveAll(item => item.loops == 0);
        }
    }
}
