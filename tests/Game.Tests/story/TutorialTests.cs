/*
 * Guided starts a village, puts in made-up rows and has the tutorial check them, so a step whose
 * trigger holds may already be running when the test gets the game. The test then follows the
 * finger or taps by itself, and reads the running step, the camera lock and the saved groups.
 * Steps are linked by next, while progress is saved by returnId, the group. A GuideStep of -1
 * means that no step is running.
 */
using Tarnwik.Game.Core.Values;
using Tarnwik.Game.Story.Cutscene;
using Tarnwik.Game.Story.Guide;
using Tarnwik.Game.Village.Buildings;
using Velmora.Comm.Message;
using static Tarnwik.Playtest.Playing.ScriptedPlayer;

namespace Tarnwik.Game.Tests.Story;

/// <summary>The tutorial's rules, on made-up steps in a new village.</summary>
public class TutorialTests
{
    /// <summary>
    /// The leading number goes with the kind of path: 1 with a building in the village, 3 with a
    /// node on a page.
    /// </summary>
    private const string Cabin = """[1,["Buildings/B0101"]]""";
    private const string Clock = """[3,["ui_main/ButtonTime"]]""";

    private static TutorialData Data => TutorialData.instance;
    private static TutorialManager Guide => TutorialManager.Instance!;
    private static bool IsCameraLocked => GameValue.Instance.cameraLocked;

    /// <summary>
    /// A trigger is a list of alternatives, each a list of conditions, each a kind followed by its
    /// arguments. In the first case the parameter 1002 fulfils the third alternative, [4,1002].
    /// With "ui_main" nothing holds, which also shows that the empty second alternative does not
    /// count as fulfilled.
    /// </summary>
    [Fact]
    public void A_trigger_holds_when_every_condition_of_one_alternative_does()
    {
        // The three rows are there for condition 5, which names a step: it holds for 8 and 9, but
        // not for 7 or for 404, which has no row. Their own triggers are empty.
        using var game = Guided([Step(7, "[]", target: "[5,1,1]"), Step(8, "[]", target: "[5,1,3]"), Step(9, "[]")]);
        (string Trigger, object? Parameter, bool Holds)[] cases =
        [
            ("[[[1,0],[8,1]],[],[[4,1002]]]", 1002, true),
            ("[[[1,0],[8,1]],[],[[4,1002]]]", "ui_main", false),
            ("[[[4,0]]]", null, true),
            ("[[[1]]]", null, false),
            ("[[[99,0]],[[2,1]],[[9,0]],[[10,0]],[[14,0]],[[16,0]],[[17,0]],[[8,\"x\"]]]", null, false),
            ("[[[3,\"ui_main\",1002],[6,\"ui_task\"],[15,0],[-1,-1]]]", "ui_task", true),
            ("[[[7,[\"ui_main\",1]],[7,[\"ui_task\",0]]]]", null, true),
            ("[[[7,[\"no_such_panel\",0]]]]", null, false),
            ("[[[13,[103,40]]]]", null, true),
            ("[[[13,[103,40.5]]]]", null, false),
            ("[[[5,8],[5,9]]]", null, true),
            ("[[[5,7]],[[5,404]]]", null, false),
        ];

        // The tested step is not in the table; only its trigger and the parameter matter here.
        Assert.All(cases, test =>
            Assert.Equal(test.Holds, TutorialConditions.IsTriggered(Step(1, test.Trigger), test.Parameter))
        );
    }

    [Fact]
    public void A_chain_holds_the_player_to_its_targets_and_its_group_is_saved_at_its_end()
    {
        // The steps run in the order 2, 4, 3: next leads from 2 to 4, and 3 gets its turn once
        // that chain is over. Step 1 never finishes, as its group 4 is missing from the saved ids
        // below.
        using var game = Guided([
            Step(1, "[[[15,0]]]", group: 4),
            Step(2, path: Clock, next: 4),
            Step(3, type: OperateType.Timed, path: Cabin, group: 6),
            Step(4, "[[[-1,2],[3,\"ui_clock\"]]]", path: """[3,["ui_clock/Dialog/ButtonClose"]]"""),
        ]);
        game.WaitUntil(() => Finger is not null);
        Assert.False(game.CanTap("ButtonVillagers"));

        game.FollowGuideUntil(() => GuideStep == 4);
        Assert.True(IsCameraLocked);
        // Escape must neither close the clock page nor move the step on.
        game.Wait(0.5).Hit(Key.Escape).Wait(0.5);
        Assert.Equal((4, true), (GuideStep, UIManager.instance.IsOpenPanel(UIPanelType.Clock)));
        // Step 2 of group 5 is finished by now, yet nothing is saved until step 4 ends the chain.
        Assert.Empty(GameUIInterface.Instance.getTutoriaVO().Ids);

        game.FollowGuideUntil(() => GuideStep == 3).Wait(2);
        // A timed step blocks taps on the village too, even on the building that it points at.
        game.TapAt(Camera.Main!.WorldToScreen(Building(Places.HearthCabin).Node.Position).XY());
        Assert.Equal((3, false), (GuideStep, game.Sees("ui_building_unlock")));

        game.Wait(1.2);
        Assert.Equal([5, 6], GameUIInterface.Instance.getTutoriaVO().Ids);
        Assert.False(IsCameraLocked);
        Assert.True(game.CanTap("ButtonVillagers"));
    }

