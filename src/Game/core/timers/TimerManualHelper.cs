/*
 * Forwards to one shared TimerAgentManual, created on first use. Its ids are counted apart from
 * those of TimerHelper, so drop a timer through the helper that added it.
 */
namespace Tarnwik.Game.Core.Timers;

/// <summary>The shared <see cref="TimerAgentManual"/>.</summary>
public static class TimerManualHelper
{
    private static TimerAgentManual? instance;

    public static TimerAgentManual Instance =>
        instance.Exists()
            ? instance
            : instance = TransformUtil.CreatePersistent<TimerAgentManual>(nameof(TimerManualHelper));

    /// <summary>
    /// With loops at 1 the callback runs twice; pass 0 for a single call.
    /// </summary>
    public static int AddCallback(
        Action<object?> func,
        float interval,
        object? param = null,
        int loops = 1,
        bool useRealTime = false
    ) => Instance.AddCallback(func, interval, param, loops, useRealTime);

    public static bool DropCallback(int id) => Instance.DropCallback(id);
}
