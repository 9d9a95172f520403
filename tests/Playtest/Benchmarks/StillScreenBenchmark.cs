namespace Tarnwik.Playtest.Benchmarks;

/// <summary>What a screen on which nothing moves costs the machine: it should hardly be drawn again.</summary>
public sealed class StillScreenBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        var result = SittingInWindow.InProcessOfItsOwn<StillSitting.Result>(StillSitting.Command);
        yield return new Figure("still_panel_cores", result.PanelCores);
        yield return new Figure("still_choice_cores", result.ChoiceCores);
    }
}
