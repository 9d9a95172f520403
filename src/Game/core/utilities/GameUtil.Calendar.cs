/*
 * Turns server timestamps into dates, and the clock's present time and day limits into numbers.
 */
namespace Tarnwik.Game.Core.Utilities;

public static partial class GameUtil
{
    public static DateTime ServerTimeStampToDateTime(long Timestamp) => TimeTools.ConvertDateTime(Timestamp);

    /// <summary>
    /// Counts in milliseconds: 1000 gives one second past midnight on 1 January 1970.
    /// </summary>
    public static DateTime ServerUtcTimeStampToUtcDateTime(long Timestamp) =>
        DateTime.UnixEpoch.AddMilliseconds(Timestamp);

    /// <summary>Seconds since 1970 began, with no regard to time zones.</summary>
    public static double GetTo1970UtcSeconds(DateTime inUtcDate) => (inUtcDate - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>
    /// Built on Clock.Now, not Clock.UtcNow, so compare it with the day limits below.
    /// </summary>
    public static double GetLocalTime() => GetTo1970UtcSeconds(Clock.Now);

    public static long GetLocalTimeMs() => TimeTools.GetLocalTimeStamp();

    public static double GetCurDayTime() => GetTo1970UtcSeconds(Clock.Now.Date);

    /// <summary>
    /// Always 86400 above GetCurDayTime, as AddDays ignores summer time.
    /// </summary>
    public static double GetNextDayTime() => GetTo1970UtcSeconds(Clock.Now.Date.AddDays(1));
}
