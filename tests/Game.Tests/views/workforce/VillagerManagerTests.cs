/*
 * Sends and recalls villagers through the management panel, and follows its needs page and the
 * jumps that lead to other panels. The tests compare the panel's numbers and grey buttons with the
 * head count that the game reports for the lumber yard. Saves.Small starts with nobody idle, and
 * the first two tests build on that.
 */
using Tarnwik.Game.UI;

namespace Tarnwik.Game.Tests.Views.Workforce;

public class VillagerManagerTests
{
    private const string LumberYardRow = "ui_woker_Management/B0501";

    /// <summary>
    /// Asks the game again at each read, so a value from before a tap must be kept in a local, as
    /// staff is.
    /// </summary>
    private static int Woodcutters => GameUIInterface.Instance.GetCurBuildingVillagerCount(Places.LumberYard);

    [Fact]
    public void A_worker_is_recalled_and_sent_again_but_nobody_is_sent_who_is_not_idle()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small);
        game.Tap("ButtonVillagers").Tap("ToggleWork");
        var staff = Woodcutters;

        game.Tap($"{LumberYardRow}/ButtonRecall").Wait(1);
        // One idle villager after one recall means that there was none before.
        Assert.Equal((staff - 1, "1"), (Woodcutters, game.TextOf("Numbers/Idle/Value")));
        Assert.True(game.Sees($"{LumberYardRow}/Slot{staff}/Empty"));
        game.Restart(killed: true).WaitForVillage();
        Assert.Equal(staff - 1, Woodcutters);

        game.Tap("ButtonVillagers").Tap("ToggleWork").Tap($"{LumberYardRow}/ButtonSend").Wait(1);
        Assert.Equal((staff, "0"), (Woodcutters, game.TextOf("Numbers/Idle/Value")));

        // Nobody is idle now, so the request ends in a tip, and the unchanged count shows that no
        // woodcutter was taken for it.
        game.Tap("ui_woker_Management/B0401/ButtonSend").WaitFor("ui_tip");
        Assert.Equal(staff, Woodcutters);
    }

    [Fact]
    public void Send_is_grey_while_nobody_is_free_or_no_place_is_open_and_recall_while_nobody_works()
    {
        const string KitchenRow = "ui_woker_Management/B0301";
        using var game = ScriptedPlayer.InVillage(Saves.Small);
        game.Tap("ButtonVillagers").Tap("ToggleWork");
        // Grey here for want of an idle villager, although the yard still has one open place, as
        // the later send proves.
        Assert.True(game.LooksGrey($"{LumberYardRow}/ButtonSend"));
        Assert.False(game.LooksGrey($"{KitchenRow}/ButtonRecall"));

        // Takes the kitchen's one worker: this frees a villager for the yard and leaves the
        // kitchen nobody to recall.
        game.Tap($"{KitchenRow}/ButtonRecall").Wait(1);

        Assert.False(game.LooksGrey($"{LumberYardRow}/ButtonSend"));
        Assert.True(game.LooksGrey($"{KitchenRow}/ButtonRecall"));
        game.Tap($"{LumberYardRow}/ButtonSend").Wait(1);
        Assert.True(game.LooksGrey($"{LumberYardRow}/ButtonSend"));
        // A grey button still answers a tap. Now nobody is idle and the yard is full as well, and
        // the message names the full yard.
        game.Tap($"{LumberYardRow}/ButtonSend").WaitUntil(() => game.Reads("Every work place here is taken."), 1);
    }

    [Fact]
    public void The_needs_follow_the_villagers_and_lead_to_the_building_that_helps()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Full);
        game.Tap("ButtonVillagers");
        Assert.Equal("0 hungry", game.TextOf("Satiety/TextCount"));

        // Written straight into the villager's model, so the panel has to notice it by itself; the
        // 0.6 seconds below give it time to.
        Current.Scene.peekOneIdleVillager()!.VModel.Satiety = 5;
        game.Wait(0.6);

        Assert.True(game.Sees("ToggleNeeds/RedPoint"));
        Assert.Equal("1 hungry", game.TextOf("Satiety/TextCount"));
        Assert.Equal("1", game.Tap("Needs/Satiety").TextOf("Hungry/Sufferers"));
        game.Tap("Hungry/ButtonGo").WaitUntilGone("ui_woker_Management").WaitFor("ui_building");
        game.WaitUntil(() => game.Reads("Kitchen"));
    }

    [Theory]
    [InlineData(13, "ui_woker_Management/HintWork", "ui_woker_Management/Needs")]
    [InlineData(10, "ui_shop/HintDraw", "Normal/ButtonOne")]
    [InlineData(11, "ui_tech/HintResearch", "techItem_0/Plate")]
    [InlineData(201, "ui_hero_panel/HintTrain", "Owned/heroItem_0")]
    public void A_get_way_opens_its_panel_with_a_hint_that_goes_by_itself(int way, string hint, string content)
    {
        using var game = ScriptedPlayer.InVillage(Saves.FeaturesOpen);

        // The panel type is None, so the way's number alone decides which panel opens.
        GameEvent.JumpTo!(UIPanelType.None, [way], null);

        // Nothing is tapped between the two waits, so the hint must end on its own and leave the
        // panel's content in sight.
        game.WaitFor(hint).WaitUntilGone(hint, withinSeconds: 5);
        Assert.True(game.Sees(content));
    }
}
