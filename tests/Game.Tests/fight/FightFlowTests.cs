/*
 * Plays fights through TestFight and checks offers, results and wave counts. A test says which
 * heroes are owned, begins a stage, and then either plays it to its end with a function that picks
 * skills or raises the fight's events by hand at a chosen moment. Results collects the outcomes
 * and Offered holds the skills now on offer. Some tests change table rows before they begin,
 * because the stage has to be built from the changed values.
 */
using System.Reflection;
using Tarnwik.Engine.Animation;
using Tarnwik.Game.Core.Events;
using Tarnwik.Game.Core.Pools;
using Tarnwik.Game.Server;
using Tarnwik.Game.Tables;
using static Tarnwik.Playtest.Support.TestFight;

namespace Tarnwik.Game.Tests.Fight;

/// <summary>Offers, results and whole stages.</summary>
public sealed class FightFlowTests : IDisposable
{
    /// <summary>
    /// Keys of rows in the monsters table, for spawning and for finding a kind of monster in the
    /// wave records.
    /// </summary>
    private const int Snowling = 1;
    private const int Slush = 7;
    private const int Slushlet = 8;
    private const int Yeti = 13;

    private static readonly int[] AllHeroes = [Ylva, Brand, Nessa, Torvald, Edda, Pim];

    private readonly TestFight fight = new();

    private static XFightData Data => XFightData.instance;

    public void Dispose() => fight.Dispose();

    [Fact]
    public void Every_stage_ends_with_exactly_one_result_whatever_is_picked()
    {
        fight.Own(level: 20, AllHeroes);
        foreach (var stage in DataManager.instance.GetAllDatas<levelTable>())
        {
            // The picks are left to chance, so a second round can take another course through the
            // same stage.
            for (var round = 0; round < 2; round++)
            {
                // The list goes on growing over the fights of one fixture, so it is emptied before
                // each.
                fight.Results.Clear();
                fight.Play(stage.id, Chance.Pick);
                Assert.Single(fight.Results);
            }
        }
    }

    [Fact]
    public void The_wall_falls_in_the_prologue_as_the_story_says_and_without_dragging_on()
    {
        fight.Own(level: 1, Ylva);

        for (var run = 0; run < 5; run++)
        {
            // Measured on the game's clock and not in real time, so the speed of the machine has
            // no part in it.
            var start = Clock.Time;
            Assert.False(fight.Play(MathUtils.ZeroStageId, Chance.Pick).IsWin);
            Assert.InRange(Clock.Time - start, 30, 70);
        }
    }

    [Theory]
    [InlineData(1, true, Ylva)]
    [InlineData(2, true, Ylva, Brand)]
    [InlineData(3, true, Ylva, Brand, Torvald)]
    [InlineData(12, false, Ylva, Brand, Torvald, Nessa, Edda)]
    public void Untrained_heroes_win_the_first_stages_but_not_a_later_one(int stage, bool isWin, params int[] heroes)
    {
        fight.Own(level: 1, heroes);

        // Five runs must all end the same way, so that one lucky or unlucky fight does not settle
        // it.
        Assert.All(Enumerable.Range(0, 5), _ => Assert.Equal(isWin, fight.Play(stage, SensiblePick).IsWin));
    }

    [Fact]
    public void Fifty_fights_leave_no_more_behind_than_five()
    {
        fight.Own(level: 10, AllHeroes);
        // The first five fights let pools and other lasting things reach their size. The fifty
        // that follow must then leave exactly the same counts, since a leak of even one object per
        // fight would add up.
        var afterFive = LeftBehindBy(fights: 5);

        Assert.Equal(afterFive, LeftBehindBy(fights: 50));
    }

    [Theory]
    [InlineData(new[] { true, true, false }, 2)]
    [InlineData(new[] { false, true, true }, 0)]
    [InlineData(new[] { true, false, true }, 1)]
    public void The_waves_held_are_counted_from_the_first_up_to_one_not_held(bool[] held, int counted)
    {
        fight.Begin(6);
        // The records that the stage made are replaced by hand-made ones, so only the held array
        // decides the count.
        Data.WaveRecords.Clear();
        for (var wave = 0; wave < held.Length; wave++)
        {
            // Of two monsters, two dead means a wave held and one dead a wave not held. For false,
            // true, true the count stops at the first wave and gives 0, although two later waves
            // were held.
            var record = new waveRecord(wave, Snowling, count: 2) { deadMCount = held[wave] ? 2 : 1 };
            record.Finished();
            Data.WaveRecords.Add(record);
        }

        Assert.Equal(counted, Data.GetHeldWaveNumber());
    }

