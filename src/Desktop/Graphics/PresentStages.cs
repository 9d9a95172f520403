using System.Diagnostics;

namespace Tarnwik.Desktop.Graphics;

/// <summary>
/// Where the time went in the window's last making of a frame's list and its last painting of one, for a developer
/// measuring it. A late frame's list is painted while the next frame's is made, on another core; the making is then
/// the other core's time, and the main thread's is the painting and the wait for the list after it.
/// </summary>
/// <param name="ListMilliseconds">Building the draw list.</param>
/// <param name="ComparisonMilliseconds">Comparing it with the frame before, and copying it to be painted.</param>
/// <param name="PresentingMilliseconds">Putting the picture before in the window, waiting for the driver to fill it.</param>
/// <param name="PaintingMilliseconds">Painting a frame and handing it to the driver.</param>
/// <param name="WaitingMilliseconds">Waiting, after the painting, for the list that another core was making.</param>
/// <param name="Calls">The calls that the painter made to draw it.</param>
public readonly record struct PresentStages(
    double ListMilliseconds,
    double ComparisonMilliseconds,
    double PresentingMilliseconds,
    double PaintingMilliseconds,
    double WaitingMilliseconds,
    int Calls
)
{
    /// <summary>
    /// Waiting for the driver's turn while the present thread calls it, over the whole presenting.
    /// </summary>
    public double DriverLockMilliseconds { get; init; }

    /// <summary>The making of a list, between three timestamps taken in order: the start, and the end of each stage.</summary>
    public static PresentStages Listing(long start, long listed, long compared) =>
        new(Span(start, listed), Span(listed, compared), 0, 0, 0, 0);

    /// <summary>The painting of a frame, between three timestamps taken in order, with the calls that it made.</summary>
    public static PresentStages Painting(long start, long shown, long painted, int calls) =>
        new(0, 0, Span(start, shown), Span(shown, painted), 0, calls);

    /// <summary>The making of a list, the painting of a frame and the waits between them and for the driver, as one.</summary>
    public static PresentStages Of(
        PresentStages listing,
        PresentStages painting,
        double waitingMilliseconds,
        double driverLockMilliseconds
    ) =>
        painting with
        {
            ListMilliseconds = listing.ListMilliseconds,
            ComparisonMilliseconds = listing.ComparisonMilliseconds,
            WaitingMilliseconds = waitingMilliseconds,
            DriverLockMilliseconds = driverLockMilliseconds,
        };

    private static double Span(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;
}
