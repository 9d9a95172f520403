/*
 * Checks drawing heroes, raising their levels and stars, and the techs that add to them. Requests
 * go in as the client sends them, and the outcome is read from the events they raise, from the
 * error code of a refusal and from what is left in the store. Several tests restart the server
 * before the last checks, so that these read the saved state. The order of the calls matters, as
 * each step spends what was given before it.
 */
using static Tarnwik.Game.Core.Events.GameRequestEvent;
using static Tarnwik.Game.Server.Values.EErrorCode;
using static Tarnwik.Playtest.Support.SmallVillage;
using static Tarnwik.Playtest.Support.TestServer;

namespace Tarnwik.Game.Tests.Server;

public sealed class HeroTests : ServerTest
{
    /// <summary>
    /// The item number of a hero's pieces is the hero's own less the offset, as with 3002 and 2002
    /// in the draw test.
    /// </summary>
    private const int HuntressPiece = Huntress - PieceOffset;

    [Fact]
    public void A_draw_spends_a_ticket_or_buys_one_and_a_second_copy_becomes_pieces()
    {
        Start();
        Assert.Equal(
            ["GainHeroPic(3002, 0, 0)", "GainOneHero(3002)", "NormalDrawHero([(3002, 1)])"],
            EventsOf(() => Request_NormalDrawHero!(0))
        );
        Assert.Equal((0, 50), (Held(Ticket), Held(Diamond)));

        Server.Restart();
        // The ticket is gone, so this draw takes the 50 diamonds in its place. The hero is already
        // owned and turns into 10 pieces.
        Assert.Contains("GainHeroPic(3002, 2002, 10)", EventsOf(() => Request_NormalDrawHero!(0)));
        Assert.Equal((0, 0, 10), (Held(Ticket), Held(Diamond), Held(Woodcutter - PieceOffset)));
        Assert.False(Ask.canDrawCard());
        AssertRefused(E_UpgradeHeroNoEnoughResource, () => Request_NormalDrawHero!(0));

        // The senior draw asks for 250 diamonds: 249 are refused, and one more lets it through.
        Give(Diamond, 249);
        AssertRefused(E_UpgradeHeroNoEnoughResource, () => Request_SeniorDrawHero!(0));
        Give(Diamond, 1);
        Request_SeniorDrawHero!(0);
        Assert.NotNull(Ask.GetHero(Healer));
    }

    [Fact]
    public void From_the_sixth_normal_draw_on_the_last_drop_repeats()
    {
        Start();
        // With the ticket the village starts with, these six pay for all seven draws, and no
        // diamonds are needed.
        Give(Ticket, 6);

        for (var i = 0; i < 7; i++)
        {
            Request_NormalDrawHero!(0);
        }

        Assert.Equal(14, Held(HeroExp));
    }

    [Fact]
    public void Levels_and_stars_take_turns_until_the_tables_end()
    {
        Start();
        void LevelUp() => Request_UpgradeHero!(Huntress);
        void StarUp() => Request_StarUpHero!(Huntress);
        AssertRefused(E_HeroIsNotExisted, () => Request_UpgradeHero!(Healer));
        AssertRefused(E_UpgradeHeroNoEnoughResource, LevelUp);
        Assert.False(Ask.HasOneHeroCanUpgradeOrStarUp());

        Give(HeroExp, 600);
        Assert.True(Ask.HasOneHeroCanUpgradeOrStarUp());
        LevelUp();
        // There is enough experience left here, so the refusal comes from the star, which must
        // rise before the next level.
        AssertRefused(E_UpgradeHeroStarMaxLevelLimit, LevelUp);
        // Pieces are checked before the star stone. Each refusal names the first thing lacking, so
        // they are given one at a time.
        AssertRefused(E_StarUpHeroNoEnoughPiece, StarUp);
        Give(HuntressPiece, 10);
        AssertRefused(E_StarUpHeroNoEnoughResource, StarUp);
        Give(StarStone, 1);
        // The combined delegate runs StarUp first, which lifts the limit that LevelUp met above.
        Assert.Equal(["StarUpHero(3001)", "UpgradeHero(3001)"], EventsOf((Action)StarUp + LevelUp));

        Server.Restart();
        Assert.Equal((200, 0, 0), (Held(HeroExp), Held(HuntressPiece), Held(StarStone)));
        Assert.Equal((2, 2.5), Ask.GetHeroAdd(Huntress));
        // 200 experience is left and the pieces are used up, yet both give the same code: the end
        // of the tables is checked before the cost.
        AssertRefused(E_HeroMaxLevel, LevelUp);
        AssertRefused(E_HeroMaxLevel, StarUp);
    }