    [Fact]
    public void A_loss_counts_only_the_waves_whose_every_monster_was_spawned_and_killed()
    {
        const int stage = 6;
        const int bossWave = 2;
        var sent = new List<int>();
        // The third argument is the number of waves reported with the result.
        GameRequestEvent.Request_ChallengeFinish += (_, _, waves, _, _) => sent.Add(waves);
        fight.Own(level: 30, AllHeroes);
        (Func<bool> Reached, int Held)[] moments =
        [
            (() => AllKilled(0) && !Data.IsWaveFinished(0), 0),
            (() => AllKilled(0) && Data.IsWaveFinished(0) && Data.IsStartedWave(1), 1),
            (() => AllKilled(0, 1) && AllKilledBut(bossWave, alive: Yeti) && Data.IsWaveFinished(bossWave), 2),
            (() => AllKilled(0, 1, bossWave) && Data.IsWaveFinished(bossWave), 3),
        ];

        // Lost after three seconds with no wave held, which gives the 0 that leads the expected
        // list.
        fight.Begin(stage);
        fight.World.Seconds(3);
        XFightEvent.OnLevelFinished!(false);
        fight.End();
        // Each moment turns into a loss as soon as its condition is met. Killing what has come so
        // far is not enough while wave 0 still has monsters to spawn, hence 0, then 1 once it has
        // finished. A living Yeti keeps the boss wave from counting, which leaves 2, and with it
        // dead the loss reports 3.
        foreach (var (reached, _) in moments)
        {
            fight.Begin(stage).PlayUntil(reached, SensiblePick);
            XFightEvent.OnLevelFinished!(false);
            fight.End();
        }

        Assert.Equal([0, .. moments.Select(moment => moment.Held)], sent);
        Assert.True(fight.Play(stage, SensiblePick).IsWin);
        // A win reports the full number of waves.
        Assert.Equal(Data.GetWaveCount(), sent[^1]);
    }

    [Fact]
    public void The_wall_breaks_by_steps_and_nothing_after_its_fall_changes_the_result()
    {
        fight.Own(1, Ylva).BeginEmpty();
        var wall = XFightEvent.GetFightWall!();
        HashSet<int> steps = [];
        // Notes which look of the wall is showing at each hit. The set keeps a step once however
        // many hits fall in it, so all four must have been seen by the end.
        XFightEvent.AttackWall += (_, _) => steps.Add(wall.WallApprences.FindIndex(step => step.ActiveSelf));
        fight.Spawn(Yeti, y: -1);

        fight.World.Until(() => fight.Results.Count > 0, withinSeconds: 60);
        // A level-up and a win come after the fall. Neither may open an offer, add a result or
        // turn the loss around.
        XFightEvent.OnLevelUp!(false);
        XFightEvent.OnLevelFinished!(true);
        fight.World.Seconds(1);

        Assert.Equal([0, 1, 2, 3], steps);
        Assert.Equal([(false, 0)], fight.Results);
        Assert.False(Data.IsWin);
        Assert.Empty(fight.Offered);
    }

    [Fact]
    public void Offers_that_come_together_are_made_one_after_the_other()
    {
        fight.Own(1, AllHeroes).Begin(1);
        var (rewarded, picks) = (0, 0);
        // Four requests arrive at once, before a frame has passed. They have to queue up, because
        // a later one that replaced an earlier one would lose its pick or its callback.
        XFightEvent.OnLevelUp!(false);
        XFightEvent.OnLevelUp!(false);
        XFightEvent.CheckBossReward!(Yeti, false, () => rewarded++);
        XFightEvent.CheckBossReward!(Yeti, false, () => rewarded++);
        Assert.True(fight.Controller.isPause);

        // The function counts the picks while it makes them: the first takes skill 0, the next
        // skill 1, wrapped to the number on offer.
        fight.PlayUntil(() => rewarded == 2, skills => skills[picks++ % skills.Count]);

        Assert.Equal(2, picks);
        Assert.False(fight.Controller.isPause);
    }

