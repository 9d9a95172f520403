/*
 * Raises the fight's static events by hand and checks what the screens then show, play or grant.
 * xUnit builds a new instance for each test or theory row, so every run starts in its own fight on
 * stage 6, with the enemy manager's routines stopped so that they don't add events of their own.
 * Tests raise an event, let game time pass through the scripted player, then look at the scene.
 * Skills that reach the pool are gathered in one shared list, which shows whether an offer was
 * really taken and in what order.
 */
using Tarnwik.Game.Core.Settings;
using Tarnwik.Game.Fight.Screens;
using Tarnwik.Game.Fight.Screens.Notices;
using Tarnwik.Game.Fight.Screens.Offers;
using Tarnwik.Game.UI;
using Tarnwik.Game.UI.Tips;

namespace Tarnwik.Game.Tests.Fight.Screens;

/// <summary>How the screens take events that are rare in play, which these tests raise themselves.</summary>
public sealed class FightScreenTests : IDisposable
{
    private const int Stage = 6;
    private const int Yeti = 13;

    /// <summary>How long the boss warning stays, in seconds of game time.</summary>
    private const float BossWarningSeconds = 3;

    private readonly ScriptedPlayer game = ScriptedPlayer.InVillage(Saves.BeforeStage(Stage, heroLevel: 1));
    private readonly List<int> taken = [];

