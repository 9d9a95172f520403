using Tarnwik.Desktop;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>A frame of a panel that stands still over the living village, and what the window drew of it.</summary>
/// <param name="PaintingMilliseconds">The painter's share of the frame, handing the picture to the driver.</param>
/// <param name="Calls">The painter's calls.</param>
/// <param name="Share">The share of the view drawn again; none when the window showed the picture as it was.</param>
public sealed record StandingFrame(double Milliseconds, double PaintingMilliseconds, int Calls, double Share)
{
    public const string Heading = "      ms  painting  calls  drawn again";

    public static readonly StandingFrame None = new(0, 0, 0, 0);

    public override string ToString() =>
        $"{Milliseconds, 8:0.0}{PaintingMilliseconds, 10:0.0}{Calls, 7}{Share, 13:0.00}";

    /// <summary>The frame that the window has just drawn.</summary>
    public static StandingFrame Of(GameWindow window, FrameCost cost)
    {
        var stages = window.LastStages;
        bool isDrawn = stages.Calls > 0 && window.LastPainted is not null;
        return new StandingFrame(
            cost.Milliseconds,
            stages.PaintingMilliseconds,
            stages.Calls,
            isDrawn ? window.LastPainted!.Share : 0
        );
    }

    /// <summary>The middle of each of the frames' figures.</summary>
    public static StandingFrame Middle(IReadOnlyList<StandingFrame> frames) =>
        frames.Count == 0
            ? None
            : new StandingFrame(
                MiddleOf(frames, frame => frame.Milliseconds),
                MiddleOf(frames, frame => frame.PaintingMilliseconds),
                (int)MiddleOf(frames, frame => frame.Calls),
                MiddleOf(frames, frame => frame.Share)
            );

    private static double MiddleOf(IReadOnlyList<StandingFrame> frames, Func<StandingFrame, double> figure) =>
        frames.Select(figure).Order().ElementAt(frames.Count / 2);
}
