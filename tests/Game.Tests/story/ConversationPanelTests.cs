/*
 * Checks what the conversation panel shows while a talk runs: the roles, the typing, the picture
 * transitions and the size of the back image. A test hands TestTalk its lines as markup, asks for
 * conversation 1 and moves on with Next, a tap or a wait. The last test needs no talk and calls
 * PictureFrame directly.
 */
using Tarnwik.Game.Story.Conversation;

namespace Tarnwik.Game.Tests.Story;

public sealed class ConversationPanelTests
{
    [Fact]
    public void Roles_stand_where_the_lines_put_them()
    {
        using var talk = new TestTalk(
            """
            <Line text="a" Role-Number="1" RoleHangPoint="-1" />
            <Line text="b" Stop-Change-Role="true" />
            <Line text="c" Role-Number="2" Left-Role-Path="story_pim" Right-Role-Path="story_queen" />
            <Line text="d" />
            """
        );
        // Gives the names at the left, middle and right points, parted by bars, with nothing for
        // an empty point. Two roles at one point would make SingleOrDefault throw.
        string Roles() =>
            string.Join(
                '|',
                new[] { -1, 0, 1 }.Select(side => talk.Panel.GetHangPoint(side)!.Children.SingleOrDefault()?.Name)
            );
        talk.Ask(1);
        List<string> seen = [Roles()];

        for (var line = 1; line < 4; line++)
        {
            talk.Next();
            seen.Add(Roles());
        }

        // Line b keeps the role because it forbids a change, c puts one on either side, and d,
        // which names none, clears them all.
        Assert.Equal(["story_ylva||", "story_ylva||", "story_pim||story_queen", "||"], seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_finishes_the_typing_unless_the_line_forbids_it(bool isLocked)
    {
        // A hundred characters or so, so that the typing is still going on when the tap comes.
        var words = string.Join(' ', Enumerable.Repeat("snow", 20));
        using var talk = new TestTalk($"""<Line text="{words}" Stop-Continue-Button="{isLocked}" />""");

        talk.Ask(1).TapAt(Screen.Size / 2);

        Assert.Equal(isLocked, talk.Panel.IsWriting);
        // The tip appears once the typing is done, and this tap ends the talk because there is no
        // second line.
        talk.Game.WaitFor("ContinueTip").TapAt(Screen.Size / 2);
        Assert.False(UIConversationCtrl.IsPlaying);
    }

    [Theory]
    [InlineData("LeftMove", -1170, 0)]
    [InlineData("RightMove", 1170, 0)]
    [InlineData("UpMove", 0, 143)]
    [InlineData("DownMove", 0, -2072)]
    [InlineData("Zoom", 0, 0)]
    public void A_picture_transition_goes_on_by_itself(string kind, float x, float y)
    {
        using var talk = new TestTalk(
            $"""<Line style="woods" text="One" sequence="TransitionInsert({kind}, 1)" /><Line text="Two" />"""
        );
        // The expected positions depend on the shape of the screen, so it is set before the talk
        // begins.
        Screen.Resize(1080, 2400);

        Assert.True(talk.Ask(1).Reads("One"));

        Assert.True(talk.Game.Wait(1).Reads("Two"));
        // Measuring the distance checks both axes at once, to within half a unit.
        Assert.Equal(
            0,
            Vector2.Distance(new(x, y), talk.Panel.PicAnimationbgImage!.Node.Rect.AnchoredPosition),
            tolerance: 0.5
        );
    }

    [Theory]
    [InlineData("TransitionInteaction(120, -80)", true)]
    [InlineData("TransitionMask()", false)]
    public void A_command_that_never_ends_leaves_the_way_on_to_the_player(string sequence, bool showsFinger)
    {
        using var talk = new TestTalk($"""<Line text="One" sequence="{sequence}" /><Line text="Two" />""");

        // Three seconds pass without the talk moving on, so only the player's own step brings the
        // second line.
        Assert.True(talk.Ask(1).Wait(3).Reads("One"));
        Assert.Equal(showsFinger, talk.Game.Sees("Pointing/Finger"));
        Assert.True(talk.Next().Reads("Two"));
    }

    [Fact]
    public void A_transition_that_the_player_has_left_behind_does_not_send_them_back()
    {
        using var talk = new TestTalk(
            """<Line style="woods zoom" text="One" /><Line text="Two" /><Line text="Three" />"""
        );
        talk.Ask(1);
        talk.Next();

        // Five seconds give the abandoned transition of the first line time to end, and its end
        // must not touch the line shown now.
        Assert.True(talk.Next().Wait(5).Reads("Three"));
    }

    /// <summary>
    /// The figures fit a screen 1170 units wide. At 540 × 960 it is 2080 units tall, so 2532 covers
    /// it and stays. At 1080 × 2400 it is 2600 tall: 2000 is stretched to just that, but 2532 grows
    /// beyond it to 2743. At 540 × 1170 the height is 2535, and 2532 gains the missing 3.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 2532, 2532)]
    [InlineData(1080, 2400, 2000, 2600)]
    [InlineData(1080, 2400, 2532, 2743)]
    [InlineData(540, 1170, 2532, 2535)]
    public void A_back_image_covers_a_tall_screen_without_gross_distortion(
        int width,
        int height,
        float drawn,
        float shown
    )
    {
        using var world = new TestWorld();
        Screen.Resize(width, height);

        Assert.Equal(shown, PictureFrame.FitHeight(drawn), tolerance: 0.5);
    }
}
