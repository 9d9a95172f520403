namespace Tarnwik.Game.Tables;

/// <summary>A language that the player can choose.</summary>
public sealed class LocalizationTable : Table
{
    /// <summary>Language id; the settings' Enum_Language values (zh_Hans 1, English 2) are used as ids.</summary>
    public int id;

    /// <summary>Name of the language.</summary>
    public string name = "";

    /// <summary>Sort order (not read).</summary>
    public int sort;

    /// <summary>Name of the text column to read.</summary>
    public string language = "";

    public static new string ExcelFile => "Localization.xlsx";

    public override int Id => id;

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        name = row.Text(2);
        sort = row.Int(3);
        language = row.Text(4);
    }
}
