using System.Diagnostics;

namespace Tarnwik.Desktop.Graphics;

/// <summary>Where the main thread's time went in the window's last drawing of a frame, for a developer measuring it.</summary>
/// <param name="ListMilliseconds">Building the draw list.</param>
/// <param name="ComparisonMilliseconds">Comparing it with the frame shown.</param>
/// <param name="ShowingMilliseconds">Putting the picture before it in the window, waiting for the driver to fill it.</param>
/// <param name="PaintingMilliseconds">Painting the frame and handing it to the driver.</param>
/// <param name="Calls">The calls that the painter made to draw it.</param>
public readonly record struct PresentStages(
    double ListMilliseconds,
    double ComparisonMilliseconds,
    double ShowingMilliseconds,
    double PaintingMilliseconds,
    int Calls
)
{
    /// <summary>The stages between five timestamps taken in order: the start, and the end of each stage.</summary>
    public static PresentStages Between(long start, long listed, long compared, long shown, long painted, int calls) =>
        new(Span(start, listed), Span(listed, compared), Span(compared, shown), Span(shown, painted), calls);

    private static double Span(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;
}
