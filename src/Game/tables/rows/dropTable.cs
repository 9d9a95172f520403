namespace Tarnwik.Game.Tables;

/// <summary>A package of rewards and how they are chosen.</summary>
public sealed class dropTable : Table
{
    /// <summary>Drop id.</summary>
    public int id;

    /// <summary>List of [kind, item, amount].</summary>
    public string rewardData = "[]";

    /// <summary>
    /// How entries are chosen: 1 every entry; 2 each entry by its own chance in percent; 3 one
    /// entry by weight.
    /// </summary>
    public int dropType;

    /// <summary>List by entry: chance in percent (type 2) or weight (type 3).</summary>
    public string dropRateData = "[]";

    /// <summary>[least, most] amounts, for rewards of kind 5.</summary>
    public string paramData = "[]";

    public static new string ExcelFile => "drop.xlsx";

    public override int Id => id;

    public JsonTree reward => field ??= JsonTree.Parse(rewardData);
    public JsonTree dropRate => field ??= JsonTree.Parse(dropRateData);
    public JsonTree param => field ??= JsonTree.Parse(paramData);

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        rewardData = row.Json(2);
        dropType = row.Int(3);
        dropRateData = row.Json(4);
        paramData = row.Json(5);
    }
}
