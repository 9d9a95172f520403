namespace Tarnwik.Playtest.Benchmarks;

/// <summary>
/// How many times over a frame of the grown village paints the view, as the window paints it: each frame is compared
/// with the one before, as the window compares it, and counts the pixels of the way that it is drawn, the copies of
/// retained frames among them.
/// </summary>
public sealed class VillageFillBenchmark : IBenchmark
{
    /// <summary>Long enough for everyone to have reached their work.</summary>
    private const double SecondsToSettle = 40;

    /// <summary>The sprites that fill the most, printed beside the figure.</summary>
    private const int RowsShown = 20;

    /// <summary>Five seconds at the usual rate: the village's frames vary as its people move.</summary>
    private const int FramesCounted = 300;

    public IEnumerable<Figure> Run()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Full).Wait(SecondsToSettle);
        var queue = World.Get<DrawQueue>();
        var frame = queue.Build();
        FillBySprite.Print(frame, RowsShown);
        FillWaste.Print(frame);
        // Each piece that leaving out the hidden cuts costs the frame a little, so the two are weighed together.
        yield return new Figure("village_triangles", frame.Vertices.Length / 3);
        // The frame's whole list, as a frame drawn directly without a cached background fills it: the window draws a frame
        // so only where it caches no background, or caches one anew, as on a screen's first frame.
        yield return new Figure("village_list_fill", Fill.Of(frame));
        yield return new Figure("village_fill", MeanViewsPainted(game), AtMost: 2.5);
        // What leaving out the hidden costs is part of building the list, so the two are weighed together.
        yield return new Figure("village_list_ms", Measure.Fastest(() => queue.Build()));
    }

    /// <summary>Plays the village frame by frame, and prints how its frames were drawn, for a developer reading the bench.</summary>
    private static double MeanViewsPainted(ScriptedPlayer game)
    {
        var reuse = new DirtyRegionTracker();
        var queue = World.Get<DrawQueue>();
        var byWay = new Dictionary<string, List<double>>();
        for (int frame = 0; frame < FramesCounted; frame++)
        {
            game.Wait(game.Host.FrameSeconds);
            var list = queue.Build();
            var change = reuse.Compare(list, Screen.Size);
            string way =
                change.IsNone ? "not drawn again"
                : change.DirectFrom > 0 ? "drawn directly over the cached background"
                : change.IsDrawnDirect ? "drawn directly, whole"
                : "drawn in the retained frame";
            if (!byWay.TryGetValue(way, out var views))
            {
                byWay[way] = views = [];
            }
            views.Add(ViewsPainted(list, change));
        }

        foreach (var (way, views) in byWay.OrderByDescending(pair => pair.Value.Count))
        {
            Console.Error.WriteLine($"{views.Count, 4} frames {way}, painting {views.Average():0.000} views");
        }
        return byWay.Values.SelectMany(views => views).Average();
    }

    /// <summary>
    /// The views that the window paints to show a frame drawn as the change has it, counting each copy of the retained
    /// frame or of the cached background as the pixels that it fills, and the cached background where it is drawn
    /// again.
    /// </summary>
    private static double ViewsPainted(DrawList list, DirtyRegion change)
    {
        double view = Screen.Size.X * Screen.Size.Y;
        if (change.IsNone)
        {
            return 0;
        }

        double pixels = change.IsBackgroundNew ? Fill.PixelsOf(list, ..change.BackgroundVertices, null) : 0;
        foreach (var area in change.BackgroundAreas)
        {
            pixels += Fill.PixelsOf(list, ..change.BackgroundVertices, area);
        }

        if (change.IsDrawnDirect)
        {
            double copy = change.DirectFrom > 0 ? view : 0;
            return (pixels + copy + Fill.PixelsOf(list, change.DirectFrom.., null)) / view;
        }

        foreach (var area in change.Areas)
        {
            double copy = change.BackgroundVertices > 0 ? area.Width * area.Height : 0;
            pixels += copy + Fill.PixelsOf(list, change.BackgroundVertices.., area);
        }
        // Where the window cannot preserve its back buffer, the retained frame is then copied into it whole. That is
        // counted either way, so the figure is the most that such a frame fills.
        return pixels / view + 1;
    }
}
