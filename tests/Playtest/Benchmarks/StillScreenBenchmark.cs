namespace Tarnwik.Playtest.Benchmarks;

/// <summary>What a screen on which nothing moves costs the machine: it should hardly be drawn again.</summary>
public sealed class StillScreenBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run() =>
        FiguresOf(SittingInWindow.InProcessOfItsOwn<StillSitting.Result>(StillSitting.Command));

    /// <summary>Each screen's minutes, of which the least disturbed is the figure.</summary>
    public static IEnumerable<Figure> FiguresOf(StillSitting.Result sitting) =>
        [
            Figure.Least("still_panel_cores", sitting.PanelCores),
            Figure.Least("still_choice_cores", sitting.ChoiceCores),
        ];
}
