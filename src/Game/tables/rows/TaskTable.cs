namespace Tarnwik.Game.Tables;

/// <summary>A task and its reward.</summary>
public sealed class TaskTable : Table
{
    /// <summary>Task id.</summary>
    public int id;

    /// <summary>Scene of the task; a scene's tasks are found by this column.</summary>
    public int scenesId;

    /// <summary>Following task (not read by the task rules).</summary>
    public int nextTaskId;

    /// <summary>0 when the task exists from the start of the game.</summary>
    public int listCount;

    /// <summary>Text id written as digits.</summary>
    public string taskDes = "";

    /// <summary>Jump way offered by the task panel.</summary>
    public int getWay;

    /// <summary>Condition kind 1 to 11.</summary>
    public int conditionType;

    /// <summary>Sub-kind of the condition; -1 lets one event advance several tasks.</summary>
    public int subTyb;

    /// <summary>Target, in the shape that the condition kind asks for.</summary>
    public string param1Data = "[]";

    /// <summary>[item, amount].</summary>
    public string rewardData = "[]";

    /// <summary>Icon id.</summary>
    public int TaskIcon;

    public static new string ExcelFile => "Task.xlsx";

    public override int Id => id;

    public JsonTree param1 => field ??= JsonTree.Parse(param1Data);
    public JsonTree reward => field ??= JsonTree.Parse(rewardData);

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        scenesId = row.Int(2);
        nextTaskId = row.Int(3);
        listCount = row.Int(4);
        taskDes = row.Text(5);
        getWay = row.Int(6);
        conditionType = row.Int(7);
        subTyb = row.Int(8);
        param1Data = row.Json(9);
        rewardData = row.Json(10);
        TaskIcon = row.Int(11);
    }
}
