/*
 * Tests the hero roster, the panel of a single hero and the draws that bring new heroes. Most
 * tests prepare the stock of embers, tokens, shards, horns or diamonds in the save, tap through
 * the panels as a player would, and compare the texts shown with the state held by the game. Hero
 * reads that state for a hero, Held reads a stock, and CellsOf lists the roster's cells.
 * GiveOneStar is added to a save where a star must be affordable.
 */
using Tarnwik.Game.Core.Entities;
using Tarnwik.Game.UI;
using Tarnwik.Game.Views.Heroes;
using static Tarnwik.Playtest.Support.TestServer;

namespace Tarnwik.Game.Tests.Views.Heroes;

public class HeroPanelTests
{
    private const int Ylva = 3001;
    private const int Brand = 3002;
    private const int Diamonds = 1001;
    private const int Embers = 1002;
    private const int Shards = 1003;
    private const int Horns = 1008;
    private const int YlvasTokens = 2001;

    [Fact]
    public void A_level_is_paid_for_shown_and_saved_and_the_red_point_goes_with_the_last_embers()
    {
        // Twenty embers pay for exactly one level at 15. The five left are too few for the next,
        // which is why the red point and the working upgrade button must both go.
        using var game = ScriptedPlayer.InVillage(Saves.Small + (() => Saves.Leave(Embers, 20)));
        game.Tap("ButtonHero").WaitFor("Owned/heroItem_0/RedPoint").Tap("Owned/heroItem_0");
        Assert.Equal("20/15", game.TextOf("ui_hero/Cost/Value"));

        game.Tap("ButtonUpgrade").Wait(1);

        Assert.Equal("2/10", game.TextOf("ui_hero/TextLevel"));
        Assert.Equal("5", game.TextOf("ui_hero/Embers/Value"));
        Assert.True(game.Sees("ButtonUnableUpgrade"));
        Assert.False(game.CanTap("ButtonUnableUpgrade"));
        game.Tap("ui_hero/ButtonClose").WaitUntilGone("ui_hero");
        Assert.Equal("2", game.TextOf("Owned/heroItem_0/TextLevel"));
        Assert.False(game.Sees("Owned/heroItem_0/RedPoint"));
        // The game is killed rather than closed, so the level and the spent embers must have been
        // saved before this point.
        game.Restart(killed: true).WaitForVillage();
        Assert.Equal((2, 5), (Hero(Ylva).Level(), Held(Embers)));
    }

