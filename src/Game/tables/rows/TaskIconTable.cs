namespace Tarnwik.Game.Tables;

/// <summary>The icon of a kind of task.</summary>
public sealed class TaskIconTable : Table
{
    /// <summary>Row id.</summary>
    public int id;

    /// <summary>Task condition kind; the row of a kind is found by this column.</summary>
    public int conditionType;

    /// <summary>Icon id.</summary>
    public int TypeIcon;

    public static new string ExcelFile => "TaskIcon.xlsx";

    public override int Id => id;

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        conditionType = row.Int(2);
        TypeIcon = row.Int(3);
    }
}
