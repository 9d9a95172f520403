namespace Tarnwik.Playtest.Benchmarks;

/// <summary>What a screen on which nothing moves costs the machine: it should hardly be drawn again.</summary>
public sealed class StillScreenBenchmark : IBenchmark
{
    /// <summary>
    /// The cores that the idle village took in the real window when the game drew every frame anew, as the goals were
    /// set: the task list over it must take at most half as many.
    /// </summary>
    private const double PanelCoresDrawnAnew = 3;

    /// <summary>The same for the skill choice over a paused fight.</summary>
    private const double ChoiceCoresDrawnAnew = 4;

    /// <summary>
    /// A loaded machine that cannot keep the game's pace also takes fewer cores for it, so only a minute that kept
    /// nearly all the game's frames tells what a still screen costs.
    /// </summary>
    private const double LeastFramesPerSecond = 58;

    public IEnumerable<Figure> Run() => FiguresOf(GameProgramCopy.Run<StillSitting.Result>(StillSitting.Command));

    /// <summary>For each screen, the least disturbed of its minutes that kept the game's pace.</summary>
    public static IEnumerable<Figure> FiguresOf(StillSitting.Result sitting) =>
        [
            FigureOf("still_panel_cores", sitting.Panel, PanelCoresDrawnAnew / 2),
            FigureOf("still_choice_cores", sitting.Choice, ChoiceCoresDrawnAnew / 2),
        ];

    /// <summary>Not a number, and so missed, when no minute kept the pace.</summary>
    private static Figure FigureOf(string name, StillSitting.Minute[] minutes, double atMost)
    {
        var atPace = minutes.Where(minute => minute.FramesPerSecond >= LeastFramesPerSecond).Select(m => m.Cores);
        double least = atPace.DefaultIfEmpty(double.NaN).Min();
        return new Figure(name, least, AtMost: atMost, Runs: [.. minutes.Select(minute => minute.Cores)]);
    }
}
