namespace Tarnwik.Game.Tables;

/// <summary>One wave of monsters.</summary>
public sealed class waveTable : Table
{
    /// <summary>Wave id.</summary>
    public int id;

    /// <summary>Seconds between spawns within the wave.</summary>
    public float monsterRefresh;

    /// <summary>List of [monster id, count].</summary>
    public string monsterGroupData = "[]";

    public static new string ExcelFile => "wave.xlsx";

    public override int Id => id;

    public JsonTree monsterGroup => field ??= JsonTree.Parse(monsterGroupData);

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        monsterRefresh = row.Float(5);
        monsterGroupData = row.Json(6);
    }
}
