using System.Diagnostics;
using System.Runtime;
using Tarnwik.Desktop;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>Where one frame in the window went, on the thread that runs the game.</summary>
/// <param name="WorldMilliseconds">The world's frame: input, hooks, the panels' set-up, layout.</param>
/// <param name="DrawMilliseconds">The draw list, its diff against the frame presented, and the painter.</param>
/// <param name="ShowMilliseconds">The swap, waiting for the driver to fill the picture.</param>
/// <param name="MethodsCompiled">Methods that the runtime compiled on this thread in the frame.</param>
/// <param name="CompilingMilliseconds">The time that took.</param>
/// <param name="Collections">Collections of garbage in the frame, of any generation.</param>
/// <param name="PausedMilliseconds">The time the collector held the threads still in the frame.</param>
/// <param name="TexturesRead">Pictures that the frame read and uploaded as it drew them.</param>
public sealed record FrameCost(
    double Milliseconds,
    double WorldMilliseconds,
    double DrawMilliseconds,
    double ShowMilliseconds,
    long MethodsCompiled,
    double CompilingMilliseconds,
    int Collections,
    double PausedMilliseconds,
    int TexturesRead
)
{
    public static readonly FrameCost None = new(0, 0, 0, 0, 0, 0, 0, 0, 0);

    public const string Heading = "      ms   world    draw    show  methods  jit ms  collections  paused  read";

    public override string ToString() =>
        $"{Milliseconds, 8:0.0}{WorldMilliseconds, 8:0.0}{DrawMilliseconds, 8:0.0}{ShowMilliseconds, 8:0.0}"
        + $"{MethodsCompiled, 9}{CompilingMilliseconds, 8:0.0}{Collections, 13}{PausedMilliseconds, 8:0.0}{TexturesRead, 6}";

    /// <param name="times">Timestamps of the frame's start, the world's end, the picture handed over and shown.</param>
    public static FrameCost Between(Counters before, Counters after, (long, long, long, long) times)
    {
        var (start, worldDone, drawn, shown) = times;
        double Span(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;
        return new FrameCost(
            Span(start, shown),
            Span(start, worldDone),
            Span(worldDone, drawn),
            Span(drawn, shown),
            after.Methods - before.Methods,
            (after.Compiling - before.Compiling).TotalMilliseconds,
            after.Collections - before.Collections,
            (after.Paused - before.Paused).TotalMilliseconds,
            after.TexturesRead - before.TexturesRead
        );
    }

    public readonly record struct Counters(
        long Methods,
        TimeSpan Compiling,
        int Collections,
        TimeSpan Paused,
        int TexturesRead
    )
    {
        public static Counters Now(GameWindow window) =>
            new(
                JitInfo.GetCompiledMethodCount(currentThread: true),
                JitInfo.GetCompilationTime(currentThread: true),
                GC.CollectionCount(0),
                GC.GetTotalPauseDuration(),
                window.Painter.Textures.LoadsWhileDrawing
            );
    }
}
