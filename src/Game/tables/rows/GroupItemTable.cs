namespace Tarnwik.Game.Tables;

/// <summary>An equipment group of a building, with its level curves.</summary>
public sealed class GroupItemTable : Table
{
    /// <summary>Row id.</summary>
    public int id;

    /// <summary>Group key (named in BuildingsTable.groupItems).</summary>
    public string groupItemId = "";

    /// <summary>Highest group level.</summary>
    public int maxLevel;

    /// <summary>Rising list of [from level, LevelUpCost id].</summary>
    public string levelUpCostData = "[]";

    /// <summary>Interaction time of one production cycle, in milliseconds.</summary>
    public int interTime;

    /// <summary>[resource type, value]; type 4 is a time.</summary>
    public string BaseValueData = "[]";

    /// <summary>List of [from level, BaseValueTable id] steps.</summary>
    public string raiseBaseValueData = "[]";

    /// <summary>List of reward/cost pairs consumed per production cycle.</summary>
    public string processCostData = "[]";

    /// <summary>Reward/cost pair produced per cycle ([item id, amount]).</summary>
    public string baseProduceData = "[]";

    /// <summary>List of [from level, ProduceTable id] steps.</summary>
    public string addProduceData = "[]";

    /// <summary>Production factor of the group.</summary>
    public float allProduceFactor;

    /// <summary>[from, to] bands at whose top level the factor applies.</summary>
    public string allProduceFactorLevelData = "[]";

    /// <summary>ItemShowTable id of the group's equipment display.</summary>
    public int itemShow;

    /// <summary>[from, to] bands that preview the piece gained at their top level.</summary>
    public string itemShowLevelData = "[]";

    /// <summary>
    /// Whose values an upgrade of the second group raises: 1 its own, 2 the first group's.
    /// </summary>
    public int effectItemGroup;

    /// <summary>Bar shown while in use: 1 on the piece, 2 over the head, -1 none.</summary>
    public int statusBar;

    /// <summary>Hero level that opens each work position; 0 is always open.</summary>
    public string heroLevelUnlockPosNumData = "[]";

    public static new string ExcelFile => "GroupItem.xlsx";

    public override int Id => id;

    public JsonTree levelUpCost => field ??= JsonTree.Parse(levelUpCostData);
    public JsonTree BaseValue => field ??= JsonTree.Parse(BaseValueData);
    public JsonTree raiseBaseValue => field ??= JsonTree.Parse(raiseBaseValueData);
    public JsonTree processCost => field ??= JsonTree.Parse(processCostData);
    public JsonTree baseProduce => field ??= JsonTree.Parse(baseProduceData);
    public JsonTree addProduce => field ??= JsonTree.Parse(addProduceData);
    public JsonTree allProduceFactorLevel => field ??= JsonTree.Parse(allProduceFactorLevelData);
    public JsonTree itemShowLevel => field ??= JsonTree.Parse(itemShowLevelData);
    public JsonTree heroLevelUnlockPosNum => field ??= JsonTree.Parse(heroLevelUnlockPosNumData);

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        groupItemId = row.Text(2);
        maxLevel = row.Int(3);
        levelUpCostData = row.Json(4);
        interTime = row.Int(5);
        BaseValueData = row.Json(6);
        raiseBaseValueData = row.Json(7);
        processCostData = row.Json(8);
        baseProduceData = row.Json(9);
        addProduceData = row.Json(10);
        allProduceFactor = row.Float(11);
        allProduceFactorLevelData = row.Json(12);
        itemShow = row.Int(13);
        itemShowLevelData = row.Json(14);
        effectItemGroup = row.Int(15);
        statusBar = row.Int(16);
        heroLevelUnlockPosNumData = row.Json(17);
    }
}
