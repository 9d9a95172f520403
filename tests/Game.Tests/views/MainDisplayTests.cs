/*
 * Tests the main display of the village: its buttons, top bar, red points, clock and notices. A
 * test starts a village from a save, changes the state through the test server, the scene or the
 * game's events, and then reads what the display shows. The button theory also uses PanelSteps,
 * which records sounds, tips and openings in the order in which they happen. The game's time
 * matters throughout, since notices run out and several checks hold only within a given number of
 * seconds.
 */
using Tarnwik.Game.Views.Main;

namespace Tarnwik.Game.Tests.Views;

public sealed class MainDisplayTests
{
    /// <summary>
    /// Kept in the order in which the buttons appear, because the stage test compares a prefix of
    /// this list with the buttons seen. With two stages won the prefix is the hero and the shop
    /// button.
    /// </summary>
    private static readonly string[] Unlockable =
    [
        "ButtonHero",
        "ButtonShop",
        "ButtonTask",
        "ButtonTech",
        "ButtonStage",
    ];

    /// <summary>
    /// 12.25 and 0.25 lie exactly halfway between two tenths, so they pin rounding away from zero;
    /// rounding to even would give 12.2 and 0.2. The case of -0.04 pins that a value rounded to
    /// zero loses its minus sign.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(0.5, "0.5")]
    [InlineData(-0.04, "0")]
    [InlineData(-12.34, "-12.3")]
    [InlineData(12.25, "12.3")]
    [InlineData(0.25, "0.3")]
    [InlineData(-0.05, "-0.1")]
    public void The_temperature_always_has_a_digit_before_the_point(float degrees, string shown) =>
        Assert.Equal(shown, UIMainView.FormatTemperature(degrees));

    // The manager's tab plays a click of its own as it opens, after the button's.
    [Theory]
    [InlineData("ButtonDiamond", "click, tip 尚未开发")]
    [InlineData("ButtonTemperature", "general, tip 尚未开发, click")]
    [InlineData("ButtonVillagers", "click, open VillagerMgr, click")]
    [InlineData("ButtonVacancy", "click, open VillagerMgr, click")]
    [InlineData("ButtonTask", "click, open Task")]
    [InlineData("ButtonTime", "open Clock, click")]
    [InlineData("ButtonHero", "open HeroList, click")]
    [InlineData("ButtonShop", "open DrawBox, click")]
    [InlineData("ButtonStage", "open StageList, click")]
    [InlineData("ButtonTech", "open Tech, click")]
    [InlineData("ButtonResource", "open BuildingResoureStatic")]
    public void Each_button_sounds_and_opens_in_its_own_order(string button, string steps)
    {
        using var game = ScriptedPlayer.InVillage(Saves.FeaturesOpen).Wait(1);
        // Subscribes only once the village has run for a second, so sounds and openings from the
        // start do not get into the list.
        var heard = new PanelSteps();

        if (game.CanTap(button))
        {
            game.Tap(button).Wait(1);
        }
        else
        {
            // The template hides the buttons that lead nowhere yet.
            SceneGraph.FindActiveOrNot($"ui_main/Unfinished/{button}")!.GetComponent<Button>()!.OnClick.Invoke();
        }

        Assert.Equal(steps, string.Join(", ", heard.Take()));
    }

