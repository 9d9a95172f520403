/*
 * Plays through the campfire's page: its small and big fire, and the page that upgrades it. The
 * tests act by tapping, then compare what the page shows with what Server reports. Server and
 * Level are shared with the other tests of this class.
 */
using Tarnwik.Game.Views.Buildings;

namespace Tarnwik.Game.Tests.Views;

public sealed partial class BuildingPageTests
{
    [Fact]
    public void The_big_fire_burns_only_with_the_small_one()
    {
        using var game = ScriptedPlayer.InVillage();
        game.TapBuilding(Places.Campfire).Wait(1);
        // Taps the switch's place on the screen while the small fire is out, and nothing may
        // light.
        game.TapAt(CanvasSpace.ScreenRect(game.Find("BigFire/Switch/On")).Center);
        // Fire reads both flags, waits 0.2 s and then reads the mark's picture, so rules and
        // display are checked together.
        Assert.Equal((false, false, "img_icon_power_01_off"), Fire());

        game.Tap("ButtonLight");
        Assert.Equal((true, false, "img_icon_power_01"), Fire());
        Assert.Equal("3/min", game.TextOf("ui_building_fire/Fuel/Value"));

        game.Tap("BigFire/Switch/On");
        Assert.Equal((true, true, "img_icon_power_01_overload"), Fire());

        // Putting out the small fire must put out the big one as well.
        game.Tap("SmallFire/Switch/Off");
        Assert.Equal((false, false, "img_icon_power_01_off"), Fire());
        Assert.False(game.Sees("BigFire/IsOn"));

        // The game is killed half a second after lighting, so the fire must have been stored by
        // then.
        game.Tap("ButtonLight").Wait(0.5).Restart(killed: true).WaitForVillage().TapBuilding(Places.Campfire);
        Assert.True(game.Wait(0.5).Sees("SmallFire/IsOn") && Server.isOpenSmallFire());

        (bool, bool, string) Fire() =>
            (Server.isOpenSmallFire(), Server.isOpenBigFire(), game.Wait(0.2).Find<Image>("Mark1").Sprite!.Name);
    }

    [Fact]
    public void The_campfire_is_upgraded_from_a_page_that_shows_what_comes_next()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small);
        game.TapBuilding(Places.Campfire).Tap("ButtonUpgrade");
        Assert.Equal(("3/min", "6/min"), (game.TextOf("Now/Fuel/Value"), game.TextOf("Next/Fuel/Value")));

        // Opened again, the pooled page must not keep the cards of the first time.
        game.Tap("ui_building_fire_unlock/ButtonClose").Tap("ButtonUpgrade").Wait(0.5);
        Assert.Equal(["New", "New"], game.TextsIn("ui_building_fire_unlock/Buildings"));

        game.Tap("ButtonBuild").WaitUntilGone("ui_building_fire_unlock", withinSeconds: 1);
        // Opened again during the work, the page shows it running, and closes by itself at the
        // end.
        game.Tap("ButtonUpgrade").WaitFor("ui_building_fire_unlock/Running", withinSeconds: 1);
        game.WaitUntilGone("ui_building_fire_unlock").WaitUntil(() => game.TextOf(Level) == "Lv.2", withinSeconds: 2);
    }

    [Fact]
    public void A_kind_of_building_without_a_row_is_left_out_of_what_the_campfire_opens()
    {
        using var game = ScriptedPlayer.InVillage();
        // Set before the page opens. "tower" has no building row and the empty entry names
        // nothing, so only ["mine", 3] is left, as "New 3".
        BuildingRows.Environment!.addBuildingData = """[[], [["tower", 1], [], ["mine", 3]]]""";

        game.TapBuilding(Places.Campfire).Tap("ButtonUpgrade").Wait(0.5);

        Assert.Equal(["New 3"], game.TextsIn("ui_building_fire_unlock/Buildings"));
    }
}
