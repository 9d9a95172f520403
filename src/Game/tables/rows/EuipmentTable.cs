namespace Tarnwik.Game.Tables;

/// <summary>One kind of equipment of a group.</summary>
public sealed class EuipmentTable : Table
{
    /// <summary>Row id.</summary>
    public int id;

    /// <summary>Equipment key.</summary>
    public string equipId = "";

    /// <summary>1 work place or bed, 2 seat, otherwise furniture.</summary>
    public int euipmentType;

    /// <summary>Places for villagers that one piece gives.</summary>
    public int addVillagerPosNum;

    /// <summary>Sprite names without 'icon_', by equipment level - 1.</summary>
    public string resourcesData = "[]";

    /// <summary>Text id.</summary>
    public int name;

    /// <summary>Icon data (not read).</summary>
    public string iconData = "[]";

    public static new string ExcelFile => "Euipment.xlsx";

    public override int Id => id;

    public JsonTree resources => field ??= JsonTree.Parse(resourcesData);
    public JsonTree icon => field ??= JsonTree.Parse(iconData);

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        equipId = row.Text(1);
        euipmentType = row.Int(3);
        addVillagerPosNum = row.Int(4);
        resourcesData = row.Json(5);
        name = row.Int(6);
        iconData = row.Json(7);
    }
}
