using System.Globalization;

namespace Tarnwik.Engine;

/// <summary>Reads the numbers of authored content, whatever the machine's culture.</summary>
public static class Numbers
{
    public static float Parse(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"\"{text}\" is not a number");

    public static float[] ParseAll(string text) => Array.ConvertAll(Words(text), Parse);

    /// <summary>Splits at white space and commas.</summary>
    public static string[] Words(string text) =>
        text.Split([' ', ',', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Reads "x y", or one number for both.</summary>
    public static Vector2 ParseVector2(string text) =>
        ParseAll(text) switch
        {
            [var both] => new Vector2(both),
            [var x, var y] => new Vector2(x, y),
            _ => throw new FormatException($"\"{text}\" is not \"x y\""),
        };

    /// <summary>Reads "x y z", "x y" with the given z, or one number for all three.</summary>
    public static Vector3 ParseVector3(string text, float defaultZ = 0) =>
        ParseAll(text) switch
        {
            [var all] => new Vector3(all),
            [var x, var y] => new Vector3(x, y, defaultZ),
            [var x, var y, var z] => new Vector3(x, y, z),
            _ => throw new FormatException($"\"{text}\" is not \"x y z\""),
        };

    /// <summary>Reads four numbers, or one for all four.</summary>
    public static Vector4 ParseVector4(string text) =>
        ParseAll(text) switch
        {
            [var all] => new Vector4(all),
            [var x, var y, var z, var w] => new Vector4(x, y, z, w),
            _ => throw new FormatException($"\"{text}\" is not four numbers"),
        };
}
