/*
 * Plays the stage list and the monster book from the village, tapping through them as a player
 * would and reading the texts, boxes and red points that result. Each test builds its own player,
 * because each needs a different save; an action added to a save with + supplies progress such as
 * won stages or monsters met. Most checks compare what is on screen with the game's own data or
 * with requests caught through events.
 */
using Tarnwik.Game.Fight.Screens.Book;
using Tarnwik.Game.Fight.Screens.Stages;
using Tarnwik.Game.UI;
using Tarnwik.Game.UI.Panels;

namespace Tarnwik.Game.Tests.Fight.Screens;

public class StageListTests
{
    private const int Crab = 5;
    private const int Owl = 9;
    private const int Yeti = 13;

    [Fact]
    public void A_cell_shows_the_best_result_and_only_an_earned_box_pays_once()
    {
        const int stage = 6;
        // Reports stage 6 as won with 0.876 of the wall left, which opens stage 7 and decides
        // which boxes are earned.
        using var game = ScriptedPlayer.InVillage(
            Saves.BeforeStage(stage, heroLevel: 1)
                + (() => GameRequestEvent.Request_ChallengeFinish!(stage, true, 5, 0.876, 99))
        );
        List<int> asked = [];
        GameRequestEvent.Request_GainStageReward += (_, box) => asked.Add(box);
        game.OpenStageList();
        Assert.Equal("7", game.TextOf("List/Number"));
        // 0.876 is cut to 87%, not rounded to 88%.
        Assert.Contains("Won with 87% of the wall", game.Texts());

        // Box3 is not earned and must send no request. Box2 is tapped twice, the second time after
        // its drop window has gone, yet only one request for box 2 may be recorded.
        game.TapOnStage(stage, "Box3").TapOnStage(stage, "Box2").Wait(2).Tap("ui_message_item_drop/Scrim");
        game.WaitUntilGone("ui_message_item_drop").TapOnStage(stage, "Box2");
        Assert.Equal([2], asked);
        Assert.Equal(StageModel.Taken, Current.Game.getStage(stage)!.RewardSecond);

        game.TapOnStage(stage, "ButtonStageInfo");
        var level = TestFight.Row<levelTable>(stage);
        // The table holds a factor that is shown as a whole percentage: 1.2 would read "120%".
        Assert.Equal($"{level.monsterAtkCorrect * 100:0}%", game.TextOf("TextAttack"));
        Assert.Equal(XFightData.instance.GetAllWaveRecord(stage).Count, game.Find("StageInfo/Monsters").Children.Count);
    }

    [Fact]
    public void The_list_opens_on_cells_made_while_the_village_is_looked_at_and_keeps_them_filled_afresh()
    {
        const int stage = 6;
        using var game = ScriptedPlayer.InVillage(Saves.BeforeStage(stage, heroLevel: 1)).Wait(1);
        // Searches all nodes, since the list has not been opened yet and its cells are made
        // beforehand.
        var list = SceneGraph.AllNodes.Select(node => node.GetComponent<UIStage>()).OfType<UIStage>().Single();
        var madeAhead = CellsOf(list);
        Assert.Equal(stage, madeAhead.Count);

        // The win comes after the cells were made, so they hold outdated results and opening the
        // list has to fill them again.
        GameRequestEvent.Request_ChallengeFinish!(stage, true, 5, 0.876, 99);
        game.OpenStageList();
        var shown = CellsOf(list);
        // The first six must be the very cells made ahead, in the same order; only those after
        // them may be new.
        Assert.Equal(madeAhead, shown.Take(stage));
        Assert.Equal("7", game.TextOf("List/Number"));
        Assert.Contains("Won with 87% of the wall", game.Texts());

        UICommon.CloseToMainBase();
        game.WaitUntilGone("ui_battle_stage_list").OpenStageList();
        Assert.Equal(shown, CellsOf(list));
        Assert.Equal("7", game.TextOf("List/Number"));
    }

