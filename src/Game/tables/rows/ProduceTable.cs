namespace Tarnwik.Game.Tables;

/// <summary>What one level adds to a group's output.</summary>
public sealed class ProduceTable : Table
{
    /// <summary>Row id.</summary>
    public int id;

    /// <summary>[item id, added amount].</summary>
    public string addProduceData = "[]";

    /// <summary>Production factor.</summary>
    public float produceFactor;

    public static new string ExcelFile => "Produce.xlsx";

    public override int Id => id;

    public JsonTree addProduce => field ??= JsonTree.Parse(addProduceData);

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        addProduceData = row.Json(2);
        produceFactor = row.Float(3);
    }
}
