namespace Tarnwik.Engine.Interface;

/// <summary>Room kept free inside the edges of a rectangle.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Leading => new(Left, Top);

    public Vector2 Total => new(Left + Right, Top + Bottom);

    /// <summary>Reads "left top right bottom", "sides ends" or one number.</summary>
    public static Padding Parse(string text) =>
        Numbers.ParseAll(text) switch
        {
            [var all] => new Padding(all, all, all, all),
            [var sides, var ends] => new Padding(sides, ends, sides, ends),
            [var left, var top, var right, var bottom] => new Padding(left, top, right, bottom),
            _ => throw new FormatException($"\"{text}\" is not one, two or four numbers"),
        };
}
