/*
 * Keeps the building's group items and turns their upgrades into production modifiers.
 * InitGroupItem fills the map from the building's table row, and the lookups find nothing until it
 * has run. upgradeGroupItem raises one item's level, lets upGradeGroupItemEffect add the gain to
 * the modifiers on BModel, then reports the new level to the task service and the SDK. The
 * production methods of this class read those modifiers.
 */
namespace Tarnwik.Game.Server.Objects;

public partial class BuildingObj
{
    // The values of GroupItemTable.effectItemGroup: whose modifiers an upgrade of the second group item raises.
    private const int RaisesOwnGroup = 1;
    private const int RaisesFirstGroup = 2;

    private readonly Dictionary<int, GroupItemObj> mapGroupItem = [];

    public void InitGroupItem()
    {
        // A key that yields no object is skipped, yet the later ones keep their own list positions
        // as index.
        foreach (var (index, key) in BuildingXml.groupItems.Index())
        {
            if (GroupItemService.Instance.createGroupItemObj(key.Text, index) is { } group)
            {
                addGroupItemObj(group);
            }
        }
    }

    /// <summary>
    /// The first group item under an id stays; a second one with the same id is ignored.
    /// </summary>
    public void addGroupItemObj(GroupItemObj group) => mapGroupItem.TryAdd(group.Id(), group);

    public GroupItemObj? getGroupItemObj(int groupItemId)
    {
        if (!mapGroupItem.TryGetValue(groupItemId, out var group))
        {
            Log.Warning($"###### getGroupItemObj null :{groupItemId}");
        }

        return group;
    }

    /// <summary>
    /// The map is keyed by the numeric id, so the text key needs a scan. A miss returns null
    /// without the warning that the numeric lookup logs.
    /// </summary>
    public GroupItemObj? getGroupItemObj(string groupItemId)
    {
        foreach (var group in mapGroupItem.Values)
        {
            if (group.GroupItemId() == groupItemId)
            {
                return group;
            }
        }

        return null;
    }

    public GroupItemObj? getFirstGroupItemObj() => groupItemAt(0);

    public GroupItemObj? getSecondGroupItemObj() => groupItemAt(1);

    /// <summary>The first and the second group item, as far as they exist.</summary>
    public IEnumerable<GroupItemObj> getMainGroupItems() =>
        mapGroupItem.Values.Where(group => group.isFirst() || group.isSecond());

    /// <summary>
    /// A new list each time, so changing it leaves the map alone, though the group items in it are
    /// shared.
    /// </summary>
    public List<GroupItemObj> getGroupItemObjList() => [.. mapGroupItem.Values];

    /// <summary>The level of the group item that the upgrade arrow follows; 0 when it follows none.</summary>
    public int buildingCanUpgradeGroupItemLevel()
    {
        // The condition is a pair of group item key and needed level, the same entry that
        // canArowUpgrade tests.
        var condition = BuildingXml.arowConditions.At(Level());
        if (condition.Count < 2)
        {
            return 0;
        }

        return getMainGroupItems().FirstOrDefault(group => group.GroupItemId() == condition[0].Text)?.Level() ?? 0;
    }

    /// <summary>The highest level that a group item may reach at the building's present level.</summary>
    public int getGroupItemUpgradeLimitBuildingLevel(int groupItemId) =>
        getMainGroupItems().FirstOrDefault(group => group.Id() == groupItemId) is { } found ? levelCapOf(found) : 0;

    public int levelCapOf(GroupItemObj group)
    {
        // Entry 0 belongs to building level 1. At level 3 the group item with Index 1 reads the
        // second number of entry 2; a missing number gives a cap of 0.
        var caps = BuildingXml.restrictionLevel.At(Level() - 1);
        return group.Index < caps.Count ? caps[group.Index].Int : 0;
    }

    /// <summary>The building level that lifts a group item's cap; 0 when none does.</summary>
    public int getBuildingLimitLevel(int groupItemId)
    {
        if (getGroupItemObj(groupItemId) is not { } group || group.maxLevelLimit())
        {
            return 0;
        }

        // Only the very next level is considered. With five cap entries and a maxLevel of at least
        // 5, level 4 gives 5, while level 5 gives 0.
        var next = Level() + 1;
        return next <= maxLevel() && next <= BuildingXml.restrictionLevel.Count ? next : 0;
    }

    public void upgradeGroupItem(int groupItemId)
    {
        // Modifiers, tasks and SDK are reached only after upgrade() succeeds, so a refused upgrade
        // adds no gain.
        if (getGroupItemObj(groupItemId) is not { } group || !group.upgrade())
        {
            return;
        }

        upGradeGroupItemEffect(group);
        TaskService.Instance.checkTaskGroupItemLevel(group.GroupItemId());
        SDKManager.Instance.UpgradeGroupItem(group.GroupItemId(), group.Level());
    }

    /// <summary>Adds what a group item's new level brings to the production modifiers.</summary>
    public void upGradeGroupItemEffect(GroupItemObj g)
    {
        if (!g.isFirst() && !g.isSecond())
        {
            return;
        }

        var raise = g.findBaseValueRaise();
        // Null and empty differ here: null ends without a save, while an empty result goes on to
        // look for a production raise.
        if (raise is null)
        {
            return;
        }

        if (raise.Count > 0)
        {
            // The pair is a resource kind and an amount; the kind decides between a time and a
            // value modifier.
            raiseBaseValue(g, raise[0].Int, raise[1].Float);
        }
        else if (g.findProduceRaise("ProduceTableTable") is { Count: > 0 } addition)
        {
            raiseProduction(g, addition[1].Double);
        }

        save();
    }

    /// <summary>
    /// Null when the building lists too few group items, or when the listed key has no object in
    /// the map.
    /// </summary>
    private GroupItemObj? groupItemAt(int index) =>
        index < BuildingXml.groupItems.Count ? getGroupItemObj(BuildingXml.groupItems[index].Text) : null;

    private void raiseBaseValue(GroupItemObj group, int kind, float amount)
    {
        var isTime = kind == EResourceType.E_RESOURCE_Inter;
        // The first group item can only raise its own group, while the second follows its table
        // row. A second item with effectItemGroup 2 and a time raise changes modProduceFirstTime;
        // a number other than 1 or 2 changes nothing.
        var target = group.isFirst() ? RaisesFirstGroup : group.GroupItemXml.effectItemGroup;
        switch (target)
        {
            case RaisesFirstGroup when isTime:
                BModel.modProduceFirstTime += amount;
                break;
            case RaisesFirstGroup:
                BModel.modProduceValue += amount;
                break;
            case RaisesOwnGroup when isTime:
                BModel.modProduceSecondTime += amount;
                break;
            case RaisesOwnGroup:
                BModel.modProduceSecondValue += amount;
                break;
        }
    }

    /// <summary>Either group item raises the first one's production; only the first can also multiply it.</summary>
    private void raiseProduction(GroupItemObj group, double amount)
    {
        if (group.isSecond())
        {
            BModel.modProduceValue += amount;
            return;
        }

        BModel.modProduceValue += (float)amount;
        var factor = group.calcUpgrade();
        if (factor <= 0)
        {
            return;
        }

        // The factor multiplies the whole accumulated value, not just this raise: 10 plus an
        // amount of 2, times a factor of 2, gives 24. A factor of 0 or less has returned above and
        // leaves the plain sum of 12.
        BModel.modProduceValue *= factor;
        TipUtils.log($"建筑产业升级加成{factor}倍暴击,暴击加成:{BModel.modProduceValue},无暴击加成为:{amount}");
    }
}
