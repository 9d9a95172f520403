/*
 * Drives the village with a wall clock the tests move by hand, and checks that work, coal, timers
 * and time away follow the time that really went by, whatever the clock or its zone does. Each
 * test starts the server before it touches the clock. Server.World.Seconds plays frames in step
 * with the clock, while Server.Wait jumps the clock without playing the time between. Coal is the
 * usual measure, as a lit small fire burns one per world second. The tests of the day clock share
 * StartGameClock and watch its ticks.
 */
using Tarnwik.Game.Core.Timers;
using static Tarnwik.Game.Core.Events.GameRequestEvent;
using static Tarnwik.Playtest.Support.SmallVillage;
using static Tarnwik.Playtest.Support.TestServer;

namespace Tarnwik.Game.Tests.Server;

public sealed class ClockTests : ServerTest
{
    /// <summary>How long a world second takes, in seconds, when the frames keep pace with the wall clock.</summary>
    private const double WorldSecond = 1.08;

    [Fact]
    public void Steps_of_twenty_milliseconds_make_a_world_second_every_1080_and_a_pause_is_not_made_up()
    {
        Start();
        Ask.OpenSmallFire(true);
        // 540 steps of 20 ms make 10.8 seconds, which is ten world seconds of 1.08, so the coal
        // falls from 200 to 190.
        for (var step = 0; step < 540; step++)
        {
            ServiceManager.Instance.Update();
            Server.World.Time.Advance(TimeSpan.FromMilliseconds(20));
        }

        Assert.Equal(190, Held(Coal));
        // The clock jumps with no frame in between. The ten frames after it burn a single coal,
        // not the 277 or so that five minutes of play would take.
        Server.Wait(TimeSpan.FromMinutes(5));
        Server.World.Frames(10);
        Assert.Equal(189, Held(Coal));
    }

