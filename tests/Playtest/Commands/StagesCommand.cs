/*
 * Each chosen army fights its stage under seeds 1 to N twice over, once for each way of picking,
 * and every army gives one row of the table. Sweep gathers the outcomes of fights that ended
 * properly, and Run counts the missing ones as faults. Losing a fight is no fault; it only lowers
 * the win columns.
 */
using Tarnwik.Playtest.Campaign;

namespace Tarnwik.Playtest.Commands;

/// <summary>
/// Fights each stage under many seeds with what the simple player has by then, and prints how it went. Fails when a
/// fight does not end, does not send exactly one result, or logs an error.
/// </summary>
internal static class StagesCommand
{
    private const int DefaultSeeds = 10;

    public static int Run(Arguments arguments)
    {
        var seeds = arguments.Option("--seeds") is { } count ? int.Parse(count) : DefaultSeeds;
        var extraLevels = int.Parse(arguments.Option("--levels") ?? "0");
        // Matches exactly one word; without it every army is kept.
        int? only = arguments.Rest(0, 1) is [var stage] ? int.Parse(stage) : null;
        var armies = Army.OfTheSimplePlayer().FindAll(army => only == null || army.StageId == only);
        // With nothing to fight there would be no faults and the command would pass, so this is
        // refused.
        if (armies.Count == 0 || seeds < 1)
        {
            throw new FormatException("no such stage, or no seeds");
        }

        // Changes the heroes in place before any fight, so both sweeps and the printed levels
        // include the extra.
        armies.ForEach(army => army.Heroes.ForEach(hero => hero.Level += extraLevels));
        Console.WriteLine($"Of {seeds} fights: wins with random picks; then, taking new heroes first: wins, wins with");
        Console.WriteLine("three stars, fights with a boss's chest, and the mean seconds.\n");
        Console.WriteLine("stage  random  wins  three  chests  seconds  hero levels");
        var faults = 0;
        foreach (var army in armies)
        {
            var (random, sensible) = (Sweep(army, seeds, Chance.Pick), Sweep(army, seeds, TestFight.SensiblePick));
            // With 10 seeds 20 outcomes are due; 9 and 10 make one fault.
            faults += 2 * seeds - random.Count - sensible.Count;
            Console.WriteLine(RowOf(army, random, sensible));
        }
        return faults == 0 ? 0 : 1;
    }

    /// <returns>The fights that ended properly; the others are reported.</returns>
    private static List<Outcome> Sweep(Army army, int seeds, Func<List<int>, int> pick)
    {
        List<Outcome> outcomes = [];
        for (var seed = 1; seed <= seeds; seed++)
        {
            try
            {
                // A throwing fight is reported and left out, so the row's counts and mean cover
                // only the others.
                outcomes.Add(Play(army, seed, pick));
            }
            catch (Exception fault)
            {
                Console.Error.WriteLine($"stage {army.StageId}, seed {seed}, {pick.Method.Name}: {fault.Message}");
            }
        }
        return outcomes;
    }

    private static Outcome Play(Army army, int seed, Func<List<int>, int> pick)
    {
        using var fight = new TestFight(seed);
        army.Join(fight);
        // Read after the army has joined, so that the seconds cover the fight alone.
        var start = Clock.Time;
        var (isWin, wall) = fight.Play(army.StageId, pick);
        // Three stars need a win and a wall value of at least 1.
        return fight.Results.Count == 1
            ? new Outcome(isWin, isWin && wall >= 1, fight.Chests > 0, Clock.Time - start)
            : throw new PlaytestException($"{fight.Results.Count} results were sent");
    }

    /// <summary>
    /// Only wins are shown for the random picks; the other columns describe the sensible ones.
    /// DefaultIfEmpty makes the mean 0 when no fight ended properly, where Average would throw.
    /// </summary>
    private static string RowOf(Army army, List<Outcome> random, List<Outcome> sensible) =>
        $"{army.StageId, 5}{random.Count(fight => fight.IsWin), 8}{sensible.Count(fight => fight.IsWin), 6}"
        + $"{sensible.Count(fight => fight.IsPerfect), 7}{sensible.Count(fight => fight.HadChest), 8}"
        + $"{sensible.Select(fight => fight.Seconds).DefaultIfEmpty().Average(), 9:0}"
        + $"  {string.Join('/', army.Heroes.Select(hero => hero.Level))}";

    private sealed record Outcome(bool IsWin, bool IsPerfect, bool HadChest, double Seconds);
}
