/*
 * Checks conversations from request to end: which notices are sent and in what order, what happens
 * to music and village buttons, and how replies and errors are handled. The first two tests play
 * the game's own conversations in a village, the others short scripts given to TestTalk, whose ids
 * count from 1 in the order given. Its Diary collects the starts, callbacks, cancels and ends, and
 * comparing it whole checks their order as well. A conversation that ends or fails must leave the
 * way free for the next request.
 */
using Tarnwik.Engine.Dialogue;
using Tarnwik.Game.Core.Settings;
using Tarnwik.Game.Story.Conversation;

namespace Tarnwik.Game.Tests.Story;

public sealed class ConversationTests
{
    private const string One = """<Line text="One" />""";
    private const string Two = """<Line text="Two" />""";
    /// <summary>
    /// The order of the replies matters: "no" has index 0 and ends the talk, while "yes" has index
    /// 1 and, naming no next line, runs on to "Good".
    /// </summary>
    private const string Question = """
        <Line text="Well?" next="no yes" />
        <Line style="reply" label="no" text="No" Award="0" next="end" />
        <Line style="reply" label="yes" text="Yes" Award="1" />
        <Line text="Good" />
        """;

    /// <summary>
    /// The two cases also differ in the reply they choose, so that both branches of a question are
    /// read.
    /// </summary>
    [Theory]
    [InlineData(Enum_Language.English, 1)]
    [InlineData(Enum_Language.zh_Hans, 2)]
    public void Every_conversation_of_the_game_can_be_read_to_its_end(Enum_Language language, int reply)
    {
        using var game = ScriptedPlayer.InVillage();
        GameParameters.language = language;
        GameParameters.UpdateLanguage();
        foreach (var row in DataManager.instance.GetAllDatas<FucConversationTable>())
        {
            var ends = 0;
            game.StartTalk(row.id, onEnd: () => ends++);
            Assert.True(game.CanTap("ui_conversation/ButtonSkip"));
            var firstLine = DialogueManager.Current.CurrentState!.Subtitle.Text;
            // English needs at least one Latin letter in the first line, and Chinese must have
            // none, which catches a line left in the other language.
            Assert.Equal(language == Enum_Language.English, firstLine.Any(char.IsAsciiLetter));

            // Stops at the first text that overflows, so that the next check sees it before the
            // talk moves on.
            game.TalkThrough(reply, until: () => game.OverflowingTexts().Count > 0);

            Assert.Empty(game.OverflowingTexts());
            Assert.Equal(1, ends);
        }

        Assert.Equal(["Forest_ready"], TestSounds.Playing().Intersect(["Forest_ready", "BG_firstinto"]));
    }

    [Fact]
    public void The_village_buttons_below_the_skip_button_are_hidden_only_while_a_conversation_lasts()
    {
        using var game = ScriptedPlayer.InVillage(Saves.FeaturesOpen).SetHour(1);
        Assert.True(game.Sees("ui_main/Errands/ButtonTask"));

        game.StartTalk(1002, dimmed: true);
        Assert.False(game.Sees("ui_main/Errands/ButtonTask"));
        game.SkipTalk().Wait(0.5);
        Assert.True(game.Sees("ui_main/Errands/ButtonTask"));

        // The first conversation was skipped and this one is read to its end, as both ways have to
        // bring the button back.
        game.StartTalk(1003).TalkThrough().Wait(0.5);
        Assert.True(game.Sees("ui_main/Errands/ButtonTask"));
    }

    [Fact]
    public void A_request_during_a_conversation_is_dropped_and_the_callback_precedes_the_end_notice()
    {
        using var talk = new TestTalk(One, Two);
        talk.Ask(1);
        talk.Ask(2).TalkThrough();

        // Conversation 2 leaves no entry at all, not even a callback.
        Assert.Equal(["start 1", "callback 1", "end 1"], talk.Diary);
        Assert.False(talk.Game.Sees("ui_conversation"));
    }

    /// <summary>
    /// Id 9 has no row, while id 2 has a row whose script is empty. Either way the caller still
    /// gets its callback, and conversation 1 can be opened afterwards.
    /// </summary>
    [Theory]
    [InlineData(9, "can't find id:9")]
    [InlineData(2, "hasValidEntry")]
    public void A_missing_row_or_title_calls_back_once_and_blocks_nothing(int id, string error)
    {
        using var talk = new TestTalk(One, "");
        talk.Game.Host.ExpectError(error);

        Assert.False(talk.Ask(id).Sees("ui_conversation"));

        Assert.Single(talk.Diary, $"callback {id}");
        Assert.True(talk.Ask(1).Reads("One"));
    }

