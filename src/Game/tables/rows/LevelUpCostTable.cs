namespace Tarnwik.Game.Tables;

/// <summary>The cost curve of a band of group levels.</summary>
public sealed class LevelUpCostTable : Table
{
    /// <summary>Row id.</summary>
    public int id;

    /// <summary>[item id, base value] of the level-up cost.</summary>
    public string levelUpCostData = "[]";

    /// <summary>Growth factor of the cost per level.</summary>
    public float levelUpFactor;

    public static new string ExcelFile => "LevelUpCost.xlsx";

    public override int Id => id;

    public JsonTree levelUpCost => field ??= JsonTree.Parse(levelUpCostData);

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        levelUpCostData = row.Json(2);
        levelUpFactor = row.Float(3);
    }
}
