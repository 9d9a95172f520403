namespace Tarnwik.Game.Core.Timers;

/// <summary>The constants of the game's clock, the server's "now", and durations in the player's language.</summary>
public static class TimeUtil
{
    /// <summary>Real seconds per game minute.</summary>
    public const float TIME_SCALE = 0.5f;
    public const int ONE_DAY_MINUTE = 1440;
    public const int ONE_HOUR_MINUTE = 60;
    public const int Time_diff = 8;

    /// <summary>The game minute at which the clock waits until the opening story has been played.</summary>
    public const int TimeLock_game_start_tutorial = 481;

    /// <summary>The game minute at which the clock waits until the kitchen tutorial is finished.</summary>
    public const int TimeLock_kitchen_tutorial = 719;

    public const float dayTime = 86400;
    public const float hourTime = 3600;
    public const float minuteTime = 60;

    private const int SecondTextId = 3;
    private const int MinuteTextId = 4;
    private const int HourTextId = 5;
    private const int DayTextId = 6;
    private const float SmallestShownSeconds = 0.01f;

    private static string? daydesc;
    private static string? hourdesc;
    private static string? mindesc;
    private static string? seconddesc;

    /// <summary>The last moment that a date can name, in ticks; later ones are not times.</summary>
    public static readonly long LatestTicks = DateTime.MaxValue.Ticks;

    /// <summary>A time moved back by so many ticks, or on when negative, and kept within the calendar.</summary>
    public static long MovedBack(long ticks, long by) => Math.Clamp(ticks - by, 0, LatestTicks);

    /// <summary>Universal time in ticks of 100 ns, which a change of zone or of summer time leaves alone.</summary>
    public static long GetCurrSystemTime() => Clock.UtcNow.Ticks;

    /// <summary>Calls after a wait in real time, cut to whole milliseconds; at once if that leaves nothing.</summary>
    public static void AfterRealTime(float seconds, Action action)
    {
        var milliseconds = (int)(seconds * 1000);
        if (milliseconds > 0)
        {
            Delay.RealSeconds(milliseconds / 1000.0, action);
        }
        else
        {
            action();
        }
    }

    /// <summary>The minute of the game's day, from two times in seconds.</summary>
    public static int ConvertGameMinute(long firstTime, long currentTime)
    {
        var elapsed = (currentTime - firstTime) / (double)TIME_SCALE;
        var minute = (elapsed + MathUtils.getInitDayHourTime() * ONE_HOUR_MINUTE) % ONE_DAY_MINUTE;
        // Negative when the computer's clock has been set back.
        return (int)(minute < 0 ? minute + ONE_DAY_MINUTE : minute);
    }

    /// <summary>A duration from its largest unit to its smallest that is not 0. From a day on, seconds are left out.</summary>
    public static string FormatTime(float seconds)
    {
        var days = (int)(seconds / dayTime);
        var hours = (int)(seconds % dayTime / hourTime);
        var minutes = (int)(seconds % hourTime / minuteTime);
        var rest = seconds % minuteTime;
        var showSeconds = days == 0 && (rest >= SmallestShownSeconds || seconds < minuteTime);

        var text = "";
        if (days > 0)
        {
            text += days + getDayDesc();
        }

        if (hours > 0 || (days > 0 && minutes > 0))
        {
            text += hours + getHourDesc();
        }

        if (minutes > 0 || (hours > 0 && showSeconds))
        {
            text += minutes + getMinitueDesc();
        }

        if (showSeconds)
        {
            text += rest.ToString(".##;-.##;0") + getSecondDesc();
        }

        return text;
    }

    public static string FormatMillTime(float millisecond) => FormatTime(millisecond / 1000);

    public static string FormatSpeed(float speed) => $"{speed}/{getSecondDesc()}";

    public static string getDayDesc() => daydesc ??= getDesc(DayTextId);

    public static string getHourDesc() => hourdesc ??= getDesc(HourTextId);

    public static string getMinitueDesc() => mindesc ??= getDesc(MinuteTextId);

    public static string getSecondDesc() => seconddesc ??= getDesc(SecondTextId);

    public static string getDesc(int desc)
    {
        var text = DataManager.instance.GetUIString(desc);
        return string.IsNullOrEmpty(text) ? $"Undefined Error Code {desc}" : text;
    }
}
