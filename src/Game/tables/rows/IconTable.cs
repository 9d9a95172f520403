namespace Tarnwik.Game.Tables;

/// <summary>The sprite behind an icon id.</summary>
public sealed class IconTable : Table
{
    /// <summary>Icon id.</summary>
    public int id;

    /// <summary>Sprite name of the icon.</summary>
    public string skillicon = "";

    public static new string ExcelFile => "Icon.xlsx";

    public override int Id => id;

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        skillicon = row.Text(2);
    }
}
