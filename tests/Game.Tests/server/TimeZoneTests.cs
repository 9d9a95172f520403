using static Tarnwik.Game.Core.Events.GameRequestEvent;
using static Tarnwik.Playtest.Support.SmallVillage;
using static Tarnwik.Playtest.Support.TestServer;

namespace Tarnwik.Game.Tests.Server;

public sealed class TimeZoneTests : ServerTest
{
    /// <summary>How long the first run plays before it is closed.</summary>
    private static readonly TimeSpan Played = TimeSpan.FromSeconds(4);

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
    /// Such a save held local times. Summer time began while it last ran: its deadlines and the time last seen
    /// moved on an hour with the clock, and the time that the player began did not.
    /// </summary>
    [Fact]
    public void A_save_that_holds_local_times_is_made_universal_once()
    {
        var hour = TimeSpan.TicksPerHour;
        var due = StartUpgrade(TimeSpan.FromSeconds(120));
        var begun = Current.Player.time;
        Server.World.Time.Zone = Zones.Changing(ZoneChange.SummerTimeBegins, Now + TimeSpan.FromSeconds(2));
        Server.Seconds((int)Played.TotalSeconds);

        Server.Restart(after: TimeSpan.FromSeconds(90), whileClosed: () =>
            RunSql(
                $"update PlayerExtendModel set lastTime = lastTime + {hour}",
                $"update BuildingModel set buildingTime = buildingTime + {hour} where buildingTime <> 0",
                $"update SchedulerModel set expireTime = expireTime + {hour}",
                $"alter table PlayerExtendModel drop column {nameof(PlayerExtendModel.universalTimes)}"
            )
        );

        Assert.Equal(due.UtcTicks, Ask.GetBuidlingUpgradeFinishedTime(Campfire));
        Assert.Equal(begun, Current.Player.time);
        Assert.Equal(1, Ask.GetOfflineRewardInfo().Minute);
        var rows = SavedRows();

        Server.Restart();
        Assert.Equal(rows, SavedRows());
        Server.Seconds((int)(due - Now).TotalSeconds + 1);
        Assert.Equal((2, false), (Building(Campfire).Level(), Ask.IsBuildingUpgrading(Campfire)));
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
}