    /// <summary>
    /// None of these steps can be shown. Each must be given up within 4 seconds, or the player
    /// would stay locked out of the game.
    /// </summary>
    [Theory]
    [InlineData(OperateType.Tap, """[3,["ui_main/Temperature"]]""")]
    [InlineData(OperateType.Tap, """[3,["ui_main/Errands/ButtonTask"]]""")]
    [InlineData(OperateType.Tap, "[]")]
    [InlineData(OperateType.Conversation, "[]")]
    public void A_step_that_cannot_be_shown_frees_the_player_and_is_tried_again(OperateType type, string path)
    {
        var step = Step(1, type: type, path: path);
        using var game = Guided([step]).Wait(4);
        Assert.Equal((-1, false, true), (GuideStep, IsCameraLocked, game.CanTap("ButtonVillagers")));

        // The new row keeps the id and the group but has a target that can be reached. The check
        // is called by hand, since nothing in the test would set it off.
        TestTables.Use(Step(1, path: Clock));
        Guide.onCheckTutorial();
        game.FollowGuide();
        Assert.True(Data.isTutorialFinished(step.returnId));
    }

    [Fact]
    public void A_step_that_saves_its_group_first_is_still_finished_by_its_building()
    {
        using var game = Guided([Step(1, type: OperateType.SaveAndTap, path: Cabin, target: "[5,1,2]")]);
        game.FollowGuideUntil(() => game.Sees("ButtonBuild")).Wait(1.5).Tap("ButtonBuild").Wait(6);

        // LastTutorialId holds the step's id, 1, and not its group, 5.
        Assert.Equal((-1, 1, false), (GuideStep, Data.LastTutorialId, IsCameraLocked));
    }

    [Fact]
    public void A_building_can_be_unwrapped_the_moment_it_is_built()
    {
        using var game = InVillage().TapBuilding(Places.HearthCabin).Tap("ButtonBuild");
        game.WaitUntil(() =>
            XBuildingData.instance.GetBuildingState(Places.HearthCabin) == enumXBuildingUnlockStatus.Constructed
        );

        // There is no wait after the state changes, so the very first tap must already count.
        game.TapWorld(Building(Places.HearthCabin).Node.Position);

        Assert.True(GameUIInterface.Instance.IsBuildingFinish(Places.HearthCabin));
    }

    [Fact]
    public void Without_an_opening_cut_scene_the_story_counts_as_played_and_the_guide_listens()
    {
        using var game = Guided([Step(1, "[[[3,\"ui_clock\"]]]", path: """[3,["ui_clock/Dialog/ButtonClose"]]""")]);
        // Reset lets Init run from the start again. The story is marked as unplayed and the cut
        // scene's node destroyed at once, so Init finds no opening to play.
        Guide.Reset();
        Current.Player.playStory = 0;
        SceneGraph.FindComponent<TutorrailCutScencePlayer>(includeInactive: true)?.Node.DestroyNow();

        Guide.Init();
        game.Tap("ButtonTime").WaitUntil(() => GuideStep == 1);
        Assert.False(GameUIInterface.Instance.IsFirstPlayStory());
    }

    [Fact]
    public void Steps_without_a_picture_finish_by_themselves()
    {
        using var game = Guided([
            Step(1, type: OperateType.CloseOverlay, next: 2),
            Step(2, type: OperateType.Pass, next: 3),
            Step(3, type: OperateType.SaveAndTimed),
        ]);
        // This covers the whole chain, of which only the last step takes noticeable time.
        game.Wait(3.2);

        Assert.Equal((-1, 3, false), (GuideStep, Data.LastTutorialId, IsCameraLocked));
    }

