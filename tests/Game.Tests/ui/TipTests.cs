/*
 * Raises the tips, toasts, finger hints, bars and barks of the interface and checks what the
 * player can then see or read. xUnit makes a new TipTests for each test case, so the
 * ScriptedPlayer in the field belongs to one case and Dispose ends it. Time moves on through
 * game.Wait, given in seconds, so a test raises an event, waits and only then looks. ShowCell
 * supplies the item cell from which the resource tips open.
 */
using Tarnwik.Game.Core.Timers;
using Tarnwik.Game.UI.Panels;
using Tarnwik.Game.UI.Tips;
using Tarnwik.Game.UI.Widgets;
using Tarnwik.Game.Village.Picking;

namespace Tarnwik.Game.Tests.UI;

public sealed class TipTests : IDisposable
{
    /// <summary>
    /// These ids must match the game's data: item 101 is shown as "Wood", and building 8 is where
    /// its tip leads.
    /// </summary>
    private const int Wood = 101;
    private const int Warmth = 1;
    private const int LumberYard = 8;

    private readonly ScriptedPlayer game = ScriptedPlayer.OnBareInterface();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Toasts_raised_together_all_show_once_and_leave_an_input_pause_alone()
    {
        // The pause comes first, so that the null EventSystem.Current below shows that toasts
        // coming and going did not end it.
        GameEvent.PauseGameInteaction!(true);

        // Four strings in one burst leave two toasts, because equal texts are merged.
        Array.ForEach(["one", "one", "two", "two"], GameEvent.OnTipString!);
        GameEvent.OnTipCode!(777);
        game.Wait(1);

        // The texts are sorted, so the order of the toasts does not matter; ordinal sorting puts
        // the capital U before the small letters.
        Assert.Equal(["Undefined Error Code 777", "one", "two"], game.Texts().Order(StringComparer.Ordinal));
        Assert.Null(EventSystem.Current);
        Assert.Empty(game.Wait(3).Texts());
    }

    [Fact]
    public void Floating_tips_come_one_a_frame_up_to_a_limit_and_leave_nothing_behind()
    {
        GameEvent.OnBloodTip!(Vector3.Zero, "no fight");
        Assert.Empty(game.Wait(0.2).Texts());

        var seen = new HashSet<string>();
        for (var i = 0; i < 150; i++)
        {
            // No time passes inside this loop, so all 150 requests are waiting at once. Each text
            // is different, which lets the set count the tips shown.
            GameEvent.OnFlutterTip!(Vector3.Zero, $"+{i}", false, "", "");
        }

        // Twenty looks 0.2 s apart cover four seconds, and the set keeps tips that vanish between
        // looks.
        for (var look = 0; look < 20; look++)
        {
            seen.UnionWith(game.Wait(0.2).Texts());
        }

        // Of 150 requests 101 are shown and 49 dropped.
        Assert.Equal(101, seen.Count);
        Assert.Empty(SceneGraph.FindComponents<UIFlutterTip>(includeInactive: true));
    }

    /// <summary>
    /// A cell in the middle gets its tip above, one at the left (-480) to the right, one at the
    /// right to the left, and one near the top (940) below.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(-480, 0, 1, 0)]
    [InlineData(480, 0, -1, 0)]
    [InlineData(0, 940, 0, -1)]
    public void A_resource_tip_opens_on_the_side_with_room_and_closes_at_the_next_tap(int x, int y, int right, int up)
    {
        var cell = ShowCell(Wood, x, y);

        // The second time the tip comes from the pool, during the very tap that asks for it.
        for (var time = 0; time < 2; time++)
        {
            // Rounding to one decimal turns a tiny offset into 0, so Math.Sign yields exactly -1,
            // 0 or 1 on each axis.
            var offset = game.Tap(cell).Wait(0.2).Find("Board").Position - cell.Position;
            Assert.Equal((right, up), (Math.Sign(Math.Round(offset.X, 1)), Math.Sign(Math.Round(offset.Y, 1))));
            Assert.Equal("Wood", game.TextOf("Name"));
            game.TapAt(new Vector2(20, 20)).WaitUntilGone("Board", withinSeconds: 0.1);
        }
    }

    /// <summary>
    /// Wood asked for from nowhere (-1) offers the way; asked for at the lumber yard it does not,
    /// and Warmth has no source to offer.
    /// </summary>
    [Theory]
    [InlineData(Wood, -1, true)]
    [InlineData(Wood, LumberYard, false)]
    [InlineData(Warmth, -1, false)]
    public void A_resource_tip_offers_the_way_to_the_source_unless_there_is_none_or_it_is_here(
        int item,
        int here,
        bool offered
    )
    {
        object[]? jump = null;
        // Replaces the jump handler to catch its data, whose second entry is the building id.
        GameEvent.JumpTo = (_, data, _) => jump = data;

        GameEvent.TapResourceEvent!(item, ShowCell(item, 0, 0), here, UIPanelType.Building);

        Assert.Equal(offered, game.WaitFor("Board").Sees("ButtonGo"));
        if (offered)
        {
            game.Tap("ButtonGo");
            Assert.Equal(LumberYard, jump![1]);
        }
    }

