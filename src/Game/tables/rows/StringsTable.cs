namespace Tarnwik.Game.Tables;

/// <summary>A game text in every language.</summary>
public sealed class StringsTable : Table
{
    /// <summary>Text id.</summary>
    public int id;

    /// <summary>Simplified Chinese text.</summary>
    public string zh_Hans = "";

    /// <summary>English text.</summary>
    public string en = "";

    /// <summary>Source text (not read).</summary>
    public string origin_CN = "";

    /// <summary>Source text (not read).</summary>
    public string origin_EN = "";

    public static new string ExcelFile => "Strings.xlsx";

    public override int Id => id;

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        zh_Hans = row.Text(1);
        en = row.Text(2);
        origin_CN = row.Text(3);
        origin_EN = row.Text(4);
    }
}
