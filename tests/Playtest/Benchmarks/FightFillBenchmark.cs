namespace Tarnwik.Playtest.Benchmarks;

/// <summary>How many times over a frame of the crowded fight paints the view, and what its draw list takes to build.</summary>
public sealed class FightFillBenchmark : IBenchmark
{
    /// <summary>The sprites that fill the most, printed beside the figure.</summary>
    private const int RowsShown = 20;

    /// <summary>
    /// Frames drawn before the one measured, so that what moves is known to move, and hides nothing, as in the window.
    /// </summary>
    private const int FramesBefore = 10;

    /// <summary>
    /// Frames whose lists are timed in each round, each after a frame of the world, so that the walks of the scenes that
    /// the bullets and effects coming and going ask for are in them, as in the window.
    /// </summary>
    private const int FramesTimed = 300;

    public IEnumerable<Figure> Run()
    {
        using var fight = FightBenchmark.Against(FightBenchmark.Crowd);
        for (int before = 0; before < FramesBefore; before++)
        {
            World.Get<DrawQueue>().Build();
            fight.World.Frames();
        }
        var frame = World.Get<DrawQueue>().Build();
        FillBySprite.Print(frame, RowsShown);
        // Each piece that leaving out the hidden cuts costs the frame a little, so the two are weighed together.
        yield return new Figure("fight_triangles", frame.Vertices.Length / 3);
        yield return new Figure("fight_fill", Fill.Of(frame));
        yield return Figure.Least("fight_list_ms", Measure.Repeated(() => ListMilliseconds(fight)));
    }

    /// <summary>The middle time of the lists of a round of frames of the fight.</summary>
    private static double ListMilliseconds(TestFight fight)
    {
        var queue = World.Get<DrawQueue>();
        var times = new double[FramesTimed];
        for (int frame = 0; frame < FramesTimed; frame++)
        {
            fight.World.Frames();
            times[frame] = Measure.Once(() => queue.Build());
        }
        return Measure.Median(times);
    }
}
