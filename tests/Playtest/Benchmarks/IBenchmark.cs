namespace Tarnwik.Playtest.Benchmarks;

/// <summary>A measurement for "./dev bench". Every class that implements this is found and run.</summary>
public interface IBenchmark
{
    IEnumerable<Figure> Run();
}

/// <summary>A measured value and the limit that it should keep, if it has one.</summary>
public sealed record Figure(string Name, double Value, double? AtMost = null, double? AtLeast = null)
{
    public bool IsWithinLimits => double.IsFinite(Value) && !(Value > AtMost) && !(Value < AtLeast);
}
