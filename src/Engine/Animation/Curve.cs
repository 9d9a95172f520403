namespace Tarnwik.Engine.Animation;

/// <summary>How a curve gets from one key to the next.</summary>
public enum CurveShape
{
    /// <summary>Without corners, and never beyond the keys.</summary>
    Smooth,
    Linear,
    Step,
}

/// <summary>A value over time, given by keys and held before the first and after the last. It never changes.</summary>
public sealed class Curve
{
    public static readonly Curve Linear = new([(0, 0), (1, 1)], CurveShape.Linear);
    public static readonly Curve EaseInOut = new([(0, 0), (1, 1)]);

    private readonly (float Time, float Value)[] keys;
    private readonly float[] slopes;
    private readonly CurveShape shape;

    public Curve(IEnumerable<(float Time, float Value)> keys, CurveShape shape = CurveShape.Smooth)
    {
        this.keys = [.. keys.OrderBy(key => key.Time)];
        this.shape = shape;
        slopes = [.. Enumerable.Range(0, this.keys.Length).Select(SlopeAt)];
    }

    public IReadOnlyList<(float Time, float Value)> Keys => keys;

    public float EndTime => keys is [.., var last] ? last.Time : 0;

    /// <summary>Reads "time:value time:value …", which may begin with "linear" or "step".</summary>
    public static Curve Parse(string text)
    {
        var words = Numbers.Words(text);
        var shape = CurveShape.Smooth;
        var isNamed = words is [var first, ..] && !first.Contains(':') && Enum.TryParse(first, true, out shape);
        return new Curve(words.Skip(isNamed ? 1 : 0).Select(ParseKey), shape);
    }

    public float Evaluate(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0)
        {
            return keys.Length == 0 ? 0 : keys[0].Value;
        }

        return next == keys.Length || shape == CurveShape.Step ? keys[next - 1].Value : Between(next - 1, next, time);
    }

    private static (float, float) ParseKey(string word) =>
        word.Split(':') is [var time, var value]
            ? (Numbers.Parse(time), Numbers.Parse(value))
            : throw new FormatException($"\"{word}\" is not \"time:value\"");

    private float Between(int from, int to, float time)
    {
        var span = keys[to].Time - keys[from].Time;
        var t = (time - keys[from].Time) / span;
        if (shape == CurveShape.Linear)
        {
            return float.Lerp(keys[from].Value, keys[to].Value, t);
        }

        var eased = float.Lerp(keys[from].Value, keys[to].Value, t * t * (3 - 2 * t));
        return eased + span * t * (1 - t) * ((1 - t) * slopes[from] - t * slopes[to]);
    }

    /// <summary>Flat at the ends and at turning points; elsewhere the harmonic mean, which can't overshoot.</summary>
    private float SlopeAt(int index)
    {
        if (index == 0 || index == keys.Length - 1)
        {
            return 0;
        }

        var (before, after) = (Rise(index - 1), Rise(index));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    private float Rise(int from)
    {
        var span = keys[from + 1].Time - keys[from].Time;
        return span > 0 ? (keys[from + 1].Value - keys[from].Value) / span : 0;
    }
}
