/*
 * Follows the links from a building to its equipment: a building lists group keys, a group names
 * an ItemShowTable row, and that row's entries give equipment and looks by level. Tables refer to
 * each other by text key while callers often hold a numeric id, hence the paired look-ups. Missing
 * rows yield null, -1, 0 or an empty result rather than an exception.
 */
namespace Tarnwik.Game.Village;

public partial class XBuildingData
{
    public GroupItemTable? GetGroupItemTabById(string groupItemId) =>
        Tables.GetFirstData<GroupItemTable>(nameof(GroupItemTable.groupItemId), groupItemId);

    public GroupItemTable? GetGroupItemTabById(int groupItemId) => Tables.GetDataById<GroupItemTable>(groupItemId);

    public EuipmentTable? GetEuipmentTabById(string euipmentId) =>
        Tables.GetFirstData<EuipmentTable>(nameof(EuipmentTable.equipId), euipmentId);

    public EuipmentTable? GetEuipmentTabById(int euipmentId) => Tables.GetDataById<EuipmentTable>(euipmentId);

    public int SwitchIntGroupItemId(string groupItemId) => GetGroupItemTabById(groupItemId)?.id ?? NoId;

    /// <summary>
    /// Keys without a group row are dropped, so the result can be shorter than the building's list
    /// and positions need not match. An unknown building gives an empty list.
    /// </summary>
    public List<int> getBuildingGroupItem(int id)
    {
        var keys = GetBuildingTabById(id)?.groupItems.ToTexts() ?? [];
        return [.. keys.Select(SwitchIntGroupItemId).Where(groupItemId => groupItemId != NoId)];
    }

    /// <summary>
    /// Looks at the first key alone; if that has no row the result is null, even when a later key
    /// would have one.
    /// </summary>
    public GroupItemTable? GetFirstGroupItemByBuildingId(int buildingsId) =>
        GetBuildingTabById(buildingsId)?.groupItems is [var key, ..] ? GetGroupItemTabById(key.Text) : null;

    /// <summary>
    /// Takes the second element of the first itemShow entry as the equipment key, whatever level
    /// that entry needs.
    /// </summary>
    public EuipmentTable? GetFirsEuipmentByGroupId(string groupItemId) =>
        GetGroupItemTabById(groupItemId) is { } group
        && Tables.GetDataById<ItemShowTable>(group.itemShow)?.itemShow is [[_, var key, ..], ..]
            ? GetEuipmentTabById(key.Text)
            : null;

    /// <summary>The equipment and the look that stand for a group at a level. Below all entries, the first counts.</summary>
    public (string? equipId, int showLevel) GetEuipmentDataByGroupLevel(int itemShow, int groupLevel)
    {
        if (Tables.GetDataById<ItemShowTable>(itemShow) is not { } row)
        {
            GameDebug.Instance.CustomLogError(
                LOG_TAG_UI,
                $"get ItemShowTable by {itemShow} form {ItemShowTable.ExcelFile} failed."
            );
            return (null, 0);
        }

        // The two columns are searched separately: the equipment is the second element in itemAdd,
        // the look the third in itemShow. Their matching entries may stand at different positions.
        return (
            ElementAtLevel(row.itemAdd, 1, groupLevel)?.Text,
            ElementAtLevel(row.itemShow, 2, groupLevel)?.Int ?? 0
        );
    }

    /// <summary>The look of one kind of equipment at a group level; 0 if it has none yet.</summary>
    public int GetEuipmentLevel(int itemShowId, string equipId, int groupItemLevel)
    {
        var shown = 0;
        foreach (var entry in Tables.GetDataById<ItemShowTable>(itemShowId)?.itemShow ?? JsonTree.Empty)
        {
            if (entry is not [var needLevel, var key, var showLevel])
            {
                GameDebug.Instance.CustomLogError(
                    LOG_TAG_UI,
                    $"get item show from {ItemShowTable.ExcelFile},itemShowId:{itemShowId},equipId:{equipId},groupItemLevel:{groupItemLevel} failed!"
                );
            }
            else if (key.Text == equipId && needLevel.Int <= groupItemLevel)
            {
                // A later match overwrites an earlier one, so entries must rise by level. With [1,
                // a, 1] and [5, a, 2], level 4 gives 1 and level 5 gives 2.
                shown = showLevel.Int;
            }
        }

        return shown;
    }

    /// <summary>
    /// Levels count from 1, so level 1 takes the first resource. Level 0, or one past the end,
    /// gives an empty string.
    /// </summary>
    public string GetEquipmentIcon(string euipmentId, int euipmentLevel) =>
        GetEuipmentTabById(euipmentId)?.resources.ElementAtOrDefault(euipmentLevel - 1) is { } icon
            ? $"icon_{icon.Text}"
            : "";

    /// <summary>The name of the node that holds an equipment's look.</summary>
    public string CombinationEquipmentRes(int equipId, int showLevel) =>
        GetEuipmentTabById(equipId) is { } row ? $"{row.equipId}_{showLevel:00}" : "";

    /// <summary>An element of the last entry whose level, its first element, is reached; else of the first entry.</summary>
    private static JsonTree? ElementAtLevel(JsonTree entries, int element, int level)
    {
        // Picks the last match in row order, not the highest level. With levels 1 and 5, level 3
        // takes the first entry; level 0 reaches none and falls back to it. Entries too short to
        // hold the element are passed over.
        var reached = entries.LastOrDefault(entry => entry.Count > element && entry[0].Int <= level);
        return (reached ?? entries.ElementAtOrDefault(0))?.ElementAtOrDefault(element);
    }
}
