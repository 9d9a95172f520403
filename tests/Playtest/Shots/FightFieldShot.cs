namespace Tarnwik.Playtest.Shots;

/// <summary>The field of a fight: each hero with early and late skills, each boss, all monsters, and the wall's fall.</summary>
public sealed class FightFieldShot : IShot
{
    private const int Snowling = 1;
    private const int Toughness = 100_000;

    /// <summary>The level of the heroes in the late pictures, grown into their last look.</summary>
    private const int LateLevel = 30;

    private static readonly (string Name, int Base)[] Families =
    [
        ("ylva", 101),
        ("brand", 201),
        ("nessa", 301),
        ("torvald", 401),
        ("edda", 501),
        ("pim", 601),
    ];

    private static readonly int[] AllHeroes =
    [
        TestFight.Ylva,
        TestFight.Brand,
        TestFight.Nessa,
        TestFight.Torvald,
        TestFight.Edda,
        TestFight.Pim,
    ];

    private static readonly (string Name, int Id)[] Bosses =
    [
        ("yeti", 13),
        ("mammoth", 14),
        ("serpent", 15),
        ("queen", 16),
    ];

    public IEnumerable<string> Names =>
        [
            .. Families.SelectMany(family => new[] { $"field_{family.Name}_early", $"field_{family.Name}_late" }),
            .. Bosses.Select(boss => $"field_boss_{boss.Name}"),
            "field_monsters",
            "field_statuses",
            "field_prologue",
            "field_crowd",
            "field_lost",
        ];

    public void Play(Studio studio)
    {
        foreach (var (name, baseSkill) in Families)
        {
            TakeHero(studio, $"field_{name}_early", level: 1, () => [baseSkill]);
            TakeHero(studio, $"field_{name}_late", LateLevel, () => FullSkills.Of(baseSkill));
        }
        foreach (var (name, id) in Bosses)
        {
            TakeBoss(studio, $"field_boss_{name}", id);
        }

        TakeMonsters(studio);
        TakeStatuses(studio);
        TakeStage(studio, "field_prologue", MathUtils.ZeroStageId, _ => XFightData.instance.killedRecordNumber > 30);
        TakeStage(studio, "field_crowd", 12, fight =>
            XFightData.instance.HeroLevel > 4 && fight.Enemies.Count(enemy => enemy.Node.Position.Y < 3) > 7
        );
        TakeLoss(studio);
    }

    private static void TakeHero(Studio studio, string name, int level, Func<int[]> skills)
    {
        using var fight = new TestFight().Own(level, AllHeroes);
        fight.BeginEmpty(skills());
        var (hero, shots) = (fight.Heroes[^1], 0);
        XFightEvent.OnHeroFire += (_, shot, _) => shots += shot == 0 ? 1 : 0;
        for (var i = 0; i < 14; i++)
        {
            var kind = TestFight.Row<monstersTable>(1 + i % 5);
            kind.HP = Toughness;
            fight.Spawn(kind.id, Chance.Range(-1.7f, 1.7f), Chance.Range(1.8f, 4f), walks: false);
        }

        // The second attack: the first has left its burns and frost on the crowd.
        fight.World.Until(() => shots == 2);
        Watch(fight, SecondsInFlight(hero.skillGroup));
        studio.Take(name);
    }

    /// <summary>Trails are laid only in frames that are drawn.</summary>
    private static void Watch(TestFight fight, float seconds)
    {
        fight.World.FrameSeconds = 1f / 60;
        for (var end = Clock.Time + seconds; Clock.Time < end; fight.World.Frames())
        {
            World.Get<DrawQueue>().Build();
        }
    }

    private static float SecondsInFlight(SkillGroup family) =>
        family switch
        {
            SkillGroup.ChainLightning => 0.15f,
            SkillGroup.FrostNova => 0.65f,
            SkillGroup.Wood => 1.1f,
            _ => 0.35f,
        };

    private static void TakeBoss(Studio studio, string name, int id)
    {
        using var fight = new TestFight().BeginEmpty(101, 201, 301);
        fight.Spawn(id, y: 1);
        fight.Spawn(Snowling, -1.2f, 3.5f);
        fight.Spawn(Snowling, 1.3f, 4);
        Watch(fight, 8.6f);
        studio.Take(name);
    }

    private static void TakeMonsters(Studio studio)
    {
        using var fight = new TestFight().BeginEmpty();
        foreach (var (index, monster) in DataManager.instance.GetAllDatas<monstersTable>().Index())
        {
            // Three rows of four, and then the bosses in a zigzag.
            var (x, y) =
                index < 12
                    ? (index % 4 * 1.2f - 1.8f, index / 4 * 0.9f - 1.9f)
                    : (index % 4 * 1.3f - 1.95f, index % 2 * 1.3f + 1.3f);
            fight.Spawn(monster.id, x, y, walks: false);
        }

        fight.World.Seconds(0.2);
        studio.Take("field_monsters");
    }

    private static void TakeStatuses(Studio studio)
    {
        using var fight = new TestFight().BeginEmpty();
        string[] effects = ["burn", "freeze", "stun", "slow", "paralysis", "weak"];
        foreach (var (index, effect) in effects.Index())
        {
            var (x, y) = (index % 3 * 1.8f - 1.8f, index / 3 * 3.3f - 1.7f);
            foreach (var enemy in new[] { Spawn(Snowling, x, y), Spawn(Bosses[index % Bosses.Length].Id, x, y + 0.9f) })
            {
                var id = UniqueIntIDGenerator.GenerateUniqueIntID();
                fight.Controller.buffMgr.AddBuff(
                    enemy,
                    new Buff(id, BuffType.None, duration: Buff.Endless)
                    {
                        buffEffect = $"status_{effect}",
                        isFllowObjBuffEffect = true,
                    }
                );
            }
        }

        Watch(fight, 0.5f);
        studio.Take("field_statuses");

        XFightEnemy Spawn(int monsterId, float x, float y) => fight.Spawn(monsterId, x, y, walks: false);
    }

    private static void TakeStage(Studio studio, string name, int stageId, Func<TestFight, bool> isTime)
    {
        using var fight = new TestFight().Own(
            20,
            TestFight.Ylva,
            TestFight.Brand,
            TestFight.Torvald,
            TestFight.Edda,
            TestFight.Pim
        );
        fight.Begin(stageId).PlayUntil(() => isTime(fight) || fight.Results.Count > 0, TestFight.SensiblePick);
        Watch(fight, 0.3f);
        studio.Take(name);
    }

    private static void TakeLoss(Studio studio)
    {
        using var fight = new TestFight().Begin(9);
        fight.PlayUntil(() => fight.Results.Count > 0, TestFight.SensiblePick);
        fight.World.Seconds(0.4);
        studio.Take("field_lost");
    }
}
