namespace Tarnwik.Game.Core.Utilities;

/// <summary>Amounts as the interface shows them, such as 12.5K.</summary>
public static class StringUtil
{
    public static string ToGameString(this double value) => GameUtil.FormatNumber(value);

    public static string ToGameString(this long value) => GameUtil.FormatNumber(value);

    public static string ToGameString(this int value) => GameUtil.FormatNumber(value);
}