    [Fact]
    public void The_idle_finger_of_the_highest_priority_shows_until_a_button_is_pressed_or_a_tutorial_runs()
    {
        ScriptedPlayer.ShowOnMainCanvas(
            """
            <Node name="Hints">
              <UIHandMgr priority="1" TaskFinger="@Low" /><Image name="Low" />
              <UIHandMgr priority="2" TaskFinger="@High" /><Image name="High" />
            </Node>
            """
        );
        // Hidden after 5 s and shown after 8 s: the idle delay ends somewhere between.
        Assert.False(game.Wait(5).Sees("High"));
        Assert.True(game.Wait(3).Sees("High"));
        Assert.False(game.Sees("Low"));

        // The press hides the finger and starts the delay again, so 3 s later it is still away.
        InputEvent.OnTapButton!(game.Find("High"));
        Assert.False(game.Wait(3).Sees("High"));
        GameEvent.GetCurrentTutorialId = () => 7;
        // Twelve idle seconds since the press would be enough to bring the finger back, so here
        // the tutorial holds it off.
        Assert.False(game.Wait(9).Sees("High"));
    }

    [Fact]
    public void A_timed_bar_fills_pauses_and_removes_itself()
    {
        const string markup =
            """<Node name="Bar"><Canvas /><Image name="Fill" /><UIBaseTimeBar ImageProgress="@Fill" canvas="@." /></Node>""";
        var bar = Template.FromText(markup).Instantiate().GetComponent<UIBaseTimeBar>()!;
        bar.InitStatic(new Node("Post"), 2);
        bar.StartStatic(true);
        game.Wait(1);
        // One of two seconds has run when the bar stops, so the fill must still be about 0.5 after
        // two more seconds.
        bar.StartStatic(false);
        game.Wait(2);
        Assert.Equal(0.5, bar.ImageProgress!.FillAmount, 0.05);

        bar.Init(new Node("Other post"), 1);
        game.Wait(1.1);
        Assert.False(bar.Exists());
    }

    [Fact]
    public void A_stage_banner_calls_back_once_for_its_last_showing_and_leaves_other_timers_running()
    {
        var earlierTimerRan = false;
        // Set before the banner and due after 5 s, while the waits below add up to 6 s; a banner
        // that cleared all timers would be caught.
        TimerHelper.AddCallback(_ => earlierTimerRan = true, 5);
        var banner = ScriptedPlayer
            .ShowOnMainCanvas("""<Node name="Banner"><UILoadingBattleView duration="3" /></Node>""")
            .GetComponent<UILoadingBattleView>()!;
        var calls = new List<string>();

        banner.PlayView(() => calls.Add("first"));
        game.Wait(1);
        // Restarts the 3 s at second 1, so the end moves from 3 to 4: at 3.5 the banner still
        // stands, at 4.5 it is gone.
        banner.PlayView(() => calls.Add("second"));
        game.Wait(2.5);
        Assert.Equal((true, 0), (game.Sees("Banner"), calls.Count));

        game.Wait(1);
        Assert.False(game.Sees("Banner"));
        Assert.Equal(["second"], calls);
        game.Wait(1.5);
        Assert.True(earlierTimerRan);
    }

    [Fact]
    public void A_bark_types_its_line_holds_it_and_goes_on_until_stopped()
    {
        var bark = ScriptedPlayer.ShowOnMainCanvas("""<Use template="ui_bark" />""").GetComponent<UIBaseBark>()!;
        // With both limits equal the pause between lines has one fixed length, on which the waits
        // below depend.
        bark.MaxIntevalTime = bark.MinIntevalTime;
        bark.Init(["0123456789"]);

        Assert.Equal("01234", game.Wait(1.1).TextOf("Words"));
        Assert.Equal("0123456789", game.Wait(8).TextOf("Words"));
        // By 11.15 s in all, the line has been held, cleared and half typed again.
        Assert.Equal("01234", game.Wait(2.05).TextOf("Words"));
        bark.StopBark();
        Assert.Equal("01234", game.Wait(20).TextOf("Words"));
    }

    [Fact]
    public void Unlocked_functions_are_remembered_across_runs_until_deleted()
    {
        FunctionUnlockData.instance.RecordFunctionUnlock(2);
        FunctionUnlockData.instance.RecordFunctionUnlock(999);
        // The restart makes the checks below read what was stored, not what was in memory.
        game.Restart();

        // Pins the stored key and value; another key would lose the records players already have.
        Assert.Equal(2, Preferences.GetInt("velmora_function_unlock_record_prefix__2"));
        Assert.Equal([2], FunctionUnlockData.instance.GetUnlockFunctionRecord(onlyCampsite: false));
        Assert.Contains("4", FunctionUnlockData.instance.GetUnlockTip(2));
        FunctionUnlockData.instance.DeleteFunctionUnlock(2);
        Assert.Empty(FunctionUnlockData.instance.GetUnlockFunctionRecord(onlyCampsite: false));
    }

    /// <summary>
    /// Shows a cell holding one of the item, x and y away from the middle, and gives it half a
    /// second before the caller uses it.
    /// </summary>
    private Node ShowCell(int item, int x, int y)
    {
        var cell = ScriptedPlayer.ShowOnMainCanvas($"""<Use template="ui_item_reward" x="{x}" y="{y}" />""");
        cell.GetComponent<Game.UI.Lists.UIBaseItem>()!.Init(item, 1);
        game.Wait(0.5);
        return cell;
    }
}
