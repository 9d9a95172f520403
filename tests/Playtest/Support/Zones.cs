namespace Tarnwik.Playtest.Support;

/// <summary>Local zones for a player who travels, or whose summer time begins or ends when a test chooses.</summary>
public static class Zones
{
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    /// <summary>When the year's other change of summer time comes, on the first or the last day of the year.</summary>
    private static readonly DateTime OtherChange = new(1, 1, 1, 1, 0, 0);

    /// <summary>A zone that is always so many hours ahead of universal time.</summary>
    public static TimeZoneInfo HoursAhead(int hours) =>
        TimeZoneInfo.CreateCustomTimeZone($"UTC+{hours}", TimeSpan.FromHours(hours), $"UTC+{hours}", $"UTC+{hours}");

    /// <summary>At the whole second of this moment, the local clock goes from universal time to 1 h ahead.</summary>
    public static TimeZoneInfo SummerTimeBegins(DateTimeOffset at)
    {
        var local = at.UtcDateTime;
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            YearStart(local),
            YearEnd(local),
            Hour,
            Transition(local),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(OtherChange, 12, 31)
        );
        return Zone("Summer time begins", TimeSpan.Zero, rule);
    }

    /// <summary>At the whole second of this moment, the local clock goes from universal time to 1 h behind.</summary>
    public static TimeZoneInfo SummerTimeEnds(DateTimeOffset at)
    {
        // Local summer time is universal time here, as the zone is an hour behind and summer time adds one.
        var local = at.UtcDateTime;
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            YearStart(local),
            YearEnd(local),
            Hour,
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(OtherChange, 1, 1),
            Transition(local)
        );
        return Zone("Summer time ends", -Hour, rule);
    }

    private static TimeZoneInfo Zone(string name, TimeSpan standard, TimeZoneInfo.AdjustmentRule rule) =>
        TimeZoneInfo.CreateCustomTimeZone(name, standard, name, name, name + ", summer", [rule]);

    private static TimeZoneInfo.TransitionTime Transition(DateTime local) =>
        TimeZoneInfo.TransitionTime.CreateFixedDateRule(
            new DateTime(1, 1, 1).Add(TimeSpan.FromSeconds((int)local.TimeOfDay.TotalSeconds)),
            local.Month,
            local.Day
        );

    private static DateTime YearStart(DateTime local) => new(local.Year, 1, 1);

    private static DateTime YearEnd(DateTime local) => new(local.Year, 12, 31);
}
