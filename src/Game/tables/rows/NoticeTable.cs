namespace Tarnwik.Game.Tables;

/// <summary>A notice of the main screen.</summary>
public sealed class NoticeTable : Table
{
    /// <summary>Notice id.</summary>
    public int id;

    /// <summary>Notice kind.</summary>
    public int type;

    /// <summary>Template of the notice item.</summary>
    public string prefabType = "";

    /// <summary>Icon id.</summary>
    public int icon;

    /// <summary>Interface text id (UIStringsTable).</summary>
    public int text;

    public static new string ExcelFile => "Notice.xlsx";

    public override int Id => id;

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        type = row.Int(2);
        prefabType = row.Text(3);
        icon = row.Int(4);
        text = row.Int(5);
    }
}
