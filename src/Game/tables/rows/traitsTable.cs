namespace Tarnwik.Game.Tables;

/// <summary>A special ability of a monster.</summary>
public sealed class traitsTable : Table
{
    /// <summary>Trait id.</summary>
    public int id;

    /// <summary>Kind of trait, 1 to 4.</summary>
    public int traitsType;

    /// <summary>Not read.</summary>
    public string description = "";

    /// <summary>Parameters by position.</summary>
    public string valueData = "[]";

    /// <summary>List whose entry 0 is the trait's effect address.</summary>
    public string traitsEffectData = "[]";

    /// <summary>SoundTable id.</summary>
    public int traitsSound;

    public static new string ExcelFile => "traits.xlsx";

    public override int Id => id;

    public JsonTree value => field ??= JsonTree.Parse(valueData);
    public JsonTree traitsEffect => field ??= JsonTree.Parse(traitsEffectData);

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        traitsType = row.Int(2);
        description = row.Text(3);
        valueData = row.Json(4);
        traitsEffectData = row.Json(5);
        traitsSound = row.Int(6);
    }
}
