/*
 * Plays whole fights on a saved game through a scripted player who taps, waits and reads the
 * screen, then checks the result, the rewards and the way back to the village. Most tests begin
 * with InVillage and a save that sets the stage reached, enter a stage through the list, a
 * building or GameEvent.EnterBattleScence, and end with LeaveFight. Where the fighting itself is
 * beside the point, XFightEvent.OnLevelFinished ends it at once with a win or a loss.
 * AssertVillageIsBack is the common last check. The game and its events are static state, so each
 * game is disposed of at the end of its test.
 */
using Tarnwik.Game.Core.Values;
using Tarnwik.Game.UI;
using Tarnwik.Game.Village.Cameras;
using static Tarnwik.Playtest.Playing.ScriptedPlayer;

namespace Tarnwik.Game.Tests.Fight.Screens;

/// <summary>Whole fights, from the village and back, played through the pointer.</summary>
public class FightJourneyTests
{
    private const int Wood = 101;
    private const int Brand = 3002;
    private const int FirstBossStage = 6;
    private const int SalvageStage = 8;

    /// <summary>
    /// Read anew at each use, so no test holds on to an instance from before a restart.
    /// </summary>
    private static GameUIInterface Server => GameUIInterface.Instance;

    [Fact]
    public void A_win_from_the_list_earns_stars_and_rewards_and_unlocks_the_building()
    {
        using var game = InVillage(Saves.BeforeStage(SalvageStage, heroLevel: 30));
        // The camera's view and the stock of the upgrade item are noted before the fight, since
        // both are compared with what is there afterwards.
        var view = Camera.Main!.VisibleArea;
        var embers = Server.GetResourceValue(MathUtils.HeroUpgradeCostItem);
        Assert.Equal(EBuildingState.EB_Challenge, (int)Building(Places.Salvage).unlockState);

        game.OpenStageList().EnterStage(SalvageStage);
        Assert.False(game.Sees("ui_main") || game.Sees("ui_battle_stage_list"));
        // The second hero is not there from the start but joins while the fight is played.
        game.FightUntil(() => game.Sees("Hero2/Face"));
        Assert.Contains("Ylva", game.TextsIn("Hero1"));
        game.PlayFight().Wait(2);

        Assert.True(game.Reads("Victory!"));
        Assert.Equal("5/5", game.TextOf("TextWave"));
        Assert.Equal(3, Sight.Matching("Settlement/Star").Count(Sight.IsVisible));
        // The gain is measured from the stock and then looked for among the rewards shown, so the
        // test ties the screen to the account without fixing the amount.
        var gained = Server.GetResourceValue(MathUtils.HeroUpgradeCostItem) - embers;
        Assert.Contains($"{gained}", game.TextsIn("Settlement/Rewards"));
        Assert.Empty(game.OverflowingTexts());

        game.LeaveFight();
        Assert.NotEqual(EBuildingState.EB_Challenge, (int)Building(Places.Salvage).unlockState);
        Assert.True(Sight.IsVisible(game.StageCell(SalvageStage).FindDescendant("Perfect")!));
        // Closing the list takes a while; the camera's view is compared only once the village's
        // own button can be tapped again.
        game.Tap("Stages/ButtonClose").WaitUntil(() => game.CanTap("ButtonStage"));
        Assert.Equal(view, Camera.Main.VisibleArea);
        AssertVillageIsBack(game);
    }

    [Fact]
    public void The_first_stage_is_won_at_the_kitchen_and_calls_a_hero_only_once()
    {
        using var game = InVillage(Saves.New);
        game.TapBuilding(Places.Kitchen).WaitForFight().PlayFight().Tap($"{FightResult}/ButtonConfirm");
        game.WaitFor("ui_hero_get").LeaveFight();
        Assert.NotNull(Server.GetHero(Brand));
        AssertVillageIsBack(game);

        game.Restart().WaitForVillage();
        Assert.Equal(1, Current.Game.getStage(1)!.Reward);
        // Subscribed only now, because the first win has rightly made its draw. From here on the
        // stage counts as rewarded, and a second draw fails the test.
        GameDataEvent.NormalDrawHero += _ => Assert.Fail("A replay draws nothing.");
        GameEvent.EnterBattleScence!(1);
        game.WaitForFight().PlayFight().LeaveFight();
    }