    [Fact]
    public void An_offer_earned_during_a_pause_waits_for_its_end()
    {
        fight.Own(1, Ylva).Begin(1);
        XFightEvent.PauseFight!(true);
        XFightEvent.OnLevelUp!(false);
        // A frame has to pass, or the empty offer would only show that nothing had had time to
        // happen.
        fight.World.Frames();
        Assert.Empty(fight.Offered);

        XFightEvent.PauseFight!(false);
        fight.World.Frames();
        Assert.NotEmpty(fight.Offered);
    }

    [Fact]
    public void A_result_closes_the_open_offer()
    {
        fight.Own(1, Ylva).Begin(1);
        XFightEvent.OnLevelUp!(false);
        Assert.Equal(3, fight.Offered.Count);

        // The offer is still open and holds the fight paused here, so the result has to clear
        // both.
        XFightEvent.OnLevelFinished!(true);

        Assert.Empty(fight.Offered);
        Assert.False(fight.Controller.isPause);
    }

    [Fact]
    public void A_hero_taken_off_and_handed_back_is_last_in_the_line_and_hears_the_result()
    {
        fight.Own(1, Ylva, Brand).Begin(1).Teach(201);
        var heroes = fight.Controller.heroMgr;
        var ylva = heroes.Remove(heroes.GetHeroBySkillGroup(SkillGroup.ArcaneMissile)!);

        // The same object goes back in, so it must be found under its old id but stand behind
        // Brand. That AutoFire is off at the end shows that she hears the result again after her
        // return.
        heroes.Add(ylva);
        XFightEvent.OnLevelFinished!(true);
        fight.World.Frames();

        Assert.Equal([Brand, Ylva], heroes.GetAllHeros().Select(hero => hero.ExcelId));
        Assert.Same(ylva, heroes.GetHero(ylva.Id));
        Assert.False(ylva.AutoFire);
    }

    [Fact]
    public void A_boss_never_grants_a_sixth_hero_or_skills_that_exclude_each_other()
    {
        fight.Own(1, AllHeroes).Begin(1).Teach(201, 301, 601, 605);
        var pool = fight.Controller.AllSkillPool.ConvertAll(skill => (int)skill);

        // Asking for int.MaxValue rewards brings out everything that may be granted together, so
        // the number asked for cannot hide a conflict. Of each pair that excludes itself exactly
        // one must be there: none would be too strict, both would break the rule.
        var all = Data.GetSkillReward(pool, int.MaxValue);

        Assert.Single(all.Intersect([401, 501]));
        Assert.Single(all.Intersect([606, 608]));
    }

    [Fact]
    public void A_hero_of_a_combined_family_fires_the_plain_skills_that_its_own_stand_for()
    {
        const int Twin = 9101;
        // The rows are changed before Own and Begin, so that the hero is built from them.
        var ylva = Row<heroTable>(Ylva);
        (ylva.skillGroup, ylva.skillIdData, ylva.minAtk) = ((int)SkillGroup.ArcaneMissileCombine, $"[{Twin}]", 0);
        Row<skillTable>(Twin).skillCombineData = "[[101,1],[103,2]]";
        Row<skillTable>(103).valueData = "[2,-30]";
        var hero = fight.Own(1, Ylva).BeginEmpty().Heroes[0];
        // A monster that stands still gives the hero something to fire at without reaching the
        // wall.
        fight.Spawn(Snowling, walks: false);

        XFightEvent.FireCombinationSkill!();
        fight.World.Until(() => hero.FightSkill != null);

        Assert.Equal([Twin], hero.SkillPool.ConvertAll(skill => (int)skill));
        var volley = hero.FightSkill!.skillParam;
        // The combined skill applies 101 once and 103 twice. Each 103 adds 2 missiles and takes 30
        // percent of the attack: 1 + 2 x 2 = 5 missiles, and 1 - 2 x 0.3 = 0.4 of the attack, as
        // checked below.
        Assert.Equal((SkillGroup.ArcaneMissile, 5), (volley.skillGroup, volley.bulletCount));
        Assert.Equal(0.4 * volley.bulletParam.initAttack, volley.bulletParam.attack, 3);
    }

