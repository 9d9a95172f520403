namespace Tarnwik.Playtest.Benchmarks;

/// <summary>What a screen on which nothing moves costs the machine: it should hardly be drawn again.</summary>
public sealed class StillScreenBenchmark : IBenchmark
{
    /// <summary>
    /// The least cores that the task list over the grown village took when the game drew every frame anew, measured
    /// in the real window on this machine; a still screen must take at most half as many.
    /// </summary>
    private const double PanelCoresDrawnAnew = 3;

    /// <summary>The same for the skill choice over a paused fight.</summary>
    private const double ChoiceCoresDrawnAnew = 4;

    public IEnumerable<Figure> Run() => FiguresOf(GameProgramCopy.Run<StillSitting.Result>(StillSitting.Command));

    /// <summary>Each screen's minutes, of which the least disturbed is the figure.</summary>
    public static IEnumerable<Figure> FiguresOf(StillSitting.Result sitting) =>
        [
            Figure.Least("still_panel_cores", sitting.PanelCores, atMost: PanelCoresDrawnAnew / 2),
            Figure.Least("still_choice_cores", sitting.ChoiceCores, atMost: ChoiceCoresDrawnAnew / 2),
        ];
}
