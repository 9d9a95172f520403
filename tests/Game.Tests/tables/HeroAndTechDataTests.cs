/*
 * Checks the figures that UIHeroData and UITechData work out from table rows, activated techs,
 * housed villagers and items. The constructor loads the shipped tables, puts its own hero, growth
 * and star rows over them and then starts the server. Tests call Learn to set up and activate a
 * tech tree and Give to add items, and then read the results through Heroes and Techs, which are
 * shared instances.
 */
using Tarnwik.Engine.Interface;
using Tarnwik.Game.Core.Events;
using Tarnwik.Game.Fight;
using Tarnwik.Game.Server;
using Tarnwik.Game.Server.Services;
using Tarnwik.Game.Server.Values;
using Tarnwik.Game.Tables;

namespace Tarnwik.Game.Tests.Tables;

public sealed class HeroAndTechDataTests : IDisposable
{
    /// <summary>
    /// The constructor's states decide how these heroes count: 1 is owned, 2 is listed but not
    /// obtained, and 0, given to 3003, is hidden.
    /// </summary>
    private const int Owned = 3001;
    private const int Other = 3002;
    private const int Piece = 2001;
    private const int Shard = 1003;

    private readonly TestWorld world = new();

    public HeroAndTechDataTests()
    {
        TestTables.UseShipped();
        TestTables.Use(
            Hero(Owned, state: 1),
            Hero(Other, state: 2),
            Hero(3003, state: 0),
            new heroGrowthTable { id = 1, levelCostData = "[200,1]" },
            new heroGrowthTable { id = 2, levelCostData = "[1,1]" },
            new heroStarUpTable
            {
                id = 1,
                maxLevel = 2,
                pieceNumData = "[10]",
                starUpItemNumData = "[[1003,2]]",
            }
        );
        TipUtils.needLog = false;
        ServerController.instance.ServerInitialized();
    }

    private static UIHeroData Heroes => UIHeroData.instance;
    private static UITechData Techs => UITechData.instance;

    public void Dispose() => world.Dispose();

    [Fact]
    public void Attack_gains_from_techs_for_all_heroes_from_its_own_and_from_each_housed_villager()
    {
        // A bonus reads [hero, kind, value]. Hero -1 means all heroes, kind 2 is a ratio and kind
        // 1 a fixed amount. The number in front is the tech's type.
        Learn((1, "[-1,2,0.01]"), (2, "[3001,1,10]"), (2, "[3002,1,500]"));
        var cabin = Current.Scene.getHotels().First();
        for (int i = 0; i < 4; i++)
        {
            cabin.enterHotel(VillagerService.Instance.create(1)!);
        }

        // Base 100, plus 1% for each of the 4 villagers, plus the hero's own 10, makes 114. The
        // 500 belongs to the other hero, who is not owned and so stays at the base.
        Assert.Equal(114, Heroes.GetHeroInitAttack(Owned), 3);
        Assert.Equal(100, Heroes.GetHeroInitAttack(Other));

        // With UseTest on, the base attack comes back without any bonus.
        XFightSetting.DefaultSetting.UseTest = true;
        Assert.Equal(100, Heroes.GetHeroInitAttack(Owned));
    }

    /// <summary>
    /// 100 × (1 + 3 × 0.05 + 3 × 0.25) is 190. The comparison has no tolerance, so even a change in
    /// the order of the additions can fail it.
    /// </summary>
    [Fact]
    public void Each_villager_s_share_of_each_tech_is_added_one_by_one()
    {
        Learn((1, "[-1,2,0.05]"), (1, "[-1,2,0.25]"));
        var cabin = Current.Scene.getHotels().First();
        for (int i = 0; i < 3; i++)
        {
            cabin.enterHotel(VillagerService.Instance.create(1)!);
        }

        // In single precision, 3 × (0.05 + 0.25) comes out a little above 3 × 0.05 + 3 × 0.25.
        Assert.Equal(190f, Heroes.GetHeroInitAttack(Owned));
    }