    [Fact]
    public void The_top_bar_follows_the_clock_the_stock_and_the_cold()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small);
        Assert.Equal(("4/4", "3/min"), (game.TextOf("ButtonVillagers/Value"), game.TextOf("TextYieldPer")));
        Assert.True(game.Sees("Temperature/Mild"));

        // The three changes are made before anything is read, and the asserts then look for all of
        // them together. Item 1001 is the diamonds, so the 557 below already includes the seven
        // given here.
        GameUIInterface.Instance.OpenSmallFire(false);
        TestServer.Give(1001, 7);
        game.SetHour(23, 59);

        Assert.Equal(["Meal", "23:59"], game.TextsIn("ButtonTime"));
        Assert.Equal(("557", "0/min"), (game.TextOf("Diamonds/Value"), game.TextOf("TextYieldPer")));
        Assert.True(game.Sees("Temperature/Freezing") && !game.Sees("Temperature/Mild"));
    }

    [Fact]
    public void Buttons_appear_as_their_stages_are_won()
    {
        using var game = ScriptedPlayer.InVillage();
        // The wins add up within one game. The first pair proves that a single won stage shows
        // none of the five buttons; by the fifth stage all five stand there.
        foreach (var (stage, count) in new[] { (1, 0), (2, 2), (4, 3), (5, 5) })
        {
            TestServer.WinStages(stage);
            Assert.Equal(Unlockable[..count], Unlockable.Where(name => game.Sees($"ui_main/{name}")));
        }
    }

    [Fact]
    public void Red_points_follow_what_can_be_done_and_what_runs_short()
    {
        const int embers = 1002;
        // Without embers no hero level can be paid for, so the hero button starts unmarked like
        // the other two.
        using var game = ScriptedPlayer.InVillage(Saves.FeaturesOpen + (() => Saves.Leave(embers, 0)));
        string[] marked = ["ButtonHero/RedPoint", "ButtonTech/RedPoint", "ButtonResource/RedPoint"];
        Assert.DoesNotContain(marked, game.Wait(1).Sees);

        Saves.Raise(Places.Campfire, level: 3, groupLevel: 0);
        TestServer.Give(embers, 100);
        TestServer.Give(EResourceType.E_RESOURCE_Wood, 5000);
        // Must come after the wood is given: if the fire burns wood, a later gift would lift the
        // stock again and end the shortage that is to be marked.
        Saves.Leave(GameUIInterface.Instance.GetFireCostResource().Item1, 1);

        game.Tap("ButtonTime").Tap("ui_clock/ButtonClose").WaitUntilGone("ui_clock");
        Assert.All(marked, mark => Assert.True(game.Sees(mark), mark));
    }

    [Fact]
    public void A_fight_takes_the_display_off_the_screen_and_notices_wait_for_its_end()
    {
        using var game = ScriptedPlayer.InVillage(Saves.FeaturesOpen).OpenStageList().EnterStage(1);
        // Raised while the fight is on, when the display is off the screen. The text must still be
        // readable after the return, so the notice has to be held back and not run out unseen.
        Current.Scene.sNotice(EMessageType.EM_VillagerSick, Places.Kitchen);
        Assert.False(game.Wait(1).Sees("ui_main"));

        game.TakeOfferedSkills().Retreat().LeaveFight().WaitFor("ui_main");
        UICommon.CloseToMainBase();

        game.WaitUntil(() => game.Reads("A Cook has fallen ill."), withinSeconds: 10);
    }

    [Fact]
    public void The_clock_pulses_when_the_time_is_set_and_comes_back_to_its_size()
    {
        using var game = ScriptedPlayer.InVillage();
        var clock = game.Find("TextGameTime");

        // Invokes the event directly, which needs a subscriber, so the village has to be running
        // by now.
        TarnwikTimer.OnTimerGM!();

        // The pulse has to pass 1.1 within 0.2 seconds. Half a second later the scale must be
        // exactly 1, so an animation that ends slightly off its target fails.
        game.WaitUntil(() => clock.LocalScale.X > 1.1f, withinSeconds: 0.2).Wait(0.5);
        Assert.Equal(1, clock.LocalScale.X);
    }

    /// <summary>The camera puts the building just below the top bar, where these buttons stand.</summary>
    [Theory]
    [InlineData("ButtonVacancy", "ui_woker_Management")]
    [InlineData("ButtonTask", "ui_task")]
    public void The_buttons_under_the_top_bar_give_way_to_a_building_page(string button, string panel)
    {
        using var game = ScriptedPlayer.InVillage(Saves.FeaturesOpen);
        // The button is awaited first, so that its disappearance is caused by the building page
        // and not by a display that has not come up yet.
        game.WaitFor(button).TapBuilding(Places.Kitchen).WaitUntilGone(button, withinSeconds: 1);

        game.ClosePage().Tap(button).WaitFor(panel);
    }

    [Fact]
    public void The_notices_give_way_to_a_building_page_and_come_back_with_the_village()
    {
        const string alert = "Blizzard! Stoke the big fire.";
        const string shortNotice = "A Cook has fallen ill.";
        using var game = ScriptedPlayer.InVillage(Saves.Small).Wait(10);
        Current.Scene.startBlizzard(Current.Time);
        Current.Scene.sNotice(EMessageType.EM_VillagerSick, Places.Kitchen);
        game.WaitUntil(() => game.Reads(alert) && game.Reads(shortNotice), withinSeconds: 2);

        game.TapBuilding(Places.Kitchen).WaitUntil(() => !game.Reads(alert), withinSeconds: 1);

        // The short notice's seconds run out while the page is open.
        game.Wait(3).ClosePage().WaitUntil(() => game.Reads(alert), withinSeconds: 1);
        // Only the blizzard's alert returns with the village: the short notice keeps ageing while
        // it is hidden and is not shown again.
        Assert.False(game.Reads(shortNotice));
    }

    [Fact]
    public void Timed_notices_stand_first_and_stay_while_short_ones_go()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small).Wait(10);
        Current.Scene.sNotice(EMessageType.EM_VillagerSick, Places.Kitchen);
        // The building id picks the word for the sick villager: the kitchen gives "A Cook", while
        // 0 gives the general "A Villager".
        Current.Scene.sNotice(EMessageType.EM_VillagerSick, 0);
        // Raised last on purpose, so that its place at the top of the list comes from its kind and
        // not from the order of arrival.
        Current.Scene.startBlizzard(Current.Time);

        var notices = game.Wait(2).TextsIn("Notices");
        Assert.Equal("Blizzard! Stoke the big fire.", notices[0]);
        Assert.Matches(@"^00:0\d:\d\d$", notices[1]);
        Assert.Equal(["A Cook has fallen ill.", "A Villager has fallen ill."], notices[2..]);
        // The two texts left are the blizzard's message and its countdown; both short notices have
        // gone.
        Assert.Equal(2, game.Wait(6).TextsIn("Notices").Count);

        // The countdown was read six seconds earlier, so advancing by its full value passes the
        // end of the blizzard with those seconds to spare.
        game.Host.Time.Advance(TimeSpan.Parse(notices[1]));
        game.WaitUntilGone("ui_notice_timed", withinSeconds: 2);
    }

    /// <summary>The blizzard's notice and the site's bar count the time that passes, whatever the local clock reads.</summary>
    [Theory]
    [InlineData(ZoneChange.FourteenHoursAhead)]
    [InlineData(ZoneChange.SummerTimeBegins)]
    [InlineData(ZoneChange.SummerTimeEnds)]
    public void A_change_of_zone_or_of_summer_time_in_play_moves_no_countdown(ZoneChange change)
    {
        const string shortNotice = "A Cook has fallen ill.";
        const double watched = 5;
        using var game = ScriptedPlayer.InVillage(Saves.Small).Wait(10);
        Saves.Raise(Places.Campfire, level: 2, groupLevel: 0);
        // Starts the construction whose remaining time is the second countdown, the one in
        // TextLeftTime.
        GameRequestEvent.Request_UnlockBuilding!(Places.PineCabin);
        Current.Scene.startBlizzard(Current.Time);
        var before = Countdowns(game.Wait(2));

        // The change falls one second into the five that are watched, so the countdowns are read
        // once before it and once after it. A countdown tied to the local clock would jump by
        // 50,400 seconds in the fourteen-hour case, far outside the tolerance of one.
        game.Host.Time.Zone = Zones.Changing(change, at: game.Host.Time.GetUtcNow() + TimeSpan.FromSeconds(1));
        Current.Scene.sNotice(EMessageType.EM_VillagerSick, Places.Kitchen);
        game.Wait(watched);

        var passed = before.Zip(Countdowns(game), (first, then) => (first - then).TotalSeconds);
        Assert.All(passed, seconds => Assert.Equal(watched, seconds, tolerance: 1));
        Assert.False(game.Reads(shortNotice));
    }

    /// <summary>
    /// Always the blizzard first and the building site second, because the caller zips two of these
    /// arrays and subtracts pair by pair.
    /// </summary>
    private static TimeSpan[] Countdowns(ScriptedPlayer game) =>
        [TimeSpan.Parse(game.TextOf("ui_notice_timed/TimeLeft")), TimeSpan.Parse(game.TextOf("TextLeftTime"))];

    [Fact]
    public void The_main_display_opens_under_the_offline_reward()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small).Wait(15);

        game.Restart(after: TimeSpan.FromHours(2)).WaitForVillage().WaitFor("ui_offline");
        // Seen but not tappable means that the display is already open and the reward panel lies
        // over it.
        Assert.True(game.Sees("ButtonTime") && !game.CanTap("ButtonTime"));

        game.Tap("ui_offline/ButtonConfirm").WaitUntil(() => game.CanTap("ButtonTime"), withinSeconds: 3);
        // Fails on none as well as on two, so opening the display under the reward must not leave
        // a second open one behind.
        Assert.Single(SceneGraph.FindComponents<UIMainView>(), view => view.isOpen);
    }
}
