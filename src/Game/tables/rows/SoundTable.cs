namespace Tarnwik.Game.Tables;

/// <summary>The clip behind a sound id.</summary>
public sealed class SoundTable : Table
{
    /// <summary>Sound id.</summary>
    public int id;

    /// <summary>Asset address of the audio clip.</summary>
    public string soundResource = "";

    public static new string ExcelFile => "Sound.xlsx";

    public override int Id => id;

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        soundResource = row.Text(1);
    }
}
