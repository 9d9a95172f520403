/*
 * Plays cut scenes in two settings: the whole game driven by ScriptedPlayer, and a bare TestWorld
 * where a player is added to a node or built from markup by MakePlayer. Callbacks and static
 * events write words into the diary, and the assertions compare their order and number, so one
 * list shows both what happened and when. The tests that run cut scenes inside the whole game
 * first set GameValue.IsIgnoreCutScence to false. The test runner makes a new instance for each
 * case, so the diary starts out empty.
 */
using Tarnwik.Game.Core.Values;
using Tarnwik.Game.Story.Cutscene;

namespace Tarnwik.Game.Tests.Story;

public sealed class CutSceneTests
{
    /// <summary>
    /// The clip lasts 2 seconds and moves x evenly from 0 to 20, that is 10 units a second, so a
    /// position can be read back as a time.
    /// </summary>
    private const string Slide = """
        <AnimationSet><Clip name="Slide" length="2"><Track property="x" ease="linear" keys="0:0 2:20" /></Clip></AnimationSet>
        """;

    private readonly List<string> diary = [];

    [Fact]
    public void The_opening_holds_the_village_reveals_it_and_goes_with_the_first_conversation()
    {
        using var game = ScriptedPlayer.InVillage();
        GameValue.IsIgnoreCutScence = false;
        GameEvent.LockCamera += locked => diary.Add($"lock {locked}");
        var opening = SceneGraph.FindComponent<TutorrailCutScencePlayer>(includeInactive: true)!;

        opening.Play(() => diary.Add("done"));
        game.Wait(3);
        Assert.True(game.Reads("Pale Queen") && !game.CanTap("ButtonVillagers"));
        Assert.Contains("BG_firstinto", TestSounds.Playing());

        // The camera must be freed before the callback runs, because the diary order is compared
        // as a whole.
        game.Wait(13);
        Assert.Equal(["lock True", "lock False", "done"], diary);
        Assert.True(game.CanTap("ButtonVillagers"));
        Assert.Contains("Forest_ready", TestSounds.Playing());

        // Ending conversation 1003 must leave the opening's node alive; only the end of 1002
        // removes it, seen a moment later.
        game.StartTalk(1003).SkipTalk();
        Assert.True(opening.Exists());
        game.StartTalk(1002).SkipTalk().Wait(0.1);
        Assert.False(opening.Exists());
    }

    [Fact]
    public void A_boss_stage_has_talk_before_it_and_the_transition_and_talk_after_it()
    {
        using var game = ScriptedPlayer.InVillage(Saves.BeforeStage(6, heroLevel: 30));
        GameValue.IsIgnoreCutScence = false;
        // Only the end of a talk is noted, so the diary cannot show a talk that begins while a
        // timeline still runs; the next test looks at that overlap.
        GameEvent.OnEndConversation += id => diary.Add($"talk {id}");
        CutScenceEvent.OnPlayTimeLine += isStart => diary.Add(isStart ? "(" : ")");

        game.OpenStageList().EnterStage(6).PlayFight().Tap($"{ScriptedPlayer.FightResult}/ButtonConfirm");
        game.WaitFor(ScriptedPlayer.ContinueTalk).TalkThrough().LeaveFight().Wait(2);

        Assert.Equal(["talk 2003", "(", ")", "(", ")", "(", ")", "talk 2004"], diary);
        Assert.Null(SceneGraph.FindComponent<StageCutScencePlayer>(includeInactive: true));
        Assert.Contains("Forest_ready", TestSounds.Playing());
    }

