namespace Tarnwik.Playtest.Benchmarks;

/// <summary>How many times over a frame of the grown village paints the view.</summary>
public sealed class VillageFillBenchmark : IBenchmark
{
    /// <summary>Long enough for everyone to have reached their work.</summary>
    private const double SecondsToSettle = 40;

    /// <summary>The sprites that fill the most, printed beside the figure.</summary>
    private const int RowsShown = 20;

    public IEnumerable<Figure> Run()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Full).Wait(SecondsToSettle);
        var frame = World.Get<DrawQueue>().Build();
        FillBySprite.Print(frame, RowsShown);
        FillWaste.Print(frame);
        // Each piece that leaving out the hidden cuts costs the frame a little, so the two are weighed together.
        yield return new Figure("village_triangles", frame.Vertices.Length / 3);
        yield return new Figure("village_fill", Fill.Of(frame), AtMost: 2.5);
        // What leaving out the hidden costs is part of building the list, so the two are weighed together.
        var queue = World.Get<DrawQueue>();
        yield return new Figure("village_list_ms", Measure.Fastest(() => queue.Build()));
    }
}
