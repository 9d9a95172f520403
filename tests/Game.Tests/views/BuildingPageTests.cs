using Tarnwik.Game.Views.Buildings;
using Tarnwik.Game.Views.Buildings.Production;
using Tarnwik.Game.Village.Cameras;
using static Tarnwik.Game.Server.Values.EResourceType;

namespace Tarnwik.Game.Tests.Views;

public sealed class BuildingPageTests
{
    private const string Title = "Sheet/Header/Heading/Title";
    private const string Level = "Sheet/Header/Heading/Badge/Value";
    private const int Wood = E_RESOURCE_Wood;

    /// <summary>An equipment card's price is written as its button's caption is, whether the stock covers it or not.</summary>
    private static readonly Color InkOfAPrice = Color.White;

    /// <summary>The lumber yard's equipment is as high as its level allows, and the campfire lets it grow.</summary>
    private static Action ReadyToUpgrade =>
        Saves.Small
        + (() => Saves.Raise(Places.LumberYard, level: 1, groupLevel: 10))
        + (() => Saves.Raise(Places.Campfire, level: 2, groupLevel: 0));

    /// <summary>Nobody works, so the stock stands still.</summary>
    private static Action Idle => () => Current.Scene.Villagers.ToList().ForEach(Recall);

    private static GameUIInterface Server => GameUIInterface.Instance;

    [Fact]
    public void A_building_is_constructed_from_its_page_and_is_there_after_a_restart()
    {
        using var game = ScriptedPlayer.InVillage();
        Assert.Equal("40/10", game.TapBuilding(Places.LumberYard).TextOf("Cost1/Value"));

        game.Tap("ButtonBuild").WaitUntilGone("ui_building_unlock", withinSeconds: 1).Wait(7);
        game.TapBuilding(Places.LumberYard).Wait(3).Restart().WaitForVillage();

        Assert.Equal(30, TestServer.Held(E_RESOURCE_Meat));
        Assert.Equal("Lv.1", game.TapBuilding(Places.LumberYard).TextOf(Level));
    }

    [Fact]
    public void A_barred_construction_says_why_and_is_offered_as_soon_as_it_can_be_paid()
    {
        using var game = ScriptedPlayer.InVillage();
        game.TapBuilding(Places.PineCabin).Tap("ButtonUnableBuild");
        Assert.Equal("Needs Campfire at Lv.2", game.TextOf("Condition"));
        Assert.Equal(40, TestServer.Held(E_RESOURCE_Meat));

        Saves.Raise(Places.Campfire, level: 2, groupLevel: 0);
        TestServer.Give(Wood, 1000);

        game.WaitFor("ButtonBuild", withinSeconds: 2);
        Assert.False(game.Sees("Condition"));
    }

    [Fact]
    public void The_upgrade_countdown_keeps_to_the_work_left_when_the_clock_is_set_back()
    {
        using var game = ScriptedPlayer.InVillage(ReadyToUpgrade);
        game.TapBuilding(Places.LumberYard).Tap("ButtonUpgrade").Tap("ButtonBuild");
        string timeLeft = game.TextOf("Running/Progress/Value");

        game.Host.Time.Advance(-TimeSpan.FromHours(1));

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
        Assert.True(CanvasOrder.IsDrawnBefore(game.Find("NoticeBack_01"), game.Find("UpgradeView/Scrim")));
        game.Tap("ButtonBuild");
        string timeLeft = game.TextOf("Running/Progress/Value");
        Assert.True(string.CompareOrdinal(game.Wait(3).TextOf("Running/Progress/Value"), timeLeft) < 0);
        Assert.False(game.Sees("ButtonUpgrade/RedPoint"));

        game.WaitUntilGone("UpgradeView", withinSeconds: 60).WaitUntil(() => game.TextOf(Level) == "Lv.2", 2);
        Assert.False(game.Sees("Group1/Limit"));
        game.Tap("ButtonUnableUpgrade").WaitFor("NoticeBack_02", withinSeconds: 1);
    }

    [Fact]
    public void An_upgrade_that_waits_for_the_campfire_is_grey_and_its_offer_names_the_campfire()
    {
        using var game = ScriptedPlayer.InVillage(
            Saves.Small + (() => Saves.Raise(Places.LumberYard, level: 1, groupLevel: 10))
        );
        Assert.True(game.TapBuilding(Places.LumberYard).LooksGrey("ButtonUpgrade"));

        Assert.Equal("Needs Campfire at Lv.2", game.Tap("ButtonUpgrade").TextOf("UpgradeView/Condition"));

        Saves.Raise(Places.Campfire, level: 2, groupLevel: 0);
        game.Tap("Popover/ButtonClose").ClosePage();
        Assert.False(game.TapBuilding(Places.LumberYard).LooksGrey("ButtonUpgrade"));
    }

