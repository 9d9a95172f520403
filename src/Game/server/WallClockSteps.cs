namespace Tarnwik.Game.Server;

/// <summary>
/// Tells a step of the wall clock from time going by, and moves the deadlines with it, so that each still comes after
/// the wait that it had left. A change of the zone's offset, as when summer time begins or ends, moves them either
/// way. When the clock is set back, the amount is kept in the save, and a later step forward, in play or between two
/// runs, moves them forward by no more than that: setting the clock back and forward again neither stops the village
/// nor gains it time.
/// </summary>
/// <param name="setBack">Moves every deadline back by so many ticks, or forward when negative.</param>
/// <param name="setSavedBack">The same for the deadlines in the save only, which a run that has just begun holds.</param>
public sealed class WallClockSteps(Action<long> setBack, Action<long> setSavedBack)
{
    /// <summary>Frames are timed apart from the wall clock; a difference of less than this is not a step.</summary>
    private const long LeastStepForward = 2 * TimeSpan.TicksPerSecond;

    private long lastTick = Current.Time;
    private long lastOffset = ZoneOffset();
    private double lastRealTime = Clock.RealTime;

    /// <summary>Compares the clock with the time last seen by the run before.</summary>
    public void atLogin(long now)
    {
        var gap = now - PlayerService.Instance.GetPlayerExtend().lastTime;
        if (gap < 0)
        {
            stepBack(-gap, setSavedBack);
        }
        else
        {
            stepForward(gap, setSavedBack);
        }
    }

    /// <summary>Once a frame.</summary>
    public void watch(long now)
    {
        var offset = ZoneOffset();
        var realElapsed = (long)((Clock.RealTime - lastRealTime) * TimeSpan.TicksPerSecond);
        var zoneStep = offset - lastOffset;
        var elapsed = now - lastTick - zoneStep;
        (lastTick, lastOffset, lastRealTime) = (now, offset, Clock.RealTime);

        if (zoneStep != 0)
        {
            setBack(-zoneStep);
        }

        if (elapsed < 0)
        {
            stepBack(realElapsed - elapsed, setBack);
        }
        else if (elapsed - realElapsed >= LeastStepForward)
        {
            stepForward(elapsed - realElapsed, setBack);
        }
    }

    private static void stepBack(long ticks, Action<long> move)
    {
        move(ticks);
        changeLag(ticks);
    }

    /// <summary>Takes back what earlier steps back have given.</summary>
    private static void stepForward(long ticks, Action<long> move)
    {
        var taken = Math.Min(ticks, PlayerService.Instance.GetPlayerExtend().clockBehind);
        if (taken <= 0)
        {
            return;
        }

        move(-taken);
        changeLag(-taken);
    }

    private static void changeLag(long ticks)
    {
        var extend = PlayerService.Instance.GetPlayerExtend();
        extend.clockBehind += ticks;
        DBManager.Instance.UpdateModel(extend);
    }

    private static long ZoneOffset() => Clock.LocalZone.GetUtcOffset(Clock.UtcNow).Ticks;
}
