namespace Tarnwik.Playtest.Benchmarks;

/// <summary>A measurement for "./dev bench". Every class that implements this is found and run.</summary>
public interface IBenchmark
{
    IEnumerable<Figure> Run();
}

/// <summary>A measured value and the limit that it should keep, if it has one.</summary>
/// <param name="Runs">The separate measurements, where there were several; the value is their least.</param>
public sealed record Figure(
    string Name,
    double Value,
    double? AtMost = null,
    double? AtLeast = null,
    double[]? Runs = null
)
{
    /// <summary>A figure without a goal has none to miss, even where it could not be measured.</summary>
    public bool IsWithinLimits =>
        (AtMost is null && AtLeast is null) || double.IsFinite(Value) && !(Value > AtMost) && !(Value < AtLeast);

    /// <summary>The least, the middle and the most of the runs; none for a figure measured once.</summary>
    public (double Least, double Middle, double Most)? Spread =>
        Runs is { Length: > 1 } runs ? (runs.Min(), Measure.Median(runs), runs.Max()) : null;

    /// <summary>The least of several runs, which are kept for their spread.</summary>
    public static Figure Least(string name, double[] runs, double? atMost = null, double? atLeast = null) =>
        new(name, runs.Min(), atMost, atLeast, runs);

    /// <summary>
    /// The most of several runs, for a rate that must stay under its goal: a disturbed run only lowers it, so the
    /// least disturbed run is the one that shows whether it outruns the goal.
    /// </summary>
    public static Figure Most(string name, double[] runs, double atMost) => new(name, runs.Max(), atMost, null, runs);
}
