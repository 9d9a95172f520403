using System.Diagnostics;
using Tarnwik.Game.Sdk.Analytics;
using Tarnwik.Playtest.Commands;

namespace Tarnwik.Playtest.Endurance;

/// <summary>
/// One long sitting in a full village, with the same round of pages and fights each hour. Pools fill in the first
/// half of it; what is higher at the end than it ever was in that half has leaked.
/// </summary>
internal static class Soak
{
    private const double SecondsPerHour = 3600;
    private const double Megabyte = 1 << 20;
    private const float BusyFrameSeconds = 1f / 30;
    private const float IdleFrameSeconds = 0.2505f;

    /// <summary>Enough to keep the fire and the kitchen going for an hour.</summary>
    private const double StockPerHour = 1e6;

    private static readonly int[] Stages = [5, 16];

    /// <summary>The slack is for what varies with the time of day and the luck of a fight.</summary>
    private static readonly (string Name, Func<double> Read, double Slack)[] Gauges =
    [
        ("nodes", () => SceneGraph.AllNodes.Count(), 0.03),
        ("subscriptions", () => GameStatics.SubscriptionCount, 0.03),
        ("heap MB", () => GC.GetTotalMemory(forceFullCollection: true) / Megabyte, 0.03),
        ("process MB", ProcessMegabytes, 0.1),
    ];

    /// <summary>Each may leave one full older copy beside itself.</summary>
    private static readonly (string Name, long MostBytes)[] Files =
    [
        (Log.FileName, 2 * Log.MaxFileBytes),
        (AnalyticsJournal.FileName, 2 * AnalyticsJournal.MaxFileBytes),
        (ServerController.SaveFileName, 8 << 20),
    ];

    public static int Run(Arguments arguments)
    {
        var hours = Math.Max(2, int.Parse(arguments.Option("--hours") ?? "12"));
        arguments.Rest(0, 0);

        using var game = ScriptedPlayer.InVillage(Saves.Full);
        List<double[]> readings = [];
        List<string> faults = [];
        PrintRow("hour", Gauges.Select(gauge => gauge.Name).Concat(Files.Select(file => $"{file.Name} MB")));
        for (var hour = 1; hour <= hours; hour++)
        {
            PlayUntil(game, hour * SecondsPerHour);
            readings.Add([.. Gauges.Select(gauge => gauge.Read())]);
            var sizes = Files.Select(file => BytesOf(file.Name) / Megabyte);
            PrintRow($"{hour}", readings[^1].Concat(sizes).Select(value => $"{value:0.#}"));
            faults.AddRange(Files.Where(file => BytesOf(file.Name) > file.MostBytes).Select(file => file.Name));
        }

        double Usual(int gauge) => readings.Take(hours / 2).Max(reading => reading[gauge]);
        faults.AddRange(
            Gauges.Where((gauge, i) => readings[^1][i] > Usual(i) * (1 + gauge.Slack)).Select(gauge => gauge.Name)
        );
        Console.WriteLine(
            faults.Count == 0 ? "ok: nothing grows" : $"FAILED, grown: {string.Join(", ", faults.Distinct())}"
        );
        return faults.Count == 0 ? 0 : 1;
    }

    private static void PlayUntil(ScriptedPlayer game, double seconds)
    {
        Saves.Stock(StockPerHour);
        game.Host.FrameSeconds = BusyFrameSeconds;
        game.ReturnToVillage().LookAround();
        foreach (var stage in Stages)
        {
            game.Fight(stage);
        }

        game.Host.FrameSeconds = IdleFrameSeconds;
        game.Wait(seconds - Clock.RealTime);
    }

    /// <summary>
    /// What the process holds once the collector has handed back the spare room it keeps for later allocations. That
    /// room alone goes up and down by more than ten megabytes from one reading to the next and would hide a leak or
    /// cry one.
    /// </summary>
    private static double ProcessMegabytes()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return Process.GetCurrentProcess().WorkingSet64 / Megabyte;
    }

    private static long BytesOf(string name) =>
        new DirectoryInfo(DataFolder.Current.FullPath).EnumerateFiles(name + "*").Sum(file => file.Length);

    private static void PrintRow(string first, IEnumerable<string> cells) =>
        Console.WriteLine($"{first, 4}{string.Concat(cells.Select(cell => $"{cell, 20}"))}");
}
