namespace Tarnwik.Playtest.Benchmarks;

/// <summary>Five fully skilled heroes against a crowd that is too tough to die.</summary>
public sealed class FightBenchmark : IBenchmark
{
    private const int Crowd = 100;
    private const int FramesPerSecond = 60;
    private const int Toughness = 100_000_000;

    private static readonly int[] Kinds = [1, 2, 3, 4, 5, 6, 9, 11];
    private static readonly int[] BaseSkills = [101, 201, 301, 401, 601];

    public IEnumerable<Figure> Run()
    {
        var second = MillisecondsForAGameSecond(Crowd);
        yield return new Figure("fight_speed", 1000 / second, AtLeast: 20);
        yield return new Figure("fight_growth", MillisecondsForAGameSecond(4 * Crowd) / second, AtMost: 5);

        using var fight = Against(Crowd);
        yield return new Figure("fight_draw_ratio", BareLoop.RatioFor(fight.World), AtMost: 1.5);
    }

    private static double MillisecondsForAGameSecond(int monsters)
    {
        using var fight = Against(monsters);
        return Measure.Milliseconds(PlayASecond, runs: 21);

        // Some burns take a share of full health, which no toughness outlasts.
        void PlayASecond()
        {
            fight.World.Frames(FramesPerSecond);
            fight.Enemies.ToList().ForEach(enemy => enemy.BeCured(enemy.FullHp));
        }
    }

    private static TestFight Against(int monsters)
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

        fight.World.Seconds(5);
        return fight;
    }
}
