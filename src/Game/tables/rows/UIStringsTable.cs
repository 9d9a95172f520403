namespace Tarnwik.Game.Tables;

/// <summary>An interface caption in every language.</summary>
public sealed class UIStringsTable : Table
{
    /// <summary>Text id.</summary>
    public int id;

    /// <summary>Simplified Chinese text.</summary>
    public string zh_Hans = "";

    /// <summary>English text.</summary>
    public string en = "";

    public static new string ExcelFile => "UiStrings.xlsx";

    public override int Id => id;

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        zh_Hans = row.Text(1);
        en = row.Text(2);
    }
}
