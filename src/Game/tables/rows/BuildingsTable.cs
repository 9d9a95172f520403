namespace Tarnwik.Game.Tables;

/// <summary>A placed building; its levels are lists inside the row.</summary>
public sealed class BuildingsTable : Table
{
    /// <summary>Row id.</summary>
    public int id;

    /// <summary>Building key, also the name of its scene node.</summary>
    public string buildingsId = "";

    /// <summary>Building type, 1 dormitory to 10 foundry.</summary>
    public int type;

    /// <summary>Sub-type key, matched against BuildingsTypeTable.subType.</summary>
    public string subType = "";

    /// <summary>Level at the start of the game; 0 when unbuilt.</summary>
    public int level;

    /// <summary>Keys of the equipment groups, in slot order.</summary>
    public string groupItemsData = "[]";

    /// <summary>Text id.</summary>
    public int name;

    /// <summary>Text id.</summary>
    public int desc;

    /// <summary>Node shown in the inner view, by level - 1.</summary>
    public string inViewData = "[]";

    /// <summary>Node shown in the middle view, by level - 1.</summary>
    public string midViewData = "[]";

    /// <summary>Node shown in the outer view, by level - 1.</summary>
    public string outViewData = "[]";

    /// <summary>Icon id.</summary>
    public int icon;

    /// <summary>[group key, level] needed to upgrade, or [], by current level.</summary>
    public string arowConditionsData = "[]";

    /// <summary>[building key, level] needed to upgrade, or [], by current level.</summary>
    public string conditionsData = "[]";

    /// <summary>List of [item, amount] by current level; entry 0 is the construction.</summary>
    public string upgradeCostData = "[]";

    /// <summary>Highest level of each group, by level - 1.</summary>
    public string restrictionLevelData = "[]";

    /// <summary>Seconds of work, by current level.</summary>
    public string timeData = "[]";

    /// <summary>The hero who works here (not read).</summary>
    public int hero;

    /// <summary>Open flag.</summary>
    public int isOpen;

    public static new string ExcelFile => "Buildings.xlsx";

    public override int Id => id;

    public JsonTree groupItems => field ??= JsonTree.Parse(groupItemsData);
    public JsonTree inView => field ??= JsonTree.Parse(inViewData);
    public JsonTree midView => field ??= JsonTree.Parse(midViewData);
    public JsonTree outView => field ??= JsonTree.Parse(outViewData);
    public JsonTree arowConditions => field ??= JsonTree.Parse(arowConditionsData);
    public JsonTree conditions => field ??= JsonTree.Parse(conditionsData);
    public JsonTree upgradeCost => field ??= JsonTree.Parse(upgradeCostData);
    public JsonTree restrictionLevel => field ??= JsonTree.Parse(restrictionLevelData);
    public JsonTree time => field ??= JsonTree.Parse(timeData);

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        buildingsId = row.Text(1);
        type = row.Int(3);
        subType = row.Text(4);
        level = row.Int(5);
        groupItemsData = row.Json(6);
        name = row.Int(7);
        desc = row.Int(8);
        inViewData = row.Json(9);
        midViewData = row.Json(10);
        outViewData = row.Json(11);
        icon = row.Int(12);
        arowConditionsData = row.Json(13);
        conditionsData = row.Json(14);
        upgradeCostData = row.Json(15);
        restrictionLevelData = row.Json(16);
        timeData = row.Json(17);
        hero = row.Int(18);
        isOpen = row.Int(19);
    }
}
