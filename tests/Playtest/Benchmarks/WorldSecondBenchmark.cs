namespace Tarnwik.Playtest.Benchmarks;

/// <summary>A world second grows in step with the villagers, on a freezing night and with its share of the saving.</summary>
public sealed class WorldSecondBenchmark : IBenchmark
{
    private const int Few = 100;
    private const int Many = 400;
    private const double AllowedGrowth = 5;
    private const int SecondsPerSave = 12;

    public IEnumerable<Figure> Run()
    {
        // Only one server can run at a time, so the two sizes take turns.
        var rounds = Measure.Repeated(() => (Few: Milliseconds(Few), Many: Milliseconds(Many)));
        yield return Figure.Least("world_second_ms", [.. rounds.Select(round => round.Many)]);
        yield return Figure.Least(
            "world_second_growth",
            [.. rounds.Select(round => round.Many / round.Few)],
            atMost: AllowedGrowth
        );
    }

    private static double Milliseconds(int villagers)
    {
        using var server = new TestServer();
        TestServer.WinStages(7);
        TestServer.SetGameHour(0);
        for (var i = 0; i < villagers; i++)
        {
            TestServer.AddVillager().VModel.Warm = 0;
        }

        return Measure.Milliseconds(OneSavePeriod) / SecondsPerSave;
    }

    private static void OneSavePeriod()
    {
        // Nobody may die, or the village would shrink while it is measured.
        foreach (var villager in Current.Scene.Villagers)
        {
            villager.ResetSickTick();
        }

        for (var second = 0; second < SecondsPerSave; second++)
        {
            Current.Scene.onSecond();
        }

        DBManager.Instance.Store.Commit();
    }
}
