/*
 * Answers questions about buildings from three sources: the data tables, the current scene's
 * objects and the game interface. Most callers hold a numeric id, and the text-key overloads serve
 * rows that name a building by key. A failed look-up shows in the result, as null, -1, 0, false or
 * Unavailable depending on the method, so callers must test for it.
 */
namespace Tarnwik.Game.Village;

/// <summary>Look-ups about buildings in the tables and on the server. It keeps no state.</summary>
public partial class XBuildingData : BaseModuleData<XBuildingData>
{
    public const string LOG_TAG = "X->BUILDING:";
    public const string LOG_TAG_UI = "X->BUILDING_UI:";

    private const int NoId = -1;

    /// <summary>
    /// Fetched on each use, not stored, which keeps this class free of references to a particular
    /// instance.
    /// </summary>
    private static DataManager Tables => DataManager.instance;
    private static XScenceData Scence => XScenceData.instance;

    public BuildingsTable? GetBuildingTabById(string buildingsId) =>
        Tables.GetFirstData<BuildingsTable>(nameof(BuildingsTable.buildingsId), buildingsId);

    public BuildingsTable? GetBuildingTabById(int buildingsId) => Tables.GetDataById<BuildingsTable>(buildingsId);

    /// <summary>
    /// Turns a text key into the table's numeric id, or -1 when no row has that key.
    /// </summary>
    public int SwitchIntBuildingId(string buildingsId) => GetBuildingTabById(buildingsId)?.id ?? NoId;

    /// <summary>
    /// False for an unknown id, because a missing row gives a null type, which equals no building
    /// type.
    /// </summary>
    public bool IsBuilding(int id, enumBuildingType buildingType) => GetBuildingTabById(id)?.type == (int)buildingType;

    public bool IsDormitory(int id) => IsBuilding(id, enumBuildingType.Dormitory);

    /// <summary>True for the buildings that have beds in place of work places.</summary>
    public bool IsShowDispathcerDormitory(int id) => IsDormitory(id) || IsBuilding(id, enumBuildingType.Hospital);

    public BuildingObj? GetBuildingObj(int id) => Scence.GetSceneObj()?.getBuilding(id);

    public BuildingModel? GetBuildingModel(int id) => GetBuildingObj(id)?.BModel;

    /// <summary>
    /// A building without a scene object or model, such as before the scene is set up, counts as
    /// Unavailable.
    /// </summary>
    public enumXBuildingUnlockStatus GetBuildingState(int id) =>
        (enumXBuildingUnlockStatus?)GetBuildingModel(id)?.EBuildingState ?? enumXBuildingUnlockStatus.Unavailable;

    public bool IsBuildingFinished(int id) => GameUIInterface.Instance.IsBuildingFinish(id);

    public int GetCurBuildingProduceItemId(int buildingId) =>
        FirstItem(GameUIInterface.Instance.GetBuildProduceResource(buildingId));

    public int GetCurBuildingCostItemId(int buildingId) =>
        FirstItem(GameUIInterface.Instance.GetBuildCostResource(buildingId));

    /// <summary>Whether a villager is free to be sent to work.</summary>
    public bool IsCanDispather() => Scence.GetSceneObj()?.peekOneIdleVillager() is not null;

    public List<int> GetAllBuilding() => [.. Scence.GetAllBuildings(Scence.ScenceId).Select(row => row.id)];

    /// <summary>
    /// Scene rows whose key has no building row are left out, as are unfinished buildings. The
    /// order of the scene's rows is kept.
    /// </summary>
    public List<int> GetAllOpenBuilding() =>
        [
            .. Scence
                .GetAllBuildings(Scence.ScenceId)
                .Where(row => GetBuildingTabById(row.buildingsId) is { } building && IsBuildingFinished(building.id))
                .Select(row => row.id),
        ];

    public int GetFirsBuildingIdByType(enumBuildingType buildingType)
    {
        var ids = GetAllBuilding();
        // Searches the current scene's buildings, finished or not, and takes the first in row
        // order. The -1 default marks a miss, which is logged and returned.
        var found = ids.FirstOrDefault(id => IsBuilding(id, buildingType), NoId);
        if (found == NoId)
        {
            GameDebug.Instance.CustomLogError(
                LOG_TAG,
                $"Get Firs Building Id By Type {buildingType},lst unlocked Buildings:[{string.Join(',', ids)}]"
            );
        }

        return found;
    }

    /// <summary>The hero level at which the last of a cook's foods is unlocked; -1 without foods.</summary>
    public int GetKitchenUnlockFoodMaxLevel(int heroExcelId) =>
        Tables.GetDataById<heroTable>(heroExcelId)?.specialType is [.., [var level, ..]] ? level.Int : NoId;

    /// <summary>The last food that the player's cook has unlocked; -1 if none.</summary>
    public int GetKitchenUnlockFoodItemId(int heroExcelId)
    {
        const int foodElement = 2;
        if (
            Tables.GetDataById<heroTable>(heroExcelId) is not { } row
            || GameUIInterface.Instance.GetHero(heroExcelId) is not { } hero
        )
        {
            // Both the table row and the player's own hero are needed, as the unlock level is
            // compared with that hero's level.
            return NoId;
        }

        // Entries must rise by level for the last match to be the newest food. With levels 1, 5
        // and 9, a hero at level 6 gets the second entry's food. The pattern demands three
        // elements, which keeps the index below in range.
        var unlocked = row.specialType.LastOrDefault(entry =>
            entry is [var level, _, _, ..] && level.Int <= hero.Level()
        );
        return unlocked?[foodElement].Int ?? NoId;
    }

    /// <summary>
    /// Gives 0, not -1, when there are no items or the list is null.
    /// </summary>
    private static int FirstItem(List<(int itemId, double amount)>? items) =>
        items is [var first, ..] ? first.itemId : 0;
}