    [Fact]
    public void A_draw_that_cannot_be_paid_is_not_marked_and_the_fight_still_closes()
    {
        using var game = InVillage(Saves.New);
        game.TapBuilding(Places.Kitchen).WaitForFight();
        // Uses up the whole stock of every item with an id above 1000, which leaves nothing to pay
        // for the draw.
        foreach (var item in DataManager.instance.GetAllDatas<ItemTable>().Where(item => item.id > 1000))
        {
            ItemService.Instance.deductItem(item.id, Server.GetResourceValue(item.id), immediateSave: true);
        }

        XFightEvent.OnLevelFinished!(true);
        game.LeaveFight();

        Assert.Null(Server.GetHero(Brand));
        // The reward mark must stay at 0 together with the missing hero; a mark without a draw
        // would cost the player that hero for good.
        Assert.Equal(0, Current.Game.getStage(1)!.Reward);
        AssertVillageIsBack(game);
    }

    [Theory]
    [InlineData(3, true, "opening closing")]
    [InlineData(3, false, "opening")]
    [InlineData(2, true, "opening")] // Won before.
    public void A_stage_always_opens_with_its_conversation_but_closes_with_one_only_at_its_first_win(
        int stageId,
        bool isWin,
        string told
    )
    {
        using var game = InVillage(Saves.Small);
        // The stage's row is given two different conversation ids, so the handler below can tell
        // the opening from the closing.
        var level = TestFight.Row<levelTable>(stageId);
        (level.dialogueStart, level.dialogueEnd) = (1, 2);
        GameValue.IsIgnoreCutScence = false;
        List<string> heard = [];
        // Assigned and not added, so this handler takes the place of the real conversation screen.
        // It must call done, or the fight would go on waiting for the talk to end.
        GameEvent.InvokeConversation = (id, _, _, done) =>
        {
            heard.Add(id == level.dialogueStart ? "opening" : "closing");
            // The opening is told with the battle screen in place, the closing only after it has
            // gone.
            Assert.Equal(id == level.dialogueStart, game.Sees("ui_battle"));
            Delay.Seconds(1, done!);
        };

        GameEvent.EnterBattleScence!(stageId);
        game.WaitForFight();
        XFightEvent.OnLevelFinished!(isWin);
        game.LeaveFight();
        Assert.Equal(told.Split(), heard);
    }

    [Fact]
    public void A_test_fight_runs_without_the_village_or_a_server_and_obeys_the_developer_keys()
    {
        using var world = new TestWorld();
        // The settings are written before any component is created, so that they are there when
        // first read. UseTest makes the fight start by itself, without a stage being entered.
        world.WriteContent("settings/XFightSetting.xml", """<XFightSetting UseTest="true" />""");
        world.WriteContent(
            "settings/GameSetting.xml",
            """<GameSetting gameMode="Testing" language="English" loadTableMethod="PackedAssetLoad" />"""
        );
        Template.FromText("""<Camera name="Camera" tag="MainCamera" layers="Default" />""").Instantiate();
        new Node("Tables").AddComponent<TableManager>();
        Content.Require<Template>("interface_root").Instantiate();
        UICommon.InitUI();
        Content.Require<Template>("battleObj").Instantiate();
        world.Seconds(5);
        // Enemies and the hero's name after 5 s show that the fight really runs before the keys
        // are tried.
        Assert.NotEmpty(XFightController.instance.enemyMgr.Enemies);
        Assert.Contains(Sight.Labels, label => label.Text == "Ylva");

        Assert.True(ShowsAfter(Key.Tab, "Level up!"));
        // The second press of the same key takes the level-up screen away again.
        Assert.False(ShowsAfter(Key.Tab, "Level up!"));
        Assert.True(ShowsAfter(Key.X, "Boss defeated!"));
        Assert.True(ShowsAfter(Key.End, "Victory!"));

        bool ShowsAfter(Key key, string text)
        {
            // The frames let the key press be handled, and the second after them gives the screen
            // time to appear.
            World.Get<InputDevice>().KeyPressed(key);
            world.Frames();
            world.Seconds(1);
            return Sight.Labels.Any(label => label.Text == text);
        }
    }

