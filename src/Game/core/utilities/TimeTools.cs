namespace Tarnwik.Game.Core.Utilities;

/// <summary>Time stamps: milliseconds since 1970 began in UTC.</summary>
public static class TimeTools
{
    public static long GetLocalTimeStamp() => (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    public static DateTime ConvertDateTime(long timesp) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddMilliseconds(timesp), Clock.LocalZone);

    public static bool IsToday(long timesp) => ConvertDateTime(timesp).Date == Clock.Now.Date;

    /// <summary>Milliseconds as hh:mm:ss, with as many hours as there are.</summary>
    public static string TimeStampConvertStringHourFormat(long time)
    {
        var span = TimeSpan.FromMilliseconds(time);
        return $"{(long)span.TotalHours:D2}:{span.Minutes:D2}:{span.Seconds:D2}";
    }

    /// <summary>Milliseconds as dd:hh:mm:ss.</summary>
    public static string TimeStampConvertStringDayFormat(long time)
    {
        var span = TimeSpan.FromMilliseconds(time);
        return $"{span.Days:D2}:{span.Hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}";
    }
}
