/*
 * Checks how UIManager opens, stacks, focuses and closes panels, without a village behind them.
 * The game starts on a bare interface with three templates written here: two alike for a lower and
 * an upper panel, and one without a close button. SamplePanel is the view in all three. It shows
 * its first piece of data, and its next button opens the upper panel. Most tests open panels
 * through Open or a button from PlaceOpener, wait for loading and pop-up to pass, and then compare
 * open panels, focus and the order of events.
 */
using Tarnwik.Engine.Animation;
using Tarnwik.Game.Core.Modules;
using Tarnwik.Game.Core.Values;
using Tarnwik.Game.UI.Panels;

namespace Tarnwik.Game.Tests.UI;

public sealed class PanelTests : IDisposable
{
    private const UIPanelType Lower = UIPanelType.Bag;
    /// <summary>
    /// Must stay the type that SamplePanel's next button opens. The tests also find both panels by
    /// their node names, ui_bag and ui_email.
    /// </summary>
    private const UIPanelType Upper = UIPanelType.Email;

    /// <summary>Covers the screen and has no close button, as a choice that must be made.</summary>
    private const UIPanelType Choice = UIPanelType.DrawCard;

    /// <summary>
    /// The keys are the paths that UIManager gives for each type, so an ordinary open finds these
    /// templates. The two dialogs are set apart, one 400 up and one 400 down.
    /// </summary>
    private readonly ScriptedPlayer game = ScriptedPlayer.OnBareInterface(
        Sample(Lower, y: 400),
        Sample(Upper, y: -400),
        ($"templates/{UIManager.GetUIPath(Choice)}.xml", ChoiceMarkup)
    );

    private static UIManager Panels => UIManager.instance;

    /// <summary>
    /// Null when nothing has focus, and also when the focus is held by something that is not a
    /// panel.
    /// </summary>
    private static UIPanelType? Focused => (FocusManager.instance.GetCurrentFocus() as UIBase)?.PanelType;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Panels_stack_sort_take_focus_and_cover_what_lies_under_them()
    {
        var taps = 0;
        PlaceOpener(() =>
        {
            taps++;
            Open(Lower);
        });

        game.Tap("Opener").WaitUntil(() => Focused == Lower).Tap("ui_bag/ButtonNext").Wait(0.5);

        Assert.Equal(Upper, Focused);
        Assert.Equal([0, 120], [game.Find<UIBase>("ui_bag").sortingOrder, game.Find<UIBase>("ui_email").sortingOrder]);
        // A canvas inside a panel counts from the panel's own order: 5 in the markup and 120 for
        // the panel make 125.
        Assert.Equal(125, game.Find<Canvas>("ui_email/Inner").SortingOrder);
        Assert.False(game.CanTap("ui_bag/ButtonClose"));

        game.Tap("ui_email/ButtonClose").WaitUntilGone("ui_email");
        Assert.Equal(Lower, Focused);
        // Taps the place on the screen and not the button, since the lower panel covers the button
        // and has to take the tap. The count must stay at 1.
        game.TapAt(CanvasSpace.ScreenRect(game.Find("Opener")).Center).Wait(0.5);
        Assert.Equal(1, taps);

        game.Tap("ui_bag/ButtonClose").WaitUntilGone("ui_bag");
        Assert.Null(Focused);
        Assert.False(Panels.IsOpen(Lower));
        // The same button works again once nothing covers it, so the tap lost above was lost to
        // the panel.
        game.Tap("Opener").WaitFor("ui_bag");
        Assert.Equal(2, taps);
    }

    [Fact]
    public void Escape_closes_the_foremost_panel_as_its_close_button_would_and_nothing_else()
    {
        var (sounds, calledBack) = (0, new List<UIPanelType>());
        GameEvent.PlayCloseButtonSound += () => sounds++;
        Open(Lower);
        Open(Upper);
        game.Wait(0.5);
        game.Find<UIBase>("ui_email").OnCloseCallBack = () => calledBack.Add(Upper);

        game.Hit(Key.Escape).Wait(0.5);
        Assert.Equal((false, true, 1), (Panels.IsOpen(Upper), Panels.IsOpenPanel(Lower), sounds));
        Assert.Equal([Upper], calledBack);
        Assert.Equal(Lower, Focused);

        // This panel has no close button, so Escape must neither close it nor reach past it to the
        // panel below. The sound count stays at 1.
        Open(Choice);
        game.Wait(0.5).Hit(Key.Escape).Wait(0.5);
        Assert.Equal((true, true, 1), (Panels.IsOpenPanel(Choice), Panels.IsOpenPanel(Lower), sounds));

        Panels.CloseUI(Choice);
        // After the choice is closed from code, which plays no sound, the first Escape closes the
        // lower panel and brings the count to 2. The second finds nothing open and adds nothing.
        game.Wait(0.5).Hit(Key.Escape).Wait(0.5).Hit(Key.Escape).Wait(0.5);
        Assert.Equal((false, 2), (Panels.IsOpen(Lower), sounds));
    }

