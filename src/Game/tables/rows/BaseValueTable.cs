namespace Tarnwik.Game.Tables;

/// <summary>What one level adds to a group's base value.</summary>
public sealed class BaseValueTable : Table
{
    /// <summary>Row id.</summary>
    public int id;

    /// <summary>[resource type, amount]; type 4 adds milliseconds.</summary>
    public string raiseBaseValueData = "[]";

    /// <summary>Factor of the raise.</summary>
    public float raiseBaseFactor;

    public static new string ExcelFile => "BaseValue.xlsx";

    public override int Id => id;

    public JsonTree raiseBaseValue => field ??= JsonTree.Parse(raiseBaseValueData);

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        raiseBaseValueData = row.Json(2);
        raiseBaseFactor = row.Float(3);
    }
}
