/*
 * Divides the requested actions among successive lives, each with its own seed, and sums up their
 * actions, failures and tapped controls. One failed life is enough for exit code 1, but the
 * remaining lives are still played.
 */
using Tarnwik.Playtest.Monkey;

namespace Tarnwik.Playtest.Commands;

/// <summary>Plays at random, one <see cref="MonkeyLife"/> after another. A life that fails ends only itself.</summary>
internal static class MonkeyCommand
{
    private const int ActionsPerLife = 2000;
    private const int LivesPerSeed = 1000;

    public static int Run(Arguments arguments)
    {
        var seed = int.Parse(arguments.Option("--seed") ?? "1");
        var actions = int.Parse(arguments.Option("--actions") ?? "10000");
        var firstLife = int.Parse(arguments.Option("--life") ?? "0");
        var listsControls = arguments.Flag("--controls");
        arguments.Rest(0, 0);

        var (done, failures) = (0, 0);
        HashSet<string> tapped = [];
        // Counts planned actions, not those done, so a life that ends early doesn't add another.
        // 4500 actions make lives of 2000, 2000 and 500, whatever the first number.
        for (var number = firstLife; (number - firstLife) * ActionsPerLife < actions; number++)
        {
            // Seed 1 and life 3 give 1003. Life numbers from 0 to 999 keep the ranges of
            // neighbouring seeds apart.
            var life = new MonkeyLife(seed * LivesPerSeed + number);
            var fault = life.Live(Math.Min(ActionsPerLife, actions - (number - firstLife) * ActionsPerLife));
            // Begins with the options that select this same life again.
            var title = $"--seed {seed} --life {number} ({life.Beginning.Name}), {life.ActionsDone} actions";
            Console.WriteLine(fault is null ? $"ok: {title}" : $"FAILED: {title}: {fault}\n");
            done += life.ActionsDone;
            failures += fault is null ? 0 : 1;
            tapped.UnionWith(life.Tapped);
        }

        if (listsControls)
        {
            Console.WriteLine(string.Join('\n', tapped.Order()));
        }

        Console.WriteLine($"{done} actions, {tapped.Count} different controls, {failures} failed lives");
        return Math.Min(failures, 1);
    }
}