    [Fact]
    public void When_summer_time_ends_the_village_goes_on_and_work_takes_no_longer()
    {
        Start();
        var now = Server.World.Time.GetUtcNow();
        // The change falls ten seconds ahead, inside the first stretch of play, so anything
        // reckoned from local time would be an hour out when the coal is counted.
        Server.World.Time.Zone = Zones.Changing(ZoneChange.SummerTimeEnds, at: now + TimeSpan.FromSeconds(10));
        Give(Wood, 20);
        Ask.OpenSmallFire(true);
        Request_UpgradeBuilding!(Campfire, -1);

        Server.Seconds(20);
        Assert.Equal(180, Held(Coal));

        Server.Seconds(40);
        Assert.Equal((2, false), (Building(Campfire).Level(), Ask.IsBuildingUpgrading(Campfire)));
        Server.Restart(after: TimeSpan.FromMinutes(10));
        Assert.Equal(10, Ask.GetOfflineRewardInfo().Minute);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Setting_the_clock_back_and_forward_again_neither_stops_the_village_nor_gains_it_time(
        bool closedMeanwhile
    )
    {
        var day = TimeSpan.FromDays(1);
        // The second entry is the one that counts for the upgrade from level 1 to 2, here 45
        // seconds.
        Start(tables => tables.Row<BuildingsTable>(Campfire).timeData = "[5,45,60]");
        Give(Wood, 20);
        Ask.OpenSmallFire(true);
        Request_UpgradeBuilding!(Campfire, -1);
        // The frames keep pace with the wall clock here, as they do in play.
        Server.World.Seconds(5);
        var coal = Held(Coal);

        // With the clock a day back, ten world seconds must still burn ten coal. Work that waited
        // for the old time to come round again would burn none.
        Server.Wait(-day);
        Server.World.Seconds(10 * WorldSecond);
        Assert.Equal(coal - 10, Held(Coal));
        if (closedMeanwhile)
        {
            Server.Restart(after: day);
        }
        else
        {
            Server.Wait(day);
        }

        // About 36 of the 45 seconds are over after this stretch (5 + 10.8 + 20), so the upgrade
        // still runs. The next 15 carry it past its end. A day gained by the jump forward would
        // have finished it already.
        Server.Seconds(20);
        Assert.True(Ask.IsBuildingUpgrading(Campfire));
        Server.Seconds(15);
        Assert.Equal((2, false), (Building(Campfire).Level(), Ask.IsBuildingUpgrading(Campfire)));
        Server.Restart(after: TimeSpan.FromMinutes(10));
        Assert.Equal(10, Ask.GetOfflineRewardInfo().Minute);
    }

    /// <summary>A world second follows each step of the wall clock, in seconds; the steps of a round add up to none.</summary>
    [Theory]
    [InlineData("-1.9 +1.9")]
    [InlineData("+1.9 -1.9")]
    [InlineData("-2.5 +2.5")]
    [InlineData("-3 +1.5 +1.5")]
    [InlineData("-1.5 -1.5 +3")]
    public void Small_steps_of_the_clock_back_and_forward_again_neither_hasten_nor_slow_work(string round)
    {
        var steps = round
            .Split(' ')
            .Select(step => TimeSpan.FromSeconds(double.Parse(step, System.Globalization.CultureInfo.InvariantCulture)))
            .ToList();
        Start(tables => tables.Row<BuildingsTable>(Campfire).timeData = "[5,90,60]");
        Give(Wood, 20);
        Request_UpgradeBuilding!(Campfire, -1);
        // Taken before the clock is disturbed. The steps of a round cancel out, so this moment
        // stays the right end of the work.
        var due = Server.World.Time.GetUtcNow() + TimeSpan.FromSeconds(90);

        // Each step is followed by one second of play, so ten rounds of two steps leave about 70
        // of the 90 seconds, and ten rounds of three leave about 60. An error in one round would
        // add up tenfold.
        for (var times = 0; times < 10; times++)
        {
            foreach (var step in steps)
            {
                Server.World.Time.Advance(step);
                Server.World.Seconds(1);
            }
        }

        var left = TimeSpan.FromTicks(Ask.GetBuidlingUpgradeFinishedTime(Campfire) - Current.Time);
        Assert.Equal(Math.Round((due - Server.World.Time.GetUtcNow()).TotalSeconds), Math.Round(left.TotalSeconds));
        Assert.Equal(0, PlayerService.Instance.GetPlayerExtend().clockBehind);
    }

    /// <summary>A save edited by hand was last seen at the end of the calendar: every time moved back stays a time.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_time_last_seen_at_the_end_of_the_calendar_leaves_a_save_that_opens(bool keptLocal)
    {
        Start();
        Give(Wood, 20);
        Request_UpgradeBuilding!(Campfire, -1);
        // Summer time ended a day ago in this zone, so local and universal time have already
        // parted when the save is written.
        var behind = Zones.Changing(
            ZoneChange.SummerTimeEnds,
            at: Server.World.Time.GetUtcNow() - TimeSpan.FromDays(1)
        );
        Server.World.Time.Zone = behind;
        Server.Seconds(2);
        // Without this column the save no longer tells that its times are universal, which makes
        // the second case of the theory.
        string[] local = [$"alter table PlayerExtendModel drop column {nameof(PlayerExtendModel.universalTimes)}"];

        Server.Restart(whileClosed: () =>
            RunSql([$"update PlayerExtendModel set lastTime = {TimeUtil.LatestTicks}", .. keptLocal ? local : []])
        );
        Server.Seconds(2);
        // Opens the save once more, now as the run after the edit has left it.
        Server.Restart();

        Assert.Null(World.Current.Failure);
    }

    [Fact]
    public void A_timer_that_fails_is_dropped_and_the_next_one_still_fires()
    {
        Start();
        Server.World.ExpectError(nameof(FormatException));
        // This text is no number and raises the expected FormatException. The timer after it is
        // due in the same second and must fire all the same, and neither record may stay behind.
        SchedulerService.Instance.createScheduler(ESchedulerType.ES_BuildingUpgrade, 0, "campfire");
        SchedulerService.Instance.createScheduler(ESchedulerType.ES_BuildingUpgrade, 0, "2");

        Server.Seconds(1);

        Assert.Equal(2, Building(Campfire).Level());
        Assert.Empty(DBManager.Instance.AllRecords<SchedulerModel>());
    }

    /// <summary>
    /// The clock starts on the minute after the given one and wraps from 1439 to 0. Day begins at
    /// 480 and night at 1080, and the tick of that minute is heard before the change. In 1.2
    /// seconds there are three ticks: at once, at 0.5 and at 1.0.
    /// </summary>
    [Theory]
    [InlineData(1438, "night from the start, 1439, 0, 1")]
    [InlineData(478, "night from the start, 479, 480, day, 481")]
    [InlineData(1078, "day from the start, 1079, 1080, night, 1081")]
    public void The_game_clock_ticks_at_once_and_then_twice_a_second(int minute, string expected)
    {
        Start();
        List<string> heard = [];
        TarnwikTimer.OnTimerTick += now => heard.Add($"{now}");
        TarnwikTimer.OnTimeStateChange += (isDay, isInit) =>
            heard.Add((isDay ? "day" : "night") + (isInit ? " from the start" : ""));

        StartGameClock(minute);
        Server.World.Seconds(1.2);

        Assert.Equal(expected, string.Join(", ", heard));
    }

    [Fact]
    public void The_game_clock_is_held_until_the_story_and_the_kitchen_tutorial_are_done()
    {
        Start();
        GameEvent.TutorialFinished += id => Ask.getTutoriaVO().Ids.Contains(id);
        // The given 900 has no effect while the story is unplayed: the clock stands at 481.
        StartGameClock(900);
        Server.World.Seconds(2);
        Assert.Equal(481, TarnwikTimer.TotalMinute);

        Ask.PlayedStory();
        // At two ticks a second, 130 seconds would take the clock from 481 to 741, so 719 shows
        // that it was held, just short of 720.
        Server.World.Seconds(130);
        Assert.Equal(719, TarnwikTimer.TotalMinute);

        Request_TutoriaProgress!(0, MathUtils.TutorialIdKitchen);
        Server.World.Seconds(1);
        Assert.Equal(721, TarnwikTimer.TotalMinute);
    }

    private static void StartGameClock(int minute)
    {
        // The minute is supplied before the scene is reported ready, and the component is added
        // before that too: the event is called without a null check and throws if nothing listens.
        XScenceEvent.GetCurGameMinute = () => minute;
        new Node("Clock").AddComponent<TarnwikTimer>();
        XScenceEvent.OnScenceReady!(1);
    }
}
