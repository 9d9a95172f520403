/*
 * Tests the statistics panel with its two tabs, the summary of what is made and the map of the
 * supply chain. The tests open it from the resource button, switch tabs by their toggles and look
 * at the row objects, the state nodes or the loaded picture. RowsShown returns the rows
 * themselves, so comparing two of its lists tells whether rows were kept, not just whether their
 * texts agree.
 */
using Tarnwik.Game.Core.Timers;
using Tarnwik.Game.Views.Statistics;

namespace Tarnwik.Game.Tests.Views.Statistics;

public class StatisticsPanelTests
{
    private const int Wood = 101;
    private const int Meals = 104;

    [Fact]
    public void The_summary_lists_what_is_made_and_each_row_follows_its_own_stock()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small).SetHour(1).Tap("ButtonResource").Wait(1);

        // The stock changes while the panel is open, and the 0.6 seconds after it give the third
        // row time to pick up the new value.
        Saves.Leave(Meals, 77);
        game.Wait(0.6);

        var rows = game.Find("Summary/Rows").GetAllInChildren<UIBuildingStaticSummaryItem>();
        Assert.Equal(["Wood", "Meat", "Meals"], rows.Select(row => row.TextName!.Text));
        Assert.Equal("77", rows[2].TextValue!.Text);
    }

    [Fact]
    public void The_summary_keeps_its_rows_when_left_and_shows_each_resource_once_on_its_return()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small).SetHour(1).Tap("ButtonResource").Wait(1);
        var first = RowsShown(game);

        game.Tap("ToggleMap").Wait(0.5).Tap("ToggleSummary").Wait(0.5);
        Assert.Equal(first, RowsShown(game));

        // Closing the panel is a harder case than leaving the tab: the rows must survive it and
        // must not be added a second time.
        game.Tap("ui_Statistics/ButtonClose").WaitUntilGone("ui_Statistics").Tap("ButtonResource").Wait(1);
        Assert.Equal(first, RowsShown(game));
        Assert.Equal(["Wood", "Meat", "Meals"], first.Select(row => row.TextName!.Text));
    }

    [Fact]
    public void The_supply_chain_shows_a_resource_running_out_and_leads_to_its_source()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small + Saves.MoveWoodcuttersToASawmill);

        game.Tap("ButtonResource").Tap("ToggleMap").WaitFor("Wood/Short");

        var wood = GameUIInterface.Instance.GetSceneResouceStatisticsInfo(Wood, false, false);
        // The time left is multiplied by 60 before it is formatted, and the map's text must agree
        // with the statistics at that moment.
        Assert.Equal(TimeUtil.FormatTime(wood.residueTime * 60), game.TextOf("Wood/Short/Value"));
        Assert.True(game.Sees("FromWood/Starved") && game.Sees("Boards/Fine"));
        Assert.True(game.Sees("Ingots/Locked") && game.Sees("FromCoal/Idle"));
        game.Tap("ui_supply_chain/Wood")
            .Tap("ui_item_getway/ButtonGo")
            .WaitUntilGone("ui_Statistics")
            .WaitFor("ui_building");
        game.WaitUntil(() => game.Reads("Lumber Yard"));
    }

    private static List<UIBuildingStaticSummaryItem> RowsShown(ScriptedPlayer game) =>
        game.Find("Summary/Rows").GetAllInChildren<UIBuildingStaticSummaryItem>();

    [Fact]
    public void A_picture_that_arrives_after_its_tab_was_left_is_not_kept()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small).Tap("ButtonResource").Wait(1);
        var panel = game.Find<UIBuildingStatic>("ui_Statistics");

        // Within one frame, which is quicker than any finger and than the picture's loading.
        panel.ToggleStaticMap!.IsOn = true;
        panel.ToggleSummary!.IsOn = true;
        game.Wait(1);
        Assert.Empty(panel.uIBuildingStaticMap!.uiHangPoint!.Children);

        // Returning to the tab must bring one picture only; a second child would mean that the
        // abandoned load was added after all.
        game.Tap("ToggleMap").WaitFor("Wood/Fine");
        Assert.Single(panel.uIBuildingStaticMap.uiHangPoint.Children);
    }
}
