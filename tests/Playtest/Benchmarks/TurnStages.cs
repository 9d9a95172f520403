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
    private readonly List<double> gameTurns = [];
    private readonly List<double> floorTurns = [];
    private readonly List<double> lastPictures = [];

    /// <summary>Notes a frame of the game's turn, under the way the window drew it.</summary>
    public void AddGame(double worldMilliseconds, PresentStages present, DirtyRegion? drawn)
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

    /// <summary>
    /// Notes how long a whole turn took. The ratio alone cannot tell a game that got faster from a floor that got
    /// slower, as when a change to the painter, which both draw with, moves them both.
    /// </summary>
    public void AddTurn(bool isGame, long start) =>
        (isGame ? gameTurns : floorTurns).Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

    /// <summary>
    /// Notes how long the game's turn took to put its last picture in the window once its frames were presented: the
    /// last frame painted, and the pictures still on their way shown.
    /// </summary>
    public void AddLastPicture(long start) => lastPictures.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

    /// <summary>
    /// Prints the middle of each stage over the round's frames, the game's by way of drawing, then the floor's, and
    /// the middle of each side's turns.
    /// </summary>
    public void Print()
    {
        Console.Error.WriteLine(
            "  frames  way                          world   list  compare  show  paint   wait  calls   turn"
        );
        foreach (var (way, frames) in gameByWay.OrderByDescending(pair => pair.Value.Count))
        {
            Console.Error.WriteLine(
                $"{frames.Count, 8}  {way, -27}"
                    + $"{Middle(frames, f => f.World), 6:0.00}"
                    + $"{Middle(frames, f => f.Present.ListMilliseconds), 7:0.00}"
                    + $"{Middle(frames, f => f.Present.ComparisonMilliseconds), 9:0.00}"
                    + $"{Middle(frames, f => f.Present.PresentingMilliseconds), 6:0.00}"
                    + $"{Middle(frames, f => f.Present.PaintingMilliseconds), 7:0.00}"
                    + $"{Middle(frames, f => f.Present.WaitingMilliseconds), 7:0.00}"
                    + $"{Middle(frames, f => f.Present.Calls), 7:0}"
                    + $"{Middle(frames, f => f.Present.DriverLockMilliseconds), 7:0.00}"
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
        if (gameTurns.Count > 0 && floorTurns.Count > 0)
        {
            Console.Error.WriteLine(
                $"{gameTurns.Count, 8}  turns, ms: the game's {Measure.Median(gameTurns):0.0}, the floor's {Measure.Median(floorTurns):0.0}"
                    + $"; the game's last picture {Measure.Median(lastPictures):0.0}"
            );
        }
    }

    private static double Middle<T>(List<T> frames, Func<T, double> stage) => Measure.Median(frames.Select(stage));

    private static string WayOf(DirtyRegion? drawn) =>
        drawn switch
        {
            null => "not drawn again",
            { IsDrawnDirect: true, DirectFrom: > 0 } => "directly over the cached background",
            { IsDrawnDirect: true } => "directly, whole",
            { BackgroundVertices: > 0 } => "in part, over the cached background",
            _ => "in part",
        };

    private readonly record struct FrameStages(double World, PresentStages Present);

    private readonly record struct FloorStages(double Paint, double Swap, int Calls);
}
