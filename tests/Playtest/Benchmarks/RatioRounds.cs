namespace Tarnwik.Playtest.Benchmarks;

/// <summary>
/// The rounds of a drawing ratio, run in a process of their own from the copy of the game's program, so that the
/// game's code is compiled and collected there as in the game's own program; the floor runs beside it in that process.
/// </summary>
public static class RatioRounds
{
    public const string Command = "ratio-rounds";

    /// <summary>The worlds that the ratios are measured in, each with what owns it, by name.</summary>
    private static readonly Dictionary<string, Func<(IDisposable Owner, TestWorld World)>> Worlds = new()
    {
        ["sprites"] = () =>
        {
            var world = DrawingBenchmark.SpritesAndLabels();
            return (world, world);
        },
        ["village"] = () =>
        {
            var game = VillageBenchmark.FullVillage();
            return (game, game.Host);
        },
        ["fight"] = () =>
        {
            var fight = FightBenchmark.Against(FightBenchmark.Crowd);
            return (fight, fight.World);
        },
    };

    /// <summary>Each round's ratio in the named world, measured in a process of its own.</summary>
    public static double[] Of(string world) => GameProgramCopy.Run<double[]>(Command, world);

    /// <summary>Measures the rounds in this process, and prints their ratios for the process that started it.</summary>
    internal static int Run(string world)
    {
        var make = Worlds.GetValueOrDefault(world) ?? throw new FormatException($"there is no world {world} to draw");
        var (owner, running) = make();
        using (owner)
        {
            SittingInWindow.Report(BareLoop.RatiosFor(running));
        }
        return 0;
    }
}
