namespace Tarnwik.Game.Tables;

/// <summary>A look that a villager can have.</summary>
public sealed class VillagerTable : Table
{
    /// <summary>Row id.</summary>
    public int id;

    /// <summary>Asset address of the villager's scene object.</summary>
    public string resource = "";

    /// <summary>Skin name.</summary>
    public string skinId = "";

    /// <summary>Icon id.</summary>
    public int icon;

    /// <summary>-1 = the look is never chosen for a new villager.</summary>
    public int isOpen;

    public static new string ExcelFile => "Villager.xlsx";

    public override int Id => id;

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        resource = row.Text(2);
        skinId = row.Text(3);
        icon = row.Int(4);
        isOpen = row.Int(5);
    }
}
