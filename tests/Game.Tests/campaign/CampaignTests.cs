/*
 * Plays the campaign second by second through a CampaignRun and checks how far the player gets,
 * how long that takes and how the village fares. PlayUntil drives the long stretches: it looks at
 * a condition, plays one second and fails once its time budget is spent. Budgets and run.Seconds
 * both count game seconds. xUnit makes a new instance for each test, so no run is shared, and
 * Dispose ends it.
 */
using Tarnwik.Playtest.Campaign;
using Xunit.Abstractions;

namespace Tarnwik.Game.Tests.Campaign;

/// <summary>The shipped tables, played through the server's requests.</summary>
public sealed class CampaignTests(ITestOutputHelper output) : IDisposable
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;

    private readonly CampaignRun run = new();

    private static GameUIInterface Server => GameUIInterface.Instance;

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_simple_player_finishes_everything_in_four_to_eight_hours_and_loses_nobody()
    {
        int lost = 0;
        GameDataEvent.VillagerDie += _ => lost++;
        GameDataEvent.VillagerWizened += _ => lost++;
        GameDataEvent.VillagerEscape += _ => lost++;
        GameEvent.OnTipCode += code => Assert.Fail($"refused with {code}");

        // The condition is an exact match looked at once a second, so stages have to be won one by
        // one: a jump from 3 to 5 within one second would leave the wait for 4 stuck until its two
        // hours ran out.
        for (int stage = 1; stage <= 24; stage++)
        {
            PlayUntil(() => Standing.StagesWon == stage, within: 2 * Hour, $"stage {stage}");
        }
        Assert.InRange(run.Seconds, 4 * Hour, 8 * Hour);

        var tasks = DataManager.instance.GetAllDatas<TaskTable>();
        // A task that the scene does not have gives null, which is not Gained, so it counts as
        // unfinished.
        PlayUntil(
            () => tasks.All(task => Current.Scene.getTask(task.id)?.Status == TaskModel.Gained),
            Hour,
            "all tasks"
        );

        Assert.Equal(9, Standing.CampfireLevel);
        Assert.All(UITechData.instance.GetAllTechsFromExcel(), tech =>
            Assert.True(UITechData.instance.IsActived(tech))
        );
        Assert.Empty(UIHeroData.instance.GetUnObtainHeros());
        Assert.True(Current.Scene.getVillagerCount() >= 30);
        Assert.Equal(0, lost);
    }

    [Fact]
    public void The_first_ten_minutes_never_keep_the_player_waiting_for_more_than_thirty_seconds()
    {
        while (run.Seconds < 10 * Minute)
        {
            run.PlayOneSecond();
            Assert.True(run.Player.SecondsWaited <= 30, $"nothing to do at {run.Seconds} s");
        }
    }

    [Fact]
    public void The_small_fire_does_for_day_and_night_but_a_blizzard_needs_the_big_one()
    {
        PlayUntil(() => Standing.StagesWon == 7, Hour, "stage 7");
        var scene = Current.Scene;
        var climate = scene.ScenesEnvironment;
        for (int level = Standing.CampfireLevel; level <= 9; level++)
        {
            float small = scene.getSmallFireModTemperature(level);
            // The method's result is turned in sign before it joins the sum. The blizzard case is
            // the one that reads scorchingSun, whatever its name suggests: with the small fire and
            // a crowd of 32 it must stay below comfort, and with the big fire alone it must reach
            // it.
            float crowd = -MathUtils.calcVillagerTemperature(32, climate);
            Assert.True(climate.night + small >= climate.comfort);
            Assert.True(climate.scorchingSun + small + crowd < climate.comfort);
            Assert.True(climate.scorchingSun + scene.getBigFireModTemperature(level) >= climate.comfort);
        }
    }

    [Fact]
    public void A_village_left_cold_and_hungry_with_empty_stores_comes_back_with_care()
    {
        PlayUntil(() => Standing.StagesWon == 8, 2 * Hour, "stage 8");
        // Noted before the stores are emptied, so that the later check asks for these same
        // villagers: after 70 minutes none of them may exist, and recovery has to come from
        // others.
        var founders = Current.Scene.getAllVillagerId();
        Current.Scene.getAllItems().ForEach(item => item.Count = 0);
        run.World.ExpectError("当前生病人数已达到最大");

        run.Pass(10 * Minute);
        Assert.True(Current.Scene.getVillagerSickCount() > 0);
        run.Pass(Hour);
        Assert.DoesNotContain(founders, Server.IsVillagerExisted);

        // Good conditions alone do not end the wait: from 8 stages won when the stores were
        // emptied, the count must also reach at least 11.
        PlayUntil(() => IsThriving() && Standing.StagesWon > 10, 2 * Hour, "recovery");

        static bool IsThriving() =>
            !Server.isEnvironmentBad()
            && Current.Scene.getVillagerCount() == Current.Scene.getVillagerPosCount()
            && !Current.Scene.Villagers.Any(villager => villager.isSuffering());
    }

    private void PlayUntil(Func<bool> reached, int within, string milestone)
    {
        // The condition comes first, so a milestone already reached costs no time. The second at
        // the end itself is still played: from 100 with a budget of 3600, the end is 3700 and the
        // failure comes at 3701.
        for (int end = run.Seconds + within; !reached(); run.PlayOneSecond())
        {
            if (run.Seconds > end)
            {
                Assert.Fail($"Stuck before {milestone}: {Standing.Summary}");
            }
        }
        output.WriteLine($"{run.Seconds / Minute, 3} min, {milestone}: {Standing.Summary}");
    }
}