    [Fact]
    public void A_toggle_can_be_a_target_and_a_jump_completes_by_itself()
    {
        // The village starts without steps because the toggle and the JumpTo handler must be in
        // place before the check further down runs the chain.
        using var game = Guided([]);
        var toggle = ShowOnMainCanvas("""<Use piece="switch" name="Lamp" />""").GetComponent<Toggle>()!;
        var jump = Step(2, type: OperateType.Jump);
        jump.fucid = 1;
        TestTables.Use(Step(1, path: """[3,["Lamp"]]""", next: 2), jump);
        List<UIPanelType> jumps = [];
        // Assigning replaces any handler set before, so the jump is only noted here.
        GameEvent.JumpTo = (from, _, _) => jumps.Add(from);

        Guide.onCheckTutorial();
        game.FollowGuide().Wait(0.2);

        Assert.Equal((true, 2, false), (toggle.IsOn, Data.LastTutorialId, IsCameraLocked));
        Assert.Equal([UIPanelType.Main], jumps);
    }

    [Fact]
    public void A_record_from_a_remote_server_replaces_the_finished_groups_and_is_acted_on()
    {
        using var game = Guided([Step(1, path: Clock, group: 8)], finished: 8);
        // Group 8 was recorded before the check, so step 1 did not start.
        Assert.Equal((-1, 1), (GuideStep, Data.LastTutorialId));
        Data.LastTutorialId = TutorialData.None;

        CommonEvent.OnRecordTutorialMsgToClient!(
            new MsgRecordTutorialProgressResponse { Completed = true, TutorialIds = { 3 } }
        );

        // The answer lists group 3 alone. Group 8 is thereby open again, and its step 1 starts
        // without a further check from the test.
        Assert.Equal((1, false, true), (GuideStep, Data.TutorialRunning, Data.isTutorialFinished(3)));
    }

    [Fact]
    public void A_templates_mask_lets_taps_through_its_hole_only()
    {
        using var game = Facing(
            """
            <Button name="Wanted" size="100 50" /><Button name="Other" size="100 50" x="300" />
            <Image name="Mask" anchor="fill" material="hole"><EventPenetrate /><GuideMask rawImage="@." /></Image>
            """
        );
        var mask = game.Find<GuideMask>("Mask");
        // Without a hole the mask catches every tap, as it fills the whole canvas above the
        // buttons.
        Assert.False(game.CanTap("Wanted"));

        mask.CreateCircleMask(game.Find("Wanted"), offset: 12, useEventCamera: true);

        Assert.Equal((true, false), (game.CanTap("Wanted"), game.CanTap("Other")));
        // Wanted lies in the middle, which gives 0 and 0; the third value is the offset, 12. Other
        // lies 300 to the side and stays covered.
        Assert.Equal(new Vector4(0, 0, 12, 0), mask.rawImage!.Material!.GetVector("_Origin"));
    }

    [Fact]
    public void A_marker_walks_to_its_place_facing_the_camera_and_reports_once()
    {
        using var game = InVillage();
        var marker = new Node("Marker") { Position = new Vector3(-1, -2, 0) };
        marker.AddComponent<UIGuideBillboarder>().CameraToFace = Camera.Main;
        var (goal, arrivals) = (new Vector3(1, -2, 0), 0);

        // The way is 2 units long at speed 2, about one second, so the marker is still walking
        // after 0.5 seconds and has long arrived after 3.5.
        marker.AddComponent<UIGuideNavMeshAgent>().SetGuideNavMeshAgent(goal, speed: 2, () => arrivals++);
        game.Wait(0.5);
        Assert.Equal(0, arrivals);
        game.Wait(3);

        Assert.Equal(1, arrivals);
        Assert.Equal(0, Vector3.Distance(goal, marker.Position), tolerance: 0.2);
        // A dot product of -1 means that the two look in opposite directions, so the marker faces
        // the camera.
        Assert.Equal(-1, Vector3.Dot(marker.Forward, Camera.Main!.Node.Forward), tolerance: 0.01);
    }

    /// <summary>
    /// The rows and the finished group must be in place before the check, because it picks the step
    /// to start from them. A finished of 0 records nothing.
    /// </summary>
    private static ScriptedPlayer Guided(NoviceGuideTable[] steps, int finished = 0)
    {
        var game = InVillage();
        TestTables.Use(steps);
        if (finished > 0)
        {
            Data.SendTutorialRecordRequest(-1, finished);
        }

        Data.IsIgnore = false;
        Guide.onCheckTutorial();
        return game;
    }

    /// <summary>
    /// Left at its defaults, a step has no target, ends its chain with next -1 and belongs to group
    /// 5. An empty trigger list has no alternative that could hold.
    /// </summary>
    private static NoviceGuideTable Step(
        int id,
        string trigger = "[[[1,0]]]",
        OperateType type = OperateType.Tap,
        string path = "[]",
        string target = "[]",
        int next = -1,
        int group = 5
    ) =>
        new()
        {
            id = id,
            triggerData = trigger,
            operateType = (int)type,
            pathData = path,
            targetValueData = target,
            next = next,
            returnId = group,
        };
}
