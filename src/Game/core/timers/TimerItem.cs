namespace Tarnwik.Game.Core.Timers;

/// <summary>One scheduled callback.</summary>
public class TimerItem(int id, Action<object?> func, float interval, object? param, int loops, bool useRealTime)
{
    public readonly int id = id;

    /// <summary>Firings left; a negative number repeats for ever.</summary>
    public int loops = loops;

    /// <summary>Counts the next interval from when the last was due, not from when it fired.</summary>
    public bool isCountDown;

    private double tmLastCall = Now(useRealTime);

    public bool IsDue => Now(useRealTime) >= tmLastCall + interval;

    /// <summary>Starts the next interval and calls back. A failing callback does not hold up other timers.</summary>
    public void Fire()
    {
        tmLastCall = isCountDown ? tmLastCall + interval : Now(useRealTime);
        if (loops > 0)
        {
            loops--;
        }

        Guard.Run(func, param);
    }

    private static double Now(bool realTime) => realTime ? Clock.RealTime : Clock.Time;
}
