/*
 * Plays the tech panel through a scripted player on a prepared save and compares what the screen
 * shows with what the server holds. A test picks its starting point with Saves, Prepare or
 * Saves.Research, opens the panel through ButtonTech, and reads nodes by path. Nodes count from
 * zero while tech ids count from one, so techItem_0 is tech 1. The later tests look at the tree
 * itself: how often it is laid out, where it is scrolled to on opening, and whether its cells are
 * made before the panel is opened.
 */
using Tarnwik.Game.Views.Tech;
using static Tarnwik.Playtest.Support.TestServer;

namespace Tarnwik.Game.Tests.Views.Tech;

public class TechPanelTests
{
    private const int Wood = 101;
    /// <summary>
    /// Wood that tech 1 costs. Saves prepared with exactly this amount can pay for it once.
    /// </summary>
    private const int FirstPrice = 1600;

    /// <summary>"Needs {0} at level {1}".</summary>
    private const int NeedsAtLevelText = 1029;

    [Fact]
    public void Researching_a_tech_pays_for_it_opens_the_next_and_shows_in_the_overview()
    {
        // Campfire level 3 and the exact price leave nothing in the way of tech 1, so the button
        // can be used at once.
        using var game = ScriptedPlayer.InVillage(Saves.FeaturesOpen + (() => Prepare(campfire: 3, wood: FirstPrice)));
        game.Tap("ButtonTech").WaitFor("techItem_0/RedPoint");
        Assert.Equal("Research Whetstones first", game.TextOf("techItem_1/TextCondition"));

        game.Tap("techItem_0/Plate").Tap("ButtonActive");

        // 1600 held minus 1600 paid leaves about nothing; the range up to 100 leaves room for
        // small gains while the game runs.
        Assert.InRange(Held(Wood), 0, 100);
        Assert.False(game.Sees("ResearchTip") || game.Sees("techItem_0/RedPoint"));
        Assert.True(game.Sees("techItem_0/Known") && game.Sees("techItem_1/Next"));
        Assert.Equal("Hero attack +8%", game.Tap("ButtonOverView").TextOf("Effects/TextDescription"));
        // Killing the game and loading again shows that the research was stored and not just
        // drawn; id 1 is the node techItem_0.
        game.Restart(killed: true).WaitForVillage();
        Assert.True(UITechData.instance.IsActived(1));
    }

    [Fact]
    public void The_next_tech_offers_its_button_below_its_campfire_and_the_server_refuses_it()
    {
        using var game = ScriptedPlayer.InVillage(Saves.FeaturesOpen + (() => Prepare(campfire: 2, wood: 0)));
        game.Tap("ButtonTech").Tap("techItem_0/Plate").Wait(0.5);
        Assert.True(game.Sees("techItem_0/Next"));
        Assert.False(game.Sees("techItem_0/TextCondition"));
        Assert.Equal($"0/{FirstPrice}", game.TextOf("ResearchTip/Cost/Value"));
        Assert.True(game.Sees("ButtonActive"));
        // The button is shown but cannot be tapped, because 0 wood is short of 1600. This has to
        // be checked before the wood is given below.
        Assert.False(game.CanTap("ButtonActive"));

        // With the price in hand the button answers, so campfire level 2 is what remains for the
        // server to refuse. Tapping the plate again comes first, then the button.
        Give(Wood, FirstPrice);
        game.Tap("techItem_0/Plate").Tap("ButtonActive").WaitFor("ui_tip").Wait(0.3);

        Assert.Contains(UICommon.GetErrorText((int)EErrorCode.E_TechTreeBuildingLevelLimit), game.TextsIn("ui_tip"));
        Assert.False(UITechData.instance.IsActived(1));
        // A refused request must not charge: the 1600 just given are still there, and more may
        // have come in.
        Assert.True(Held(Wood) >= FirstPrice);
    }

    [Fact]
    public void A_tech_out_of_reach_names_the_building_level_it_needs_and_its_card_has_no_price_or_button()
    {
        using var game = ScriptedPlayer.InVillage(Saves.FeaturesOpen + (() => Prepare(campfire: 2, wood: FirstPrice)));
        game.Tap("ButtonTech").Tap("techItem_1/Plate").Wait(0.5);

        Assert.Equal("Needs Campfire Lv.3", game.TextOf("techItem_1/TextCondition"));
        Assert.Equal("Thicker Stakes", game.TextOf("ui_tech/Tip/TextName"));
        Assert.False(game.Sees("ResearchTip") || game.Sees("ButtonActive"));

        var node = game.Find("techItem_1").GetComponent<UITechItem>()!;
        // Another text id puts the same two values into a differently worded sentence: {0} becomes
        // Campfire and {1} becomes 3. OnUpdateUI is needed to redraw the node after the change.
        node.ConditonUIString = NeedsAtLevelText;
        node.OnUpdateUI();
        Assert.Equal("Needs Campfire at level 3", game.TextOf("techItem_1/TextCondition"));
    }

