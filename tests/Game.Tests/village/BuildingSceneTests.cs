/*
 * Follows village buildings through the scene: ruin, construction, parcel, finished building,
 * upgrade, and the bars and badges above them. Tests act through taps, drags and the wheel, or
 * through requests and events, and then compare the names of the active layers that LayersOf
 * collects. Building gives the drawn building, while TestServer.Building gives the server's side
 * of it, so several tests change one and wait for the other. Time is moved by Wait, which plays
 * on, or by Host.Time.Advance, which jumps the clock.
 */
using Tarnwik.Game.UI;
using Tarnwik.Game.Village.Bars;
using Tarnwik.Game.Village.Buildings;
using Tarnwik.Game.Village.Cameras;
using static Tarnwik.Playtest.Playing.Places;
using static Tarnwik.Playtest.Playing.ScriptedPlayer;

namespace Tarnwik.Game.Tests.Village;

public class BuildingSceneTests
{
    [Fact]
    public void A_tap_counts_even_if_a_pause_that_was_already_lifted_ends_under_the_finger()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small);
        var place = ScriptedPlayer.Building(Places.Campfire).Node.Position;

        game.DragIntoView(place).PressAt(CanvasSpace.WorldToScreen(place, Camera.Main));
        // Comes between press and release on purpose: if it dropped the press, the release would
        // open nothing and the wait would run out.
        XBuilding.LockVillage(false);
        game.Release().WaitFor("ui_building_fire", withinSeconds: 2);
    }

    [Fact]
    public void A_ruin_is_built_survives_a_restart_and_is_unwrapped_by_a_tap()
    {
        using var game = InVillage();
        Assert.Equal("brokenView unlockView", LayersOf(HearthCabin));

        GameRequestEvent.Request_UnlockBuilding!(HearthCabin);
        game.Wait(1.5);
        Assert.Equal("building brokenView", LayersOf(HearthCabin));
        Assert.Equal("00:00:03", game.TextOf("TextLeftTime"));

        // The restart falls in the middle of the work, so the site has to pick up its remaining
        // time from the save and finish within 6 seconds.
        game.Restart().WaitForVillage().WaitUntil(() => LayersOf(HearthCabin) == "packageView", 6).Wait(0.5);
        Assert.Empty(SceneGraph.FindComponents<XBuildingErectBar>());
        Assert.Single(SceneGraph.AllNodes, node => node.Name == "Parcel");

        // The first tap unwraps the parcel, and it takes a second one to focus the building.
        game.TapBuilding(HearthCabin).Wait(2);
        Assert.Equal("inView midView outView RoomLight", LayersOf(HearthCabin));
        game.TapBuilding(HearthCabin);
        Assert.True(Building(HearthCabin).isFocus);
    }

    /// <summary>
    /// The save is read before the village is drawn, and work is ended only once it is drawn: a construction whose end
    /// falls in between is neither in progress nor done when the building first shows itself.
    /// </summary>
    [Fact]
    public void A_construction_that_ends_while_the_village_loads_is_unwrapped_by_a_tap()
    {
        using var game = InVillage();
        GameRequestEvent.Request_UnlockBuilding!(HearthCabin);
        // Stops the loading at the point where the save is read but the village is not yet drawn.
        game.Wait(0.2).Restart(killed: true).WaitUntil(() => PlayerService.Instance.sceneObj is not null);
        // Counted in ticks, so the clock can be moved to the exact end of the work, neither before
        // nor after it.
        var workLeft = GameUIInterface.Instance.GetBuidlingUpgradeFinishedTime(HearthCabin) - Current.Time;
        game.Host.Time.Advance(TimeSpan.FromTicks(workLeft));

        game.WaitForVillage().Wait(1.5);
        Assert.Equal("packageView", LayersOf(HearthCabin));
        game.TapBuilding(HearthCabin).WaitUntil(() => TestServer.Building(HearthCabin).isFinish(), 5);
    }

    [Fact]
    public void The_countdown_over_a_site_keeps_to_the_work_left_when_the_clock_is_set_back()
    {
        using var game = InVillage();
        GameRequestEvent.Request_UnlockBuilding!(HearthCabin);
        game.Wait(1.5);
        Assert.Equal("00:00:03", game.TextOf("TextLeftTime"));

        // A countdown taken from the clock would now show an hour more, 01:00:03, and progress
        // counted from the start time would fall below zero.
        game.Host.Time.Advance(-TimeSpan.FromHours(1));
        game.Wait(0.2);

        Assert.Equal("00:00:03", game.TextOf("TextLeftTime"));
        Assert.True(SceneGraph.FindComponents<XBuildingErectBar>().Single().ImageProgress!.FillAmount > 0);
    }

    /// <summary>The server ends the work at a time other than the one that the countdown began with.</summary>
    [Theory]
    [InlineData("clock set back")]
    [InlineData("developer's command")]
    public void A_site_is_unwrapped_when_its_work_ends_at_a_moved_time(string endMovedBy)
    {
        using var game = InVillage();
        GameRequestEvent.Request_UnlockBuilding!(HearthCabin);
        game.Wait(1.5);

        if (endMovedBy == "clock set back")
        {
            game.Host.Time.Advance(-TimeSpan.FromHours(1));
        }
        else
        {
            BuildingService.Instance.gmCancelUpgradeCd();
        }

        // Waits for the server to end the work first, then gives the scene 2.5 seconds to turn the
        // site into a parcel.
        game.WaitUntil(() => TestServer.Building(HearthCabin).isUnlock(), 6).Wait(2.5);

        Assert.Equal("packageView", LayersOf(HearthCabin));
    }

    [Fact]
    public void An_upgrade_ends_in_the_look_of_the_new_level()
    {
        using var game = InVillage(Saves.Full);
        var row = XBuildingData.instance.GetBuildingTabById(Campfire)!;
        var fire = TestServer.Building(Campfire);
        // Picks the last level that still looks like out_1. Levels count from one and the list
        // from zero: in out_1, out_1, out_2 the index of out_2 is 2, level 2 uses entry 1, which
        // is out_1, and the next level reaches out_2.
        fire.BModel.Level = row.outView.ToTexts().IndexOf("out_2");
        // The level was written straight into the model, so the building has to be drawn again.
        Building(Campfire).initBuilding();
        Assert.Equal("out_1", LookOf(Campfire));

        fire.startUpgrade();
        // The upgrade was started on the server's object directly; this event tells the scene
        // about it, with the time of the work.
        GameDataEvent.UpgradeBuilding!(Campfire, fire.BModel.buildingTime);
        Assert.Contains("building", LayersOf(Campfire));
        game.Host.Time.Advance(TimeSpan.FromSeconds(fire.getUpgradeNextTime()));
        game.Wait(3);

        Assert.Equal("out_2", LookOf(Campfire));
        Assert.DoesNotContain("building", LayersOf(Campfire));
    }

    [Fact]
    public void A_tap_on_a_held_site_starts_its_fight_but_a_drag_does_not()
    {
        using var game = InVillage();
        List<int> fights = [];
        // Assigned and not added, so the list takes the place of the usual handler and records the
        // stage number.
        GameEvent.EnterBattleScence = fights.Add;
        var site = Building(Kitchen).Node.Position;
        game.DragIntoView(site);
        var point = Camera.Main!.WorldToScreen(site).XY();

        // Begins on the site itself and moves 30 pixels, so it differs from a tap by its movement
        // alone.
        game.Drag(point, point + new Vector2(30, 0)).Wait(2);
        Assert.Empty(fights);

        game.TapBuilding(Kitchen).TapWorld(site).Wait(2);
        Assert.Equal([1], fights);
    }

    /// <summary>
    /// Infirmary waits for a stage, so the camera shows the site itself; Mine waits for another
    /// building, so the camera shows that one.
    /// </summary>
    [Theory]
    [InlineData(Infirmary, "stage 5", Infirmary)]
    [InlineData(Mine, "Campfire", Campfire)]
    public void A_site_that_is_out_of_reach_says_why(int site, string reason, int shown)
    {
        using var game = InVillage(() => TestServer.WinStages(3));
        List<string> tips = [];
        // Added beside the handlers already there, so the tip still takes its usual way.
        GameEvent.OnTipString += tips.Add;

        game.TapBuilding(site).Wait(0.5);

        Assert.Contains(reason, Assert.Single(tips));
        Assert.True(Camera.Main!.VisibleArea.Contains(Building(shown).Node.Position.XY()));
    }

    [Fact]
    public void A_tap_on_a_ruin_previews_the_building_until_the_focus_ends()
    {
        using var game = InVillage();

        game.TapBuilding(LumberYard).Wait(1);
        Assert.Equal("inView midView outView", LayersOf(LumberYard));

        CameraEvent.ExitCameraFocus!();
        // Checked without a wait: the ruin has to be back as soon as the exit returns.
        Assert.Equal("brokenView unlockView", LayersOf(LumberYard));
    }

    [Fact]
    public void From_close_by_roofs_and_bubbles_go_and_the_kitchen_shows_its_stock()
    {
        using var game = InVillage(Saves.Small);
        // Both nodes are fetched before the zoom, so the same two are compared before and after as
        // they trade places.
        var bubble = Building(Kitchen).GetInChildren<XBuildingWorkingStateBar>()!.canvas!.Node;
        var stock = ((XBuildingKitch)Building(Kitchen)).xBuildingItemBar2!.TextNum!;
        Assert.Equal((true, false), (bubble.ActiveInHierarchy, stock.Node.ActiveInHierarchy));

        game.Wheel(4).Wait(1);

        Assert.Equal("inView midView", LayersOf(Kitchen));
        // The campfire keeps its outer view at a zoom that takes the kitchen's away.
        Assert.Contains("outView", LayersOf(Campfire));
        Assert.Equal((false, true), (bubble.ActiveInHierarchy, stock.Node.ActiveInHierarchy));
        Assert.EndsWith("/4", stock.Text);
    }

    [Fact]
    public void The_kitchens_badges_stand_aside_while_another_buildings_page_is_open()
    {
        using var game = InVillage(Saves.Full);
        var kitchen = (XBuildingKitch)Building(Kitchen);
        Node[] badges = [kitchen.xBuildingItemBar1!.TextNum!.Node, kitchen.xBuildingItemBar2!.TextNum!.Node];

        game.TapBuilding(Infirmary).WaitFor("ui_building").Wait(1);
        Assert.All(badges, badge => Assert.False(badge.ActiveInHierarchy));

        // The kitchen's own page brings the badges back; the page of another building hides them.
        game.ClosePage().TapBuilding(Kitchen).WaitFor("ui_building").Wait(1);
        Assert.All(badges, badge => Assert.True(badge.ActiveInHierarchy));
    }

    [Fact]
    public void Level_badges_show_during_a_drag_and_fade_after_it()
    {
        using var game = InVillage(Saves.Small);
        var badge = Building(Kitchen).GetInChildren<XBuildingInfoBar>()!;

        game.PressAt(new Vector2(270, 480)).MoveTo(new Vector2(220, 400), seconds: 0.6).Release().Wait(0.5);
        // Still fully opaque half a second after the finger lifts; one second later it has faded
        // to 0.
        Assert.Equal(("Lv.1", 1f), (badge.TextBuildingLevel!.Text, badge.canvasGroup!.Alpha));

        game.Wait(1);
        Assert.Equal(0, badge.canvasGroup.Alpha);
    }

    [Fact]
    public void Equipment_appears_and_improves_with_its_group()
    {
        using var game = InVillage(Saves.Small);
        var beds = Building(HearthCabin).Node.Find("E1")!;
        Assert.Equal(["B0101_E101_01", "B0101_E101_01"], LooksIn(beds));

        // Asks for more than there is, to end at the highest level of building and group.
        Saves.Raise(HearthCabin, level: int.MaxValue, groupLevel: int.MaxValue);
        GameDataEvent.UpgradeBuildingGroupItem!(HearthCabin, beds.GetComponent<XBuildingGroup>()!.GroupItemId);

        // Two beds of look 01 have become four of look 03, so the group both grew and changed.
        Assert.Equal(Enumerable.Repeat("B0101_E101_03", 4), LooksIn(beds));
    }

    [Fact]
    public void Refreshing_again_before_a_bar_has_arrived_makes_one_bar()
    {
        // Each building is refreshed in the very frame that first asks for its bars.
        using var game = InVillage(Saves.Small).Restart();
        // Has to be attached before the village finishes loading, or the first drawing would be
        // missed.
        XBuildingEvent.OnBuildingInited += id => Building(id).initBuilding();
        game.WaitForVillage();

        // Inactive nodes are counted too, so a hidden second bar would fail the test.
        Assert.Single(Building(Kitchen).GetAllInChildren<XBuildingWorkingStateBar>(includeInactive: true));
        Assert.Single(Building(Kitchen).GetAllInChildren<XBuildingInfoBar>(includeInactive: true));
    }

    [Fact]
    public void A_monument_wakes_with_its_stage_and_then_opens_its_panel()
    {
        using var game = InVillage();
        var statue = SceneGraph.FindActive("Monuments/Statue")!;
        game.TapInVillage(statue).Wait(1);
        Assert.False(UIManager.instance.IsOpenPanel(UIPanelType.DrawBox));

        TestServer.WinStages(2);
        // One tap does both: the statue wakes at once, and its panel follows within 2 seconds.
        game.TapInVillage(statue);

        Assert.True(statue.Find("Unlocked")!.ActiveSelf);
        game.WaitUntil(() => UIManager.instance.IsOpenPanel(UIPanelType.DrawBox), 2);
    }

    [Fact]
    public void A_fight_hides_the_village_and_its_end_shows_what_was_won()
    {
        using var game = InVillage();
        var ruin = Building(Kitchen).Node.Find("brokenView/IgnoreRuin")!.GetComponent<SpriteView>()!;

        XScence.instance.OnOpenFightUI(true);
        // The stage is won while the village is hidden, so the new state has to appear when the
        // village returns.
        TestServer.WinStages(1);
        Assert.False(ruin.IsLive);

        XScence.instance.OnOpenFightUI(false);
        game.Wait(0.5);
        Assert.True(ruin.IsLive);
        Assert.Equal("brokenView unlockView", LayersOf(Kitchen));
        Assert.Equal("bugView inView midView outView", LayersOf(Hunter));
    }

    /// <summary>
    /// Joins the active children whose names parse as a BuildingView and passes over the others.
    /// The names come in child order, so an expected string must list them in that order.
    /// </summary>
    private static string LayersOf(int id) =>
        string.Join(
            ' ',
            Building(id)
                .Node.Children.Where(child => child.ActiveSelf && Enum.TryParse<BuildingView>(child.Name, out _))
                .Select(child => child.Name)
        );

    /// <summary>
    /// Single makes this a check as well: it throws if no look or more than one is active.
    /// </summary>
    private static string LookOf(int id) =>
        Building(id).Node.Find("outView")!.Children.Single(look => look.ActiveSelf).Name;

    /// <summary>
    /// Names of the sprites at any depth below the group, kept if they start with a capital B, with
    /// repeats left in so they can be counted.
    /// </summary>
    private static IEnumerable<string> LooksIn(Node group) =>
        group.GetAllInChildren<SpriteView>().Select(look => look.Node.Name).Where(name => name.StartsWith('B'));
}