    [Fact]
    public void A_missing_screen_calls_back_once_and_blocks_nothing()
    {
        using var talk = new TestTalk(One);
        talk.Game.Host.WriteContent("templates/story/ui_conversation.xml", "<Node />");
        // The restart makes the game read the emptied template.
        talk.Game.Restart().WaitForVillage().Host.ExpectError("can't show the screen");

        talk.Ask(1);
        talk.Ask(1);

        // The second callback shows that the first failure did not leave a conversation marked as
        // running.
        Assert.Equal(["callback 1", "callback 1"], talk.Diary);
    }

    [Fact]
    public void Skipping_leaves_alone_the_conversation_that_the_callback_starts()
    {
        using var talk = new TestTalk(One, """<Line text="Two" Back-Music="BG_firstinto" />""");
        talk.Ask(1, then: () => GameEvent.InvokeConversation!(2, false, false, null));

        talk.Game.SkipTalk().Wait(1);

        // Conversation 2 starts inside the callback of 1, so two end notices arrive when it is
        // already running, and neither may close it or stop its music.
        Assert.Equal(["start 1", "callback 1", "start 2", "end 1", "end -1"], talk.Diary);
        Assert.True(UIConversationCtrl.IsPlaying && talk.Game.Reads("Two"));
        Assert.Contains("BG_firstinto", TestSounds.Playing());
        talk.Next();
        Assert.Equal("end 2", talk.Diary[^1]);
    }

    [Fact]
    public void Closing_all_panels_ends_the_conversation()
    {
        using var talk = new TestTalk(One);
        talk.Ask(1);

        UIConversationCtrl.instance.CloseImmediate();

        Assert.Equal(["start 1", "callback 1", "end 1"], talk.Diary);
        Assert.True(talk.Ask(1).Reads("One"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""Back-Music-ResumeLast="yes" """)]
    [InlineData("""Back-Music-Close="true" """)]
    public void The_village_music_returns_whether_or_not_the_database_was_cached(string secondLine)
    {
        using var talk = new TestTalk(
            $"""<Line text="One" Back-Music="BG_firstinto" /><Line text="Two" {secondLine} />"""
        );
        // Keeps only the two music tracks, so that other sounds do not matter.
        IEnumerable<string> Music() => TestSounds.Playing().Intersect(["Forest_ready", "BG_firstinto"]);
        // The second round runs the same conversation again, when its database may come from the
        // cache.
        for (var round = 0; round < 2; round++)
        {
            talk.Ask(1);
            Assert.Equal(["BG_firstinto"], Music());

            talk.Game.TalkThrough().Wait(2);

            Assert.Equal(["Forest_ready"], Music());
        }
    }

    [Theory]
    [InlineData("No", 0)]
    [InlineData("Yes", 1)]
    public void A_response_is_recorded_followed_and_its_award_shown(string answer, int index)
    {
        using var talk = new TestTalk(Question);
        var isYes = answer == "Yes";

        talk.Ask(1).TapText(answer).Wait(0.5);

        var record = Assert.Single(UIConversationData.instance.Lst_choose_record);
        // Yes gives (1, false, true) and No gives (0, true, false).
        Assert.Equal((index, !isYes, isYes), (record.choose_index, record.is_first_choose, record.is_award_choose));
        Assert.Equal((isYes, isYes), (talk.Game.Reads("Good"), talk.Game.Reads("+5")));
        Assert.Equal(!isYes, TestSounds.Playing().Contains("S_Losesound14"));
    }

    [Fact]
    public void Only_a_timer_that_runs_brings_on_the_other_conversation()
    {
        using var talk = new TestTalk(Question, Two);
        talk.Ask(1);
        var menu = talk.Game.Find<ResponseMenu>("ui_conversation/Menu");
        menu.TimeoutSeconds = 1;
        // The menu is already open, so the responses have to be shown again for the timeout to
        // count.
        DialogueManager.Current.Conversation!.UpdateResponses();
        // A timeout of one second has no effect after two, because the menu has no timer yet.
        Assert.True(talk.Game.Wait(2).Reads("Well?"));

        menu.Timer = menu.Node.AddComponent<ResponseTimer>();
        DialogueManager.Current.Conversation.UpdateResponses();
        Assert.True(talk.Game.Wait(2).Reads("Two"));
        talk.Game.TalkThrough();

        // The switch to the other conversation cancels the first, which still calls back just
        // once.
        Assert.Single(talk.Diary, "callback 1");
        Assert.Single(talk.Diary, "cancel 1");
        Assert.False(talk.Game.Sees("ui_conversation"));
    }
}
