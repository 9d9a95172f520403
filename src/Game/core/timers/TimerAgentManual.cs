namespace Tarnwik.Game.Core.Timers;

/// <summary>Fires due timers once a frame, newest first. A timer of N loops fires N + 1 times. Main thread only.</summary>
public class TimerAgentManual : Component
{
    private readonly List<TimerItem> timerItemList = [];
    private int g_iId;

    public int AddCallback(
        Action<object?> func,
        float interval,
        object? param = null,
        int loops = 1,
        bool useRealTime = false
    )
    {
        timerItemList.Add(new TimerItem(g_iId, func, interval, param, loops, useRealTime));
        return g_iId++;
    }

    public bool DropCallback(int id) => timerItemList.RemoveAll(item => item.id == id) > 0;

    protected override void OnUpdate()
    {
        // Over a copy, because a callback may drop other timers.
        foreach (var item in Enumerable.Reverse(timerItemList))
        {
            if (!item.IsDue || !timerItemList.Contains(item))
            {
                continue;
            }

            if (item.loops == 0)
            {
                timerItemList.Remove(item);
            }

            item.Fire();
        }
    }
}
