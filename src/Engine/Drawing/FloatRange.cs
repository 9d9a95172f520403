namespace Tarnwik.Engine.Drawing;

/// <summary>A range from which each particle draws its own value; authored as one number or two.</summary>
public readonly record struct FloatRange(float Least, float Most)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static FloatRange Parse(string text) =>
        Numbers.ParseAll(text) switch
        {
            [var only] => only,
            [var one, var other] => new FloatRange(Math.Min(one, other), Math.Max(one, other)),
            _ => throw new FormatException($"'{text}' is not one number or two"),
        };

    internal float Roll(Random scatter) => float.Lerp(Least, Most, scatter.NextSingle());
}