    [Fact]
    public void An_open_is_announced_in_order_and_a_double_click_opens_once()
    {
        var heard = new List<string>();
        UIManager.OnBeforeOpenUI += _ => heard.Add("before");
        GameEvent.PauseGameInteaction += pause => heard.Add($"pause {pause}");
        GameEvent.OnFocusUI += (_, _) => heard.Add("focus");
        UIManager.OnOpenUI += _ => heard.Add("open");
        // The button lies on the top canvas, so the second tap can still reach it over the panel
        // that the first one opens.
        PlaceOpener(
            () => Panels.OpenUI<UICommonCtroller>(Lower, _ => heard.Add("load"), _ => heard.Add("popup")),
            UIConst.canvas_top
        );

        game.Tap("Opener").Tap("Opener").Wait(0.5);

        // Every entry appears once although the button was tapped twice. The pause ends before the
        // load callback runs, and the general announcement comes after the caller's popup
        // callback.
        Assert.Equal(["before", "pause True", "pause False", "load", "focus", "popup", "open"], heard);
    }

    [Fact]
    public void A_close_hands_focus_back_before_it_is_announced_and_the_view_calls_back_last()
    {
        Open(Lower);
        Open(Upper);
        game.WaitUntil(() => Focused == Upper);
        // Listening starts only when the upper panel has focus, so that nothing from the two
        // openings gets into the list.
        var heard = new List<string>();
        GameEvent.OnFocusUI += (type, focused) => heard.Add($"{(focused ? "focus" : "blur")} {type}");
        UIManager.OnCloseUI += type => heard.Add($"closed {type}");
        game.Find<UIBase>("ui_email").OnCloseCallBack = () => heard.Add("view's callback");

        Panels.CloseUI(Upper, () => heard.Add("caller's callback"));
        game.WaitUntilGone("ui_email");

        string[] expected =
        [
            $"focus {Lower}",
            $"blur {Upper}",
            $"closed {Upper}",
            "caller's callback",
            "view's callback",
        ];
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void A_hundred_showings_each_show_their_own_data_and_leave_nothing_behind()
    {
        var showing = 0;
        PlaceOpener(() => Open(Lower, $"showing {showing++}"));
        // One showing goes before the count, so that what is made once and kept for later openings
        // is not taken for a leftover.
        ShowAndClose();
        var before = Leftovers();
        for (var time = 0; time < 100; time++)
        {
            ShowAndClose();
        }

        Assert.Equal(before, Leftovers());
        // An event without subscribers is null, so this holds only if each panel has taken its own
        // handler off again.
        Assert.Null(GameEvent.CheckRedPoint);

        static (int, int, int) Leftovers() =>
            (SceneGraph.AllNodes.Count(), GameStatics.SubscriptionCount, Tweens.Count);

        void ShowAndClose()
        {
            // Read before the tap, because the opener raises the counter as it passes the text on.
            // With the counter at 7, the panel shows "showing 7" and the counter is 8 afterwards.
            var expected = $"showing {showing}";
            Assert.Equal(expected, game.Tap("Opener").WaitUntil(() => Focused == Lower).TextOf("Data"));
            Assert.NotNull(GameEvent.CheckRedPoint);
            game.Tap("ButtonClose").WaitUntil(() => !Panels.IsOpen(Lower));
        }
    }

    [Theory]
    [InlineData(Lower, Upper, 0.5)]
    [InlineData(Upper, Lower, 0.5)]
    [InlineData(Lower, Upper, 0)]
    public void Closing_all_but_one_keeps_that_one_even_in_a_shared_stack(
        UIPanelType kept,
        UIPanelType other,
        double loadSeconds
    )
    {
        Open(Lower);
        Open(Upper);
        // A wait of 0 sweeps the panels in the same breath as they are asked for, while half a
        // second lets both finish popping up.
        game.Wait(loadSeconds);

        Panels.CloseExcept([kept]);
        game.Wait(0.5);

        Assert.True(Panels.IsOpenPanel(kept));
        Assert.False(game.Sees(UIManager.GetUIPath(other)));
        // Tapping the close button shows that the panel kept still works, and is not merely left
        // on the screen.
        game.Tap("ButtonClose").WaitUntil(() => !Panels.IsOpen(kept));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.1)]
    public void A_panel_swept_away_while_loading_or_popping_up_stays_away_and_works_next_time(double seconds)
    {
        Panels.OpenUI<PlainController>(Lower);
        game.Wait(seconds);

        Panels.CloseAll();
        game.Wait(0.5);

        Assert.False(game.Sees("ui_bag"));
        Assert.Null(Focused);
        // Opens the same type through the same controller, which must not be left believing that
        // the panel swept away is still on its way.
        Panels.OpenUI<PlainController>(Lower);
        game.Tap("ButtonClose").WaitUntilGone("ui_bag");
    }

    [Fact]
    public void Asking_twice_to_close_a_panel_does_not_take_the_one_under_it()
    {
        Open(Lower);
        Open(Upper);
        game.Wait(0.5);

        Panels.CloseUI(Upper);
        // The second request comes before the first has had a frame to finish. It has to be
        // ignored, and must not fall on whatever is now foremost.
        Panels.CloseUI(Upper);
        game.Wait(0.5);

        Assert.True(Panels.IsOpenPanel(Lower));
        Assert.False(Panels.IsOpen(Upper));
    }

