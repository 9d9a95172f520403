namespace Tarnwik.Playtest.Benchmarks;

/// <summary>Scrolling ten thousand rows should cost a frame what scrolling a hundred does.</summary>
public sealed class ListBenchmark : IBenchmark
{
    private const int FramesEachWay = 100;
    private const float UnitsPerFrame = 60;

    public IEnumerable<Figure> Run()
    {
        // The first run only warms the code up.
        FrameMilliseconds(100);
        // The two lengths take turns, round by round.
        var rounds = Measure.Repeated(() => (Few: FrameMilliseconds(100), Many: FrameMilliseconds(10_000)));
        yield return Figure.Least("list_frame_ms", [.. rounds.Select(round => round.Many)], atMost: 1);
        yield return Figure.Least("list_growth", [.. rounds.Select(round => round.Many / round.Few)], atMost: 1.5);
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
