using static Tarnwik.Game.Core.Events.GameRequestEvent;
using static Tarnwik.Playtest.Support.SmallVillage;
using static Tarnwik.Playtest.Support.TestServer;

namespace Tarnwik.Game.Tests.Server;

public sealed class TimeZoneTests : ServerTest
{
    private static readonly TimeSpan Upgrade = TimeSpan.FromSeconds(120);
    private static readonly TimeSpan Played = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan Away = TimeSpan.FromSeconds(90);

    public enum Change
    {
        FourteenHoursAhead,
        SummerTimeBegins,
        SummerTimeEnds,
    }

    [Theory]
    [InlineData(Change.FourteenHoursAhead, false)]
    [InlineData(Change.FourteenHoursAhead, true)]
    [InlineData(Change.SummerTimeBegins, false)]
    [InlineData(Change.SummerTimeBegins, true)]
    [InlineData(Change.SummerTimeEnds, false)]
    [InlineData(Change.SummerTimeEnds, true)]
    public void A_change_of_zone_or_of_summer_time_neither_hastens_work_nor_counts_as_time_away(
        Change change,
        bool closedMeanwhile
    )
    {
        var due = StartUpgrade();
        Server.Seconds((int)Played.TotalSeconds);
        var zone = ZoneThatChanges(change, at: Now + Away / 2);

        if (closedMeanwhile)
        {
            Server.Restart(after: Away, whileClosed: () => Server.World.Time.Zone = zone);
        }
        else
        {
            Server.World.Time.Zone = zone;
            Server.Seconds((int)Away.TotalSeconds);
        }

        Assert.NotEqual(TimeSpan.Zero, Server.World.Time.Zone.GetUtcOffset(Now));
        Assert.Equal(Math.Round((due - Now).TotalSeconds), Math.Round(WorkLeft().TotalSeconds));
        var reward = Ask.GetOfflineRewardInfo();
        Assert.Equal((closedMeanwhile ? 1 : 0, false), (reward.Minute, reward.hasReward));
    }

    [Fact]
    public void A_save_that_holds_local_times_is_made_universal_once()
    {
        var fourteenHours = TimeSpan.FromHours(14).Ticks;
        var due = StartUpgrade();
        Server.World.Time.Zone = Zones.HoursAhead(14);
        Server.Seconds((int)Played.TotalSeconds);

        Server.Restart(after: Away, whileClosed: () =>
            RunSql(
                $"update PlayerModel set time = time + {fourteenHours}",
                $"update PlayerExtendModel set lastTime = lastTime + {fourteenHours}",
                $"update BuildingModel set buildingTime = buildingTime + {fourteenHours} where buildingTime <> 0",
                $"update SchedulerModel set expireTime = expireTime + {fourteenHours}",
                $"alter table PlayerExtendModel drop column {nameof(PlayerExtendModel.universalTimes)}"
            )
        );

        Assert.Equal(Math.Round((due - Now).TotalSeconds), Math.Round(WorkLeft().TotalSeconds));
        Assert.Equal(due.UtcTicks, Ask.GetBuidlingUpgradeFinishedTime(Campfire));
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

    private static TimeZoneInfo ZoneThatChanges(Change change, DateTimeOffset at) =>
        change switch
        {
            Change.FourteenHoursAhead => Zones.HoursAhead(14),
            Change.SummerTimeBegins => Zones.SummerTimeBegins(at),
            _ => Zones.SummerTimeEnds(at),
        };

    /// <returns>When the upgrade is due.</returns>
    private DateTimeOffset StartUpgrade()
    {
        Start(tables => tables.Row<BuildingsTable>(Campfire).timeData = $"[5,{Upgrade.TotalSeconds},60]");
        Give(Wood, 20);
        Request_UpgradeBuilding!(Campfire, -1);
        return Now + Upgrade;
    }
}
