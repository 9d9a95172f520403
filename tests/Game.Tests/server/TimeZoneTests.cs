using static Tarnwik.Game.Core.Events.GameRequestEvent;
using static Tarnwik.Playtest.Support.SmallVillage;
using static Tarnwik.Playtest.Support.TestServer;

namespace Tarnwik.Game.Tests.Server;

public sealed class TimeZoneTests : ServerTest
{
    /// <summary>How long the first run plays before it is closed.</summary>
    private static readonly TimeSpan Played = TimeSpan.FromSeconds(4);

    private const int Day = 24 * 60 * 60;

    /// <summary>
    /// An upgrade of so many seconds begins as the local clock reads universal time; so many seconds after its start
    /// the clock changes, while the game is closed, and it is opened again so many seconds after the start. Work, time
    /// away and pay go by the time that has passed, not by the clock's face.
    /// </summary>
    [Theory]
    // Closed after 4 s, opened again 14 h ahead: it was done after 7 s, 14 h away and paid two hours.
    [InlineData(ZoneChange.FourteenHoursAhead, 120, 5, 7)]
    // As if begun at 01:58:50, 70 s before the clock goes on from 02:00 to 03:00, and opened again at 03:00:20: it
    // was done at once, 61 minutes away and paid for them.
    [InlineData(ZoneChange.SummerTimeBegins, 90, 70, 90)]
    [InlineData(ZoneChange.SummerTimeBegins, 120, 45, 90)]
    // As if begun at 02:58:50, 70 s before the clock goes back from 03:00 to 02:00, and opened again at 02:00:20.
    [InlineData(ZoneChange.SummerTimeEnds, 90, 70, 90)]
    [InlineData(ZoneChange.SummerTimeEnds, 120, 45, 90)]
    public void A_change_of_zone_or_of_summer_time_while_closed_neither_hastens_work_nor_counts_as_time_away(
        ZoneChange change,
        int upgradeSeconds,
        int changeAfter,
        int openAfter
    )
    {
        var due = StartUpgrade(TimeSpan.FromSeconds(upgradeSeconds));
        var start = Now;
        Server.World.Time.Zone = Zones.Changing(change, start + TimeSpan.FromSeconds(changeAfter));
        Server.Seconds((int)Played.TotalSeconds);
        var (closed, opened) = (Now, start + TimeSpan.FromSeconds(openAfter));

        Server.Restart(after: opened - closed);

        Assert.NotEqual(TimeSpan.Zero, Server.World.Time.Zone.GetUtcOffset(Now));
        var left = Math.Max(0, Math.Round((due - Now).TotalSeconds));
        Assert.Equal(left, Math.Max(0, Math.Round(WorkLeft().TotalSeconds)));
        Assert.Equal(left > 0 ? 1 : 2, Building(Campfire).Level());
        var reward = Ask.GetOfflineRewardInfo();
        Assert.Equal(((int)(opened - closed).TotalMinutes, false), (reward.Minute, reward.hasReward));
    }

