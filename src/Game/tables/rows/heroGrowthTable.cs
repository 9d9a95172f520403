namespace Tarnwik.Game.Tables;

/// <summary>One hero level; the last row is the highest.</summary>
public sealed class heroGrowthTable : Table
{
    /// <summary>Hero level.</summary>
    public int id;

    /// <summary>
    /// Per quality (index quality - 1): amount of the hero level-up item needed to leave this
    /// level.
    /// </summary>
    public string levelCostData = "[]";

    /// <summary>Per quality: value of bonus kind 1 at this level.</summary>
    public string businesstType1Data = "[]";

    /// <summary>Per quality: value of bonus kind 2.</summary>
    public string businesstType2Data = "[]";

    /// <summary>Per quality: value of bonus kind 3.</summary>
    public string businesstType3Data = "[]";

    public static new string ExcelFile => "heroGrowth.xlsx";

    public override int Id => id;

    public JsonTree levelCost => field ??= JsonTree.Parse(levelCostData);
    public JsonTree businesstType1 => field ??= JsonTree.Parse(businesstType1Data);
    public JsonTree businesstType2 => field ??= JsonTree.Parse(businesstType2Data);
    public JsonTree businesstType3 => field ??= JsonTree.Parse(businesstType3Data);

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        levelCostData = row.Json(2);
        businesstType1Data = row.Json(3);
        businesstType2Data = row.Json(4);
        businesstType3Data = row.Json(5);
    }
}
