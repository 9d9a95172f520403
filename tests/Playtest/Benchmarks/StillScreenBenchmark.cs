using System.Diagnostics;
using System.Text.Json;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>What a screen on which nothing moves costs the machine: it should hardly be drawn again.</summary>
public sealed class StillScreenBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        var start = new ProcessStartInfo("dotnet", [typeof(StillSitting).Assembly.Location, StillSitting.Command]);
        start.RedirectStandardOutput = true;
        start.Environment["DOTNET_gcConcurrent"] = "0";
        using var sitting = Process.Start(start)!;
        var result = JsonSerializer.Deserialize<StillSitting.Result>(sitting.StandardOutput.ReadToEnd())!;
        yield return new Figure("still_panel_cores", result.PanelCores);
        yield return new Figure("still_choice_cores", result.ChoiceCores);
    }
}
