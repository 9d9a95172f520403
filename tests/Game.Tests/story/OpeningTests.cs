using Tarnwik.Game.Story.Guide;

namespace Tarnwik.Game.Tests.Story;

/// <summary>The shipped tutorial. These are a sample of the trials that <c>./dev opening</c> runs.</summary>
public class OpeningTests
{
    [Fact]
    public void Following_the_finger_frees_the_clock_in_time_and_later_guides_come_with_their_stages()
    {
        const int noon = 12 * 60;
        using var game = ScriptedPlayer.Start().PlayOpening().FollowGuide();
        game.WaitUntil(() => TarnwikTimer.TotalMinute >= noon, withinSeconds: 120);

        TestServer.WinStages(7);
        game.StartBlizzard();
        TutorialManager.Instance!.Init();
        var groups = DataManager.instance.GetAllDatas<NoviceGuideTable>().Where(row => row.trigger.Count > 0);
        for (var pages = 0; pages < 6; pages++)
        {
            game.CloseWhatIsOpen().FollowGuide().Wait(2);
        }

        Assert.Empty(groups.Select(row => row.id).Except(TutorialData.instance.TutorialSubIds));
    }

    [Fact]
    public void The_hand_that_asks_for_the_small_fire_leaves_the_big_fires_switch_in_sight()
    {
        const int lightTheSmallFire = 2012;
        using var game = ScriptedPlayer.Start();
        game.FollowGuideUntil(() => ScriptedPlayer.GuideStep == lightTheSmallFire).Wait(1.4);

        var hand = CanvasSpace.ScreenRect(game.Find("Finger"));
        Assert.False(hand.Overlaps(CanvasSpace.ScreenRect(game.Find("BigFire/Switch"))));
    }

    /// <summary>The hero card above a worker button, and the figure above an equipment's upgrade.</summary>
    [Fact]
    public void The_hand_on_a_page_leaves_the_words_about_its_target_in_sight()
    {
        (int Step, string Words)[] steps =
        [
            (4032, "HeroCard/Absent"),
            (4062, "HeroCard/Bonus"),
            (5012, "Production/T1/Yield/Caption"),
            (5042, "HeroCard/Bonus"),
        ];
        using var game = ScriptedPlayer.Start();
        foreach (var (step, words) in steps)
        {
            game.FollowGuideUntil(() => ScriptedPlayer.GuideStep == step).Wait(1.4);

            var hand = CanvasSpace.ScreenRect(game.Find("Finger"));
            Assert.False(hand.Overlaps(CanvasSpace.ScreenRect(game.Find(words))), $"{step}: {words}");
        }
    }

    /// <summary>A page's name and level, what a building's offer says of it, and a hero's figures.</summary>
    [Fact]
    public void The_words_on_a_page_leave_its_heading_and_its_offer_in_sight()
    {
        (int Step, string Words)[] steps =
        [
            (2012, "ui_building_fire/Sheet/Header/Heading"),
            (3012, "ui_building_unlock/Sheet/Header/Heading"),
            (3012, "ui_building_unlock/Sheet/About"),
            (3032, "ui_building_unlock/Sheet/About"),
            (4032, "ui_building/Sheet/Header/Heading"),
            (4033, "ui_building/Sheet/Header/Heading"),
            (4042, "ui_building_unlock/Sheet/About"),
            (4062, "ui_building/Sheet/Header/Heading"),
            (5012, "ui_building/Sheet/Header/Heading"),
            (5013, "ui_building/Sheet/Header/Heading"),
            (5042, "ui_building/Sheet/Header/Heading"),
            (6023, "ui_hero/Page/Details/Figures"),
            (6023, "ui_hero/Page/Details/Workplace"),
            (6032, "ui_building_fire/Sheet/Header/Heading"),
            (6033, "ui_building_fire_unlock/Sheet/Header/Heading"),
        ];
        using var game = ScriptedPlayer.Start();
        foreach (var (step, words) in steps)
        {
            game.FollowGuideUntil(() => ScriptedPlayer.GuideStep == step).Wait(1.4);

            var speech = CanvasSpace.ScreenRect(game.Find("Speech"));
            var covered = CanvasSpace.ScreenRect(game.Find(words));
            Assert.False(speech.Overlaps(covered), $"{step}: {words} {covered} under {speech}");
        }
    }

    [Fact]
    public void A_lost_first_fight_is_offered_again() => OpeningTrials.LosingTheFirstFight();

    [Fact]
    public void Stray_taps_lead_nowhere() => OpeningTrials.WithStrayTaps(seed: 2);

    /// <summary>In the first talk, on an open page, during a construction, before a fight, and on the last step.</summary>
    [Fact]
    public void A_killed_game_takes_the_opening_up_again() =>
        OpeningTrials.Restarting(killed: true, steps: [1011, 2012, 3013, 4021, 4043, 6013, 6052]);
}
