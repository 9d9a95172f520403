/*
 * Plays small pages of markup through a ScriptedPlayer and checks how controls answer to pointer
 * and keys. A typical test builds its page with Facing, listens to a control's events, acts as a
 * player would and compares what was heard. Tap throws when a person could not make the tap, while
 * TapAt just sends the pointer to a place, so clicks that should come to nothing are tried with
 * TapAt.
 */
namespace Tarnwik.Engine.Tests.Interface;

public class ControlTests
{
    private const string Ok = """<Use piece="primary_button" name="Ok" text="Fine" />""";

    [Fact]
    public void A_button_clicks_only_when_pressed_and_released_on_it_while_input_runs()
    {
        using var player = ScriptedPlayer.Facing(Ok);
        var button = player.Find<Button>("Ok");
        var clicks = 0;
        button.OnClick.Add(() => clicks++);

        Assert.True(player.Press("Ok").Find<Button>("Ok").IsPressed);
        player.MoveTo(Vector2.One);
        Assert.False(button.IsPressed);
        // Both halves of a click are tried alone: a press on the button let go outside it, then a
        // press outside let go on it.
        player.Release().Drag(Vector2.One, Sight.View.Center);

        var events = EventSystem.Current!;
        player.Press("Ok");
        // Input stops between press and release, so the press begun before must not become a
        // click, and neither must a whole tap made meanwhile.
        events.Enabled = false;
        player.Release().TapAt(Sight.View.Center);
        events.Enabled = true;
        button.Interactable = false;
        player.TapAt(Sight.View.Center);
        Assert.Equal(0, clicks);

        button.Interactable = true;
        // The drag moves only 20 and ends on the button, so it counts as a click like the tap
        // before it, which makes two.
        player.TapText("Fine").Drag("Ok", new Vector2(20, 0));
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// Some cases hide the button in less obvious ways. Under the Clip, the offsets 400 and -400
    /// cancel out, so the button is on the screen but outside the clipped area. Glass is clear and
    /// covers all the same. Top comes before the button in the markup and would lie beneath it, but
    /// its own sorting order lifts it in front.
    /// </summary>
    [Theory]
    [InlineData("", "There is no \"Ok\"")]
    [InlineData($"""<Node active="false">{Ok}</Node>""", "is hidden")]
    [InlineData($"""<Node x="2000">{Ok}</Node>""", "is off the screen")]
    [InlineData($"""<Node><CanvasGroup alpha="0" />{Ok}</Node>""", "is not drawn")]
    [InlineData($"""<Node><CanvasGroup interactable="false" />{Ok}</Node>""", "is switched off")]
    [InlineData($"""<Node y="400"><Clip /><Node y="-400">{Ok}</Node></Node>""", "is scrolled out of view")]
    [InlineData($"""{Ok}<Image name="Glass" anchor="fill" color="clear" />""", "is covered by Screen/Page/Glass")]
    [InlineData(
        $"""<Image name="Top" anchor="fill"><Canvas overrideSorting="true" sortingOrder="1" /></Image>{Ok}""",
        "is covered by Screen/Page/Top"
    )]
    public void A_tap_that_no_person_could_make_fails_and_says_why(string markup, string reason)
    {
        using var player = ScriptedPlayer.Facing(markup);

        Assert.Contains(reason, Assert.Throws<PlaytestException>(() => player.Tap("Ok")).Message);
    }

    [Theory]
    [InlineData("""<Canvas renderMode="Camera" camera="@Eye" /><CanvasScaler />""", true)]
    [InlineData("""<Canvas renderMode="Camera" camera="@Unstacked" /><CanvasScaler />""", false)]
    [InlineData("""<Canvas renderMode="World" /><Raycaster />""", true)]
    [InlineData("""<Canvas renderMode="World" />""", false)]
    public void Canvases_seen_through_a_camera_take_taps_where_they_are_seen(string canvas, bool takesTaps)
    {
        using var player = ScriptedPlayer.Facing("");
        // Sign stands straight ahead of Eye at the same x and y. On the World canvas, the button's
        // offset of 400 by 500 at a scale of .004 puts it 1.6 to the right and 2 up, and the tap
        // below aims at where that is seen.
        var scene = Template
            .FromText(
                $"""
                <Node>
                  <Camera name="Eye" tag="MainCamera" x="30" y="8" z="-10" />
                  <Camera name="Unstacked" isOverlay="true" />
                  <Node name="Sign" x="30" y="8" scale=".004" size="100 100">{canvas}<Node x="400" y="500">{Ok}</Node></Node>
                </Node>
                """
            )
            .Instantiate();
        var clicked = false;
        scene.GetInChildren<Button>()!.OnClick.Add(() => clicked = true);

        player.Wait(0.1).TapAt(new Vector2(440, 690));

        Assert.Equal(takesTaps, clicked);
    }

    [Fact]
    public void A_filter_lets_the_pointer_through_a_hole_and_a_tagged_cover_lets_it_reach_the_scene()
    {
        using var player = ScriptedPlayer.Facing($"""{Ok}<Image name="Cover" anchor="fill" />""");
        var (ok, cover) = (player.Find("Ok"), player.Find("Cover"));
        cover.AddComponent<Hole>().Around = ok;
        Assert.True(player.CanTap("Ok"));
        // The hole is only as large as the button, so elsewhere the cover still keeps taps from
        // the scene.
        Assert.Throws<PlaytestException>(() => player.TapWorld(Vector3.One));

        cover.Tag = PointerHits.PassThroughTag;

        Assert.False(PointerHits.IsOverInterface(Vector2.One));
    }

    [Fact]
    public void Tabs_keep_exactly_one_on_and_report_only_real_changes()
    {
        using var player = ScriptedPlayer.Facing(
            """<Use piece="tabs"><Use piece="tab" name="A" isOn="true" /><Use piece="tab" name="B" /></Use>"""
        );
        var heard = new List<string>();
        foreach (var tab in player.Find("Tabs").GetAllInChildren<Toggle>())
        {
            tab.OnValueChanged.Add(isOn => heard.Add($"{tab.Node.Name} {isOn}"));
        }

        // A is on from the start, so tapping it changes nothing and is not heard, nor is the
        // second tap on B. On a real change the tab that goes off reports before the one that
        // comes on.
        player.Tap("A").Tap("B").Tap("B");
        Assert.Equal((false, true), (player.Sees("A/On"), player.Sees("B/On")));
        player.Find<Toggle>("A").IsOn = true;

        Assert.Equal(["A False", "B True", "B False", "A True"], heard);
    }

    [Fact]
    public void A_slider_follows_the_finger_within_its_range()
    {
        using var player = ScriptedPlayer.Facing("""<Use piece="slider" value="7" max="10" wholeNumbers="true" />""");
        var slider = player.Find<Slider>("Slider");
        Assert.Equal(0.7f, player.Find<Image>("Fill").FillAmount);
        var heard = new List<float>();
        slider.OnValueChanged.Add(heard.Add);

        // Pressing the middle of the slider takes it from 7 to 5, and the finger then leads it up
        // in whole steps. 99 is held to 10, which is heard only once in all, and -1 is held to 0
        // without being heard.
        player.Drag("Slider", new Vector2(250, 0));
        slider.Value = 99;
        slider.SetWithoutNotify(-1);

        Assert.Equal([5, 6, 7, 8, 9, 10], heard);
        Assert.Equal(0, slider.Value);
    }

    /// <summary>
    /// A share of nothing is a division by zero: 1f / 0 gives infinity, shown as full, and 0f / 0
    /// gives NaN, shown as empty.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1)]
    [InlineData(-2, 0)]
    [InlineData(float.PositiveInfinity, 1)]
    [InlineData(float.NaN, 0)]
    public void A_fill_stays_within_empty_and_full_even_for_a_share_of_nothing(float share, float shown) =>
        Assert.Equal(shown, new Image { FillAmount = share }.FillAmount);

    [Fact]
    public void An_input_field_takes_the_keys_from_a_tap_until_enter()
    {
        using var player = ScriptedPlayer.Facing("""<Use piece="input" text="Type here" />""");
        var submitted = "";
        player.Find<InputField>("Input").OnSubmit.Add(text => submitted = text);

        // The first Backspace removes the x. Enter submits and ends the typing, so the second
        // Backspace removes nothing. The typed tag is shown as plain characters.
        player.Type("Input", "<b>木材x").Hit(Key.Backspace).Hit(Key.Enter).Hit(Key.Backspace);

        Assert.Equal("<b>木材", submitted);
        Assert.Equal(["<b>木材"], player.Texts());
    }

    /// <summary>
    /// Refuses the pointer wherever Around lies, so that what is beneath gets it. Around has to be
    /// set before the first pointer query.
    /// </summary>
    private sealed class Hole : Component, IPointerFilter
    {
        public Node Around = null!;

        public bool AcceptsPointer(Vector2 screenPoint, Camera? camera) =>
            !CanvasSpace.Contains(Around, screenPoint, camera);
    }
}
