namespace Tarnwik.Game.Tables;

/// <summary>A jump to the place where something can be had.</summary>
public sealed class GetWayTable : Table
{
    /// <summary>Get-way id.</summary>
    public int id;

    /// <summary>Text id.</summary>
    public int name;

    /// <summary>Icon id.</summary>
    public int icon;

    /// <summary>Jump kind.</summary>
    public int jump;

    /// <summary>Function (FunctionUnlockTable id) that must be unlocked.</summary>
    public int functionId;

    /// <summary>Keys of the buildings to jump to.</summary>
    public string parameterData = "[]";

    /// <summary>[kind, node name] of the hint shown on arrival.</summary>
    public string tipWayData = "[]";

    /// <summary>Not read.</summary>
    public int SpecialDeal;

    /// <summary>Not read.</summary>
    public int isClose;

    /// <summary>Open flag.</summary>
    public int isOpen;

    public static new string ExcelFile => "GetWay.xlsx";

    public override int Id => id;

    public JsonTree parameter => field ??= JsonTree.Parse(parameterData);
    public JsonTree tipWay => field ??= JsonTree.Parse(tipWayData);

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        name = row.Int(2);
        icon = row.Int(3);
        jump = row.Int(4);
        functionId = row.Int(5);
        parameterData = row.Json(6);
        tipWayData = row.Json(7);
        SpecialDeal = row.Int(8);
        isClose = row.Int(9);
        isOpen = row.Int(10);
    }
}
