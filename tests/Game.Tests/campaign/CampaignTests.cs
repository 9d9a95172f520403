using Tarnwik.Game.Core.Events;
using Tarnwik.Game.Core.Timers;
using Tarnwik.Game.Server;
using Tarnwik.Game.Server.Db;
using Tarnwik.Game.Server.Objects;
using Tarnwik.Game.Server.Services;
using Tarnwik.Game.Tables;
using Tarnwik.Game.Village;
using Xunit.Abstractions;

namespace Tarnwik.Game.Tests.Campaign;

/// <summary>The shipped tables, played through the server's requests.</summary>
public sealed class CampaignTests : IDisposable
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;

    /// <summary>The server counts a second only when more than one has passed.</summary>
    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1.001);

    private readonly TestWorld world = new();
    private readonly VillageRoutine village = new();
    private readonly SimplePlayer player = new();
    private readonly ITestOutputHelper output;
    private int seconds;

    public CampaignTests(ITestOutputHelper output)
    {
        this.output = output;
        TestTables.UseShipped();
        TipUtils.needLog = false;
        ServerController.instance.ServerInitialized();
        TarnwikTimer.TotalMinute = MathUtils.getInitDayHourTime() * TimeUtil.ONE_HOUR_MINUTE;
    }

    private static GameUIInterface Server => GameUIInterface.Instance;
    private static int CampfireLevel => Current.Scene.getFireBuildingObj()!.Level();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_simple_player_finishes_everything_in_four_to_eight_hours_and_loses_nobody()
    {
        int lost = 0;
        GameDataEvent.VillagerDie += _ => lost++;
        GameDataEvent.VillagerWizened += _ => lost++;
        GameDataEvent.VillagerEscape += _ => lost++;
        GameEvent.OnTipCode += code => Assert.Fail($"refused with {code}");

        for (int stage = 1; stage <= 24; stage++)
        {
            PlayUntil(() => player.StagesWon == stage, within: 2 * Hour, $"stage {stage}");
        }
        Assert.InRange(seconds, 4 * Hour, 8 * Hour);

        var tasks = DataManager.instance.GetAllDatas<TaskTable>();
        PlayUntil(
            () => tasks.All(task => Current.Scene.getTask(task.id)?.Status == TaskModel.Gained),
            Hour,
            "all tasks"
        );

        Assert.Equal(9, CampfireLevel);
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
        while (seconds < 10 * Minute)
        {
            PlayOneSecond();
            Assert.True(player.SecondsWaited <= 30, $"nothing to do at {seconds} s");
        }
    }

    [Fact]
    public void The_small_fire_does_for_day_and_night_but_a_blizzard_needs_the_big_one()
    {
        PlayUntil(() => player.StagesWon == 7, Hour, "stage 7");
        var scene = Current.Scene;
        var climate = scene.ScenesEnvironment;
        for (int level = CampfireLevel; level <= 9; level++)
        {
            float small = scene.getSmallFireModTemperature(level);
            float crowd = -MathUtils.calcVillagerTemperature(32, climate);
            Assert.True(climate.night + small >= climate.comfort);
            Assert.True(climate.scorchingSun + small + crowd < climate.comfort);
            Assert.True(climate.scorchingSun + scene.getBigFireModTemperature(level) >= climate.comfort);
        }
    }

    [Fact]
    public void A_village_left_cold_and_hungry_with_empty_stores_comes_back_with_care()
    {
        PlayUntil(() => player.StagesWon == 8, 2 * Hour, "stage 8");
        var founders = Current.Scene.getAllVillagerId();
        Current.Scene.getAllItems().ForEach(item => item.Count = 0);
        world.ExpectError("当前生病人数已达到最大");

        Pass(10 * Minute);
        Assert.True(Current.Scene.getVillagerSickCount() > 0);
        Pass(Hour);
        Assert.DoesNotContain(founders, Server.IsVillagerExisted);

        PlayUntil(() => IsThriving() && player.StagesWon > 10, 2 * Hour, "recovery");

        static bool IsThriving() =>
            !Server.isEnvironmentBad()
            && Current.Scene.getVillagerCount() == Current.Scene.getVillagerPosCount()
            && !Current.Scene.Villagers.Any(villager => villager.isSuffering());
    }

    private static string Standing()
    {
        var stock = Current.Scene.ScenesEnvironment.unlockResource.Select(item =>
            $"{Server.GetResourceValue(item.Int):0}"
        );
        return $"campfire {CampfireLevel}, {Current.Scene.getVillagerCount()} villagers, "
            + $"heroes {string.Join('/', Server.GetAllHero().Select(hero => hero.Level()))}, "
            + $"tech {UITechData.instance.GetFirstUnAvtiveble()}, stock {string.Join('/', stock)}, "
            + $"tasks {string.Join('/', Server.GetSimpleTaskList().Select(task => task.Id))}";
    }

    private void PlayUntil(Func<bool> reached, int within, string milestone)
    {
        for (int end = seconds + within; !reached(); PlayOneSecond())
        {
            if (seconds > end)
            {
                Assert.Fail($"Stuck before {milestone}: {Standing()}");
            }
        }
        output.WriteLine($"{seconds / Minute, 3} min, {milestone}: {Standing()}");
    }

    private void PlayOneSecond()
    {
        player.PlayOneSecond();
        village.LiveOneSecond();
        Pass(1);
    }

    private void Pass(int duration)
    {
        for (int i = 0; i < duration; i++)
        {
            world.Time.Advance(Second);
            ServiceManager.Instance.Update();
            if (++seconds % Minute == 0)
            {
                world.Frames();
            }
        }
    }
}