    [Fact]
    public void The_boss_s_last_words_begin_in_front_of_the_lifting_transition()
    {
        using var game = ScriptedPlayer.InVillage(Saves.BeforeStage(6, heroLevel: 30));
        GameValue.IsIgnoreCutScence = false;
        game.OpenStageList().EnterStage(6).PlayFight().Tap($"{ScriptedPlayer.FightResult}/ButtonConfirm");

        // Being drawn before means lying underneath, so the speech must cover the transition while
        // that is still on the screen.
        var speech = game.WaitFor("ui_conversation", withinSeconds: 15).Find("ui_conversation");
        Assert.True(CanvasOrder.IsDrawnBefore(game.Find("stage_transition/Journey"), speech));
    }

    [Fact]
    public void A_cut_scene_without_its_timelines_is_passed_over()
    {
        using var world = new TestWorld();
        var transition = new Node("Transition").AddComponent<StageCutScencePlayer>();
        var opening = new Node("Opening").AddComponent<TutorrailCutScencePlayer>();
        world.ExpectError("get TimelineDirector in path Bare failed!");

        transition.Play(() => diary.Add("transition"));
        opening.Play(() => diary.Add("opening"));
        new Node("Bare").AddComponent<TimeLinePlayer>().Play(() => diary.Add("bare"));

        // No frame has passed yet, so all three callbacks must have run inside Play itself. The
        // nodes are looked at only after a frame.
        Assert.Equal(["transition", "opening", "bare"], diary);
        world.Frames();
        Assert.False(transition.Exists() || opening.Exists());
    }

    /// <summary>
    /// The clip's 2 seconds and end_time_offset 0.5 put the end at 2.5 seconds. The looks at 2.4
    /// and 2.6 seconds lie on either side of it. Pause and Stop leave the callback to come on time,
    /// Skip calls it at once and not again, and OnRecycle drops it.
    /// </summary>
    [Theory]
    [InlineData(nameof(TimeLinePlayer.Pause), 0, 1)]
    [InlineData(nameof(TimeLinePlayer.Stop), 0, 1)]
    [InlineData(nameof(TimeLinePlayer.Skip), 1, 1)]
    [InlineData(nameof(TimeLinePlayer.OnRecycle), 0, 0)]
    public void The_end_of_a_timeline_comes_by_the_clock_and_at_most_once(string interruption, int early, int inAll)
    {
        using var world = new TestWorld(content: ("animations/slide.xml", Slide));
        var player = MakePlayer();
        player.Play(() => diary.Add("end"));
        world.Seconds(1);

        // The method is found by name alone, so each one listed must stay public, without
        // parameters and without overloads.
        typeof(TimeLinePlayer).GetMethod(interruption)!.Invoke(player, null);

        world.Seconds(1.4);
        Assert.Equal(early, diary.Count);
        world.Seconds(0.2);
        Assert.Equal(inAll, diary.Count);
    }

    [Fact]
    public void A_timeline_can_be_frozen_at_its_end_and_run_back_on_another_node()
    {
        using var world = new TestWorld(content: ("animations/slide.xml", Slide));
        var (player, other) = (MakePlayer(), new Node("Other"));
        // Track 0 now moves the other node instead of the player's own, which the markup bound
        // with "@.".
        player.setGenericBinding(0, other);

        player.SampleToEnd();
        // At 10 units a second, 19.5 is the pose at 1.95 seconds, just short of the clip's end.
        Assert.Equal(19.5, other.LocalPosition.X, tolerance: 0.01);
        Assert.Null(player.getTrackObjByIndex(1));

        // Running back from there at double speed takes about one second, so 1.1 seconds are
        // enough to reach 0 and call back.
        player.StartPlayback(() => diary.Add("back"), speed: 2);
        world.Seconds(1.1);
        Assert.Equal(0, other.LocalPosition.X);
        Assert.Equal(["back"], diary);
    }

    private static TimeLinePlayer MakePlayer() =>
        Template
            .FromText(
                """<Node><TimelineDirector Timeline="slide" Bindings="@." PlayOnEnable="false" /><TimeLinePlayer timelineDirector="@." end_time_offset="0.5" /></Node>"""
            )
            .Instantiate()
            .GetComponent<TimeLinePlayer>()!;
}
