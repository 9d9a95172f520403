using System.Text.Json;
using Tarnwik.Playtest.Benchmarks;

namespace Tarnwik.Playtest.Commands;

/// <summary>Prints the benchmarks' figures as a table and then as one line of JSON, with the machine's load beside them.</summary>
internal static class BenchCommand
{
    private const string LoadFile = "/proc/loadavg";

    public static int Run(string nameFilter)
    {
        var values = new Dictionary<string, double?> { ["load_at_start"] = Load() };
        bool allRan = true;
        Console.WriteLine($"{"figure", -30}{"value", 12}  {"runs: least, middle, most", -30}limit");
        foreach (var benchmark in Discovery.All<IBenchmark>(nameFilter))
        {
            try
            {
                foreach (var figure in benchmark.Run())
                {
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

        values["load_at_end"] = Load();
        Console.WriteLine(JsonSerializer.Serialize(values));
        return allRan && values.Count > 2 ? 0 : 1;
    }

    private static string RowOf(Figure figure)
    {
        string limit = figure switch
        {
            { AtMost: { } most } => $"at most {most}",
            { AtLeast: { } least } => $"at least {least}",
            _ => "",
        };
        string spread = figure.Spread is var (low, middle, high) ? $"{low:0.###}, {middle:0.###}, {high:0.###}" : "";
        return $"{figure.Name, -30}{figure.Value, 12:0.###}  {spread, -30}{limit}{(figure.IsWithinLimits ? "" : "  MISSED")}";
    }

    /// <summary>The number of processes that wanted a core, over the last minute.</summary>
    private static double? Load() =>
        File.Exists(LoadFile) && double.TryParse(File.ReadAllText(LoadFile).Split(' ')[0], out var load) ? load : null;
}
