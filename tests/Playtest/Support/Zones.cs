namespace Tarnwik.Playtest.Support;

/// <summary>How the local clock of a test's zone changes.</summary>
public enum ZoneChange
{
    /// <summary>The player travels from universal time to a zone 14 h ahead, the farthest there is.</summary>
    FourteenHoursAhead,

    /// <summary>The player travels from universal time to a zone 5 h 30 min ahead, whose clock is off the whole hour.</summary>
    HalfHourOff,

    /// <summary>The local clock goes on an hour.</summary>
    SummerTimeBegins,

    /// <summary>The local clock goes back an hour.</summary>
    SummerTimeEnds,
}

/// <summary>Local zones whose clock reads universal time until a moment that a test chooses, and then changes.</summary>
public static class Zones
{
    /// <summary>When the year's other change comes, on its first or its last day.</summary>
    private static readonly DateTime OtherChange = new(1, 1, 1, 1, 0, 0);

    /// <param name="at">Taken to the whole second.</param>
    public static TimeZoneInfo Changing(ZoneChange change, DateTimeOffset at) =>
        change switch
        {
            ZoneChange.FourteenHoursAhead => ChangingAt(at, TimeSpan.FromHours(14)),
            ZoneChange.HalfHourOff => ChangingAt(at, TimeSpan.FromHours(5.5)),
            ZoneChange.SummerTimeBegins => ChangingAt(at, TimeSpan.FromHours(1)),
            _ => ChangingAt(at, TimeSpan.FromHours(-1)),
        };

    /// <summary>
    /// Before the moment, the zone's local time is universal time. Going on, it is that in standard time and takes the
    /// change as its summer time from then on; going back, its standard time is behind, and its summer time, which
    /// ends then, made up for it.
    /// </summary>
    private static TimeZoneInfo ChangingAt(DateTimeOffset at, TimeSpan by)
    {
        var moment = at.UtcDateTime;
        var year = (Start: new DateTime(moment.Year, 1, 1), End: new DateTime(moment.Year, 12, 31));
        var change = Transition(moment);
        var rule =
            by > TimeSpan.Zero
                ? TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(year.Start, year.End, by, change, YearsEnd())
                : TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(year.Start, year.End, -by, YearsStart(), change);
        var standard = by > TimeSpan.Zero ? TimeSpan.Zero : by;
        var name = $"{by.TotalHours:+0;-0} h at {moment:HH:mm:ss}";
        return TimeZoneInfo.CreateCustomTimeZone(name, standard, name, name, name + ", summer", [rule]);
    }

    private static TimeZoneInfo.TransitionTime Transition(DateTime moment) =>
        TimeZoneInfo.TransitionTime.CreateFixedDateRule(
            new DateTime(1, 1, 1).Add(TimeSpan.FromSeconds((int)moment.TimeOfDay.TotalSeconds)),
            moment.Month,
            moment.Day
        );

    private static TimeZoneInfo.TransitionTime YearsStart() =>
        TimeZoneInfo.TransitionTime.CreateFixedDateRule(OtherChange, 1, 1);

    private static TimeZoneInfo.TransitionTime YearsEnd() =>
        TimeZoneInfo.TransitionTime.CreateFixedDateRule(OtherChange, 12, 31);
}