    [Fact]
    public void A_first_win_over_a_boss_goes_through_cut_scene_and_conversation_to_its_draw()
    {
        using var game = InVillage(Saves.BeforeStage(FirstBossStage, heroLevel: 1));
        // Cut scenes are switched on here, since the conversations before and after the fight are
        // what is tested.
        GameValue.IsIgnoreCutScence = false;
        GameEvent.EnterBattleScence!(FirstBossStage);
        game.WaitFor("ui_conversation/ButtonContinue").TalkThrough().WaitForFight();
        XFightEvent.OnLevelFinished!(true);

        game.WaitFor($"{FightResult}/ButtonConfirm").Wait(1).Tap($"{FightResult}/ButtonConfirm");
        // The order is part of the check: result, transition, closing conversation and then the
        // drawn hero, with the battle screen gone by the time the talk begins.
        game.WaitFor("stage_transition").WaitFor("ui_conversation/ButtonContinue");
        Assert.False(game.Sees("ui_battle"));
        game.TalkThrough().WaitFor("ui_hero_get").LeaveFight();
        AssertVillageIsBack(game);
    }

    [Fact]
    public void No_more_than_six_stages_end_with_a_draw()
    {
        const int Seventh = 7;
        using var game = InVillage(Saves.BeforeStage(Seventh, heroLevel: 1));
        // The seventh stage is given a draw of its own and the six before it are marked as
        // rewarded, so only the limit of six can stop the draw.
        TestFight.Row<levelTable>(Seventh).draw = 1;
        Server.GetAllStage().FindAll(stage => stage.stageId < Seventh).ForEach(stage => stage.Reward = 1);
        // A request would already be wrong, so the test fails there and does not wait for a hero
        // to be drawn.
        GameRequestEvent.Request_NormalDrawHero += _ => Assert.Fail("Six draws have been made.");
        GameEvent.EnterBattleScence!(Seventh);
        game.WaitForFight();

        XFightEvent.OnLevelFinished!(true);
        game.LeaveFight();

        Assert.Equal(0, Current.Game.getStage(Seventh)!.Reward);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(0.95, 2)]
    [InlineData(0.3, 1)]
    public void A_win_lights_as_many_stars_as_the_stage_list_then_counts(float wallShare, int stars)
    {
        const int Fourth = 4;
        using var game = InVillage(Saves.BeforeStage(Fourth, heroLevel: 30));
        GameEvent.EnterBattleScence!(Fourth);
        game.WaitForFight().Wait(1);
        // Set after the fight has begun, as a share of the full health: an untouched wall gives
        // three stars, 0.95 of it two and 0.3 one.
        XFightData.instance.WallHp = XFightData.instance.GetWallFullHp() * wallShare;

        XFightEvent.OnLevelFinished!(true);
        game.WaitFor(FightResult).Wait(2);

        var lit = Sight.Matching("Settlement/Star").Where(Sight.IsVisible).ToList();
        Assert.Equal(stars, lit.Count);
        // A scale of one shows that the stars have finished appearing after the wait of 2 s.
        Assert.All(lit, star => Assert.Equal(Vector3.One, star.LocalScale));
        // Counts the stars that the saved stage records as earned, so the result screen and the
        // stage list cannot disagree.
        var earned = Enumerable
            .Range(1, 3)
            .Count(star => Current.Game.getStage(Fourth)!.getStarReward(star) != StageModel.NotEarned);
        Assert.Equal(stars, earned);
    }

    [Fact]
    public void A_fallen_wall_is_a_loss_whose_advice_leads_to_the_heroes()
    {
        const int hardStage = 17;
        using var game = InVillage(Saves.BeforeStage(hardStage, heroLevel: 1));
        // Heroes of level 1 on stage 17, given the lowest skill id at every choice, are too weak
        // to hold the wall.
        game.OpenStageList().EnterStage(hardStage).PlayFight(skills => skills.Min()).Wait(2);

        Assert.True(game.Reads("Defeat"));
        Assert.Equal("0/2000", game.TextOf("WallBar/Value"));
        Assert.False(game.Sees("Settlement/Star"));
        Assert.False(Server.IsStageChallegeSuccess(hardStage));
        // Monsters stay on the field after the loss; the wait gives them time to walk as far down
        // as they will go.
        game.Wait(6);
        Assert.All(MonsterFeetOnScreen(), feet =>
            Assert.True(feet.Y > BarsTop(game), "A monster walks over the bars.")
        );

        game.Tap("ButtonGetWay").Tap("ButtonToHeroInspector").WaitFor("ui_hero_panel", withinSeconds: 3);
        Assert.False(UIManager.instance.IsOpen(UIPanelType.Fight) || UIManager.instance.IsOpen(UIPanelType.StageList));
        game.Tap("ui_hero_panel/ButtonClose");
        AssertVillageIsBack(game);
    }

