/*
 * Spawns monsters into a fight that starts empty, brings buffs, damage, a hero's attack or the
 * wall to bear on them, lets the world's clock run, and checks their pace, their health or who is
 * left. xUnit builds a new instance for every case, so no fight is shared between cases, and
 * Dispose ends it. Give hands a buff to the fight's buff manager, while PaceOver runs the clock
 * itself and measures the walk meanwhile. Calls to it therefore move the fight on, and their order
 * matters.
 */
using Tarnwik.Game.Core.Events;
using Tarnwik.Game.Tables;

namespace Tarnwik.Game.Tests.Fight;

/// <summary>Buffs and traits, seen acting on the shipped monsters.</summary>
public sealed class MonsterTests : IDisposable
{
    private const int Snowling = 1;
    private const int Frostfang = 3;
    private const int Imp = 4;
    private const int Wisp = 6;
    private const int Slush = 7;
    private const int Slushlet = 8;
    private const int Owl = 9;
    private const int Troll = 10;
    private const int Tusker = 11;
    private const int Yeti = 13;

    private readonly TestFight fight = new TestFight().BeginEmpty();

    public void Dispose() => fight.Dispose();

    [Theory]
    [InlineData(Snowling, BuffType.Slow, 0.6f)]
    [InlineData(Snowling, BuffType.Stun, 0)]
    [InlineData(Snowling, BuffType.Freeze, 0)]
    [InlineData(Snowling, BuffType.Paralysis, 0)]
    [InlineData(Tusker, BuffType.Stun, 0.6f)]
    [InlineData(Owl, BuffType.Freeze, 1)]
    public void A_hindrance_acts_for_its_time_less_the_monsters_resistance(int monster, BuffType type, float pace)
    {
        var enemy = fight.Spawn(monster);
        // A value of 0.4 slows to a pace of 0.6, and the kinds that stop a monster give 0 for the
        // full 4 s. The Tusker's 0.6 under a stun comes from time and not from speed: it stands
        // for 1.6 s and walks for the other 2.4 of the 4 s.
        Give(enemy, type, value: 0.4f, seconds: 4);

        Assert.Equal(pace, PaceOver(enemy, 4), 0.03);
        // The first measure ends just as the longest hindrance does, so a short gap keeps its last
        // moment out of the second.
        fight.World.Seconds(0.2);
        Assert.Equal(1, PaceOver(enemy, 1), 0.03);
    }

    [Theory]
    [InlineData(BuffType.Ignite)]
    [InlineData(BuffType.FrostDamage)]
    [InlineData(BuffType.ContinueDamage)]
    public void Damage_over_time_ticks_to_its_very_end_and_not_during_a_pause(BuffType type)
    {
        var enemy = fight.Spawn(Tusker);
        Give(enemy, type, value: 10, seconds: 3, interval: 1);
        // One tick of 10 has fallen by 1.5 s. The pause of 5 s is longer than the whole buff, so a
        // buff that aged during it would lose the ticks due at 2 and 3 s, which must still bring
        // the loss to 30.
        fight.World.Seconds(1.5);

        XFightEvent.PauseFight!(true);
        fight.World.Seconds(5);
        Assert.Equal(10, enemy.FullHp - enemy.Hp);

        XFightEvent.PauseFight!(false);
        fight.World.Seconds(5);
        Assert.Equal(30, enemy.FullHp - enemy.Hp);
    }

    [Fact]
    public void A_replaced_buff_and_a_stray_resume_leave_the_held_buff_its_own_time()
    {
        var enemy = fight.Spawn(Snowling);
        Give(enemy, BuffType.Stun, 0, seconds: 1);
        Give(enemy, BuffType.Stun, 0, seconds: 3);
        // The first stun would have ended at 1 s, and its end must not free the monster from the
        // second.
        fight.World.Seconds(2.5);
        Assert.True(enemy.isStun);

        // No pause came before this resume, so it must not start the stun's time anew: 2.5 + 0.7 =
        // 3.2 s is past the 3 s.
        XFightEvent.PauseFight!(false);
        fight.World.Seconds(0.7);
        Assert.False(enemy.isStun);
    }

    [Fact]
    public void A_weak_point_and_a_weakness_multiply_a_heros_damage()
    {
        var enemy = fight.Spawn(Imp);
        List<string> numbers = [];
        GameEvent.OnBloodTip += (_, text) => numbers.Add(text);
        Give(enemy, BuffType.DamageIncrease, 0.2f, seconds: 3);

        // 10.5 × 1.2 for the weakness × 1.5 for the weak point = 18.9. The number shown drops the
        // fraction, hence 18 and not 19.
        enemy.Damaged(fight.Heroes[0], 10.5f, DamageType.Normal);

        Assert.Equal(18.9, enemy.FullHp - enemy.Hp, 0.001);
        Assert.Equal(["-18"], numbers);
    }

