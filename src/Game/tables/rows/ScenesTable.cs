namespace Tarnwik.Game.Tables;

/// <summary>A building's place in a scene and what opens it.</summary>
public sealed class ScenesTable : Table
{
    /// <summary>Building id.</summary>
    public int id;

    /// <summary>Scene id; the rows of a scene are found by this column.</summary>
    public int scenesId;

    /// <summary>Building key.</summary>
    public string buildingsId = "";

    /// <summary>Building state at the start of the game.</summary>
    public int unlock;

    /// <summary>Winning the stage makes it buildable (1) or builds it (2).</summary>
    public int type;

    /// <summary>List of [building key, level] that makes it buildable.</summary>
    public string unlockConditionData = "[]";

    /// <summary>Stage that opens the building; -1 for none.</summary>
    public int levelCondition;

    public static new string ExcelFile => "Scenes.xlsx";

    public override int Id => id;

    public JsonTree unlockCondition => field ??= JsonTree.Parse(unlockConditionData);

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        scenesId = row.Int(1);
        buildingsId = row.Text(2);
        unlock = row.Int(4);
        type = row.Int(5);
        unlockConditionData = row.Json(6);
        levelCondition = row.Int(7);
    }
}