    /// <summary>
    /// Such a save held local times: each deadline and the time last seen on the zone's offset when the game was
    /// closed, as the run moved them with the zone, and the time that the player began on its own. The zone's clock
    /// changes so many seconds after the upgrade's start, the game is closed 4 s after it, and opened again so many
    /// seconds after it. A first opening killed before its first commit leaves the save as it was.
    /// </summary>
    [Theory]
    // In standard time, in summer time, and 14 h ahead, all along.
    [InlineData(ZoneChange.SummerTimeEnds, -Day, 94)]
    [InlineData(ZoneChange.SummerTimeBegins, -Day, 94)]
    [InlineData(ZoneChange.FourteenHoursAhead, -Day, 94)]
    // Just after the clock went on, and just before.
    [InlineData(ZoneChange.SummerTimeBegins, 2, 94)]
    [InlineData(ZoneChange.SummerTimeBegins, 60, 94)]
    // In the hour that the clock repeats as it goes back: in its first pass, opened again in the first or the second;
    // in its second pass; and in the first pass, closed just after the clock went back.
    [InlineData(ZoneChange.SummerTimeEnds, 600, 94)]
    [InlineData(ZoneChange.SummerTimeEnds, 600, 1200)]
    [InlineData(ZoneChange.SummerTimeEnds, -1800, 94)]
    [InlineData(ZoneChange.SummerTimeEnds, 2, 94)]
    public void A_save_that_holds_local_times_is_made_universal_once(ZoneChange change, int changeAfter, int openAfter)
    {
        var due = StartUpgrade(TimeSpan.FromSeconds(1800));
        var (start, begun) = (Now, Current.Player.time);
        var zone = Zones.Changing(change, start + TimeSpan.FromSeconds(changeAfter));
        Server.World.Time.Zone = zone;
        Server.Seconds((int)Played.TotalSeconds);
        var (closed, opened) = (Now, start + TimeSpan.FromSeconds(openAfter));

        Server.Restart(after: opened - closed, whileClosed: () => KeepLocalTimes(zone, begun, closed));
        Server.Restart(killed: true);

        Assert.Equal(due.UtcTicks, Ask.GetBuidlingUpgradeFinishedTime(Campfire));
        Assert.Equal(begun, Current.Player.time);
        Assert.Equal(0, PlayerService.Instance.GetPlayerExtend().clockBehind);
        Assert.Equal((int)(opened - start).TotalMinutes, Ask.GetOfflineRewardInfo().Minute);
        var rows = SavedRows();

        Server.Restart();
        Assert.Equal(rows, SavedRows());
        Server.Wait(due - Now);
        Server.Seconds(1);
        Assert.Equal((2, false), (Building(Campfire).Level(), Ask.IsBuildingUpgrading(Campfire)));
    }

    /// <summary>A save that has lost its extension row gains a new one, whose times are those of the save.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_without_its_extension_row_keeps_its_times(bool keptLocal)
    {
        var due = StartUpgrade(TimeSpan.FromSeconds(1800));
        var begun = Current.Player.time;
        var zone = Zones.Changing(ZoneChange.SummerTimeEnds, Now - TimeSpan.FromSeconds(Day));
        Server.World.Time.Zone = zone;
        Server.Seconds((int)Played.TotalSeconds);
        var closed = Now;

        Server.Restart(after: TimeSpan.FromSeconds(90), whileClosed: () =>
        {
            if (keptLocal)
            {
                KeepLocalTimes(zone, begun, closed);
            }

            RunSql("delete from PlayerExtendModel");
        });

        Assert.Equal(due.UtcTicks, Ask.GetBuidlingUpgradeFinishedTime(Campfire));
        Assert.Equal(begun, Current.Player.time);
        Assert.Equal(0, PlayerService.Instance.GetPlayerExtend().clockBehind);
    }

    private DateTimeOffset Now => Server.World.Time.GetUtcNow();

    private static TimeSpan WorkLeft() =>
        TimeSpan.FromTicks(Ask.GetBuidlingUpgradeFinishedTime(Campfire) - Current.Time);

    /// <returns>When the upgrade is due.</returns>
    private DateTimeOffset StartUpgrade(TimeSpan length)
    {
        Start(tables => tables.Row<BuildingsTable>(Campfire).timeData = $"[5,{length.TotalSeconds},60]");
        Give(Wood, 20);
        Request_UpgradeBuilding!(Campfire, -1);
        return Now + length;
    }

    /// <summary>Makes the closed save's times local, as the game kept them before they were universal.</summary>
    private void KeepLocalTimes(TimeZoneInfo zone, long begun, DateTimeOffset closed)
    {
        var (whenBegun, whenClosed) = (
            zone.GetUtcOffset(new DateTimeOffset(begun, TimeSpan.Zero)).Ticks,
            zone.GetUtcOffset(closed).Ticks
        );
        RunSql(
            $"update PlayerModel set time = time + {whenBegun}",
            $"update PlayerExtendModel set lastTime = lastTime + {whenClosed}",
            $"update BuildingModel set buildingTime = buildingTime + {whenClosed} where buildingTime <> 0",
            $"update SchedulerModel set expireTime = expireTime + {whenClosed}",
            $"alter table PlayerExtendModel drop column {nameof(PlayerExtendModel.universalTimes)}"
        );
    }
}