    [Fact]
    public void The_bonuses_of_a_type_are_listed_in_order_as_ratios_and_amounts_leaving_out_zeros()
    {
        Learn((2, "[-1,2,0.01]"), (2, "[3001,1,10]"), (2, "[3002,1,500]"), (2, "[-1,1,0]"), (8, "[1,200]"));

        Assert.Equal([new(true, 0.01f), new(false, 10)], Techs.GetTechBonusValue(Owned, TechEffectType.HeroAttack));
        Assert.Equal([new(true, 0.01f)], Techs.GetTechBonusValue(TechEffectVO.NoHero, TechEffectType.HeroAttack));
        Assert.Equal([new(false, 200)], Techs.GetTechBonusValue(TechEffectVO.NoHero, TechEffectType.WallHealth));
        // No bonus of the type gives an empty list, whereas UseTest gives null; callers must cope
        // with both.
        Assert.Empty(Techs.GetTechBonusValue(Owned, TechEffectType.CriticalRate)!);

        XFightSetting.DefaultSetting.UseTest = true;
        Assert.Null(Techs.GetTechBonusValue(Owned, TechEffectType.HeroAttack));
    }

    [Fact]
    public void Ratios_scale_the_base_and_fixed_amounts_come_on_top()
    {
        // The ratios are summed before they scale the base, and the place of a fixed amount in the
        // list does not matter: 10 × (1 + 0.1 + 0.2) + 1 = 14. A result below zero is kept: 2 - 1
        // - 3 = -2.
        Assert.Equal(115, Techs.CaculateBonusValue([new(true, 0.1f), new(false, 5)], 100), 4);
        Assert.Equal(14, Techs.CaculateBonusValue([new(true, 0.1f), new(false, 1), new(true, 0.2f)], 10), 4);
        Assert.Equal(-2, Techs.CaculateBonusValue([new(true, -0.5f), new(false, -3)], 2));
        Assert.Equal(100, Techs.CaculateBonusValue([new(true, 0), new(false, 0)], 100));
        Assert.Equal(100, Techs.CaculateBonusValue([], 100));
        Assert.Equal(100, Techs.CaculateBonusValue(null, 100));
    }

    [Fact]
    public void Each_stat_of_an_owned_hero_takes_its_own_kind_of_bonus()
    {
        Learn((3, "[-1,1,0.25]"), (4, "[-1,1,1]"), (5, "[-1,2,-0.5]"), (6, "[-1,2,0.5]"), (6, "[-1,1,1]"));

        // From the base values: 0 + 0.25, 1.5 + 1, 2 × 0.5 and 8 × 1.5 + 1. The hero who is not
        // owned keeps the base values.
        Assert.Equal([0.25f, 2.5f, 1, 13], Stats(Owned));
        Assert.Equal([0, 1.5f, 2, 8], Stats(Other));

        static float[] Stats(int id) =>
            [
                Heroes.GetHeroInitAtkCriticalRate(id),
                Heroes.GetHeroInitAtkCriticalDamage(id),
                Heroes.GetHeroInitAtkCD(id),
                Heroes.GetHeroInitAtkRange(id),
            ];
    }

    [Fact]
    public void A_level_needs_the_discounted_cost_and_room_under_the_star()
    {
        Learn((9, "[-1,2,-0.25]"));
        // Level 1 costs 200, less a quarter is 150, so 149 is one short.
        Give(MathUtils.HeroUpgradeCostItem, 149);
        Assert.False(Heroes.IsCanUpgradeHero(Owned));

        Give(MathUtils.HeroUpgradeCostItem, 1);
        Assert.True(Heroes.IsCanUpgradeHero(Owned));
        Assert.False(Heroes.IsCanUpgradeHero(Other));

        // This takes the hero to level 2, the most that one star allows, so plenty of the item no
        // longer helps.
        GameRequestEvent.Request_UpgradeHero!(Owned);
        Give(MathUtils.HeroUpgradeCostItem, 1000);
        Assert.False(Heroes.IsCanUpgradeHero(Owned));
    }