    [Fact]
    public void A_stage_is_won_when_the_last_monsters_children_cannot_be_made()
    {
        // The stage is cut down to one wave with one Slush, whose children are Slushlets with a
        // resource that does not exist. The stage must not wait for monsters that never appear.
        var level = Row<levelTable>(1);
        level.waveGroupData = "[101]";
        Row<waveTable>(101).monsterGroupData = $"[[{Slush},1]]";
        Row<monstersTable>(Slushlet).monsterResource = "no_such_monster";
        fight.World.ExpectError("no_such_monster");

        Assert.True(fight.Play(1, SensiblePick).IsWin);
    }

    [Fact]
    public void Waves_keep_their_schedule_around_a_pause_and_carry_their_health_corrections()
    {
        // Waves are due at 0, 10 and 60 seconds. The health of the second one is corrected by 1.5
        // for the stage and by 2 for the wave, which makes the factor 3 checked at the end.
        var level = Row<levelTable>(1);
        (level.waveRefreshData, level.monsterHPCorrect, level.monsterHPWaveCorrectData) = (
            "[0,10,60]",
            1.5f,
            "[1,2,1]"
        );
        var countdown = 0f;
        XFightEvent.OnStartWaveCountDown += seconds => countdown = Math.Max(countdown, seconds);
        // With her fire off, the hero's kills cannot affect when the next wave comes.
        fight.Begin(1).Heroes[0].AutoFire = false;
        XFightEvent.PauseFight!(true);
        fight.World.Seconds(5);
        XFightEvent.PauseFight!(false);

        // The 5 seconds of pause do not count. After 9.5 seconds of fight the first wave is still
        // the current one, and one second more passes the 10 at which the second is due.
        fight.World.Seconds(9.5);
        Assert.Equal(1, Data.GetRepellingWaveNumber());
        fight.World.Seconds(1);

        // The largest value announced is where the countdown begins, 5 seconds before the wave.
        Assert.Equal(5, countdown, 0.05);
        Assert.Equal(3 * Row<monstersTable>(Snowling).HP, fight.Enemies.First(enemy => enemy.WaveIdx == 1).FullHp);
    }

    /// <summary>Nodes, the fullest pool, timers, routines, tweens and subscribers, once the pools have been culled.</summary>
    private List<int> LeftBehindBy(int fights)
    {
        for (var i = 0; i < fights; i++)
        {
            // Many skills are taught so that the fights use a wide range of effects, and the loss
            // is forced after a few kills to keep fifty fights short.
            fight.Begin(7).Teach(201, 206, 401, 406, 501, 505, 601, 605, 105);
            fight.PlayUntil(() => Data.killedRecordNumber > 2, SensiblePick);
            XFightEvent.OnLevelFinished!(false);
            fight.End();
        }

        // Long enough for the pools to be culled and for what is still running to end, so that the
        // counts are steady.
        fight.World.Seconds(120);
        var hubs = new[] { typeof(XFightEvent), typeof(GameDataEvent), typeof(Game.Village.Picking.InputEvent) };
        // Pooled nodes are left out of the first count, because how many a pool holds varies with
        // the fight; the fullest pool is counted by itself instead. The hubs give one number per
        // static field, 0 for one without subscribers, so a handler that is not removed shows up
        // at its own place in the list.
        return
        [
            SceneGraph.AllNodes.Count(node => node.GetInParents<PoolGroup>() == null),
            fight.Controller.Node.SelfAndDescendants().Count(),
            SceneGraph.FindComponents<PoolGroup>().SelectMany(group => group.Values).Max(pool => pool.TotalCount),
            Delay.QueuedCount,
            Routine.RunningCount,
            Tweens.Count,
            .. hubs.SelectMany(hub => hub.GetFields(BindingFlags.Public | BindingFlags.Static))
                .Select(field => (field.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0),
        ];
    }

    /// <summary>Whether each of these waves has begun and every monster that it has spawned so far is dead.</summary>
    private static bool AllKilled(params int[] waves) => waves.All(wave => AllKilledBut(wave, alive: 0));

    /// <summary>As <see cref="AllKilled"/> for one wave, but for its monsters of one kind, which are all alive.</summary>
    private static bool AllKilledBut(int wave, int alive) =>
        Data.GetMonsterGroups(wave) is { Count: > 0 } records
        && records.All(record =>
            record.monsterExcelId == alive ? record.deadMCount == 0 : record.deadMCount == record.monsterCount
        );
}
