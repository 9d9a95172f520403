/*
 * Plays through a building's page as a player would: construction, equipment, the cook, the
 * patients and the sounds of its buttons. Each test loads a village from a save, an Action that
 * may be joined from several with + and runs them in order, then taps and reads the page.
 * TestServer and Saves change the stock and the levels from behind, and Server tells what the game
 * believes. The constants, saves and helpers here serve the whole class.
 */
using Tarnwik.Game.Views.Buildings;
using Tarnwik.Game.Views.Buildings.Production;
using static Tarnwik.Game.Server.Values.EResourceType;

namespace Tarnwik.Game.Tests.Views;

public sealed partial class BuildingPageTests
{
    /// <summary>
    /// Title and Level are paths through the page's nodes, so a change in that part of the page's
    /// layout must be repeated here.
    /// </summary>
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

    /// <summary>
    /// Fetched anew at each use, so no test holds on to an instance from before a restart.
    /// </summary>
    private static GameUIInterface Server => GameUIInterface.Instance;

    [Fact]
    public void A_building_is_constructed_from_its_page_and_is_there_after_a_restart()
    {
        using var game = ScriptedPlayer.InVillage();
        // The text gives the stock, then the price: 40 held and 10 asked, which leaves the 30
        // checked after the restart.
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

        // The page stays open while both the campfire's level and the wood are supplied, so it has
        // to notice them without being opened again.
        Saves.Raise(Places.Campfire, level: 2, groupLevel: 0);
        TestServer.Give(Wood, 1000);

        game.WaitFor("ButtonBuild", withinSeconds: 2);
        Assert.False(game.Sees("Condition"));
    }

    [Fact]
    public void Equipment_can_be_bought_as_soon_as_the_stock_covers_it()
    {
        // Idle comes before Keep, so that no worker adds wood after the stock is set to 0.
        using var game = ScriptedPlayer.InVillage(Saves.Small + Idle + (() => Keep(Wood, 0)));
        var price = game.TapBuilding(Places.Kitchen).Find<Label>("Group1/Price/Value");
        // The cost is the part after the slash of a text such as "40/10".
        var (lacking, cost) = (price.Color, double.Parse(price.Text.Split('/')[1]));
        Assert.Equal(InkOfAPrice, lacking);
        Assert.False(game.Sees("Group1/ButtonImprove"));
        // The button for what cannot be paid leads to the item's source instead of buying.
        game.Tap("Group1/ButtonUnableImprove").WaitFor("ui_item_getway/Board", withinSeconds: 1);
        Assert.Equal(0, TestServer.Held(Wood));

        // Gives exactly the price, so a stock equal to the cost must be enough, and buying brings
        // it back to 0.
        TestServer.Give(Wood, cost);
        Assert.Equal(
            lacking,
            game.WaitFor("Group1/ButtonImprove", withinSeconds: 1).Find<Label>("Group1/Price/Value").Color
        );
        game.Tap("Group1/ButtonImprove").Wait(0.5);

        Assert.Equal((0, "4"), (TestServer.Held(Wood), game.TextOf("Group1/Level")));
        // Level 4 of the 10 that the building's first level allows fills the bar to 0.4.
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

    /// <summary>
    /// The steps are compared in order, so a page that sounds and asks the other way round fails
    /// even though both happen. The campfire asks first, the lumber yard sounds first. A null
    /// opener means that the build button is there from the start.
    /// </summary>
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
    public void The_cook_shows_on_the_kitchen_page_and_opens_dishes_by_level()
    {
        const int brand = 3002;
        // The item is given before the page opens. The cook's card then reads level 1, which opens
        // the first dish and keeps the second locked until level 10.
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
        // The wait is long because the list follows arrivals: a villager who falls sick is not
        // listed at once.
        game.WaitFor("ui_patient", withinSeconds: 90);
        Assert.False(game.Sees("Patients/Nobody"));
        string gathered = game.TextOf("ui_patient/Progress/Value");
        // The progress has to move while the patient lies there.
        Assert.NotEqual(gathered, game.Wait(3).TextOf("ui_patient/Progress/Value"));

        patient.recovery();
        // No time is allowed here: the entry must go with the recovery itself.
        Assert.False(game.Sees("ui_patient"));
    }

    /// <summary>A row of cells leaves out its surplus without a word.</summary>
    [Fact]
    public void The_page_has_a_cell_for_every_place_group_and_cost_of_any_building()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small).TapBuilding(Places.Kitchen);
        var page = game.Find<UIBuildingView>("ui_building");
        // The kitchen does not show the row of beds, so the search has to include inactive nodes.
        var beds = page.GetInChildren<UIBuildingProduceBaseT1>(includeInactive: true)!;
        // int.MaxValue asks for the highest level there is. The campfire goes first, as its level
        // limits the other buildings.
        Saves.Raise(Places.Campfire, level: int.MaxValue, groupLevel: 0);

        Assert.All(Places.All, id =>
        {
            Saves.Raise(id, level: int.MaxValue, groupLevel: int.MaxValue);
            bool hasBeds = XBuildingData.instance.IsShowDispathcerDormitory(id);
            // Dormitories show their villagers in the row of beds, other buildings in the row of
            // workers, so each is measured against its own row.
            int places = hasBeds ? beds.dispatherSlots.Count : page.dispatherSlots.Count;
            int costs = page.uIBuidlingUpgradeView!.upgrade1DesItem.Count;
            Assert.InRange(Server.GetBuildingVillagerPosCount(id), 0, places);
            Assert.InRange(TestServer.Building(id).getGroupItemObjList().Count, 0, page.groupItems.Count);
            // Looks at the cost of each level, since one level with more items than cells would
            // lose some unseen.
            Assert.All(BuildingRows.Of(id)!.upgradeCost, level => Assert.InRange(level.Count, 0, costs));
        });
    }

    [Fact]
    public void Opening_a_building_that_does_not_exist_leaves_the_game_playable()
    {
        using var game = ScriptedPlayer.InVillage();
        // Must be announced before the call that logs it.
        game.Host.ExpectError("open wrong build ->99");

        UIManager.instance.OpenUI<UIBuildingCtr>(UIPanelType.Building, null, null, 0, 99);
        // Follows at once, with no frame between, so the failed opening must not block the next
        // one.
        UIManager.instance.OpenUI<UIBuildingCtr>(UIPanelType.Building, null, null, Places.Campfire);

        Assert.Equal("Campfire", game.TapBuilding(Places.Campfire).TextOf(Title));
    }

    /// <summary>
    /// Give adds to the stock, so the difference is handed over, and it may be negative: with 40
    /// held and 1 wanted, it gives -39.
    /// </summary>
    private static void Keep(int itemId, double amount) => TestServer.Give(itemId, amount - TestServer.Held(itemId));

    /// <summary>
    /// Sends a villager home from work and passes over one who has none. Idle calls it on a copy of
    /// the list, so the villagers may change meanwhile.
    /// </summary>
    private static void Recall(VillagerObj villager)
    {
        if (villager.getWorkplace() is { } workplace)
        {
            GameRequestEvent.Request_DispathcerVillager!(workplace.Id(), false);
        }
    }

    /// <summary>
    /// Finds the text a player reads for a code: the code's row in ErrorCodeTable, then the string
    /// its desc points to. A code without a row ends the test with an exception.
    /// </summary>
    private static string Reason(EErrorCode code) =>
        DataManager.instance.GetString(DataManager.instance.GetDataById<ErrorCodeTable>((int)code)!.desc);
}
