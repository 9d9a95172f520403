namespace Tarnwik.Playtest.Benchmarks;

/// <summary>How many times over a frame of the grown village paints the view.</summary>
public sealed class VillageFillBenchmark : IBenchmark
{
    /// <summary>Long enough for everyone to have reached their work.</summary>
    private const double SecondsToSettle = 40;

    public IEnumerable<Figure> Run()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Full).Wait(SecondsToSettle);
        yield return new Figure("village_fill", Fill.Of(World.Get<DrawQueue>().Build()), AtMost: 2.5);
    }
}
