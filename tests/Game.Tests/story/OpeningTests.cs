using Tarnwik.Game.Story.Guide;

namespace Tarnwik.Game.Tests.Story;

/// <summary>The shipped tutorial. These are a sample of the trials that <c>./dev opening</c> runs.</summary>
public class OpeningTests
{
    private const int LastOpeningStep = 7011;

    /// <summary>The stage whose win opens the task list.</summary>
    private const int TasksStage = 4;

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

    /// <summary>
    /// The hand keeps off the hero card above a worker button, the figure above an equipment's upgrade and the caption
    /// of the button under the one it touches; the words
    /// keep off a page's name and level, what a building's offer says of it, a hero's figures, the horns' names and
    /// what they do, and the tasks below the one to take.
    /// </summary>
    [Fact]
    public void The_hand_and_the_words_on_a_page_leave_what_is_read_there_in_sight()
    {
        const string hand = "Finger";
        const string words = "Speech";
        (int Step, string Part, string Read)[] steps =
        [
            (2012, words, "ui_building_fire/Sheet/Header/Heading"),
            (3012, words, "ui_building_unlock/Sheet/Header/Heading"),
            (3012, words, "ui_building_unlock/Sheet/About"),
            (3032, words, "ui_building_unlock/Sheet/About"),
            (4032, hand, "HeroCard/Absent"),
            (4032, words, "ui_building/Sheet/Header/Heading"),
            (4033, words, "ui_building/Sheet/Header/Heading"),
            (4042, words, "ui_building_unlock/Sheet/About"),
            (4062, hand, "HeroCard/Bonus"),
            (4062, words, "ui_building/Sheet/Header/Heading"),
            (5012, hand, "Production/T1/Yield/Caption"),
            (5012, words, "ui_building/Sheet/Header/Heading"),
            (5013, words, "ui_building/Sheet/Header/Heading"),
            (5042, hand, "HeroCard/Bonus"),
            (5042, words, "ui_building/Sheet/Header/Heading"),
            (6012, words, "ui_shop/Page/Boxes/Golden/Title"),
            (6013, words, "ui_shop/Page/Boxes/Normal/Title"),
            (6013, words, "ui_shop/Page/Boxes/Normal/TextInfo"),
            (6023, words, "ui_hero/Page/Details/Figures"),
            (6023, words, "ui_hero/Page/Details/Workplace"),
            (6032, words, "ui_building_fire/Sheet/Header/Heading"),
            (6033, words, "ui_building_fire_unlock/Sheet/Header/Heading"),
            (8021, hand, "ui_main/Errands/ButtonVacancy/Caption"),
            (8022, words, "ui_task/Dialog/Title"),
            (8022, words, "ui_task/Dialog/List/Viewport/Content/1/TextTaskName"),
            (8022, words, "ui_task/Dialog/List/Viewport/Content/2/TextTaskName"),
        ];
        using var game = ScriptedPlayer.Start();
        foreach (var (step, part, read) in steps)
        {
            if (step > LastOpeningStep && !ScriptedPlayer.IsOpeningOver)
            {
                OpenTheTasks(game);
            }

            // A new hero's card may stand over the page before the hand shows.
            game.FollowGuideUntil(() => ScriptedPlayer.GuideStep == step && ScriptedPlayer.Finger is not null)
                .Wait(1.4);

            var covering = CanvasSpace.ScreenRect(game.Find(part));
            var covered = CanvasSpace.ScreenRect(game.Find(read));
            Assert.False(covering.Overlaps(covered), $"{step}: {read} {covered} under {part} {covering}");
        }
    }

    private static void OpenTheTasks(ScriptedPlayer game)
    {
        game.PlayOpening().FollowGuide();
        TestServer.WinStages(TasksStage);

        // A worker leaves, so that the vacancy button stands under the task button.
        GameRequestEvent.Request_DispathcerVillager!(Places.LumberYard, false);
        TutorialManager.Instance!.Init();
        game.CloseWhatIsOpen();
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
