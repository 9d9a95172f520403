/*
 * Follows an upgrade from the offer through its countdown to the new level, and the cases where it
 * is barred, refused or interrupted by a switch. Most tests start from ReadyToUpgrade, in which
 * the lumber yard can be upgraded at once. Page and Server are both checked where a wrong building
 * or a wrong payment could hide behind a right display.
 */
using Tarnwik.Game.Village.Cameras;

namespace Tarnwik.Game.Tests.Views;

public sealed partial class BuildingPageTests
{
    [Fact]
    public void The_upgrade_countdown_keeps_to_the_work_left_when_the_clock_is_set_back()
    {
        using var game = ScriptedPlayer.InVillage(ReadyToUpgrade);
        game.TapBuilding(Places.LumberYard).Tap("ButtonUpgrade").Tap("ButtonBuild");
        string timeLeft = game.TextOf("Running/Progress/Value");

        // A countdown taken from the clock alone would now show an hour more.
        game.Host.Time.Advance(-TimeSpan.FromHours(1));

        // Comparing the texts ordinally stands for comparing the times, which holds only while
        // both are written with the same number of digits.
        Assert.True(string.CompareOrdinal(game.Wait(1.5).TextOf("Running/Progress/Value"), timeLeft) < 0);
    }

    [Fact]
    public void An_upgrade_counts_down_and_lifts_the_limit_of_the_equipment()
    {
        using var game = ScriptedPlayer.InVillage(ReadyToUpgrade);
        game.TapBuilding(Places.LumberYard)
            .Tap("Group1/ButtonUnableImprove")
            .WaitFor("NoticeBack_01", withinSeconds: 1);
        Assert.Equal("Needs building Lv.2", game.TextOf("Group1/Limit"));

        game.Tap("ButtonUpgrade");
        // What is drawn earlier lies underneath, so the notice still on show must not cover the
        // offer's scrim.
        Assert.True(CanvasOrder.IsDrawnBefore(game.Find("NoticeBack_01"), game.Find("UpgradeView/Scrim")));
        game.Tap("ButtonBuild");
        string timeLeft = game.TextOf("Running/Progress/Value");
        Assert.True(string.CompareOrdinal(game.Wait(3).TextOf("Running/Progress/Value"), timeLeft) < 0);
        Assert.False(game.Sees("ButtonUpgrade/RedPoint"));

        game.WaitUntilGone("UpgradeView", withinSeconds: 60).WaitUntil(() => game.TextOf(Level) == "Lv.2", 2);
        Assert.False(game.Sees("Group1/Limit"));
        // At Lv.2 the equipment is no longer at its limit, so the next upgrade is barred with a
        // notice of its own.
        game.Tap("ButtonUnableUpgrade").WaitFor("NoticeBack_02", withinSeconds: 1);
    }

    [Fact]
    public void An_upgrade_that_waits_for_the_campfire_is_grey_and_its_offer_names_the_campfire()
    {
        // Unlike ReadyToUpgrade, this save leaves the campfire low, and that alone bars the
        // upgrade.
        using var game = ScriptedPlayer.InVillage(
            Saves.Small + (() => Saves.Raise(Places.LumberYard, level: 1, groupLevel: 10))
        );
        // Grey does not mean dead: the button still opens the offer, which names the condition.
        Assert.True(game.TapBuilding(Places.LumberYard).LooksGrey("ButtonUpgrade"));

        Assert.Equal("Needs Campfire at Lv.2", game.Tap("ButtonUpgrade").TextOf("UpgradeView/Condition"));

        // The condition is met while the offer is open; the button must have its colour back when
        // the page is opened again.
        Saves.Raise(Places.Campfire, level: 2, groupLevel: 0);
        game.Tap("Popover/ButtonClose").ClosePage();
        Assert.False(game.TapBuilding(Places.LumberYard).LooksGrey("ButtonUpgrade"));
    }

    [Fact]
    public void Escape_closes_the_upgrade_offer_before_the_page_it_lies_on()
    {
        using var game = ScriptedPlayer.InVillage(ReadyToUpgrade).TapBuilding(Places.LumberYard);
        // Waits for the camera to arrive, so that Escape meets a page at rest.
        game.WaitUntil(() => !CameraEvent.IsCameraFocusing, withinSeconds: 2).Tap("ButtonUpgrade").Wait(0.5);
        // Made only now, so the steps of opening are not heard. Take also empties the list, since
        // the second Escape yields a single "close" again.
        var heard = new PanelSteps();

        game.Hit(Key.Escape).Wait(0.5);
        Assert.Equal((false, true), (game.Sees("UpgradeView"), game.Sees(Title)));
        Assert.Equal(["close"], heard.Take());

        game.Hit(Key.Escape).Wait(1);
        Assert.False(game.Sees(Title));
        Assert.Equal(["close"], heard.Take());
    }

    [Fact]
    public void An_upgrade_that_cannot_be_paid_is_refused_with_the_reason()
    {
        // The saves run from left to right: work stops first, then the stock is set to 1 and
        // nobody adds to it.
        using var game = ScriptedPlayer.InVillage(ReadyToUpgrade + Idle + (() => Keep(Wood, 1)));

        game.TapBuilding(Places.LumberYard).Tap("ButtonUpgrade").Tap("ButtonUnableBuild");

        game.WaitUntil(() => game.Reads(Reason(EErrorCode.E_BuildingUpgradeNoEnoughResource)), withinSeconds: 1);
        // A refusal must cost nothing and start nothing.
        Assert.Equal(1, TestServer.Held(Wood));
        Assert.False(Server.IsBuildingUpgrading(Places.LumberYard));
    }

    [Fact]
    public void A_switch_from_elsewhere_closes_the_offer_and_the_next_upgrade_is_that_of_the_building_switched_to()
    {
        using var game = ScriptedPlayer.InVillage(ReadyToUpgrade + (() => Saves.Raise(Places.HearthCabin, 1, 10)));
        TestServer.Give(Wood, 1e4);
        game.TapBuilding(Places.HearthCabin).Tap("ButtonUpgrade").WaitFor("UpgradeView/Offer");

        // Switches by event with the offer still open. Both buildings could be upgraded and paid
        // for, so an id kept from the Hearth Cabin would upgrade the wrong one without an error.
        XBuildingEvent.SwitchToBuilding!(Places.LumberYard);
        game.WaitUntil(() => game.TextOf(Title) == "Lumber Yard", withinSeconds: 2);
        Assert.False(game.Sees("UpgradeView"));

        game.Tap("ButtonUpgrade").Tap("ButtonBuild").WaitFor("UpgradeView/Running", withinSeconds: 1);
        Assert.True(Server.IsBuildingUpgrading(Places.LumberYard));
        Assert.False(Server.IsBuildingUpgrading(Places.HearthCabin));
    }
}