    /// <summary>
    /// Gives the screen position of every monster still present. The check for an empty list is
    /// needed because Assert.All passes when there is nothing to look at.
    /// </summary>
    private static List<Vector2> MonsterFeetOnScreen()
    {
        var monsters = XFightController.instance.enemyMgr.Enemies.Where(enemy => enemy.Exists()).ToList();
        Assert.NotEmpty(monsters);
        return monsters.ConvertAll(monster => XFightCamera.Existing!.Camera!.WorldToScreen(monster.Node.Position).XY());
    }

    /// <summary>
    /// Screen Y grows upwards, so the largest Y of the wall's bar is the line that monsters must
    /// stay above.
    /// </summary>
    private static float BarsTop(ScriptedPlayer game) => CanvasSpace.ScreenRect(game.Find("ui_battle/WallBar")).Max.Y;

    [Fact]
    public void After_a_retreat_the_wall_still_stands_behind_the_result()
    {
        using var game = InVillage(Saves.BeforeStage(SalvageStage, heroLevel: 1));
        game.OpenStageList().EnterStage(SalvageStage).Wait(3);

        game.Retreat().Wait(3);

        // Single also fails when the node is missing, so "not fallen" cannot pass merely because
        // the wall has gone.
        Assert.True(Sight.Matching("Wall/Steps/Step1").Single().ActiveInHierarchy);
        Assert.False(Sight.Matching("Wall/Fall").Single().ActiveInHierarchy);
    }

    [Theory]
    [InlineData("ButtonBox", "ButtonContinue")]
    [InlineData("ButtonPictorial", "Book/ButtonClose")]
    public void The_fight_stands_still_behind_the_pause_and_the_book(string open, string close)
    {
        using var game = InVillage(Saves.BeforeStage(SalvageStage, heroLevel: 1));
        game.OpenStageList().TapOnStage(SalvageStage, "ButtonEnter").Wait(1);
        // One second after entering, the fight is not ready yet and its buttons must not answer.
        Assert.False(game.CanTap($"ui_battle/{open}"));
        game.WaitForFight().Wait(2).Tap($"ui_battle/{open}");
        var monster = XFightController.instance.enemyMgr.Enemies[0].Node;
        // A copy of the monster's place and the defended time. Both must be exactly equal after 5
        // s, since a fight that stands still does not move them at all.
        var paused = (monster.Position, XFightData.instance.DefendTime);

        game.Wait(5);
        Assert.Equal(paused, (monster.Position, XFightData.instance.DefendTime));

        game.Tap(close).Wait(1.5);
        Assert.True(monster.Position.Y < paused.Position.Y);
        // 2 s before the pause and 1.5 s after it make 3.5, shown as 3. Had the 5 s behind the
        // screen counted, the clock would read 8.
        Assert.Equal("00:03", game.TextOf("ui_battle/TextTime"));
        game.Retreat().LeaveFight();
        Assert.Contains("Held out for 3s", game.Texts());
    }

