namespace Tarnwik.Playtest.Benchmarks;

/// <summary>Five fully skilled heroes against a crowd that is too tough to die.</summary>
public sealed class FightBenchmark : IBenchmark
{
    internal const int Crowd = 100;
    private const int FramesPerSecond = 60;
    private const int WarmUpSeconds = 20;
    private const int Toughness = 100_000_000;

    private static readonly int[] Kinds = [1, 2, 3, 4, 5, 6, 9, 11];
    private static readonly int[] BaseSkills = [101, 201, 301, 401, 601];

    public IEnumerable<Figure> Run()
    {
        // In each round the large crowd goes first, so that the runtime has optimised the code before the small one
        // is timed.
        var rounds = Measure.Repeated(() =>
            (Large: MillisecondsForAGameSecond(4 * Crowd), Small: MillisecondsForAGameSecond(Crowd))
        );
        yield return Figure.Least("fight_speed", [.. rounds.Select(round => 1000 / round.Small)], atLeast: 20);
        yield return Figure.Least("fight_growth", [.. rounds.Select(round => round.Large / round.Small)], atMost: 5);

        yield return Figure.Least("fight_draw_ratio", RatioRounds.Of("fight"), atMost: 1.2);
    }

    private static double MillisecondsForAGameSecond(int monsters)
    {
        using var fight = Against(monsters);
        return Measure.Milliseconds(() => PlayASecond(fight), runs: 21);
    }

    /// <summary>Then restores the crowd, which would be knocked out of range or burnt by shares of its health.</summary>
    private static void PlayASecond(TestFight fight)
    {
        fight.World.Frames(FramesPerSecond);
        foreach (var enemy in fight.Enemies)
        {
            enemy.BeCured(enemy.FullHp);
            enemy.Node.Position = enemy.Node.Position with { Y = Chance.Range(-1f, 5f) };
        }
    }

    internal static TestFight Against(int monsters)
    {
        var fight = new TestFight();
        fight.World.FrameSeconds = 1f / FramesPerSecond;
        fight.BeginEmpty([.. BaseSkills.SelectMany(FullSkills.Of)]);
        for (var i = 0; i < monsters; i++)
        {
            var kind = TestFight.Row<monstersTable>(Kinds[i % Kinds.Length]);
            (kind.HP, kind.Atk) = (Toughness, 0);
            fight.Spawn(kind.id, Chance.Range(-1.8f, 1.8f), Chance.Range(-1f, 5f));
        }

        for (var second = 0; second < WarmUpSeconds; second++)
        {
            PlayASecond(fight);
        }

        return fight;
    }
}
