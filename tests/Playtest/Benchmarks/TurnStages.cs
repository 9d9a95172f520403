using System.Diagnostics;
using Tarnwik.Desktop.Graphics;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>
/// Where the main thread's time went in a round of the game's turns and the floor's, stage by stage: printed with
/// the ratio, so that a developer sees what a change moved.
/// </summary>
internal sealed class TurnStages
{
    private readonly Dictionary<string, List<FrameStages>> gameByWay = [];
    private readonly List<FloorStages> floor = [];

    /// <summary>Notes a frame of the game's turn, under the way the window drew it.</summary>
    public void AddGame(double worldMilliseconds, PresentStages present, FrameChange? drawn)
    {
        string way = WayOf(drawn);
        if (!gameByWay.TryGetValue(way, out var frames))
        {
            gameByWay[way] = frames = [];
        }
        frames.Add(new FrameStages(worldMilliseconds, present));
    }

    /// <summary>Notes a frame of the floor's turn: its painting and its swap.</summary>
    public void AddFloor(long start, long painted, long swapped, int calls) =>
        floor.Add(
            new FloorStages(
                Stopwatch.GetElapsedTime(start, painted).TotalMilliseconds,
                Stopwatch.GetElapsedTime(painted, swapped).TotalMilliseconds,
                calls
            )
        );

    /// <summary>Prints the middle of each stage over the round's frames, the game's by way of drawing, then the floor's.</summary>
    public void Print()
    {
        Console.Error.WriteLine("  frames  way                          world   list  compare  show  paint  calls");
        foreach (var (way, frames) in gameByWay.OrderByDescending(pair => pair.Value.Count))
        {
            Console.Error.WriteLine(
                $"{frames.Count, 8}  {way, -27}"
                    + $"{Middle(frames, f => f.World), 6:0.00}"
                    + $"{Middle(frames, f => f.Present.ListMilliseconds), 7:0.00}"
                    + $"{Middle(frames, f => f.Present.ComparisonMilliseconds), 9:0.00}"
                    + $"{Middle(frames, f => f.Present.ShowingMilliseconds), 6:0.00}"
                    + $"{Middle(frames, f => f.Present.PaintingMilliseconds), 7:0.00}"
                    + $"{Middle(frames, f => f.Present.Calls), 7:0}"
            );
        }
        if (floor.Count > 0)
        {
            Console.Error.WriteLine(
                $"{floor.Count, 8}  {"the floor: paint, swap", -27}"
                    + $"{Middle(floor, f => f.Paint), 6:0.00}{Middle(floor, f => f.Swap), 7:0.00}"
                    + $"{Middle(floor, f => f.Calls), 7:0}"
            );
        }
    }

    private static double Middle<T>(List<T> frames, Func<T, double> stage) => Measure.Median(frames.Select(stage));

    private static string WayOf(FrameChange? drawn) =>
        drawn switch
        {
            null => "not drawn again",
            { IsDrawnStraight: true, StraightFrom: > 0 } => "straight over the kept start",
            { IsDrawnStraight: true } => "straight, whole",
            { KeptVertices: > 0 } => "in part, over the kept start",
            _ => "in part",
        };

    private readonly record struct FrameStages(double World, PresentStages Present);

    private readonly record struct FloorStages(double Paint, double Swap, int Calls);
}