    /// <summary>
    /// Returns the cells in child order and skips children that carry no UIStageItem, so the lists
    /// can be compared position by position.
    /// </summary>
    private static List<UIStageItem> CellsOf(UIStage list) =>
        [
            .. list.scrowView!.ScrollContent.Node.Children.Select(cell => cell.GetComponent<UIStageItem>())
                .OfType<UIStageItem>(),
        ];

    [Fact]
    public void A_barred_stage_names_its_building_and_leads_there()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small + (() => TestServer.WinStages(5)));
        var campfire = ScriptedPlayer.Building(Places.Campfire).Node;
        // The view starts at the Mine, so the final camera check depends on where the button
        // leads.
        game.DragIntoView(ScriptedPlayer.Building(Places.Mine).Node.Position).OpenStageList();
        Assert.Contains("Needs Campfire at level 3", game.Texts());

        game.TapOnStage(6, "ButtonUnLock").WaitUntil(() => campfire.FindDescendant("P_selected04") != null, 5);
        Assert.False(game.Wait(0.5).Sees("ui_battle_stage_list"));
        Assert.True(Camera.Main!.VisibleArea.Contains(campfire.Position.XY()));
    }

    [Fact]
    public void A_long_list_opens_at_the_stage_asked_for_and_scrolls_to_the_first()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Full);
        // Passes 12 as the stage to open at. One name must be readable and the other not, which
        // shows that the list stands at a certain place.
        UIManager.instance.OpenUI<UIStageCtr>(UIPanelType.StageList, datas: [new FocusHint(), 12]);
        game.Wait(1);
        Assert.True(game.Reads("The Walking Glacier"));
        Assert.False(game.Reads("Under the Floes"));

        game.EnterStage(1);
        Assert.Equal(1, XFightData.instance.StageId);
    }

    [Fact]
    public void The_book_tells_only_of_monsters_met_and_marks_those_not_yet_read()
    {
        // Crab and Yeti are met but unread, while Owl stays unmet. Crab and Yeti sit under
        // different tabs, so each tab's red point can be followed separately.
        using var game = ScriptedPlayer.InVillage(
            Saves.Full + (() => Array.ForEach([Crab, Yeti], GameUIInterface.Instance.AddMonstrId))
        );
        // Looks the cell up anew on each call, as the book is closed and reopened during the test.
        Node Cell(int id) => game.Find("Book").GetAllInChildren<UIMonsterItem>().Find(cell => cell.CharId == id)!.Node;
        game.OpenStageList();
        Assert.True(game.Sees("ButtonMonsterList/RedPoint"));

        game.Tap("ButtonMonsterList").Tap(Cell(Owl)).Wait(0.5);
        Assert.Contains("Not met yet", game.TextsIn("Page"));
        game.Tap("Page/ButtonClose").Tap(Cell(Crab)).Wait(0.5);
        Assert.Equal(["Weak to", "Torvald", "+80%"], game.TextsIn("Page/Weak"));
        Assert.Equal(["Resists", "Ylva", "-25%"], game.TextsIn("Page/Strong"));

        game.Tap("Page/ButtonClose").Wait(0.5);
        // Reading Crab clears its own tab only; the point on the stage list's button goes once
        // Yeti has been read too.
        Assert.False(game.Sees("ToggleNormal/RedPoint") || game.Sees("Book/List/RedPoint"));
        Assert.True(game.Sees("ToggleNonNormal/RedPoint"));
        game.Tap("ToggleNonNormal").Tap(Cell(Yeti)).Tap("Page/ButtonClose").Tap("Book/ButtonClose").Wait(0.5);
        Assert.False(game.Sees("ButtonMonsterList/RedPoint"));

        game.Tap("ButtonMonsterList").Tap(Cell(Crab));
        // The book was closed on the other tab, so this shows that it reopens on the normal one.
        Assert.True(game.Find<Toggle>("ToggleNormal").IsOn);
        Assert.False(game.Find<Toggle>("ToggleNonNormal").IsOn);
    }
}
