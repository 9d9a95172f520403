/*
 * Forwards to one shared TimerAgent, which is created on first use and again whenever the kept one
 * no longer exists. Each agent numbers its timers from 0, so an id belongs only to its own agent.
 */
namespace Tarnwik.Game.Core.Timers;

/// <summary>Delayed and repeated callbacks that outlive scene loads.</summary>
public static class TimerHelper
{
    private static TimerAgent? instance;

    public static TimerAgent Instance =>
        instance.Exists() ? instance : instance = TransformUtil.CreatePersistent<TimerAgent>(nameof(TimerHelper));

    public static int AddCallback(
        Action<object?> func,
        float interval,
        object? param = null,
        int loops = 1,
        bool useRealTime = false
    ) => Instance.AddCallback(func, interval, param, loops, useRealTime);

    /// <summary>
    /// False when no timer has this id.
    /// </summary>
    public static bool DropCallback(int id) => Instance.DropCallback(id);
}
