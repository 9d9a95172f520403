namespace Tarnwik.Game.Tables;

/// <summary>Names, pictures and production bar of a building type and sub-type.</summary>
public sealed class BuildingsTypeTable : Table
{
    /// <summary>Row id.</summary>
    public int id;

    /// <summary>Building type.</summary>
    public int type;

    /// <summary>Icon id.</summary>
    public int icon;

    /// <summary>Text id.</summary>
    public int typeName;

    /// <summary>Text id of the worker's title.</summary>
    public int workerName;

    /// <summary>Sub-type key.</summary>
    public string subType = "";

    /// <summary>Text id.</summary>
    public int subTypeName;

    /// <summary>Text id.</summary>
    public int subTypeDesc;

    /// <summary>Production bar layout name.</summary>
    public string produceBarUI = "";

    /// <summary>Icon id of the small picture.</summary>
    public int micrograph;

    public static new string ExcelFile => "BuildingsType.xlsx";

    public override int Id => id;

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        type = row.Int(1);
        icon = row.Int(3);
        typeName = row.Int(4);
        workerName = row.Int(5);
        subType = row.Text(6);
        subTypeName = row.Int(8);
        subTypeDesc = row.Int(9);
        produceBarUI = row.Text(10);
        micrograph = row.Int(11);
    }
}