    [Fact]
    public void A_star_needs_the_pieces_and_the_item_unless_the_row_names_none()
    {
        Give(Piece, 10);
        Give(Shard, 1);
        // The pair is what the player has and what is needed. The 10 pieces suffice, so the
        // missing second shard alone blocks the star.
        Assert.Equal((1, 2), Heroes.GetUpgaradeStarNeed(Owned, UIHeroData.StarItemNeed));
        Assert.False(Heroes.IsCanUpgradeHeroStar(Owned));

        // The 0 as third number drops the demand for the item, so the single shard no longer
        // matters.
        TestTables.Use(
            new heroStarUpTable
            {
                id = 1,
                pieceNumData = "[10]",
                starUpItemNumData = "[[1003,2,0]]",
            }
        );
        Assert.True(Heroes.IsCanUpgradeHeroStar(Owned));
    }

    [Fact]
    public void The_lists_leave_out_hidden_heroes()
    {
        Assert.Equal([Owned, Other], Heroes.GetAllHeros());
        Assert.Equal([Owned], Heroes.GetAllHerosForTextFight());
        Assert.Equal([Other], Heroes.GetUnObtainHeros());
    }

    [Fact]
    public void The_next_tech_is_the_open_one_and_the_last_once_all_are_known()
    {
        Assert.Equal(1, Techs.GetFirstUnAvtiveble());

        Learn((8, "[1,200]"), (8, "[1,200]"));

        // With both techs known there is no open one, so the last is returned. A caller must still
        // ask IsActivatable before offering it.
        Assert.Equal(2, Techs.GetFirstUnAvtiveble());
        Assert.False(Techs.IsActivatable(2));
    }

    /// <summary>
    /// A ratio reads as a percentage, and so does a fixed critical rate, where 0.05 becomes +5%.
    /// Other amounts stay plain numbers, and zero has no sign.
    /// </summary>
    [Theory]
    [InlineData(TechEffectType.HeroAttack, 0.125, 5, "+12.5%")]
    [InlineData(TechEffectType.SkillCooldown, -0.05, 0, "-5%")]
    [InlineData(TechEffectType.WallHealth, 0, 200, "+200")]
    [InlineData(TechEffectType.CriticalRate, 0, 0.05, "+5%")]
    [InlineData(TechEffectType.CriticalRate, 0, 0, "0")]
    public void An_effect_reads_as_a_signed_percentage_or_number(
        TechEffectType type,
        double ratio,
        double amount,
        string text
    )
    {
        var label = new Node("Value").AddComponent<Label>();

        Techs.SetTechEffectVOValue(
            label,
            new TechEffectVO
            {
                techEffectType = type,
                valueF = ratio,
                valueV = amount,
            }
        );

        Assert.Equal(text, label.Text);
    }

    /// <summary>
    /// An attack of 100 makes each percent of bonus worth one point.
    /// </summary>
    private static heroTable Hero(int id, int state) =>
        new()
        {
            id = id,
            gameState = state,
            quality = 1,
            star = 1,
            Atk = 100,
            AtkRange = 8,
            AtkInterval = 2,
            CDMG = 1.5f,
            pieceIdData = $"[{Piece},10]",
        };

    private static void Give(int item, double amount) => ItemService.Instance.addItem(item, amount, true);

    /// <summary>Makes these the whole tree, each in a group of its own, and activates them.</summary>
    private static void Learn(params (int Type, string Bonus)[] techs)
    {
        TestTables.Use(
            techs.Select(
                (tech, i) =>
                    new TechTreeTable
                    {
                        id = i + 1,
                        sunType = i + 1,
                        type = tech.Type,
                        param1Data = tech.Bonus,
                    }
            )
        );
        // The list is read back from the rows just put in, so the table must be replaced first.
        Techs.GetAllTechsFromExcel().ForEach(GameRequestEvent.Request_ActivateTechTree!);
    }
}