    /// <summary>
    /// Entries of no, one and three numbers are passed over, so the star rises though no star stone
    /// was given.
    /// </summary>
    [Theory]
    [InlineData("[[]]")]
    [InlineData("[[0]]")]
    [InlineData("[[1003,1,0]]")]
    public void A_star_whose_item_entry_is_no_pair_needs_only_pieces(string cell)
    {
        Start(tables => tables.Row<heroStarUpTable>(1).starUpItemNumData = cell);
        Give(HuntressPiece, 10);

        Request_StarUpHero!(Huntress);

        Assert.Equal(2, Ask.GetHero(Huntress)!.Star());
    }

    /// <summary>
    /// Each pair holds a level and a bonus, and the last one reached counts: level 9 still has the
    /// 5 of level 3, and level 10 gets 8 at once. Below level 3 there is none, and the empty entry
    /// is skipped.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(9, 5)]
    [InlineData(10, 8)]
    public void A_cooks_bonus_rises_in_steps(int level, double bonus)
    {
        var row = new heroTable
        {
            businesstType = (int)EHeroAddType.EH_SatietyAdd,
            specialTypeData = "[[3,5],[],[10,8]]",
        };

        Assert.Equal((4, bonus), new HeroObj(row, new HeroModel { Level = level }).getHeroAdd());
    }

    [Fact]
    public void Techs_open_one_another_and_their_bonuses_add_up_by_group()
    {
        Start();
        // Tech 2 does not exist for the player until tech 1 is active, which the TriggleTech event
        // below announces.
        AssertRefused(E_TechTreeDataNotExisted, () => Request_ActivateTechTree!(2));
        AssertRefused(E_TechTreeActivateCostNoEnough, () => Request_ActivateTechTree!(1));
        Give(Wood, 30);
        Assert.True(Ask.canOneTechTreeShowRedPoint());
        Assert.Equal(["ActiviteTech(1)", "TriggleTech(2)"], EventsOf(() => Request_ActivateTechTree!(1)));
        AssertRefused(E_TechTreeAlreadyActivated, () => Request_ActivateTechTree!(1));
        AssertRefused(E_TechTreeBuildingLevelLimit, () => Request_ActivateTechTree!(2));

        // Raises the level directly, without the request, so that tech 2 passes its building limit
        // at once.
        Building(Campfire).upgradeBuilding();
        Request_ActivateTechTree!(2);
        Assert.True(Ask.showRedPoint(EUsualReminderKey.EURK_CanActivateTechTree));
        Request_ActivateTechTree!(3);
        Assert.Equal(["ActiviteTech(4)"], EventsOf(() => Request_ActivateTechTree!(4)));

        Server.Restart();
        // Four techs leave three effects, as those of one group are added together.
        Assert.Equal(
            [(-1, 0, -0.1), (3002, 10, 0.05), (-1, 50, 0)],
            Ask.getMergeTechTreeEffectList().Select(effect => (effect.HeroId, effect.valueV, effect.valueF))
        );
        // The effect of -0.1 takes a tenth off the 200 experience of this level, so 180 is just
        // enough.
        Give(HeroExp, 180);
        Request_UpgradeHero!(Huntress);
        Assert.Equal((2, 0, 0), (Ask.GetHero(Huntress)!.Level(), Held(HeroExp), Held(Wood)));
    }
}