    [Fact]
    public void A_retreat_pays_for_each_wave_held_and_not_for_one_only_begun()
    {
        using var game = InVillage(Saves.BeforeStage(FirstBossStage, heroLevel: 30));
        var embers = Server.GetResourceValue(MathUtils.HeroUpgradeCostItem);

        // After 3 s the first wave has begun but is not held, so neither the pause screen nor the
        // result may promise anything.
        game.OpenStageList().EnterStage(FirstBossStage).Wait(3).Tap("ui_battle/ButtonBox");
        Assert.Empty(game.TextsIn("Retreat/Rewards"));
        game.Tap("ButtonGiveUp").WaitFor(FightResult);
        Assert.Empty(game.TextsIn("Settlement/Rewards"));
        game.LeaveFight();
        Assert.Equal(embers, Server.GetResourceValue(MathUtils.HeroUpgradeCostItem));

        var fight = XFightData.instance;
        // Leaving the fight leads back to the open stage list, so the stage can be entered from
        // there directly.
        game.EnterStage(FirstBossStage);
        // Waves count from 0. The retreat comes after the first wave is finished and its last
        // monster gone, while the second has only begun, so exactly one wave is to be paid.
        game.FightUntil(() =>
            fight.IsStartedWave(1)
            && fight.IsWaveFinished(0)
            && XFightController.instance.enemyMgr.Enemies.All(enemy => enemy.WaveIdx != 0)
        );
        game.Tap("ui_battle/ButtonBox");
        Assert.Equal(["1"], game.TextsIn("Retreat/Rewards"));
        game.Tap("ButtonGiveUp").WaitFor(FightResult);
        // The first amount, 35, is the upgrade item, and the stock must have grown by just that
        // since the start, the first retreat having paid nothing.
        Assert.Equal(["35", "100", "20"], game.TextsIn("Settlement/Rewards"));
        game.LeaveFight();

        Assert.Equal(embers + 35, Server.GetResourceValue(MathUtils.HeroUpgradeCostItem));
    }

    [Fact]
    public void Retreats_keep_what_was_earned_and_leave_nothing_behind()
    {
        using var game = InVillage(Saves.New);
        var wood = Server.GetResourceValue(Wood);
        (int Nodes, int Listeners) FightAndRetreat()
        {
            game.TapBuilding(Places.Kitchen).WaitForFight().Wait(1.5).Retreat();
            Assert.False(game.Sees("ButtonGetWay"));
            game.LeaveFight().Wait(1);
            // An event without subscribers is null, which counts as 0.
            var listeners = XFightEvent.PauseFight?.GetInvocationList().Length ?? 0;
            return (
                SceneGraph.AllNodes.Count(),
                listeners + (GameDataEvent.ChallengeFinishReward?.GetInvocationList().Length ?? 0)
            );
        }

        // The first round is the measure for the rest, since objects that are made once and kept
        // already exist after it. Ten more rounds would make even a single leaked node or listener
        // per fight visible.
        var first = FightAndRetreat();
        Assert.Equal(wood, Server.GetResourceValue(Wood));
        var last = Enumerable.Range(0, 10).Select(_ => FightAndRetreat()).ToList()[^1];

        Assert.Equal(first.Listeners, last.Listeners);
        Assert.InRange(last.Nodes, 0, first.Nodes);
        AssertVillageIsBack(game);
    }

    [Fact]
    public void A_first_launch_opens_with_the_prologue_which_has_no_way_out_and_no_result_screen()
    {
        // Starts without a save, which is what a first launch looks like.
        using var game = Start();
        game.WaitFor("ui_battle/Banner");
        Assert.True(game.Reads("The Night the Fire Went Out"));
        game.WaitForFight().Wait(1);
        Assert.True(game.Sees("Hero5/Face"));
        // The pause and book buttons are absent, so the prologue cannot be left early.
        Assert.False(game.Sees("ui_battle/ButtonBox") || game.Sees("ButtonPictorial") || game.Reads("9999"));

        game.PlayFight();
        Assert.False(game.Sees(FightResult));
        game.LeaveFight().Wait(1);
        // The prologue's own scene object must be gone after leaving, or it would stay in the
        // village.
        Assert.Empty(Sight.Matching(XFightSetting.DefaultSetting.fightZeroObjAddressble));
        Assert.False(CameraController.instance.isOpenFightUI);
    }

    private static void AssertVillageIsBack(ScriptedPlayer game)
    {
        // Gives the change of scene and music time to finish before sounds are compared.
        game.Wait(3);
        Assert.True(game.Sees("ui_main"));
        Assert.Contains("Forest_ready", TestSounds.Playing());
        Assert.DoesNotContain("Forest_bgm2_loop", TestSounds.Playing());
        // Opening a building by a tap shows that the village takes input again, which a visible
        // main screen alone would not prove.
        game.TapBuilding(Places.Campfire).WaitFor("ui_building_fire", withinSeconds: 3);
    }
}