    [Fact]
    public void Escape_closes_the_upgrade_offer_before_the_page_it_lies_on()
    {
        using var game = ScriptedPlayer.InVillage(ReadyToUpgrade).TapBuilding(Places.LumberYard);
        game.WaitUntil(() => !CameraEvent.IsCameraFocusing, withinSeconds: 2).Tap("ButtonUpgrade").Wait(0.5);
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
        using var game = ScriptedPlayer.InVillage(ReadyToUpgrade + Idle + (() => Keep(Wood, 1)));

        game.TapBuilding(Places.LumberYard).Tap("ButtonUpgrade").Tap("ButtonUnableBuild");

        game.WaitUntil(() => game.Reads(Reason(EErrorCode.E_BuildingUpgradeNoEnoughResource)), withinSeconds: 1);
        Assert.Equal(1, TestServer.Held(Wood));
        Assert.False(Server.IsBuildingUpgrading(Places.LumberYard));
    }

    [Fact]
    public void Equipment_can_be_bought_as_soon_as_the_stock_covers_it()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small + Idle + (() => Keep(Wood, 0)));
        var price = game.TapBuilding(Places.Kitchen).Find<Label>("Group1/Price/Value");
        var (lacking, cost) = (price.Color, double.Parse(price.Text.Split('/')[1]));
        Assert.Equal(InkOfAPrice, lacking);
        Assert.False(game.Sees("Group1/ButtonImprove"));
        game.Tap("Group1/ButtonUnableImprove").WaitFor("ui_item_getway/Board", withinSeconds: 1);
        Assert.Equal(0, TestServer.Held(Wood));

        TestServer.Give(Wood, cost);
        Assert.Equal(
            lacking,
            game.WaitFor("Group1/ButtonImprove", withinSeconds: 1).Find<Label>("Group1/Price/Value").Color
        );
        game.Tap("Group1/ButtonImprove").Wait(0.5);

        Assert.Equal((0, "4"), (TestServer.Held(Wood), game.TextOf("Group1/Level")));
        Assert.Equal(0.4f, game.Find<Image>("Group1/Progress/Fill").FillAmount, precision: 3);
        Assert.Equal("4", game.Restart().WaitForVillage().TapBuilding(Places.Kitchen).TextOf("Group1/Level"));
    }

    [Fact]
    public void A_card_at_its_top_level_still_tells_of_the_item_that_its_levels_cost_when_tapped()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Full);
        game.TapBuilding(Places.LumberYard);
        Assert.True(game.Sees("Group1/TopLevel"));

        game.Tap("Group1/Name").WaitFor("ui_item_getway/Board", withinSeconds: 1);

        Assert.Contains("Ingots", game.TextsIn("ui_item_getway/Board"));
    }

    [Fact]
    public void Workers_are_sent_and_recalled_and_the_last_slot_shows_the_sick()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small + Idle);
        game.TapBuilding(Places.LumberYard).WaitFor("Staffing/Nobody");
        game.Tap("ButtonAddWorker").WaitFor("Staffing/Partly").Tap("ButtonAddWorker").WaitFor("Staffing/Full");
        game.Tap("ButtonAddWorker").WaitUntil(() => game.Reads(Reason(EErrorCode.E_BuildingHasNoIdleWorkingPos)), 1);

        game.Tap("ButtonRemoveWorker").WaitFor("Slot2/Empty");
        Assert.True(game.Sees("Slot1/Working"));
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

        var heard = new PanelSteps();
        game.Tap(button);

        Assert.Equal(steps, string.Join(", ", heard.Take()));
    }

    [Theory]
    [InlineData(Places.Campfire, "ButtonUpgrade", "ui_building_fire_unlock/ButtonBuild", "upgrade, UI_sound10")]
    [InlineData(Places.LumberYard, "ButtonUpgrade", "UpgradeView/ButtonBuild", "UI_sound10, upgrade")]
    [InlineData(Places.PineCabin, null, "ui_building_unlock/ButtonBuild", "construct, general")]
    public void Each_page_sounds_and_asks_for_the_work_in_its_own_order(
        int building,
        string? opener,
        string button,
        string steps
    )
    {
        // Raised to level 2, the campfire would wait for the sawmill.
        var save = building == Places.Campfire ? Saves.Small : ReadyToUpgrade;
        using var game = ScriptedPlayer.InVillage(save).TapBuilding(building);
        if (opener is not null)
        {
            game.Tap(opener);
        }

        var heard = new PanelSteps();
        game.WaitFor(button).Tap(button);

        Assert.Equal(steps, string.Join(", ", heard.Take()));
    }

    [Fact]
    public void The_big_fire_burns_only_with_the_small_one()
    {
        using var game = ScriptedPlayer.InVillage();
        game.TapBuilding(Places.Campfire).Wait(1);
        game.TapAt(CanvasSpace.ScreenRect(game.Find("BigFire/Switch/On")).Center);
        Assert.Equal((false, false, "img_icon_power_01_off"), Fire());

        game.Tap("ButtonLight");
        Assert.Equal((true, false, "img_icon_power_01"), Fire());
        Assert.Equal("3/min", game.TextOf("ui_building_fire/Fuel/Value"));

        game.Tap("BigFire/Switch/On");
        Assert.Equal((true, true, "img_icon_power_01_overload"), Fire());

        game.Tap("SmallFire/Switch/Off");
        Assert.Equal((false, false, "img_icon_power_01_off"), Fire());
        Assert.False(game.Sees("BigFire/IsOn"));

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
        game.Tap("ButtonUpgrade").WaitFor("ui_building_fire_unlock/Running", withinSeconds: 1);
        game.WaitUntilGone("ui_building_fire_unlock").WaitUntil(() => game.TextOf(Level) == "Lv.2", withinSeconds: 2);
    }

    [Fact]
    public void A_kind_of_building_without_a_row_is_left_out_of_what_the_campfire_opens()
    {
        using var game = ScriptedPlayer.InVillage();
        BuildingRows.Environment!.addBuildingData = """[[], [["tower", 1], [], ["mine", 3]]]""";

        game.TapBuilding(Places.Campfire).Tap("ButtonUpgrade").Wait(0.5);

        Assert.Equal(["New 3"], game.TextsIn("ui_building_fire_unlock/Buildings"));
    }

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
        Assert.Equal("Lumber Yard", Step("ButtonToLeft"));
        Assert.Equal("Hearth Cabin", Step("ButtonToRight"));

        XBuildingEvent.SwitchToBuilding!(Places.Campfire);
        game.WaitFor("ui_building_fire/SmallFire").ClosePage().WaitUntil(() => !CameraEvent.IsCameraInFocus, 2);

        string Step(string button) => game.Tap(button).Wait(1).TextOf(Title);
    }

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
        var place = Camera.Main!.WorldToViewport(ScriptedPlayer.Building(Places.LumberYard).Node.Position);
        Assert.Equal(0.5, place.X, tolerance: 0.1);
        Assert.InRange(place.Y, 0.5, 0.9);
        game.ClosePage().WaitUntil(() => !CameraEvent.IsCameraInFocus, withinSeconds: 2);
    }

    [Fact]
    public void Workers_who_stand_still_say_why_until_the_work_can_go_on()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small + (() => Saves.Leave(E_RESOURCE_Meat, 0)));
        game.TapBuilding(Places.Kitchen);
        Assert.Equal("Meals for every bed: resting", game.TextOf("Workers/Paused"));
        Assert.False(game.Sees("Staffing/Full"));

        Saves.Leave(E_RESOURCE_Food, 0);
        game.WaitUntil(() => game.TextOf("Workers/Paused") == "Paused: needs Meat", withinSeconds: 1);

        TestServer.Give(E_RESOURCE_Meat, 100);
        game.WaitFor("Staffing/Full", withinSeconds: 1);
        Assert.False(game.Sees("Workers/Paused"));
    }

    [Fact]
    public void The_cook_shows_on_the_kitchen_page_and_opens_dishes_by_level()
    {
        const int brand = 3002;
        using var game = ScriptedPlayer.InVillage(Saves.Small + (() => TestServer.Give(brand, 1)));

        game.TapBuilding(Places.Kitchen).Tap("ButtonDetail").WaitFor("Dish1/Check");
        Assert.True(game.Sees("Dish2/Lock") && game.Reads("Hero Lv.10") && game.Reads("Each cooking uses 2"));

        Assert.Equal(["1", "Hunter's Broth"], game.Tap("Dishes/ButtonClose").TextsIn("HeroCard"));
        game.Tap("HeroCard").WaitFor("ui_hero", withinSeconds: 2);
    }

    [Fact]
    public void The_list_of_patients_follows_arrivals_and_recoveries()
    {
        using var game = ScriptedPlayer.InVillage(
            Saves.Small + (() => Saves.Raise(Places.Infirmary, 1, groupLevel: 1))
        );
        game.TapBuilding(Places.Infirmary).Tap("ButtonDetail").WaitFor("Patients/Nobody");

        var patient = Current.Scene.Villagers.First();
        patient.sick();
        game.WaitFor("ui_patient", withinSeconds: 90);
        Assert.False(game.Sees("Patients/Nobody"));
        string gathered = game.TextOf("ui_patient/Progress/Value");
        Assert.NotEqual(gathered, game.Wait(3).TextOf("ui_patient/Progress/Value"));

        patient.recovery();
        Assert.False(game.Sees("ui_patient"));
    }

    [Fact]
    public void The_red_point_is_that_of_the_building_stepped_to()
    {
        using var game = ScriptedPlayer.InVillage(ReadyToUpgrade + (() => Saves.Raise(Places.HearthCabin, 1, 10)));
        TestServer.Give(Wood, 1e4);
        game.TapBuilding(Places.HearthCabin).WaitFor("ButtonUpgrade/RedPoint");
        GameRequestEvent.Request_UpgradeBuilding!(Places.LumberYard, -1);

        game.Tap("ButtonToLeft").WaitUntil(() => game.TextOf(Title) == "Lumber Yard", withinSeconds: 2);

        Assert.True(game.Sees("ButtonUpgrade") && !game.Sees("ButtonUpgrade/RedPoint"));
    }

    [Fact]
    public void A_switch_from_elsewhere_closes_the_offer_and_the_next_upgrade_is_that_of_the_building_switched_to()
    {
        using var game = ScriptedPlayer.InVillage(ReadyToUpgrade + (() => Saves.Raise(Places.HearthCabin, 1, 10)));
        TestServer.Give(Wood, 1e4);
        game.TapBuilding(Places.HearthCabin).Tap("ButtonUpgrade").WaitFor("UpgradeView/Offer");

        XBuildingEvent.SwitchToBuilding!(Places.LumberYard);
        game.WaitUntil(() => game.TextOf(Title) == "Lumber Yard", withinSeconds: 2);
        Assert.False(game.Sees("UpgradeView"));

        game.Tap("ButtonUpgrade").Tap("ButtonBuild").WaitFor("UpgradeView/Running", withinSeconds: 1);
        Assert.True(Server.IsBuildingUpgrading(Places.LumberYard));
        Assert.False(Server.IsBuildingUpgrading(Places.HearthCabin));
    }

    /// <summary>A row of cells leaves out its surplus without a word.</summary>
    [Fact]
    public void The_page_has_a_cell_for_every_place_group_and_cost_of_any_building()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small).TapBuilding(Places.Kitchen);
        var page = game.Find<UIBuildingView>("ui_building");
        var beds = page.GetInChildren<UIBuildingProduceBaseT1>(includeInactive: true)!;
        Saves.Raise(Places.Campfire, level: int.MaxValue, groupLevel: 0);

        Assert.All(Places.All, id =>
        {
            Saves.Raise(id, level: int.MaxValue, groupLevel: int.MaxValue);
            bool hasBeds = XBuildingData.instance.IsShowDispathcerDormitory(id);
            int places = hasBeds ? beds.dispatherSlots.Count : page.dispatherSlots.Count;
            int costs = page.uIBuidlingUpgradeView!.upgrade1DesItem.Count;
            Assert.InRange(Server.GetBuildingVillagerPosCount(id), 0, places);
            Assert.InRange(TestServer.Building(id).getGroupItemObjList().Count, 0, page.groupItems.Count);
            Assert.All(BuildingRows.Of(id)!.upgradeCost, level => Assert.InRange(level.Count, 0, costs));
        });
    }

    [Fact]
    public void Opening_a_building_that_does_not_exist_leaves_the_game_playable()
    {
        using var game = ScriptedPlayer.InVillage();
        game.Host.ExpectError("open wrong build ->99");

        UIManager.instance.OpenUI<UIBuildingCtr>(UIPanelType.Building, null, null, 0, 99);
        UIManager.instance.OpenUI<UIBuildingCtr>(UIPanelType.Building, null, null, Places.Campfire);

        Assert.Equal("Campfire", game.TapBuilding(Places.Campfire).TextOf(Title));
    }

    private static void Keep(int itemId, double amount) => TestServer.Give(itemId, amount - TestServer.Held(itemId));

    private static void Recall(VillagerObj villager)
    {
        if (villager.getWorkplace() is { } workplace)
        {
            GameRequestEvent.Request_DispathcerVillager!(workplace.Id(), false);
        }
    }

    private static string Reason(EErrorCode code) =>
        DataManager.instance.GetString(DataManager.instance.GetDataById<ErrorCodeTable>((int)code)!.desc);
}