    [Fact]
    public void A_focus_hint_shows_its_node_for_the_length_of_its_animation()
    {
        Open(Lower, new FocusHint(FocusHint.Reveal, "Hint"));

        // The hint's node is inactive in the markup and has an animation of one second, so it has
        // to appear and be gone again within two.
        game.WaitFor("Hint").WaitUntilGone("Hint", withinSeconds: 2);
    }

    [Fact]
    public void Descriptors_are_read_loosely_and_a_missing_module_is_reported()
    {
        Assert.Equal("ui_gm", UIManager.GetUIPath(UIPanelType.GM));
        Assert.Equal(UIConst.canvas_common, Panels.GetUICanvas(UIPanelType.GM)!.Node.Name);
        Assert.Equal(UIPanelType.HeroInspector, UIManager.GetTypeByPath("ui_hero"));
        Assert.Equal(UIPanelType.None, UIManager.GetTypeByPath("ui_nothing"));

        GameValue.logUIEnabled = true;
        game.Host.ExpectError("open ui panel Bag failed from module Player !");
        // No controller was registered for this module, so the open fails with the logged error.
        // The Bag module below gets one first, and the same call then opens the panel.
        Panels.OpenUIByModuleType((int)GameModuleType.Player, Lower);
        Assert.True(game.Host.HasLogged("failed from module Player"));

        Panels.RegisterController((int)GameModuleType.Bag, PlainController.instance);
        Panels.OpenUIByModuleType((int)GameModuleType.Bag, Lower);
        game.WaitFor("ui_bag");
    }

    private static void Open(UIPanelType type, params object[] datas) =>
        Panels.OpenUI<UICommonCtroller>(type, null, null, datas);

    /// <summary>A button under every panel, or over them all.</summary>
    private static void PlaceOpener(Action onClick, string canvas = UIConst.canvas_bottom)
    {
        var opener = Template.FromText("""<Use piece="primary_button" name="Opener" />""").Instantiate();
        UICommon.PlaceOn(UICommon.FindCanvas(canvas)!.Node, opener);
        UICommon.Bind(opener.GetComponent<Button>(), onClick);
    }

    /// <summary>
    /// Gives a template's path and markup. The node's name has to be the panel's path, as the tests
    /// look for it by that name, and the attributes starting with @ point SamplePanel's fields at
    /// nodes of the same template.
    /// </summary>
    private static (string, string) Sample(UIPanelType type, int y) =>
        (
            $"templates/{UIManager.GetUIPath(type)}.xml",
            $"""
            <Node name="{UIManager.GetUIPath(type)}" anchor="fill">
              <SamplePanel style="popup" ButtonCloseArray="@ButtonClose" PopubAnimations="@Scrim @Dialog" TextData="@Data" ButtonNext="@ButtonNext" />
              <Use piece="scrim" />
              <Use piece="dialog" y="{y}">
                <Label name="Data" style="body" />
                <Use piece="primary_button" name="ButtonNext" y="-200" />
                <Canvas name="Inner" overrideSorting="true" sortingOrder="5" />
                <Image name="Hint" size="90 90" active="false"><TweenAnimation from="2" duration="1" /></Image>
              </Use>
            </Node>
            """
        );

    private const string ChoiceMarkup = """
        <Node name="ui_draw_card" anchor="fill">
          <SamplePanel style="popup" TextData="@Data" />
          <Use piece="scrim" />
          <Label name="Data" style="body" />
        </Node>
        """;

    /// <summary>
    /// Adds nothing to its base, and stands in the tests for a panel's own controller where the
    /// common one will not do.
    /// </summary>
    public sealed class PlainController : UIBaseController<PlainController>;
}

/// <summary>Shows the text that it is opened with, and listens to a hub as the game's panels do.</summary>
public sealed class SamplePanel : UIBase
{
    public Label TextData = null!;

    /// <summary>Opens the panel that goes above this one.</summary>
    public Button? ButtonNext;

    /// <summary>
    /// Sets the text at every opening, so a view used again does not keep its former one. Without
    /// data, or with something that is not a string first, such as a focus hint, the text is empty.
    /// </summary>
    public override void Init(UIPanelType type, object[] datas)
    {
        base.Init(type, datas);
        TextData.Text = datas.FirstOrDefault() as string ?? "";
    }

    public override void RegisterRedPoint() => GameEvent.CheckRedPoint += RefreshRedPoint;

    protected override void OnCreate()
    {
        base.OnCreate();
        UICommon.Bind(ButtonNext, () => UIManager.instance.OpenUI<UICommonCtroller>(UIPanelType.Email));
    }

    /// <summary>
    /// Takes off the very method that RegisterRedPoint added, which is what brings the event back
    /// to null after the last panel closes.
    /// </summary>
    public override void UnRegisterRedPoint() => GameEvent.CheckRedPoint -= RefreshRedPoint;
}
