namespace Tarnwik.Playtest.Benchmarks;

/// <summary>What a full village costs: to run, to draw, and in garbage.</summary>
public sealed class VillageBenchmark : IBenchmark
{
    /// <summary>Long enough for everyone to have reached their work.</summary>
    private const double SecondsToSettle = 40;

    /// <summary>From the morning's work into the midday meal, when most people walk.</summary>
    private const double MeasuredSeconds = 120;

    /// <summary>Garbage comes in bursts, as rounds of work end; the longest round takes ten seconds.</summary>
    private const int FramesOfARound = 600;

    public IEnumerable<Figure> Run()
    {
        using (var game = FullVillage())
        {
            var milliseconds = Measure.Once(() => game.Wait(MeasuredSeconds));
            yield return new Figure("village_speed", MeasuredSeconds * 1000 / milliseconds, AtLeast: 50);
        }

        yield return Figure.Least("village_draw_ratio", RatioRounds.Of("village"), atMost: 1.2);

        using (var game = FullVillage())
        {
            yield return new Figure(
                "village_bytes_per_frame",
                BareLoop.BytesPerFrameOf(game.Host, FramesOfARound),
                AtMost: 4096
            );
        }
    }

    internal static ScriptedPlayer FullVillage() => ScriptedPlayer.InVillage(Saves.Full).Wait(SecondsToSettle);
}