    [Fact]
    public void The_tree_is_laid_out_after_its_techs_are_made_not_as_each_is_added()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Full);
        var rebuilds = Layout.RebuildCount;
        game.Tap("ButtonTech").WaitFor("techItem_0/Plate");

        // A rebuild for each added cell would give at least as many rebuilds as techs. Half of
        // that is the limit, so 30 techs would allow 15, and the lower bound of 1 proves that a
        // layout took place.
        Assert.InRange(Layout.RebuildCount - rebuilds, 1, UITechData.instance.GetAllTechsFromExcel().Count / 2);
    }

    [Fact]
    public void The_tree_opens_at_the_next_tech_and_its_cards_stay_on_the_screen_until_it_scrolls()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Full + (() => Saves.Research(12)));

        game.Tap("ButtonTech").Wait(1);

        // Twelve researched techs are nodes 0 to 11, so node 12 is next. Node 9 has been scrolled
        // out of sight.
        Assert.True(game.Sees("techItem_11/Known") && game.Sees("techItem_12/Next"));
        Assert.False(game.Sees("techItem_9/Plate"));
        // Three kinds of card in turn: the next tech with its price, a known tech, and one out of
        // reach. Node 17 has to come last, because the checks after the loop read the state that
        // its tap leaves.
        foreach (
            var (node, tip) in (ValueTuple<string, string>[])
                [("techItem_12", "ResearchTip"), ("techItem_11", "Tip"), ("techItem_17", "Tip")]
        )
        {
            var card = CanvasSpace.ScreenRect(game.Tap($"{node}/Plate").Wait(0.5).Find($"ui_tech/{tip}"));
            Assert.True(game.Sees($"ui_tech/{tip}"));
            Assert.True(card.Min.Y > 0 && card.Max.Y < Screen.Height);
            // The card may not cover the plate that was tapped to open it.
            Assert.True(card.Intersect(CanvasSpace.ScreenRect(game.Find($"{node}/Plate"))).IsEmpty);
        }

        // The campfire is high enough: what stands in the way is the tech before.
        Assert.False(game.Sees("ResearchTip"));
        Assert.Equal("Research Village Militia first", game.TextOf("techItem_17/TextCondition"));

        game.Wheel(-1).WaitUntilGone("ui_tech/Tip", withinSeconds: 1);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(12, 11)]
    [InlineData(20, 19)]
    public void The_tree_opens_with_the_line_before_the_next_tech_where_the_first_line_starts(int known, int atTop)
    {
        using var game = ScriptedPlayer.InVillage(Saves.Full + (() => Saves.Research(known)));
        // The second round proves that reopening scrolls to the same place as the first opening.
        for (var opening = 0; opening < 2; opening++)
        {
            var view = game.Tap("ButtonTech").Wait(1).Find("Chain/Viewport");
            var content = view.Find("Content")!;
            // Gap between the top of the content and its first line. The line at the top of the
            // view must keep the same gap: with 1 known tech that line is node 0, so content and
            // view tops coincide; with 12 it is node 11.
            var lead = TopOf(content) - TopOf(content.Find("techItem_0")!);

            Assert.Equal(lead, TopOf(view) - TopOf(content.Find($"techItem_{atTop}")!), 1);
            game.Tap("ui_tech/ButtonClose").WaitUntilGone("ui_tech");
        }
    }

    [Fact]
    public void The_tree_opens_on_cells_made_while_the_village_is_looked_at_filled_as_the_research_stands_then()
    {
        using var game = ScriptedPlayer.InVillage(Saves.FeaturesOpen + (() => Prepare(campfire: 2, wood: FirstPrice)));
        // The panel is looked up before ButtonTech is tapped, so its cells must already exist.
        // Single also fails if a second tree was made.
        var tree = SceneGraph.AllNodes.Select(node => node.GetComponent<UITech>()).OfType<UITech>().Single();
        var madeAhead = CellsOf(tree);
        Assert.Equal(UITechData.instance.GetAllTechsFromExcel().Count, madeAhead.Count);

        // The campfire rises after the cells were made, so a cell still filled from level 2 would
        // show here.
        Saves.Raise(Places.Campfire, level: 3, groupLevel: 1);
        game.Tap("ButtonTech").Wait(1);
        // The same cells in the same order: opening refills them and does not replace them.
        Assert.Equal(madeAhead, CellsOf(tree));
        Assert.True(game.Sees("techItem_0/Next"));
        Assert.False(game.Sees("techItem_0/TextCondition") || game.Sees("techItem_0/Known"));

        game.Tap("ui_tech/ButtonClose").WaitUntilGone("ui_tech");
        GameRequestEvent.Request_ActivateTechTree!(1);
        game.Tap("ButtonTech").Wait(1);
        Assert.Equal(madeAhead, CellsOf(tree));
        Assert.True(game.Sees("techItem_0/Known") && game.Sees("techItem_1/Next"));
        Assert.False(game.Sees("techItem_0/Next"));
    }

    /// <summary>
    /// Goes through the children of the layout root in their order and skips those without a
    /// UITechItem, so two results can be compared cell by cell.
    /// </summary>
    private static List<UITechItem> CellsOf(UITech tree) =>
        [.. tree.layoutRoot!.Children.Select(cell => cell.GetComponent<UITechItem>()).OfType<UITechItem>()];

    private static float TopOf(Node node) => node.Rect.WorldBounds.Max.Y;

    /// <summary>
    /// Sets the two things that decide whether tech 1 can be bought. It is passed as part of the
    /// save, so it runs while the save is being set up.
    /// </summary>
    private static void Prepare(int campfire, double wood)
    {
        Saves.Raise(Places.Campfire, campfire, groupLevel: 1);
        Saves.Leave(Wood, wood);
    }
}
