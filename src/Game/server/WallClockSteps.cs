namespace Tarnwik.Game.Server;

/// <summary>
/// Tells a step of the wall clock from time going by, and moves the deadlines with it, so that each still comes after
/// the wait that it had left. Times are universal, so a change of zone or of summer time is no step. When the clock is
/// set back, the amount is kept in the save, and a later step forward, in play or between two runs, moves them forward
/// by no more than that: setting the clock back and forward again neither stops the village nor gains it time.
/// </summary>
/// <param name="setBack">Moves every deadline back by so many ticks, or forward when negative.</param>
/// <param name="setSavedBack">The same for the deadlines in the save only, which a run that has just begun holds.</param>
public sealed class WallClockSteps(Action<long> setBack, Action<long> setSavedBack)
{
    /// <summary>
    /// Frames are timed apart from the wall clock. Their differences are added up, and once they come to this much,
    /// either way, they are a step; so no run of small steps gains or loses more.
    /// </summary>
    private const long LeastStep = 2 * TimeSpan.TicksPerSecond;

    /// <summary>Readings of the clock closer than this to either end of the calendar are on the offset at that distance.</summary>
    private const long CalendarMargin = TimeSpan.TicksPerDay;

    /// <summary>How often the time last seen is written while the game runs.</summary>
    public const long LastSeenPulse = TimeSpan.TicksPerMinute;

    private long lastTick = Current.Time;
    private double lastRealTime = Clock.RealTime;

    /// <summary>How far the wall clock has gone ahead of the frames since the last step, or behind when negative.</summary>
    private long drift;

    /// <summary>Compares the clock with the time last seen by the run before.</summary>
    public void atLogin(long now)
    {
        var extend = PlayerService.Instance.GetPlayerExtend();
        if (!extend.universalTimes)
        {
            toUniversal(extend, now);
        }

        var gap = now - extend.lastTime;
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
        var realElapsed = (long)((Clock.RealTime - lastRealTime) * TimeSpan.TicksPerSecond);
        drift += now - lastTick - realElapsed;
        (lastTick, lastRealTime) = (now, Clock.RealTime);

        if (drift <= -LeastStep)
        {
            stepBack(-drift, setBack);
            drift = 0;
        }
        else if (drift >= LeastStep)
        {
            stepForward(drift, setBack);
            drift = 0;
        }
    }

    /// <summary>
    /// A save kept before times were universal holds local ones. The time that the player began is a reading of the
    /// clock, which nothing moved since. Every other time is on the zone's offset when the run before closed, as it
    /// moved them with the zone, and so at most a pulse after the time last seen was read. Each is made universal once.
    /// </summary>
    private void toUniversal(PlayerExtendModel extend, long now)
    {
        var player = Current.Player;
        player.time = TimeUtil.MovedBack(player.time, localOffset(player.time, 0, now));
        DBManager.Instance.UpdateModel(player);
        setSavedBack(localOffset(extend.lastTime, LastSeenPulse, now));
        extend.universalTimes = true;
        DBManager.Instance.UpdateModel(extend);
    }

    /// <summary>
    /// How far the zone was ahead of universal time when its clock read this, or up to so many ticks later, when the
    /// run may have moved the reading with the zone. Where that leaves two moments, as in the hour that the clock
    /// repeats when it goes back, the later is taken, unless only the earlier has come yet.
    /// </summary>
    private static long localOffset(long localTicks, long movedWithin, long now)
    {
        var local = new DateTime(Math.Clamp(localTicks, CalendarMargin, TimeUtil.LatestTicks - CalendarMargin));
        var zone = Clock.LocalZone;
        var repeated = zone.IsAmbiguousTime(local) ? zone.GetAmbiguousTimeOffsets(local) : [];
        var offsets = repeated
            .Select(offset => offset.Ticks)
            .Append(readOffset(zone, local))
            .Append(readOffset(zone, local.AddTicks(movedWithin)))
            .ToList();
        var come = offsets.Where(offset => localTicks - offset <= now);
        return come.DefaultIfEmpty(offsets.Min()).Min();
    }

    /// <summary>
    /// The zone's offset when its clock read this. A reading in the hour that the clock repeats is taken for the second
    /// time; one that the clock skipped as it went on belongs to a time that the run before moved on with it, and so
    /// is on the offset after the change.
    /// </summary>
    private static long readOffset(TimeZoneInfo zone, DateTime local)
    {
        var universal = DateTime.SpecifyKind(local - zone.GetUtcOffset(local), DateTimeKind.Utc);
        return zone.GetUtcOffset(universal).Ticks;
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
}
