using System.Text.Json;

namespace Tarnwik.Game.Core.Utilities;

/// <summary>Stateless helpers of the whole client: texts, rolls, calendar times, nodes and geometry.</summary>
public static partial class GameUtil
{
    private const double SmallestShortenedNumber = 10_000;

    /// <summary>The suffixes of shortened numbers; each stands for a thousand times the one before.</summary>
    private static readonly (double Divisor, string Suffix)[] NumberUnits =
    [
        (1e3, "K"),
        (1e6, "M"),
        (1e9, "B"),
        (1e12, "T"),
        (1e15, "Qa"),
        (1e18, "Qi"),
        (1e21, "Sx"),
    ];

    private static readonly JsonSerializerOptions PlainRecords = new() { IncludeFields = true };

    /// <summary>A number with at most two decimals; from 10,000 on it is shortened and cut off, not rounded.</summary>
    public static string FormatNumber(double number)
    {
        var size = Math.Abs(number);
        if (size < SmallestShortenedNumber || double.IsNaN(size))
        {
            return number.ToString("0.##");
        }

        var (divisor, suffix) = NumberUnits.Last(unit => size >= unit.Divisor);
        var hundredths = Math.Floor(size / (divisor / 100));
        var sign = number < 0 ? "-" : "";
        return $"{sign}{hundredths / 100:#,0.##}{suffix}";
    }

    /// <summary>A duration as hh:mm:ss. Whole days are dropped.</summary>
    public static string FormatTime(int seconds) => TimeSpan.FromSeconds(Math.Max(0, seconds)).ToString(@"hh\:mm\:ss");

    /// <summary>A duration in seconds as hh:mm:ss, after the number of whole days if there are any.</summary>
    public static string FormatTime(long time)
    {
        var span = TimeSpan.FromSeconds(time);
        return span.Days < 1 ? FormatTime((int)time) : $@"{span.Days} Days {span:hh\:mm\:ss}";
    }

    public static float[] ParseStrToFloat(string? str, char split) =>
        str is null or "" or "null" ? [] : Array.ConvertAll(str.Split(split), float.Parse);

    /// <summary>Reads a loose map such as "{ path : ui_main, layer : 1 }". A piece without a colon names nothing.</summary>
    public static Dictionary<string, string> JsonToDic(string? json) => ReadLooseMap(json, key => key, value => value);

    public static Dictionary<int, int> JsonToDic2(string? json) => ReadLooseMap(json, int.Parse, int.Parse);

    public static Dictionary<int, string> JsonToDic3(string? json) => ReadLooseMap(json, int.Parse, value => value);

    public static T[]? FromJson2Array<T>(string? json)
    {
        var array = string.IsNullOrEmpty(json) ? "[]" : json;
        return JsonSerializer.Deserialize<Wrapper<T>>($"{{ \"array\": {array}}}", PlainRecords)?.array;
    }

    public static List<T> FromJson2List<T>(string? json) => [.. FromJson2Array<T>(json) ?? []];

    public static object[] ConvertListToObjectArray(List<int> list) => [.. list.Cast<object>()];

    private static Dictionary<TKey, TValue> ReadLooseMap<TKey, TValue>(
        string? text,
        Func<string, TKey> readKey,
        Func<string, TValue> readValue
    )
        where TKey : notnull
    {
        var map = new Dictionary<TKey, TValue>();
        var bare = (text ?? "").Replace("{", "").Replace("}", "");
        foreach (var piece in bare.Split(','))
        {
            if (piece.Split(':', StringSplitOptions.TrimEntries) is [var key, var value, ..])
            {
                map[readKey(key)] = readValue(value);
            }
        }
        return map;
    }
}