    [Fact]
    public void A_wolf_dashes_once()
    {
        // With these values the wolf walks for 3 s, runs 120% faster for 2 s (pace 2.2) and then
        // keeps its plain pace.
        TestFight.Row<traitsTable>(2).valueData = "[3,100,120,2]";
        var wolf = fight.Spawn(Frostfang, y: 5);

        Assert.Equal(1, PaceOver(wolf, 3), 0.05);
        Assert.Equal(2.2, PaceOver(wolf, 2), 0.05);
        fight.World.Seconds(0.2);
        Assert.Equal(1, PaceOver(wolf, 5), 0.05);
    }

    [Fact]
    public void A_troll_at_half_health_stops_to_heal_once()
    {
        var troll = fight.Spawn(Troll);
        troll.Damaged(null, 0.6f * troll.FullHp, DamageType.Normal);

        Assert.Equal(0, PaceOver(troll, 3));
        fight.World.Seconds(0.2);
        Assert.Equal(0.76, troll.GetHpProgress(), 0.001);

        // Health falls from 0.76 to 0.26, below half once more, yet the troll walks on because its
        // one healing is spent.
        troll.Damaged(null, 0.5f * troll.FullHp, DamageType.Normal);
        Assert.Equal(1, PaceOver(troll, 2), 0.03);
    }

    [Fact]
    public void A_wisp_takes_neither_damage_nor_slow_from_the_hero_it_is_immune_to()
    {
        var shrugs = 0;
        GameEvent.OnTipBuffImmune += (_, _) => shrugs++;
        var wisp = fight.Teach(301).Spawn(Wisp, walks: false);

        // Waiting for the immunity tip proves that an attack did arrive; without it, full health
        // could just mean that nothing had hit.
        fight.World.Until(() => shrugs > 0);

        Assert.Equal(wisp.FullHp, wisp.Hp);
        Assert.False(wisp.IsHaveBuff(BuffType.Slow));
    }

    [Fact]
    public void A_slush_splits_unless_it_dies_of_a_fire_that_explodes()
    {
        var (plain, burning) = (fight.Spawn(Slush, x: -1.5f), fight.Spawn(Slush, x: 1.5f));
        var neighbour = fight.Spawn(Tusker, x: 1.6f);
        // With a value of 0 the fire takes no health itself. Its explosion deals 30 × (1 + 0.5) =
        // 45 within a reach of 1, and the neighbour stands 0.1 away.
        var burn = Give(burning, BuffType.Ignite, 0, seconds: 3);
        (burn.deathExplosion, burn.deathsionDamage, burn.deathsionDamageAmp, burn.deathsionSize) = (true, 30, 0.5f, 1);

        plain.Damaged(null, plain.Hp, DamageType.Normal);
        burning.Damaged(null, burning.Hp, DamageType.Normal);
        fight.World.Seconds(1);

        Assert.Equal([Slushlet, Slushlet, Slushlet, Tusker], fight.Enemies.Select(enemy => enemy.ExcelId).Order());
        Assert.Equal(45, neighbour.FullHp - neighbour.Hp);
    }

    [Theory]
    [InlineData(Snowling)]
    [InlineData(Imp)]
    public void A_monsters_very_first_attack_costs_the_wall_its_full_strength(int monster)
    {
        var (attacks, hits) = (0, new List<float>());
        XFightEvent.AttackWall += (_, _) => attacks++;
        XFightEvent.OnWallBloodChange += hits.Add;
        fight.Spawn(monster, y: 0.5f);

        // The run stops at the first attack, so the single entry expected in hits is the damage of
        // that very blow.
        fight.World.Until(() => attacks > 0);

        Assert.Equal([TestFight.Row<monstersTable>(monster).Atk], hits);
    }

    [Fact]
    public void A_status_is_shown_in_the_size_of_its_bearer()
    {
        Assert.InRange(ScaleOfIceOn(Yeti), 2, 3);
        Assert.InRange(ScaleOfIceOn(Snowling), 0.8, 1.1);

        float ScaleOfIceOn(int monster)
        {
            var ice = new Buff(UniqueIntIDGenerator.GenerateUniqueIntID(), BuffType.Freeze, duration: 9)
            {
                buffEffect = "status_freeze",
                isFllowObjBuffEffect = true,
            };
            fight.Controller.buffMgr.AddBuff(fight.Spawn(monster), ice);
            // The effect's object is not there as soon as the buff is added, so its scale can be
            // read only after this wait.
            fight.World.Until(() => ice.buffEffectObj != null);
            return ice.buffEffectObj!.Node.LocalScale.X;
        }
    }

    private Buff Give(XFightEnemy enemy, BuffType type, float value, float seconds, float interval = 0)
    {
        var buff = new Buff(UniqueIntIDGenerator.GenerateUniqueIntID(), type, value, seconds, interval);
        fight.Controller.buffMgr.AddBuff(enemy, buff);
        return buff;
    }

    /// <summary>The distance that it walks, as a share of what it would walk unhindered.</summary>
    private float PaceOver(XFightEnemy enemy, float seconds)
    {
        // Monsters walk towards lower Y, hence start minus end. The divisor is the time that the
        // clock really moved, which need not be exactly the seconds asked for.
        var (start, since) = (enemy.Node.Position.Y, Clock.Time);
        fight.World.Seconds(seconds);
        return (start - enemy.Node.Position.Y) / (enemy.MoveSpeed * (float)(Clock.Time - since));
    }
}
