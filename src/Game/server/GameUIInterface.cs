using static Tarnwik.Game.Server.Values.EErrorCode;

namespace Tarnwik.Game.Server;

/// <summary>
/// Everything that the client asks the server, answered at once from the live objects, which callers must not
/// change. This file is about buildings and their group items.
/// </summary>
public partial class GameUIInterface : SafeSingleton<GameUIInterface>
{
    private const int ReduceTimeSeconds = 40;
    private const float FullArrow = 1;
    private const int Percent = 100;

    /// <summary>The order in which dormitories are worth pointing the player to.</summary>
    private static readonly Predicate<BuildingObj>[] HotelPriorities =
    [
        hotel => hotel.canFinish() == E_Success,
        hotel => hotel.canUnlock() == E_Success,
        hotel => hotel.canUpgrade() == E_Success,
        hotel => hotel.canActivate(),
        hotel => hotel.canChallenge(),
    ];

    /// <summary>Whether a construction or an upgrade is running.</summary>
    public bool IsBuildingUpgrading(int buildingId) => Current.Time < GetBuidlingUpgradeFinishedTime(buildingId);

    /// <summary>In universal ticks.</summary>
    public long GetBuidlingUpgradeFinishedTime(int buildingId) => Building(buildingId)?.BModel.buildingTime ?? 0;

    /// <summary>In seconds.</summary>
    public int GetBuidlingUpgradeNeedTime(int buildingId) => Building(buildingId)?.getUpgradeNextTime() ?? 0;

    public List<(int itemId, long amount)>? GetBuildingUpgradNeed(int buildingId) =>
        Building(buildingId)?.getUpgradeNeedResource();

    /// <summary>The other building, if any, and the level that it needs before this one's next upgrade.</summary>
    public BuildingLimit? GetBuildingUpgradeBuildingLimitLevel(int buildingId)
    {
        if (
            Building(buildingId) is not { } building
            || building.BuildingXml.conditions.At(building.Level()) is not [var key, var level, ..]
        )
        {
            return null;
        }

        return Current.Scene.getBuilding(key.Text) is { } other ? new BuildingLimit(other, level.Int) : null;
    }

    /// <summary>The level of the scene's building with this key; 0 when the scene has none.</summary>
    public int GetBuildingLevel(string key) => Current.Scene.getBuilding(key)?.Level() ?? 0;

    public bool IsBuildingMaxLevelLimit(int buildingId) => Building(buildingId)?.isMaxLevelLimit() ?? false;

    public bool IsBuildingCanUpgrade(int buildingId) => Building(buildingId)?.canUpgrade() == E_Success;

    public bool IsBuildingUpgradingArrowCanUpgrade(int buildingId) =>
        Building(buildingId)?.canArowUpgrade() == E_Success;

    /// <summary>Whether the next step can be taken: the upgrade of a building that stands, else its construction.</summary>
    public bool IsBuildingUpgradingCanUpgrade(int buildingId)
    {
        if (Building(buildingId) is not { } building)
        {
            return false;
        }

        return building.isBuilt()
            ? building.canUpgrade() == E_Success
            : building.canArowUpgrade() == E_Success && building.canUnlock() == E_Success;
    }

    public bool IsBuildingUpgradingCanUnlock(int buildingId) =>
        Building(buildingId)?.isActivite() == true
        && BuildingService.Instance.canUnlockBuilding(buildingId) == E_Success;

    public bool IsBuildingFinish(int buildingId) => Building(buildingId)?.isFinish() ?? false;

    /// <summary>
    /// How far the group item has come from the last level's condition to this one's; not clamped. A level without a
    /// condition, as the campfire's, has a full arrow, and the level before it counts from 0.
    /// </summary>
    public float getBuildingCanUpgradeArrow(int buildingId)
    {
        if (Building(buildingId) is not { } building || building.Level() >= building.maxLevel())
        {
            return FullArrow;
        }

        var level = building.Level();
        var conditions = building.BuildingXml.arowConditions;
        if (conditions[level].Count == 0)
        {
            return FullArrow;
        }

        if (conditions[level].Count < 2)
        {
            return ArrowFault($"arowConditions data in invaild,buildingId={buildingId},Level={level}");
        }

        var current = building.buildingCanUpgradeGroupItemLevel();
        if (current == 0)
        {
            return ArrowFault($"curLevel is 0,buildingId={buildingId}");
        }

        var before = level > 1 ? conditions[level - 1] : null;
        if (before is { Count: 1 })
        {
            return ArrowFault($"####arowConditions data in invaild,buildingId={buildingId},Level={level}");
        }

        var start = before is { Count: >= 2 } ? before[1].Int : 0;
        var target = conditions[level][1].Int;
        if (target == start)
        {
            return ArrowFault($"getBuildingCanUpgradeArrow B is 0,maxLevel={target},curLevel={current}");
        }

        return (float)(current - start) / (target - start);
    }

