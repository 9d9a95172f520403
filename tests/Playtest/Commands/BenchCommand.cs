using System.Text.Json;
using Tarnwik.Playtest.Benchmarks;

namespace Tarnwik.Playtest.Commands;

/// <summary>Prints the benchmarks' figures as a table and then as one line of JSON.</summary>
internal static class BenchCommand
{
    public static int Run(string nameFilter)
    {
        var values = new Dictionary<string, double?>();
        bool allRan = true;
        Console.WriteLine($"{"figure", -30}{"value", 12}  limit");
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

        Console.WriteLine(JsonSerializer.Serialize(values));
        return allRan && values.Count > 0 ? 0 : 1;
    }

    private static string RowOf(Figure figure)
    {
        string limit = figure switch
        {
            { AtMost: { } most } => $"at most {most}",
            { AtLeast: { } least } => $"at least {least}",
            _ => "",
        };
        return $"{figure.Name, -30}{figure.Value, 12:0.###}  {limit}{(figure.IsWithinLimits ? "" : "  MISSED")}";
    }
}
