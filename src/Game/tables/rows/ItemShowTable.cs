namespace Tarnwik.Game.Tables;

/// <summary>The pieces that a group shows as its level rises.</summary>
public sealed class ItemShowTable : Table
{
    /// <summary>Row id.</summary>
    public int id;

    /// <summary>List of [from group level, equipment key] in rising order.</summary>
    public string itemAddData = "[]";

    /// <summary>List of [from group level, equipment key, equipment level] in rising order.</summary>
    public string itemShowData = "[]";

    public static new string ExcelFile => "ItemShow.xlsx";

    public override int Id => id;

    public JsonTree itemAdd => field ??= JsonTree.Parse(itemAddData);
    public JsonTree itemShow => field ??= JsonTree.Parse(itemShowData);

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        itemAddData = row.Json(2);
        itemShowData = row.Json(3);
    }
}
