/*
 * Gathers what the pages show of resources: the output and cost of buildings, a villager's share,
 * totals for the scene and the gain of time spent offline. Where a building or villager is
 * missing, the lookups give null, 0 or false instead of throwing. Two methods are more than
 * questions: TakeMessage takes the notice away, and GetOfflineRewardInfo pays out and may move the
 * saved time.
 */
namespace Tarnwik.Game.Server;

public partial class GameUIInterface
{
    // Where a villager's second interaction takes place.
    public const int AtKitchen = 1;
    public const int AtHotel = 2;

    public double GetResourceValue(int type) => ItemService.Instance.getResource(type);

    /// <summary>In milliseconds.</summary>
    public float GetBuildingFirstGroupTime(int buildingId) => Building(buildingId)?.getBuildingFirstInterTime() ?? 0;

    /// <summary>In milliseconds.</summary>
    public float GetBuildingSecondGroupTime(int buildingId) => Building(buildingId)?.getBuildingSecondInterTime() ?? 0;

    /// <summary>
    /// Null when the building is missing, so callers must check before they loop.
    /// </summary>
    public List<(int itemId, double amount)>? GetBuildProduceResource(int buildingId) =>
        Building(buildingId)?.getTotalProduce();

    public List<(int itemId, double amount)>? GetBuildCostResource(int buildingId) =>
        Building(buildingId)?.getBuildCostResource(isSingle: false);

    /// <summary>Why work at a finished workplace stands still, as its pause mark shows; null while it goes on.</summary>
    public WorkPause? GetWorkPause(int buildingId) =>
        Building(buildingId) is { } building
        && building.isFinish()
        && !BuildingService.Instance.isBuildingType1Limit(building)
            ? building.getWorkPause()
            : null;

    /// <summary>
    /// A missing building counts as short of resources.
    /// </summary>
    public bool IsBuildCostResourceEnough(int buildingId) => Building(buildingId)?.isBuildCostResourceEnough() ?? false;

    /// <summary>What the villager gains in its dormitory if the building is one, else what it makes at its workplace.</summary>
    public List<(int itemId, double amount)>? GetVillagerProduceResource(int villagerId, int buildingId) =>
        Building(buildingId)?.isHotel() == true
            ? GetVillagerHotelProduceResource(villagerId)
            : GetVillagerObj(villagerId)?.getWorkplace()?.getVillagerProduce();

    /// <summary>
    /// Goes by the villager's own dormitory; null if either of the two is missing.
    /// </summary>
    public List<(int itemId, double amount)>? GetVillagerHotelProduceResource(int villagerId) =>
        GetVillagerObj(villagerId)?.getHotel()?.getVillagerProduce();

    /// <param name="opt"><see cref="AtKitchen"/> or <see cref="AtHotel"/>.</param>
    public List<(int itemId, double amount)>? GetVillagerProduceSecondResource(int villagerId, int opt)
    {
        // The villager must exist even for the kitchen, which is not looked up through it.
        if (GetVillagerObj(villagerId) is not { } villager)
        {
            return null;
        }

        // An opt other than the two constants finds no building and so gives null, as does a
        // villager without a dormitory.
        var building = opt switch
        {
            AtKitchen => Kitchen,
            AtHotel => villager.getHotel(),
            _ => null,
        };
        return building?.getBuildProduceSecondResourceSingleVillager();
    }

    public List<(int itemId, double amount)>? GetHospitalProduceResource() => Hospital?.getNominalProduce();

    public ResourceStatistics GetSceneResourceStatistics(bool special, bool all)
    {
        // The service fills the object it is given, so each call starts with a new one.
        var statistics = new ResourceStatistics();
        SceneService.Instance.calcResourceStatistics(statistics, special, all);
        return statistics;
    }

    public ResouceStatisticsInfo GetSceneResouceStatisticsInfo(int resType, bool special, bool all)
    {
        var info = SceneService.Instance.calcResouceStatisticsInfo(resType, special, all);
        if (!special)
        {
            // The production rows join the list only when special is false, and they are fetched
            // by resource type alone, without regard to all.
            info.list.AddRange(SceneService.Instance.calcResouceProduceStatisticsVO(resType));
        }

        return info;
    }

    public ResouceStatusStatistics GetSceneResourceStatusStatistics()
    {
        var statistics = new ResouceStatusStatistics();
        SceneService.Instance.calcResouceStatusStatistics(statistics);
        return statistics;
    }

    public VillagerPropertyStatistics GetVillagerPropertyStatistics()
    {
        var rows = Current.Scene.calcVillagerProperty();
        // One row with a count above zero is enough to set tips; no rows leave it false.
        return new VillagerPropertyStatistics { vps = rows, tips = rows.Exists(row => row.count > 0) };
    }

    public VillagerWorkStatistics GetVillagerWorkStatistics() => Current.Scene.getVillagerWorkStatistics();

    /// <summary>Removes and returns the oldest notice.</summary>
    public BusinessMessage? TakeMessage() => Current.Scene.takeMsaage();

    /// <summary>Applies the offline gain to the store and restarts the offline clock.</summary>
    public OfflineRewardInfo GetOfflineRewardInfo()
    {
        // Must be worked out before the saved time moves below. Both times are in ticks of 100 ns,
        // and the division drops the rest: 90 seconds are 900,000,000 ticks, which gives 1 minute.
        var minutes = (Current.Time - PlayerService.Instance.GetPlayerExtend().lastTime) / TimeSpan.TicksPerMinute;
        var rewards = SceneService.Instance.offlineGainResource(minutes);
        // After a shorter absence the saved time stays as it was, so the next call counts from the
        // same moment unless other code has moved it.
        if (minutes >= MathUtils.MinOfflineTime)
        {
            // The clock restarts at the present, not at the last full minute, so leftover seconds
            // are not carried over.
            PlayerService.Instance.saveLastOnlineTime(Current.Time);
        }

        return new OfflineRewardInfo
        {
            Minute = minutes,
            rewards = rewards,
            hasReward = rewards.Count > 0,
        };
    }
}
