/*
 * Runs the benchmarks whose type names match the filter, printing each figure as it arrives and
 * collecting it twice: in a list that decides the exit code, and in a dictionary that becomes the
 * closing JSON line. Failures go to the error stream, so the JSON stays the last line of standard
 * output.
 */
using System.Text.Json;
using Tarnwik.Playtest.Benchmarks;

namespace Tarnwik.Playtest.Commands;

/// <summary>Prints the benchmarks' figures as a table and then as one line of JSON, with the machine's load beside them.</summary>
public static class BenchCommand
{
    public static int Run(string nameFilter)
    {
        var values = new Dictionary<string, double?> { ["load_at_start"] = MachineLoad.Now() };
        bool allRan = true;
        List<Figure> figures = [];
        Console.WriteLine($"{"figure", -30}{"value", 12}  {"runs: least, middle, most", -30}limit");
        foreach (var benchmark in Discovery.All<IBenchmark>(nameFilter))
        {
            // The try is inside the loop, so a failing benchmark keeps the figures it already gave
            // and the next ones still run.
            try
            {
                foreach (var figure in benchmark.Run())
                {
                    figures.Add(figure);
                    // JSON has no NaN or infinity and the serializer throws on them, so such
                    // figures are written as null. 1.23456 is written as 1.235.
                    values[figure.Name] = double.IsFinite(figure.Value) ? Math.Round(figure.Value, 3) : null;
                    Console.WriteLine(RowOf(figure));
                }
            }
            catch (Exception error)
            {
                Console.Error.WriteLine($"{benchmark.GetType().Name} failed: {error}");
                allRan = false;
            }
        }

        values["load_at_end"] = MachineLoad.Now();
        Console.WriteLine(JsonSerializer.Serialize(values));
        return ExitCodeOf(allRan, figures);
    }

    /// <summary>A bench passes only if every benchmark ran, gave figures, and every figure met its goal.</summary>
    public static int ExitCodeOf(bool allRan, IReadOnlyCollection<Figure> figures) =>
        allRan && figures.Count > 0 && figures.All(figure => figure.IsWithinLimits) ? 0 : 1;

    private static string RowOf(Figure figure)
    {
        // AtMost is tested first, so a figure with both limits shows only that one.
        string limit = figure switch
        {
            { AtMost: { } most } => $"at most {most}",
            { AtLeast: { } least } => $"at least {least}",
            _ => "",
        };
        string spread = figure.Spread is var (low, middle, high) ? $"{low:0.###}, {middle:0.###}, {high:0.###}" : "";
        return $"{figure.Name, -30}{figure.Value, 12:0.###}  {spread, -30}{limit}{(figure.IsWithinLimits ? "" : "  MISSED")}";
    }
}
