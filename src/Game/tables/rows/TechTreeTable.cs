namespace Tarnwik.Game.Tables;

/// <summary>One step of the tech tree.</summary>
public sealed class TechTreeTable : Table
{
    /// <summary>Tech id.</summary>
    public int id;

    /// <summary>Text id written as digits (other text is shown as it stands).</summary>
    public string name = "";

    /// <summary>Text id of the effect text.</summary>
    public int techDes;

    /// <summary>Icon id written as digits.</summary>
    public string icon = "";

    /// <summary>Effect type.</summary>
    public int type;

    /// <summary>Group whose techs merge into one effect.</summary>
    public int sunType;

    /// <summary>
    /// [hero or -1, mode, value], or [mode, value] for the wall; mode 1 fixed, 2 ratio.
    /// </summary>
    public string param1Data = "[]";

    /// <summary>Cost pair [item id, amount].</summary>
    public string costData = "[]";

    /// <summary>[building key, required level].</summary>
    public string conditionData = "[]";

    public static new string ExcelFile => "TechTree.xlsx";

    public override int Id => id;

    public JsonTree param1 => field ??= JsonTree.Parse(param1Data);
    public JsonTree cost => field ??= JsonTree.Parse(costData);
    public JsonTree condition => field ??= JsonTree.Parse(conditionData);

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        name = row.Text(2);
        techDes = row.Int(3);
        icon = row.Text(4);
        type = row.Int(5);
        sunType = row.Int(6);
        param1Data = row.Json(7);
        costData = row.Json(8);
        conditionData = row.Json(9);
    }
}
