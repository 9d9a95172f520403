/*
 * Fires one skill build from the first hero at monsters that stand still, and compares the health
 * each has lost with numbers worked out from a base strength of 100. Line places the dummies
 * relative to the weapon's line of fire, Fire builds and launches the attack, and Losses reads the
 * result in the order of placing. The dummies must be placed before the shot, and the clock must
 * run before the losses are read.
 */
using Tarnwik.Engine.Animation;
using Tarnwik.Game.Core.Pools;
using Tarnwik.Game.Tables;

namespace Tarnwik.Game.Tests.Fight;

/// <summary>Single attacks of base strength 100, without critical hits, on monsters that stand still.</summary>
public sealed class ProjectileTests : IDisposable
{
    private const int Dummy = 1;
    private const int Slush = 7;

    private readonly TestFight fight = new TestFight().BeginEmpty();

    /// <summary>
    /// Field initialisers run before this body, so the fight has already begun when the row is
    /// changed; the dummies are spawned later. With 1000 health they outlive the largest loss
    /// expected here, 480.
    /// </summary>
    public ProjectileTests() => TestFight.Row<monstersTable>(Dummy).HP = 1000;

    private XFightHero Hero => fight.Heroes[0];
    private IReadOnlyList<XFightBullet> Bullets => fight.Controller.bulletMgr.Bullets;

    public void Dispose() => fight.Dispose();

    [Fact]
    public void A_harpoon_weakens_with_each_foe_that_it_pierces_and_pushes_back()
    {
        var row = Line((0, 0), (0, 1), (0, 2), (0, 3));

        Fire(301);
        fight.World.Seconds(1.2);

        // Each foe pierced leaves 85% of the strength: 100, 85, then 72.25, rounded to 72. The
        // harpoon is spent before the fourth.
        Assert.Equal([100, 85, 72, 0], Losses(row));
        Assert.Equal(0.1, row[0].Node.Position.Y, 0.005);
    }

    [Fact]
    public void A_blast_reaches_the_neighbours_and_the_struck_foe_again()
    {
        var row = Line((0, 0), (0.6f, 0.2f), (-1.6f, 0.2f));

        Fire(101, 109);
        fight.World.Seconds(1);

        // The struck foe takes the hit of 100 and the blast of 50. The neighbour takes the blast
        // alone, and the one 1.6 to the side is out of its reach.
        Assert.Equal([150, 50, 0], Losses(row));
    }

    [Fact]
    public void Shards_pass_through_their_parents_victim_and_hit_those_beside_it()
    {
        var row = Line((0, 0), (-1, 0.7f), (1, 0.7f));

        Fire(101, 105);
        fight.World.Seconds(1);

        // Were a shard to strike its parent's victim, the first loss would be more than 100.
        Assert.Equal([100, 50, 50], Losses(row));
    }

    [Fact]
    public void A_hit_that_kills_leaves_nothing_on_the_pooled_monster()
    {
        var slush = fight.Spawn(Slush, Hero.FightParam.firePostion!.LocalPosition.X, 0, walks: false);

        Fire(201, 202, 206);
        fight.World.Until(() => slush.isDead);

        Assert.False(slush.IsLive);
        Assert.False(slush.IsHaveBuff(BuffType.Ignite));
        Assert.False(Tweens.AnyPlaying(slush.Node));
    }

    [Fact]
    public void A_volley_fans_out_and_its_next_shot_waits_for_a_pause()
    {
        var volley = Fire(101, 103, 103, 104);
        fight.World.Until(() => Bullets.Count == 3);
        // Straight ahead is 90 degrees, and the two added projectiles leave 4 degrees to either
        // side of it.
        Assert.Equal([90, 94, 86], Bullets.Select(bullet => MathF.Round(bullet.MoveDirection.XY().Angle())));

        XFightEvent.PauseFight!(true);
        fight.World.Seconds(2);
        Assert.Equal(3, Bullets.Count);

        XFightEvent.PauseFight!(false);
        // The follow-up shot adds three more to the first three, which are still in flight. The
        // wait is read from the built attack, with 0.1 s to spare.
        fight.World.Seconds(volley.rapidInteval + 0.1);
        Assert.Equal(6, Bullets.Count);
    }

