/*
 * Keeps the scene's buildings by id and answers questions about them by type, state or text key.
 * createBuildings fills the map from the scene's table rows, and the queries then walk it in that
 * order, so where several buildings match, the earliest row wins. Nothing is cached: each query
 * reads the buildings' present state, which changes in the buildings themselves.
 */
namespace Tarnwik.Game.Server.Objects;

public partial class SceneObj
{
    /// <summary>In table order, which is the order of every answer below.</summary>
    private readonly OrderedDictionary<int, BuildingObj> mapBuilding = [];

    /// <summary>
    /// A second building with the same id is ignored, and the first one stays.
    /// </summary>
    public void addBuilding(BuildingObj building) => mapBuilding.TryAdd(building.Id(), building);

    /// <summary>For ids that ought to exist: a missing building is logged.</summary>
    public BuildingObj? getBuilding(int buildingId)
    {
        var building = findBuilding(buildingId);
        if (building is null)
        {
            Log.Warning($"###### getBuilding null :{buildingId}");
        }

        return building;
    }

    /// <summary>
    /// The silent lookup, for callers to whom a missing building is an ordinary answer.
    /// </summary>
    public BuildingObj? findBuilding(int buildingId) => mapBuilding.GetValueOrDefault(buildingId);

    /// <summary>
    /// Compares keys one by one and gives null without logging. The unlock conditions of buildings
    /// depend on that null, since they count an absent building as passed.
    /// </summary>
    public BuildingObj? getBuilding(string key) =>
        mapBuilding.Values.FirstOrDefault(building => building.BuildingId() == key);

    public List<BuildingObj> getAllBuildings() => [.. mapBuilding.Values];

    public int getBuildingCount() => mapBuilding.Count;

    public BuildingObj? getFireBuildingObj() => firstBuilding(building => building.isBonfire());

    public BuildingObj? getRestaurantBuildingObj() => firstBuilding(building => building.isRestaurant());

    public BuildingObj? getOneRestaurant() => getRestaurantBuildingObj();

    /// <summary>
    /// Returns -1 when the scene has no restaurant, so check for it before using the id.
    /// </summary>
    public int getOneRestaurantId() => getRestaurantBuildingObj()?.Id() ?? -1;

    public BuildingObj? getHospitalBuildingObj() => firstBuilding(building => building.isHospital());

    public double getHospitalHealRate() => getHospitalBuildingObj()?.getHospitalHealRate() ?? 0;

    /// <summary>
    /// Evaluated as it is walked, over the live map, so adding a building during the walk throws.
    /// The methods that return lists give copies instead.
    /// </summary>
    public IEnumerable<BuildingObj> getHotels() => mapBuilding.Values.Where(building => building.isHotel());

    public BuildingObj? getIdleHotel() =>
        getHotels().FirstOrDefault(hotel => hotel.isFinish() && !hotel.hasFullVillager());

    /// <summary>How many villagers the finished dormitories sleep.</summary>
    public int getVillagerPosCount() =>
        getHotels().Where(hotel => hotel.isFinish()).Sum(hotel => hotel.getBuildingVillagerPosNum());

    public int getAllBuildingVillagerPosCount() => getVillagerPosCount();

    /// <summary>
    /// Counts villagers in dormitories of whatever state, whereas getVillagerPosCount takes only
    /// finished ones.
    /// </summary>
    public int getCurAllBuildingVillagerCount() => getHotels().Sum(hotel => hotel.getVillagerNum());

    public BuildingObj? getOneUnactivateBuilding() => firstBuilding(building => building.isChallenge());

    public List<BuildingObj> getAllUnactivateBuilding() =>
        [.. mapBuilding.Values.Where(building => building.isChallenge())];

    public List<BuildingObj> getAllUnchallengeBuilding() =>
        [.. mapBuilding.Values.Where(building => building.isUnChallenge())];

    /// <summary>What the campfire burns per minute.</summary>
    public (int itemId, double amount) getFireCostResource()
    {
        // Only the first fuel counts. A scene without a campfire, or a campfire with no fuel
        // listed, falls back to (0, 0), so the result is never null. A cost of 0.5 per second
        // becomes 30.
        var (fuel, perSecond) = getFireBuildingObj()?.getBuildCostResource(isSingle: false).FirstOrDefault() ?? default;
        return (fuel, perSecond * TimeSpan.SecondsPerMinute);
    }

    /// <summary>
    /// Chosen by type alone, so workplaces that are not built yet are included.
    /// </summary>
    public List<int> getVillagerBuildingIds() =>
        [.. mapBuilding.Values.Where(building => building.isWorkplace()).Select(building => building.Id())];

    // A plain loop, as every villager asks for the campfire every second.
    private BuildingObj? firstBuilding(Predicate<BuildingObj> matches)
    {
        foreach (var building in mapBuilding.Values)
        {
            if (matches(building))
            {
                return building;
            }
        }

        return null;
    }

    private void createBuildings(Func<SceneBuilding, BuildingObj?> create)
    {
        // The caller's create decides how a building is made, and returning null leaves that row
        // out of the scene. Row order becomes map order, which the queries above depend on.
        foreach (var row in DataManager.instance.GetDatas<ScenesTable>(nameof(ScenesTable.scenesId), Id))
        {
            if (create(new SceneBuilding(row)) is { } building)
            {
                addBuilding(building);
            }
        }
    }
}
