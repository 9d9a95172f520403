namespace Tarnwik.Engine.Timing;

/// <summary>The one source of chance: the same seed gives the same run.</summary>
public static class Chance
{
    /// <summary>A float holds every whole number up to this one exactly.</summary>
    private const int Resolution = 1 << 24;

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => Generator.Next(Resolution + 1) / (float)Resolution;

    public static Vector2 InsideUnitCircle => Vector2.UnitX.Rotated(Value * 360) * MathF.Sqrt(Value);

    private static Random Generator => World.Get<Source>().Generator;

    /// <summary>From the first bound up to, but never, the second. An empty range gives the first.</summary>
    public static int Range(int min, int maxExclusive) =>
        min <= maxExclusive ? Generator.Next(min, maxExclusive) : min - Generator.Next(min - maxExclusive);

    /// <summary>From one bound to the other, both included.</summary>
    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    public static void Reseed(int seed) => Use(new Random(seed));

    /// <summary>Takes every later roll from the given generator.</summary>
    public static void Use(Random generator) => World.Get<Source>().Generator = generator;

    private sealed class Source
    {
        public Random Generator { get; set; } = new(World.Current.Options.Seed);
    }
}
