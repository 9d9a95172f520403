/*
 * Tests the task panel, from taking a reward to the jump that leads to a task's building, and the
 * texts and jumps behind it. The first two tests play through the panel. The last one needs no
 * village: it puts a single row into the task table and calls UITaskData directly.
 */
using Tarnwik.Game.Views.Tasks;
using static Tarnwik.Playtest.Support.TestServer;

namespace Tarnwik.Game.Tests.Views.Tasks;

public class TaskPanelTests
{
    private const int Wood = 101;

    [Fact]
    public void A_reached_task_pays_once_and_makes_way_for_the_next()
    {
        using var game = ScriptedPlayer.InVillage(Saves.FeaturesOpen).SetHour(1);
        Assert.Equal("Build the Hearth Cabin", game.Tap("ButtonTask").TextOf("ui_task/TextTaskName"));
        var before = Held(Wood);

        game.Tap("ui_task/ButtonReward").WaitFor("ui_message_item_drop").Wait(0.5);

        // The tolerance leaves room for wood that is made or used while the village runs on, yet
        // is far too small to hide a second payment of 80.
        Assert.Equal(before + 80, Held(Wood), tolerance: 10);
        Assert.Equal("Build the Lumber Yard", game.TextOf("ui_task/TextTaskName"));
    }

    [Fact]
    public void An_open_task_leads_to_its_building()
    {
        using var game = ScriptedPlayer.InVillage(() => WinStages(4));
        game.Tap("ButtonTask").Wait(0.5);
        // Takes every reward already reached until the open task shows its go button instead. The
        // message has to be closed each time before the next task can be tapped.
        while (game.Sees("ui_task/ButtonReward"))
        {
            game.Tap("ui_task/ButtonReward")
                .Wait(1)
                .Tap("ui_message_item_drop/ButtonOk")
                .WaitUntilGone("ui_message_item_drop");
        }

        Assert.Equal("Build the Hearth Cabin", game.TextOf("ui_task/TextTaskName"));
        game.Tap("ui_task/ButtonGo").WaitUntilGone("ui_task").WaitFor("ui_building_unlock");

        Assert.Contains("Hearth Cabin", game.Wait(0.5).TextsIn("ui_building_unlock"));
    }

    /// <summary>
    /// Every jump starts with 9, the row's own getWay. An unknown building gives -1 as its target,
    /// and kinds without a target end after the 9.
    /// </summary>
    [Theory]
    [InlineData(1, """["B0501",2]""", "Lumber Yard|2|", "9 8")]
    [InlineData(1, """["nowhere",2]""", "undefined task describe", "9 -1")]
    [InlineData(2, """["B0501_E1",3]""", "Lumber Yard|Chopping Blocks|3", "9 8 81")]
    [InlineData(3, "[6]", "6||", "9 1")]
    [InlineData(4, "[101,20000]", "Wood|20000|", "9 8")]
    [InlineData(5, "[102,5]", "Boards|20K|", "9 9")]
    [InlineData(6, "[3002,4]", "Brand|4|", "9 3002")]
    [InlineData(7, "[30]", "30||", "9 6")]
    [InlineData(8, "[12]", "12||", "9 12")]
    [InlineData(9, "[999,5]", "|5|", "9")]
    [InlineData(10, "[1008,2]", "Signal Horn|2|", "9")]
    [InlineData(11, "[3]", "3||", "9")]
    [InlineData(12, "[3]", "undefined task describe", "9")]
    public void Each_kind_of_task_has_its_description_and_its_jump(int kind, string param, string text, string jump)
    {
        using var server = OnShippedTables();
        // Builds the format from the expected text by putting a numbered placeholder where a word
        // stands, so "Lumber Yard|2|" becomes "{0}|{1}|". An empty word gets no placeholder.
        var format = string.Join('|', text.Split('|').Select((word, index) => word == "" ? "" : $"{{{index}}}"));
        TestTables.Use(
            new TaskTable
            {
                id = 1,
                getWay = 9,
                conditionType = kind,
                param1Data = param,
                taskDes = format,
            }
        );

        // The reach value shows up in the fifth kind, where 20000 is written as 20K and the 5 of
        // the parameter does not appear.
        Assert.Equal(text, UITaskData.instance.ParseTaskDes(1, new TaskModel { ReachValue = 20000 }));
        Assert.Equal(jump, string.Join(' ', UITaskData.instance.ParseTaskJumpWay(1)!));
    }
}
