/*
 * Sends and recalls workers, and checks what the staffing row says when a place is empty, its
 * worker is sick or the work stands still. The stock and the villagers are changed behind the open
 * or reopened page, which has to show the new state by itself.
 */
using static Tarnwik.Game.Server.Values.EResourceType;

namespace Tarnwik.Game.Tests.Views;

public sealed partial class BuildingPageTests
{
    [Fact]
    public void Workers_are_sent_and_recalled_and_the_last_slot_shows_the_sick()
    {
        // Idle empties the work places, so the count starts at nobody; two workers fill the yard
        // and the third is refused.
        using var game = ScriptedPlayer.InVillage(Saves.Small + Idle);
        game.TapBuilding(Places.LumberYard).WaitFor("Staffing/Nobody");
        game.Tap("ButtonAddWorker").WaitFor("Staffing/Partly").Tap("ButtonAddWorker").WaitFor("Staffing/Full");
        game.Tap("ButtonAddWorker").WaitUntil(() => game.Reads(Reason(EErrorCode.E_BuildingHasNoIdleWorkingPos)), 1);

        game.Tap("ButtonRemoveWorker").WaitFor("Slot2/Empty");
        Assert.True(game.Sees("Slot1/Working"));
        // Assert.Single also returns the one id, which is the villager made sick below.
        int worker = Assert.Single(Server.GetBuildingAllVillagerIds(Places.LumberYard));

        Server.GetVillagerObj(worker)!.sick();
        game.ClosePage().TapBuilding(Places.LumberYard).WaitFor("Slot1/Sick", withinSeconds: 1);
    }

    // The building page and the villager manager's work tab share the buttons' order.
    [Theory]
    [InlineData(false, "ButtonAddWorker", "send, click")]
    [InlineData(false, "ButtonRemoveWorker", "click, recall")]
    [InlineData(true, "B0501/ButtonSend", "send, click")]
    [InlineData(true, "B0501/ButtonRecall", "click, recall")]
    public void A_worker_is_sent_before_the_click_and_recalled_after_it(bool fromManager, string button, string steps)
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small);
        if (fromManager)
        {
            game.Tap("ButtonVillagers").Tap("ToggleWork").WaitFor(button);
        }
        else
        {
            game.TapBuilding(Places.LumberYard).WaitFor(button);
        }

        // Listens only after the page is ready, so the steps are those of this tap.
        var heard = new PanelSteps();
        game.Tap(button);

        Assert.Equal(steps, string.Join(", ", heard.Take()));
    }

    [Fact]
    public void Workers_who_stand_still_say_why_until_the_work_can_go_on()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small + (() => Saves.Leave(E_RESOURCE_Meat, 0)));
        game.TapBuilding(Places.Kitchen);
        // Full meals are given as the reason although the meat is gone too.
        Assert.Equal("Meals for every bed: resting", game.TextOf("Workers/Paused"));
        Assert.False(game.Sees("Staffing/Full"));

        // With no food left that reason falls away, and the lack of meat comes to light.
        Saves.Leave(E_RESOURCE_Food, 0);
        game.WaitUntil(() => game.TextOf("Workers/Paused") == "Paused: needs Meat", withinSeconds: 1);

        TestServer.Give(E_RESOURCE_Meat, 100);
        game.WaitFor("Staffing/Full", withinSeconds: 1);
        Assert.False(game.Sees("Workers/Paused"));
    }
}
