namespace Tarnwik.Playtest.Benchmarks;

/// <summary>Scrolling ten thousand rows should cost a frame what scrolling a hundred does.</summary>
public sealed class ListBenchmark : IBenchmark
{
    private const int FramesEachWay = 100;
    private const float UnitsPerFrame = 60;

    /// <summary>Each length is timed this often, the two taking turns, and its least time is kept.</summary>
    private const int Rounds = 3;

    public IEnumerable<Figure> Run()
    {
        // The first run only warms the code up.
        FrameMilliseconds(100);
        double few = double.MaxValue;
        double many = double.MaxValue;
        for (int round = 0; round < Rounds; round++)
        {
            few = Math.Min(few, FrameMilliseconds(100));
            many = Math.Min(many, FrameMilliseconds(10_000));
        }
        yield return new Figure("list_frame_ms", many, AtMost: 1);
        yield return new Figure("list_growth", many / few, AtMost: 1.5);
    }

    private static double FrameMilliseconds(int rows)
    {
        using var game = LongList.Show(rows);
        var content = game.Find<ScrollView>("List").Content!;
        return Measure.Milliseconds(DownAndUp) / (2 * FramesEachWay);

        void DownAndUp()
        {
            for (var frame = 0; frame < 2 * FramesEachWay; frame++)
            {
                content.Rect.AnchoredPosition += new Vector2(0, frame < FramesEachWay ? UnitsPerFrame : -UnitsPerFrame);
                game.Host.Frames();
            }
        }
    }
}
