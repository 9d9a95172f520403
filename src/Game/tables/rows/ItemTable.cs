namespace Tarnwik.Game.Tables;

/// <summary>A resource, currency, hero or pack.</summary>
public sealed class ItemTable : Table
{
    /// <summary>Item id.</summary>
    public int id;

    /// <summary>Text id.</summary>
    public int name;

    /// <summary>Text id.</summary>
    public int des;

    /// <summary>Icon id.</summary>
    public int icon;

    /// <summary>Item type; 3 is a hero, 4 a pack.</summary>
    public int type;

    /// <summary>Display kind.</summary>
    public int showType;

    /// <summary>Keys of the buildings that make the item.</summary>
    public string getWayParaData = "[]";

    /// <summary>List of GetWayTable ids; entry 0 is the jump offered by the resource tip.</summary>
    public string getWayData = "[]";

    /// <summary>List of dropTable ids opened when the item is gained.</summary>
    public string DroppackidData = "[]";

    /// <summary>Special-scene use flag.</summary>
    public int specialSceneUse;

    /// <summary>Not read.</summary>
    public int FlyPoint;

    public static new string ExcelFile => "Item.xlsx";

    public override int Id => id;

    public JsonTree getWayPara => field ??= JsonTree.Parse(getWayParaData);
    public JsonTree getWay => field ??= JsonTree.Parse(getWayData);
    public JsonTree Droppackid => field ??= JsonTree.Parse(DroppackidData);

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        name = row.Int(2);
        des = row.Int(3);
        icon = row.Int(4);
        type = row.Int(5);
        showType = row.Int(6);
        getWayParaData = row.Json(7);
        getWayData = row.Json(8);
        DroppackidData = row.Json(9);
        specialSceneUse = row.Int(10);
        FlyPoint = row.Int(11);
    }
}
