/*
 * Builds equipment groups from their table row and saved record, and decides whether a group may
 * rise a level. Both questions about an upgrade run through check, which finds building and group,
 * tests the caps and then leaves the last word to the caller's own test. upgradeBuildingGroupItem
 * asks the stricter question before it hands the work to the building.
 */
using static Tarnwik.Game.Server.Values.EErrorCode;

namespace Tarnwik.Game.Server.Services;

/// <summary>Makes the buildings' equipment groups and levels them up.</summary>
public class GroupItemService : SafeSingleton<GroupItemService>
{
    public GroupItemObj? createGroupItemObj(string groupItemId, int index)
    {
        if (
            DataManager.instance.GetFirstData<GroupItemTable>(nameof(GroupItemTable.groupItemId), groupItemId)
            is not { } row
        )
        {
            Log.Warning($"GroupItemTable>have no groupItem:{groupItemId} in GroupItemTableXml");
            return null;
        }

        var group = new GroupItemObj(row, index);
        // The table row is found by groupItemId, but the saved record by the row's own id. Without
        // a record the group starts from the table's values.
        if (DBManager.Instance.QueryFirstRecord<GroupItemModel>(nameof(GroupItemModel.Id), row.id) is { } saved)
        {
            group.createFromDB(saved);
        }
        else
        {
            group.createFromXML();
        }

        return group;
    }

    /// <summary>Tests the level caps.</summary>
    public EErrorCode allowUpgradeBuildingGroupItem(int buidingId, int groupItemId) =>
        check(buidingId, groupItemId, thenCheck: _ => E_Success);

    /// <summary>Tests the level caps and the cost.</summary>
    public EErrorCode canUpgradeBuildingGroupItem(int buidingId, int groupItemId) =>
        check(buidingId, groupItemId, thenCheck: group => group.canUpgrade());

    public void upgradeBuildingGroupItem(int buidingId, int groupItemId)
    {
        // An answer of true from refuse ends the attempt, so the building is reached just when the
        // check let it through.
        if (!TipUtils.refuse(canUpgradeBuildingGroupItem(buidingId, groupItemId)))
        {
            Current.Scene.getBuilding(buidingId)?.upgradeGroupItem(groupItemId);
        }
    }

    private static EErrorCode check(int buildingId, int groupItemId, Func<GroupItemObj, EErrorCode> thenCheck)
    {
        if (Current.Scene.getBuilding(buildingId) is not { } building)
        {
            return E_ThisBuildingNotExist;
        }

        if (building.getGroupItemObj(groupItemId) is not { } group)
        {
            return E_ThisBuildingGroupItemNotExist;
        }

        if (group.maxLevelLimit())
        {
            return E_BuildingMaxLevelLimit;
        }

        // The level must be below the building's cap: with a cap of 5, a group at level 4 goes on
        // to thenCheck and one at level 5 is refused.
        return group.Level() < building.levelCapOf(group) ? thenCheck(group) : E_BuildingLevelLimit;
    }
}
