/*
 * Covers the ways into and out of a building's page: jumps, the arrows to the neighbours, a switch
 * by event and the link from a lacking resource. Each must change the page, the title and the
 * camera together, and leave nothing of the previous building behind.
 */
using Tarnwik.Game.Village.Cameras;

namespace Tarnwik.Game.Tests.Views;

public sealed partial class BuildingPageTests
{
    /// <summary>
    /// The first number picks the control to point at, the second the building, with 0 where the
    /// jump names none. Way 1 must find its hint on the Hunter's page and also on that of the Pine
    /// Cabin, which is not yet built in this save.
    /// </summary>
    [Theory]
    [InlineData(1, Places.Hunter, "HintUpgrade")]
    [InlineData(1, Places.PineCabin, "HintUpgrade")]
    [InlineData(4, Places.Hunter, "HintWorkers")]
    [InlineData(12, 0, "HintEquipment")]
    [InlineData(121, 0, "HintFire")]
    public void A_jump_points_at_its_control_for_a_moment(int getWay, int buildingId, string hint)
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small);

        GameEvent.JumpTo!(UIPanelType.None, [getWay, buildingId], null);

        game.WaitFor(hint, withinSeconds: 1);
        Assert.False(game.Wait(3).Sees(hint));
    }

    [Fact]
    public void The_steps_go_round_the_finished_buildings_and_leave_the_campfire_for_the_right_page()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small);
        game.TapBuilding(Places.Campfire);

        Assert.Equal("Hearth Cabin", Step("ButtonToRight"));
        Assert.True(game.Sees("ui_building/Group1") && !game.Sees("ui_building_fire") && CameraEvent.IsCameraInFocus);
        // Left of the Hearth Cabin comes the Lumber Yard, not the campfire the walk began at.
        Assert.Equal("Lumber Yard", Step("ButtonToLeft"));
        Assert.Equal("Hearth Cabin", Step("ButtonToRight"));

        // The way back to the campfire needs the other page again, and closing it must release the
        // camera.
        XBuildingEvent.SwitchToBuilding!(Places.Campfire);
        game.WaitFor("ui_building_fire/SmallFire").ClosePage().WaitUntil(() => !CameraEvent.IsCameraInFocus, 2);

        string Step(string button) => game.Tap(button).Wait(1).TextOf(Title);
    }

    /// <summary>
    /// The button is null where the page lists its cost as soon as it opens.
    /// </summary>
    [Theory]
    [InlineData(Places.Hunter, "ButtonUpgrade", "UpgradeView")]
    [InlineData(Places.Campfire, "ButtonUpgrade", "ui_building_fire_unlock")]
    [InlineData(Places.PineCabin, null, "ui_building_unlock")]
    public void A_lacking_resource_leads_to_its_source_and_nothing_of_the_page_left_stays(
        int from,
        string? button,
        string page
    )
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small + (() => Saves.Raise(Places.Hunter, 1, groupLevel: 10)));
        game.TapBuilding(from);
        if (button is not null)
        {
            game.Tap(button);
        }

        game.Tap($"{page}/Cost1").Tap("ButtonGo").Wait(2);

        Assert.Equal("Lumber Yard", game.TextOf(Title));
        Assert.False(game.Sees(page) || game.Sees("ui_building_fire"));
        // Viewport positions run from 0 to 1, so the building must stand near the middle across
        // and in the upper half.
        var place = Camera.Main!.WorldToViewport(ScriptedPlayer.Building(Places.LumberYard).Node.Position);
        Assert.Equal(0.5, place.X, tolerance: 0.1);
        Assert.InRange(place.Y, 0.5, 0.9);
        game.ClosePage().WaitUntil(() => !CameraEvent.IsCameraInFocus, withinSeconds: 2);
    }

    [Fact]
    public void The_red_point_is_that_of_the_building_stepped_to()
    {
        using var game = ScriptedPlayer.InVillage(ReadyToUpgrade + (() => Saves.Raise(Places.HearthCabin, 1, 10)));
        TestServer.Give(Wood, 1e4);
        game.TapBuilding(Places.HearthCabin).WaitFor("ButtonUpgrade/RedPoint");
        // Starts the lumber yard's upgrade by request while the Hearth Cabin's page is open, so
        // the two buildings differ: one has a red point, the other must not.
        GameRequestEvent.Request_UpgradeBuilding!(Places.LumberYard, -1);

        game.Tap("ButtonToLeft").WaitUntil(() => game.TextOf(Title) == "Lumber Yard", withinSeconds: 2);

        Assert.True(game.Sees("ButtonUpgrade") && !game.Sees("ButtonUpgrade/RedPoint"));
    }
}