    [Fact]
    public void Lightning_jumps_as_far_as_it_reaches_and_strikes_each_foe_once()
    {
        var row = Line((0, -1), (1.5f, 0), (-1.5f, 3));

        Fire(601, 603);
        fight.World.Seconds(1);

        // The third foe is more than 4 away from both others, too far for a jump, and the bolt
        // does not turn back to a foe already struck.
        Assert.Equal([120, 120, 0], Losses(row));
    }

    [Fact]
    public void A_novas_centre_goes_by_the_base_attack_and_freezing_strikes_again()
    {
        var row = Line((0, 0), (1, 0.1f), (-1.8f, 0.1f));

        Fire(501, 502, 505);
        fight.World.Until(() => row[0].isFreeze);
        fight.World.Seconds(0.5);

        // The centre's 150 is reckoned from the base of 100, while the area's 180 includes the
        // raised attack. The second strike on freezing is in both sums, 480 and 360.
        Assert.Equal([150 + 180 + 150, 180 + 180, 0], Losses(row));
    }

    [Theory]
    [InlineData(new[] { 401 }, new[] { 100, 0, 0 })]
    [InlineData(new[] { 401, 406 }, new[] { 200, 100, 100 })]
    [InlineData(new[] { 401, 411 }, new[] { 160, 160, 160 })]
    public void Logs_abreast_sweep_a_wider_lane_without_missing_their_target(int[] skills, int[] losses)
    {
        TestFight.Row<monstersTable>(Dummy).omniResist = 1;
        TestFight.Row<monstersTable>(Dummy).omniResistFactor = 1;
        var row = Line((0, 0), (-1.3f, 1), (1.3f, 1));

        Fire(skills);
        fight.World.Seconds(4);

        // With 406 two logs overlap on the middle foe, so it loses 200 and the outer ones 100.
        // With 411 the logs cover one foe each at 160.
        Assert.Equal(losses, Losses(row));
        // However many logs roll abreast, they must share a single XFightWood object.
        Assert.Single(SceneGraph.FindComponent<GamePool>()!.GetAllInChildren<XFightWood>(includeInactive: true));
    }

    [Theory]
    [InlineData(401)]
    [InlineData(601)]
    public void Without_a_monster_an_attack_starts_at_the_hero_and_ends(int skill)
    {
        Fire(skill);
        fight.World.Until(() => Bullets.Count > 0);

        Assert.Equal(Hero.GetFirePos().X, Bullets[0].Node.Position.X, 0.001);
        fight.World.Until(() => Bullets.Count == 0, withinSeconds: 4);
    }

    /// <summary>Dummies, measured from the line straight ahead of the hero's weapon.</summary>
    private List<XFightEnemy> Line(params (float X, float Y)[] places)
    {
        var ahead = Hero.GetFirePos().X - Hero.Node.Position.X;
        return [.. places.Select(place => fight.Spawn(Dummy, ahead + place.X, place.Y, walks: false))];
    }

    /// <summary>
    /// The family comes from the first id, 301 / 100 = 3, so that id must belong to the family
    /// wanted. Setting both attack and initAttack to 100 lets the expected losses be read as
    /// percentages.
    /// </summary>
    private SkillParam Fire(params int[] skills) =>
        XFightSkillBuilder
            .Instance.BuildSkill(Hero, (SkillGroup)(skills[0] / 100), [.. skills.Cast<skillEnum>()], volley =>
                volley.bulletParam.attack = volley.bulletParam.initAttack = 100
            )!
            .skillParam;

    private static IEnumerable<int> Losses(List<XFightEnemy> enemies) =>
        enemies.Select(enemy => (int)MathF.Round(enemy.FullHp - enemy.Hp));
}