    public BuildingIconStatusVO GetBuildingIconStatus(int buildingId) =>
        BuildingService.Instance.getBuildingIconStatus(buildingId);

    public (int itemId, long amount) GetBuidlingUpgradeImediatlyFinishedNeed(int buildingId) => default;

    public (int itemId, long amount) GetBuidlingUpgradeReduceTimeNeed(int buildingId) => default;

    public int GetBuidlingUpgradeReduceTime(int buildingId) => ReduceTimeSeconds;

    /// <summary>The dormitory with the most pressing thing to do, or -1.</summary>
    public int findOneHotel()
    {
        var hotels = BuildingService.Instance.getAllHotel();
        return HotelPriorities.Select(hotels.Find).FirstOrDefault(hotel => hotel is not null)?.Id() ?? -1;
    }

    public int GetSceneFireBuildingId() => Campfire?.Id() ?? 0;

    public int GetSceneRestaurantBuildingId() => Kitchen?.Id() ?? 0;

    public int GetHospitalBuildingId() => Hospital?.Id() ?? 0;

    public int GetGroupItemLevel(int buildingId, int groupItemId) => GroupItem(buildingId, groupItemId)?.Level() ?? -1;

    public (int itemId, double amount) GetGroupItemUpgradeNeed(int buildingId, int groupItemId) =>
        GroupItem(buildingId, groupItemId) is { } group
            ? (group.getLevelupCostResType(), group.getLevelupCostResValue())
            : default;

    /// <summary>What one level adds for the whole building; for the hospital, in percent.</summary>
    public ItemGain GetGroupItemUpgradeAdd(int buildingId, int groupItemId)
    {
        if (Building(buildingId) is not { } building || building.getGroupItemObj(groupItemId) is not { } group)
        {
            return default;
        }

        var (itemId, amount) = group.getUpgradeProduceAdd(building.getBuildingVillagerPosNum());
        return new ItemGain(itemId, building.isHospital() ? amount * Percent : amount);
    }

    public UpgradeFactor GetGroupItemUpgradeFactor(int buildingId, int groupItemId)
    {
        var factor = new UpgradeFactor();
        GroupItem(buildingId, groupItemId)?.getUpgradeFactor(factor);
        return factor;
    }

    public bool IsBuildingGroupItemUpgradingCanUpgrade(int buildingId, int groupItemId) =>
        GroupItemService.Instance.canUpgradeBuildingGroupItem(buildingId, groupItemId) == E_Success;

    public bool isBuildingGroupItemMaxLevelLimit(int buildingId, int groupItemId) =>
        GroupItem(buildingId, groupItemId)?.maxLevelLimit() ?? false;

    public int GetGroupItemUpgradeLimitBuildingLevel(int buildingId, int groupItemId) =>
        Building(buildingId)?.getGroupItemUpgradeLimitBuildingLevel(groupItemId) ?? 0;

    public int GetBuildingLimitLevel(int buildingId, int groupItemId) =>
        Building(buildingId)?.getBuildingLimitLevel(groupItemId) ?? 0;

    public List<(string key, int count)>? GetBuildingEquipment(int buildingId) =>
        Building(buildingId)?.getBuildingEquipment();

    private static BuildingObj? Campfire => Current.Scene.getFireBuildingObj();
    private static BuildingObj? Kitchen => Current.Scene.getRestaurantBuildingObj();
    private static BuildingObj? Hospital => Current.Scene.getHospitalBuildingObj();

    private static BuildingObj? Building(int buildingId) => Current.Scene.getBuilding(buildingId);

    private static GroupItemObj? GroupItem(int buildingId, int groupItemId) =>
        Building(buildingId)?.getGroupItemObj(groupItemId);

    private static float ArrowFault(string text)
    {
        Log.Error(text);
        return FullArrow;
    }
}