    public FightScreenTests()
    {
        // The stage is entered first because the next line needs the controller of a running
        // fight. Subscribing last keeps skills added during entry out of the list.
        game.OpenStageList().EnterStage(Stage);
        XFightController.instance.enemyMgr.StopAllRoutines();
        XFightEvent.AddSkillToPool += taken.Add;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Offers_earned_together_come_one_after_the_other_and_each_is_taken()
    {
        // The three events come with no frame between them, so the second and third offers arrive
        // while the first is still pending and have to queue.
        XFightEvent.OnLevelUp!(false);
        XFightEvent.CheckBossReward!(Yeti, false, null);
        XFightEvent.OnLevelUp(false);

        // The id is read before the tap, because taking the card ends the offer that shows it.
        var picked = game.Find<SkillCard>("ui_fight_choose/Card2").CharId;
        game.Tap("ui_fight_choose/Card2").Tap("ui_fight_skill_reward/ButtonBox");
        var dropped = game.Find("Opened").GetAllInChildren<SkillCard>().ConvertAll(card => card.CharId);
        game.Tap("ui_fight_skill_reward/ButtonConfirm");
        Assert.Equal([picked, .. dropped], taken);

        game.Tap("ui_fight_choose/Card1").WaitForFight();
        // One card from each level-up plus all cards of the boss box: a box of three would give 1
        // + 3 + 1 = 5.
        Assert.Equal(dropped.Count + 2, taken.Count);
    }

    [Theory]
    [InlineData(0)] // Its template is still loading.
    [InlineData(5)] // It is popping up.
    [InlineData(60)]
    public void The_result_withdraws_an_offer_and_only_the_first_result_is_shown(int framesLater)
    {
        XFightEvent.CheckBossReward!(Yeti, false, null);
        game.Host.Frames(framesLater);
        // A loss, then a win, then a level-up: the screen must still read "Defeat", so neither the
        // later result nor the later offer may get through.
        XFightEvent.OnLevelFinished!(false);
        XFightEvent.OnLevelFinished(true);
        XFightEvent.OnLevelUp!(false);

        // The second of waiting gives a template that was still loading time to appear, so an
        // offer that was not withdrawn would be seen below.
        game.Wait(1);
        Assert.True(game.Reads("Defeat"));
        Assert.False(game.Sees("ui_fight_skill_reward") || game.Sees("ui_fight_choose"));
        game.LeaveFight();
        Assert.True(game.Sees("ui_main") && game.Sees("ui_battle_stage_list"));
        Assert.Empty(taken);
    }

    [Fact]
    public void Notices_show_three_at_a_time_and_one_that_failed_frees_its_place()
    {
        // Counts visible nodes only, so a card that exists but is hidden does not count as shown.
        int Shown() => Sight.Matching("ui_battle_new_monster").Count(Sight.IsVisible);
        var strip = game.Find<UIFightNoticeView>("ui_battle/Notices");
        var card = strip.noticeBarAddressble;
        // Points the strip at a different template, so the one notice raised here fails to become
        // a card.
        strip.noticeBarAddressble = UIConst.ui_base_bag_item;
        XFightEvent.NewMonsterCome!(1);
        game.Wait(0.5);

        // The right address returns only after the failure has played out. Of the five notices
        // three must show; had the failed one kept its place, there would be two.
        strip.noticeBarAddressble = card;
        Enumerable.Range(1, 5).ToList().ForEach(XFightEvent.NewMonsterCome);
        game.Wait(1);
        Assert.Equal(3, Shown());

        // Each card stays for two seconds, so the first three have made way for the last two.
        game.Wait(1.5);
        Assert.Equal(2, Shown());
    }

    [Fact]
    public void The_settlement_shows_a_reward_as_it_was_granted()
    {
        XFightData.instance.IsWin = true;
        // The fraction matters: an amount cut or rounded to a whole number would not contain
        // "2.5".
        GameDataEvent.ChallengeFinishReward!([(MathUtils.HeroUpgradeCostItem, 2.5)]);
        game.Wait(1);
        Assert.Contains("2.5", game.TextsIn("Settlement/Rewards"));
    }

    [Fact]
    public void Leaving_a_loss_sounds_after_the_fight_has_gone_on_to_close()
    {
        bool? fightWasOpen = null;
        // Only the first sound sets the value, as ??= ignores later ones. It stays null if no
        // sound comes, and Assert.False fails on null, so the test also proves that a sound was
        // played.
        GameEvent.PlayClickButtonSpecialSound += _ => fightWasOpen ??= UIManager.instance.IsOpen(UIPanelType.Fight);
        XFightEvent.OnLevelFinished!(false);

        game.Tap($"{ScriptedPlayer.FightResult}/ButtonConfirm");

        Assert.False(fightWasOpen);
        Assert.True(game.Sees("ui_main"));
    }

    [Fact]
    public void The_level_bar_is_empty_when_no_kills_are_needed()
    {
        // Sets up a stage that needs no kills. One kill out of zero has no usable ratio, so the
        // bar must settle on 0 instead of an infinite or full fill.
        XFightData.instance.InitStage(stageId: -5, MathUtils.getInitHeroId());
        XFightEvent.OnMonsterDead!(1, false);
        Assert.Equal(0, game.Find<Image>("LevelBar/Fill").FillAmount);
    }

    [Fact]
    public void The_boss_alarm_and_music_do_not_outlast_the_fight()
    {
        XFightEvent.OnMonsterSpawn!(1, Yeti);
        game.Wait(1);
        Assert.True(game.Sees("BossWarning"));
        // A superset, since other sounds may be playing at the same time.
        Assert.Superset(new HashSet<string> { "FightingSound_01", "Forest_danger" }, TestSounds.Playing().ToHashSet());

        game.Retreat().Wait(2);
        Assert.Empty(TestSounds.Playing().Intersect(["FightingSound_01", "Forest_danger"]));

        // A second fight must raise the warning again, so nothing left from the first may block
        // it.
        game.LeaveFight().EnterStage(Stage);
        XFightEvent.OnMonsterSpawn!(1, Yeti);
        game.Wait(1);
        Assert.True(game.Sees("BossWarning"));
    }

    [Fact]
    public void A_boss_that_comes_during_a_pause_adds_nothing_to_the_warning()
    {
        XFightEvent.OnMonsterSpawn!(1, Yeti);
        game.Wait(0.5);
        XFightEvent.PauseFight!(true);
        XFightEvent.OnMonsterSpawn(2, Yeti);
        game.Wait(0.5);

        Assert.True(game.Sees("BossWarning"));
        Assert.Single(TestSounds.Playing(), clip => clip == FightAudio.BossAlarm);
        // The warning is now 1 s old, half of it spent paused. After 2.1 s more it is 3.1 s old
        // and must be gone. Had the second boss restarted it at 0.5 s, it would last until 3.5 s;
        // had the pause stopped its clock, it would have run only 2.6 s.
        XFightEvent.PauseFight(false);
        game.Wait(2.1);
        Assert.False(game.Sees("BossWarning"));
    }

    [Theory]
    [InlineData("ui_battle/ButtonBox", "Retreat/Scrim")]
    [InlineData("ui_battle/ButtonPictorial", "ui_battle_monster_list/Scrim")]
    [InlineData("", "ui_fight_choose/Card1")]
    public void The_boss_warning_keeps_its_time_under_each_panel_that_pauses_the_fight(string button, string panel)
    {
        game.WaitForFight();
        XFightEvent.OnMonsterSpawn!(1, Yeti);
        // A row without a button opens its panel through a level-up instead of a tap.
        if (button == "")
        {
            XFightEvent.OnLevelUp!(false);
        }
        else
        {
            game.Tap(button);
        }

        game.WaitFor(panel, withinSeconds: 1);
        var warning = game.Find("BossWarning/Alarm");
        // Being drawn earlier puts the warning beneath the panel, so it cannot cover what the
        // player has to tap.
        Assert.True(CanvasOrder.IsDrawnBefore(warning, game.Find(panel)));
        // The full time is waited while the panel stays open, so a warning whose clock stopped
        // with the fight would still be visible.
        game.Wait(BossWarningSeconds);
        Assert.False(game.Sees("BossWarning"));
        Assert.True(game.Sees(panel));
    }

    [Fact]
    public void Damage_numbers_lie_under_the_fight_screen_and_stack_without_covering_one_another()
    {
        var spot = Sight.Matching("battleObj/Wall").Single().Position + Vector3.UnitY;
        // Two hits more than the stack holds, all at one spot, so both the limit and the spacing
        // are put to the test.
        for (var hit = 0; hit < FloatingTipStack.MostTipsDeep + 2; hit++)
        {
            GameEvent.OnBloodTip!(spot, "-190");
        }

        game.Wait(0.2);

        var numbers = Sight.Matching("ui_blood_tip/Text").Where(Sight.IsVisible).ToList();
        Assert.Equal(FloatingTipStack.MostTipsDeep, numbers.Count);
        var places = numbers.ConvertAll(CanvasSpace.ScreenRect);
        // Each rectangle is compared only with those after it, which covers every pair once and
        // never a rectangle with itself.
        Assert.All(places.Index(), one => Assert.DoesNotContain(places.Skip(one.Index + 1), one.Item.Overlaps));
        var screen = game.Find<Canvas>("ui_battle").RootCanvas;
        Assert.All(numbers, number => Assert.True(DrawsBehind(number.GetInParents<Canvas>()!.RootCanvas, screen)));
    }

    /// <summary>
    /// A lower index in the layer list is drawn first. The comparison is strict, so two canvases on
    /// the same layer do not pass.
    /// </summary>
    private static bool DrawsBehind(Canvas canvas, Canvas other) =>
        SortingLayers.IndexOf(canvas.SortingLayer) < SortingLayers.IndexOf(other.SortingLayer);

    [Fact]
    public void Holding_a_hero_icon_shows_the_range()
    {
        // The same line is checked before, during and after the press, so one that is always on or
        // never switched off fails.
        var line = XFightController.instance.heroMgr.atkRangeLine!;
        Assert.False(line.ActiveInHierarchy);
        game.Press("Hero1").Wait(3);
        Assert.True(line.ActiveInHierarchy);
        game.Release().Wait(3);
        Assert.False(line.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(Enum_Language.English)]
    [InlineData(Enum_Language.zh_Hans)]
    public void Every_skill_and_every_monster_fits_its_card(Enum_Language language)
    {
        TableManager.language = (int)language;
        XFightEvent.NewMonsterCome!(1);
        var notice = game.Find<UIFightNewMonsterTip>("ui_battle_new_monster");
        XFightEvent.OnLevelUp!(false);
        var card = game.Wait(1).Find<SkillCard>("ui_fight_choose/Card1");

        // Overflows are collected and asserted once at the end, so a single run reports all texts
        // that do not fit.
        var overflows = new List<string>();
        foreach (var skill in DataManager.instance.GetAllDatas<skillTable>().Where(skill => skill.isOpen == 1))
        {
            // One card is refilled for each open skill, and below one notice for each monster,
            // which avoids raising an event per row.
            card.Init(skill.id);
            overflows.AddRange(game.OverflowingTexts());
        }

        foreach (var monster in DataManager.instance.GetAllDatas<monstersTable>())
        {
            notice.InitNotice(monster.id);
            overflows.AddRange(game.OverflowingTexts());
        }

        Assert.Empty(overflows);
    }
}
