/*
 * Creates the building objects of a scene and makes waiting buildings available as the game
 * advances. A placement leads to a BuildingsTable row, whose type selects the class to construct;
 * initialise then fills the object from the tables or from a saved record. The challenge and
 * activate methods go through the scene's waiting buildings, let each one decide whether it
 * changes, and announce those that report a change. Timed construction, upgrades and villager work
 * build on the same Current.Scene.
 */
namespace Tarnwik.Game.Server.Services;

/// <summary>Applies the building rules to the scene: here, how buildings are made and become available.</summary>
public partial class BuildingService : SafeSingleton<BuildingService>
{
    /// <param name="buildId">The id of a <c>BuildingsTable</c> row.</param>
    /// <param name="sceneId">The id of the <c>ScenesTable</c> row that places it.</param>
    public BuildingObj? create(int buildId, int sceneId)
    {
        var row = DataManager.instance.GetDataById<BuildingsTable>(buildId);
        var placement = DataManager.instance.GetDataById<ScenesTable>(sceneId);
        // Both rows are needed, so one unknown id is enough to get null instead of a building.
        if (row is null || placement is null)
        {
            return null;
        }

        var place = new SceneBuilding(placement);
        // A type without a class of its own becomes a plain BuildingObj, so a new type in the
        // table still loads, with only the common behaviour.
        return row.type switch
        {
            BuildingObj.HotelType => new HotelBuildingObj(row, place),
            BuildingObj.BonfireType => new BonfireBuildingObj(row, place),
            BuildingObj.RestaurantType => new RestaurantBuildingObj(row, place),
            BuildingObj.HurtHorstType => new HurthorstBuildingObj(row, place),
            BuildingObj.LumbermillType => new LumbermillBuildingObj(row, place),
            BuildingObj.WoodenShopType => new WoodenshopBuildingObj(row, place),
            _ => new BuildingObj(row, place),
        };
    }

    /// <summary>
    /// Passing no saved record makes this a new building in each case, without a look in the
    /// database.
    /// </summary>
    public BuildingObj? createBuildingObjFromXml(SceneBuilding place) =>
        create(place) is { } building ? initialise(building, saved: null) : null;

    /// <summary>A building that the save does not know yet starts as a new one.</summary>
    public BuildingObj? createBuildingObjFromDB(SceneBuilding place)
    {
        if (create(place) is not { } building)
        {
            return null;
        }

        // The object has to exist before the query, because its Id is the key to the saved record.
        // If the query finds none, the null result takes the new-building path in initialise.
        return initialise(
            building,
            DBManager.Instance.QueryFirstRecord<BuildingModel>(nameof(BuildingModel.BuildId), building.Id())
        );
    }

    public void challengeBuilding()
    {
        foreach (var building in Current.Scene.getAllUnchallengeBuilding())
        {
            // The building itself decides; one that returns false is passed over without an event.
            if (!building.challenge())
            {
                continue;
            }

            GameDataEvent.ChallengeOneBuilding?.Invoke(building.Id());
            TipUtils.log($"challenge one Building.buildingId{building.BuildingId()}");
        }
    }

    public void activateBuilding()
    {
        foreach (var building in Current.Scene.getAllUnactivateBuilding())
        {
            if (building.activate())
            {
                announceActivation(building, GameDataEvent.ActivateOneBuilding);
            }
        }
    }

    /// <summary>Notifies of every waiting building, also those that the stage leaves as they are.</summary>
    public void challengeStageActivateBuilding(int stageId)
    {
        foreach (var building in Current.Scene.getAllUnactivateBuilding())
        {
            if (building.challengeStageActivateBuilding(stageId))
            {
                announceActivation(building, GameDataEvent.ChallengeActivateStageOneBuilding);
            }
        }
    }

    /// <summary>
    /// Does nothing in a scene without a fire building, as does openBigFire.
    /// </summary>
    public void openSmallFire(bool isOpen) => Current.Scene.getFireBuildingObj()?.openSmallFire(isOpen);

    public void openBigFire(bool isOpen) => Current.Scene.getFireBuildingObj()?.openBigFire(isOpen);

    /// <summary>
    /// Builds a new list on each call, so callers can change it without affecting the scene's own
    /// collection.
    /// </summary>
    public List<BuildingObj> getAllHotel() => [.. Current.Scene.getHotels()];

    private static BuildingObj initialise(BuildingObj building, BuildingModel? saved)
    {
        if (saved is null)
        {
            building.createByXML();
        }
        else
        {
            building.createFromDB(saved);
        }

        // Init comes last because the data must be in place by then; its flag is true for a new
        // building and false for one restored from a record.
        building.Init(init: saved is null);
        return building;
    }

    /// <summary>
    /// The caller passes in the event's current delegate, which is null when nobody has subscribed;
    /// the log line is still written then.
    /// </summary>
    private static void announceActivation(BuildingObj building, Action<int>? notification)
    {
        notification?.Invoke(building.Id());
        TipUtils.log($"activate one Building.buildingId{building.BuildingId()}");
    }

    private BuildingObj? create(SceneBuilding place)
    {
        // The key is matched against the buildingsId column, not the row's id, and the first match
        // is used. If rows 31 and 32 both had buildingsId 12, a placement with 12 would get
        // whichever comes first, and that row's id goes on to the public create.
        var key = place.Scene.buildingsId;
        if (DataManager.instance.GetFirstData<BuildingsTable>(nameof(BuildingsTable.buildingsId), key) is { } row)
        {
            return create(row.id, place.Scene.id);
        }

        Log.Error($"BuildingsTable>have no villager:{key} in BuildingsTableXml");
        return null;
    }
}