    [Fact]
    public void The_level_up_effect_keeps_its_size_when_it_comes_from_the_pool_again()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small).Tap("ButtonHero").Tap("Owned/heroItem_0");

        // Two seconds let the first effect end and go back to the pool. The second level then
        // takes it out again, and 0.2 seconds later it is still there to be measured.
        game.Tap("ButtonUpgrade").Wait(2).Tap("ButtonUpgrade").Wait(0.2);

        var effect = game.Find("ui_hero/Stage").GetInChildren<BaseEffect>()!;
        Assert.Equal(1, effect.Node.Scale.X, tolerance: 0.01);
    }

    [Fact]
    public void A_hero_at_the_level_limit_says_so_until_the_next_star()
    {
        // A hero of one star stops at level 10, so this save starts right at the limit, with the
        // price of the next star in hand.
        using var game = ScriptedPlayer.InVillage(Saves.BeforeStage(3, heroLevel: 10) + GiveOneStar);
        game.Tap("ButtonHero").Tap("Owned/heroItem_0").WaitFor("LimitHint");

        game.Tap("ButtonUpgradeStar").Tap("ButtonStarUp").Tap("StarUp/ButtonClose");

        Assert.True(game.Sees("ButtonUpgrade") && !game.Sees("LimitHint"));
    }

    [Fact]
    public void A_star_takes_tokens_and_a_shard_and_raises_the_level_limit()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small + GiveOneStar);
        game.Tap("ButtonHero").Tap("Owned/heroItem_0").WaitFor("ButtonUpgradeStar/RedPoint");
        Assert.False(game.LooksGrey("ButtonUpgradeStar"));

        game.Tap("ButtonUpgradeStar").Tap("ButtonStarUp");

        // The star uses up all that GiveOneStar gave. The next one asks for 15 tokens, so the
        // button to take it disappears at once.
        Assert.Equal((2, 0, 0), (Hero(Ylva).Star(), Held(YlvasTokens), Held(Shards)));
        Assert.Equal("0/15", game.TextOf("NeedTokens/Value"));
        Assert.False(game.Sees("ButtonStarUp"));
        game.Tap("StarUp/ButtonClose");
        // The level stays at 1 while its limit goes from 10 to 20.
        Assert.Equal("1/20", game.TextOf("ui_hero/TextLevel"));
        Assert.False(game.Sees("ButtonUpgradeStar/RedPoint"));
        Assert.True(game.LooksGrey("ButtonUpgradeStar"));
    }

    [Fact]
    public void Paging_wraps_round_and_brings_each_heros_own_figure_and_red_points()
    {
        // The tokens are Ylva's own, so the red point on the star button belongs to her page alone
        // and must not follow to the next hero.
        using var game = ScriptedPlayer.InVillage(Saves.Full + GiveOneStar);
        game.Tap("ButtonHero").Tap("Owned/heroItem_0").WaitFor("ButtonUpgradeStar/RedPoint");

        // Ylva is the first hero, so a step to the left wraps to the last, and the step to the
        // right further down wraps back.
        game.Tap("ButtonToLeft").Wait(0.2);

        Assert.Equal("Pim", game.TextOf("ui_hero/TextName"));
        Assert.Equal("-", game.TextOf("ui_hero/Bonus1/Value")[..1]);
        Assert.False(game.Sees("ButtonUpgradeStar/RedPoint"));
        var stand = game.Find("ui_hero/Stage").Find("HangingPoint")!;
        // Assert.Single returns the only child, so this also proves that Ylva's figure has left
        // the stand and does not hang beside the new one.
        Assert.Contains("pim", Assert.Single(stand.Children).Name);

        game.Tap("ButtonToRight");
        Assert.Equal("Ylva", game.TextOf("ui_hero/TextName"));
        Assert.True(game.Sees("ButtonUpgradeStar/RedPoint"));
    }

    [Fact]
    public void A_hero_drawn_from_the_inspector_is_owned_there_and_in_the_roster_on_return()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small);
        game.Tap("ButtonHero").Tap("NotOwned/heroItem_0").WaitFor("ButtonCollectHero");
        // A hero who is not owned offers no paging here.
        Assert.False(game.Sees("ButtonToRight"));

        game.Tap("ButtonCollectHero").Tap("Normal/ButtonOne").WaitFor("ui_hero_get").Wait(3);
        game.TapAt(Screen.Size / 2).WaitUntilGone("ui_hero_get");
        game.Tap("ui_shop/ButtonClose").WaitUntilGone("ui_shop");

        // The draw has used the last horn and brought Brand, and the inspector that stayed open
        // under the shop must now show him as owned.
        Assert.Equal((1, 0), (Hero(Brand).Level(), Held(Horns)));
        Assert.False(game.Sees("ButtonCollectHero"));
        Assert.Equal("1/10", game.TextOf("ui_hero/TextLevel"));
        game.Tap("ui_hero/ButtonClose");
        Assert.Equal("Brand", game.TextOf("Owned/heroItem_1/TextName"));
    }

    [Fact]
    public void A_hero_who_is_only_announced_says_so_when_tapped_and_opens_nothing()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small);
        // Changes the row in the loaded table before the roster is opened. With -1 the tap must
        // answer with the text for a closed function.
        DataManager.instance.GetDataById<heroTable>(Brand)!.gameState = -1;

        game.Tap("ButtonHero").Tap("NotOwned/heroItem_0");

        game.WaitUntil(() => game.Reads(UICommon.GetErrorText((int)EErrorCode.E_FunctionUnopen)), withinSeconds: 1);
        Assert.False(game.Sees("ui_hero"));
    }

    [Theory]
    [InlineData("Normal")]
    [InlineData("Golden")]
    public void Without_a_horn_a_draw_costs_the_diamonds_that_its_box_shows_or_is_refused(string box)
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small + (() => Saves.Leave(Horns, 0)));
        // The price is read from the box itself, so the test ties what is shown to what is
        // charged, whatever the amount.
        var price = int.Parse(game.Tap("ButtonShop").TextOf($"{box}/Fallback/Value"));
        Saves.Leave(Diamonds, price - 1);

        game.Tap($"{box}/ButtonOne");
        game.WaitUntil(() => game.Reads(UICommon.GetErrorText((int)EErrorCode.E_UpgradeHeroNoEnoughResource)));
        Assert.Equal(price - 1, Held(Diamonds));

        // One diamond more makes the stock equal to the price, so the draw must succeed at exactly
        // that amount and leave nothing.
        Give(Diamonds, 1);
        game.Tap($"{box}/ButtonOne").WaitFor("ui_hero_get");
        Assert.Equal(0, Held(Diamonds));
    }

    [Fact]
    public void The_skill_box_lists_only_the_figures_of_that_skill()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small);

        game.Tap("ButtonHero").Tap("NotOwned/heroItem_0").Tap("ButtonSkill").Wait(0.5);

        var brand = DataManager.instance.GetDataById<heroTable>(Brand)!;
        // The expected texts are worked out from the hero's table row, so new balance values do
        // not break the test.
        Assert.Equal($"{brand.Atk * brand.stateValue[1].Double:0.##}", game.TextOf("States/Blast/Value"));
        Assert.Equal($"{brand.AtkInterval:0.#}s", game.TextOf("States/Pause/Value"));
        Assert.False(game.Sees("States/Targets"));
    }

    private static HeroObj Hero(int id) => GameUIInterface.Instance.GetHero(id)!;

    [Fact]
    public void The_roster_opens_on_cells_made_while_the_village_is_looked_at_and_fills_them_with_who_has_come()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small).Wait(1);
        var roster = SceneGraph.AllNodes.Select(node => node.GetComponent<UIHeroList>()).OfType<UIHeroList>().Single();
        // The cells that exist before the roster is first opened. The same ones must be there
        // afterwards, which shows that opening fills cells and makes none.
        var madeAhead = CellsOf(roster);
        Assert.Equal(UIHeroData.instance.GetObtainHeros().Count, CellsOf(roster, owned: true).Count);

        game.Tap("ButtonHero").Wait(1);
        Assert.Equal(madeAhead, CellsOf(roster));
        Assert.Equal("Ylva", game.TextOf("Owned/heroItem_0/TextName"));

        game.Tap("ui_hero_panel/ButtonClose").WaitUntilGone("ui_hero_panel");
        // Draws through the request event, without the shop, so the roster is closed when the new
        // hero arrives and has to catch up when it next opens.
        GameRequestEvent.Request_NormalDrawHero!(1);
        game.WaitFor("ui_hero_get").Wait(3).TapAt(Screen.Size / 2).WaitUntilGone("ui_hero_get");
        game.Tap("ButtonHero").Wait(1);

        Assert.Equal(["Ylva", "Brand"], CellsOf(roster, owned: true).Select(cell => cell.TextName!.Text));
        Assert.DoesNotContain("Brand", CellsOf(roster, owned: false).Select(cell => cell.TextName!.Text));
    }

    /// <summary>
    /// Owned cells come first, so that two lists taken at different times can be compared as they
    /// stand.
    /// </summary>
    private static List<UIHeroMainItem> CellsOf(UIHeroList roster) =>
        [.. CellsOf(roster, owned: true), .. CellsOf(roster, owned: false)];

    /// <summary>
    /// OfType drops the nulls of children that carry no hero cell, so other nodes under the same
    /// parent do no harm.
    /// </summary>
    private static List<UIHeroMainItem> CellsOf(UIHeroList roster, bool owned) =>
        [
            .. (owned ? roster.ObtainedRect : roster.NotObtainedRect)!
                .Children.Select(cell => cell.GetComponent<UIHeroMainItem>())
                .OfType<UIHeroMainItem>(),
        ];

    /// <summary>
    /// Exactly the price of Ylva's second star: ten of her tokens and one shard, with nothing left
    /// over.
    /// </summary>
    private static void GiveOneStar()
    {
        Give(YlvasTokens, 10);
        Give(Shards, 1);
    }
}
