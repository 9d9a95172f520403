/*
 * Checks three things that depend on time: the period marked on the village clock, the gains shown
 * to a returning player, and the moment the loading panel closes. The game's own time is moved
 * with SetHour, Restart and Wait, and the panels are then read through the scripted player.
 */
using Tarnwik.Game.Core.Utilities;
using Tarnwik.Game.UI;
using Tarnwik.Game.UI.Panels;
using Tarnwik.Game.Views.Timekeeping;
using static Tarnwik.Playtest.Support.TestServer;

namespace Tarnwik.Game.Tests.Views.Timekeeping;

public class TimekeepingTests
{
    private const int Wood = 101;

    [Fact]
    public void The_clock_marks_the_period_of_each_minute()
    {
        // The pair 5:59 and 6:00 pins the border between two periods. 21:00 has to stay last,
        // because the hand is read after the loop: 21/24 of a turn is 315 degrees clockwise, which
        // is a local angle of 45.
        string[] periods = ["Sleep", "MorningWork", "Lunch", "LateWork", "Supper"];
        (int Hour, int Minute, string Period)[] cases =
        [
            (0, 0, "Sleep"),
            (5, 59, "Sleep"),
            (6, 0, "MorningWork"),
            (15, 0, "LateWork"),
            (12, 0, "Lunch"),
            (21, 0, "Supper"),
        ];
        using var game = ScriptedPlayer.InVillage().Tap("ButtonTime").Wait(1);

        foreach (var (hour, minute, period) in cases)
        {
            game.SetHour(hour, minute);

            Assert.Equal($"{hour:00}:{minute:00}", game.TextOf("ui_clock/TextGameTime"));
            // Collects the names of the marked periods, so a second mark left on the dial fails as
            // well as a missing one.
            Assert.Equal([period], periods.Where(name => game.Sees($"Dial/{name}/Now")));
        }

        // Seven eighths of a turn clockwise.
        Assert.Equal(45, game.Find<UIClock>("ui_clock").ClockArray!.LocalAngle, tolerance: 0.01);
    }

    /// <summary>
    /// The slider fills over two hours: 60 minutes give 60/120 = 0.5, 120 give 1, and 180 stay at 1
    /// with a different greeting.
    /// </summary>
    [Theory]
    [InlineData(60, "You were away for 1h, and the village kept working.", 0.5)]
    [InlineData(120, "You were away for 2h, and the village kept working.", 1)]
    [InlineData(180, "You were away for 3h. The village worked for 2h of it.", 1)]
    public void A_returning_player_is_shown_what_the_stores_gained(int minutes, string greeting, double share)
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small);
        var before = Held(Wood);

        game.Restart(after: TimeSpan.FromMinutes(minutes)).WaitFor("ui_offline").Wait(1);

        Assert.Single(game.TextsIn("ui_offline"), text => text.StartsWith("You were away"));
        Assert.True(game.Reads(greeting));
        Assert.Equal(share, game.Find<UIOffline>("ui_offline").SliderValue!.Value);
        var shown = game.Find("ui_offline").GetAllInChildren<UIOfflineItem>().Single(cell => cell.ItemId == Wood);
        Assert.True(shown.Num > 0);
        // The stores keep changing while the panel is open, hence the tolerance of 20.
        Assert.Equal(before + shown.Num, Held(Wood), tolerance: 20);
        Assert.Equal(shown.Num.ToGameString(), shown.TextNum!.PlainText);
        game.Tap("ButtonConfirm").WaitUntilGone("ui_offline");
        Assert.True(game.CanTap("ButtonResource"));
    }

    [Fact]
    public void The_loading_panel_closes_two_seconds_after_it_was_last_started()
    {
        using var game = ScriptedPlayer.InVillage();
        UIManager.instance.OpenUI<UICommonCtroller>(UIPanelType.Loading);
        game.WaitFor("ui_loading").Wait(1.5);

        // Starts the two seconds afresh 1.5 seconds into the first run. After another 1.5 the
        // panel is 3 seconds old but still open; 0.7 more makes 2.2 since the restart, and it is
        // gone.
        game.Find<UILoading>("ui_loading").Init(UIPanelType.Loading, []);

        Assert.True(game.Wait(1.5).Sees("ui_loading"));
        Assert.False(game.Wait(0.7).Sees("ui_loading"));
    }
}
