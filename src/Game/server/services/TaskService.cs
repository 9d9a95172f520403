/*
 * Moves tasks from open through Reached to Gained, keeping the objects in their scene and saving
 * each change through DBManager. Login hands the saved tasks to their scenes, or lets the scene
 * start its first list. Events reach the open tasks through listUnReachTasks, and complete marks
 * one as reached and raises the request event. gainTaskReward then pays it through payReward.
 */
using static Tarnwik.Game.Server.Values.ETaskConditionType;

namespace Tarnwik.Game.Server.Services;

/// <summary>Takes on tasks, offers them and pays their rewards.</summary>
public partial class TaskService : SafeSingleton<TaskService>
{
    public void LoginTaskInit(PlayerModel player)
    {
        var tasks = DBManager.Instance.AllRecords<TaskModel>();
        if (tasks.Count == 0)
        {
            Current.Scene.initTaskList();
            return;
        }

        foreach (var task in tasks)
        {
            if (rowOf(task.Id) is { } row)
            {
                // A task whose scene is not loaded is passed over here and stays in the save.
                Current.Game.getScene(row.scenesId)?.addTask(task);
            }
            else
            {
                Log.Error($"cannot find taskTable,taskId={task.Id}");
            }
        }

        Current.Scene.recalcTask();
    }

    /// <summary>A task of another scene is not loaded at login, so the save may hold it already.</summary>
    public TaskModel createTask(int taskId)
    {
        var task = DBManager.Instance.FindRecord<TaskModel>(nameof(TaskModel.Id), taskId);
        if (task is null)
        {
            // The target is worked out once and stored; a task found in the save keeps the one it
            // has.
            task = new TaskModel { Id = taskId, ReachValue = targetOf(taskId) };
            DBManager.Instance.Insert(task);
        }

        Current.Scene.addTask(task);
        return task;
    }

    public TaskModel? getTask(int taskId) => Current.Scene.getTask(taskId);

    /// <summary>The tasks of this kind not reached yet, in the order of their ids, in a new list.</summary>
    public List<TaskModel> getAllUnReachTask(ETaskConditionType eType)
    {
        var open = new List<TaskModel>();
        listUnReachTasks(eType, open);
        return open;
    }

    /// <summary>Puts the tasks of this kind not reached yet in the list, in the order of their ids.</summary>
    private static void listUnReachTasks(ETaskConditionType eType, List<TaskModel> open)
    {
        Current.Scene.listUnReachTasks(open);
        // Runs backwards, since RemoveAt shifts the later entries down and a forward loop would
        // skip one. A task without a table row compares as null and is removed too.
        for (var index = open.Count - 1; index >= 0; index--)
        {
            if (rowOf(open[index].Id)?.conditionType != (int)eType)
            {
                open.RemoveAt(index);
            }
        }
    }

    /// <summary>Answers a task that has just been reached.</summary>
    public void taskTriggle(int taskId, long value, double v)
    {
        // The slots are refreshed first, so that listeners to the event see the new offer.
        Current.Scene.recalcTask();
        GameDataEvent.TaskTriggle?.Invoke(taskId);
        SDKManager.Instance.MissionComplete(taskId);
    }

    /// <summary>Every task, or those of the task bar: first the rewards that wait, then the tasks on offer.</summary>
    public List<TaskModel> getSimpleTaskList(bool isAll)
    {
        var scene = Current.Scene;
        if (isAll)
        {
            return scene.getAllTask();
        }

        if (scene.TaskSlots.Contains(null))
        {
            scene.recalcTask();
        }

        var offered = scene.TaskSlots.OfType<TaskModel>().ToList();
        // Except keeps a task from showing twice: with A and B waiting and B and C offered, the
        // list is A, B, C, cut to the number of slots.
        return [.. scene.getRewardTasks().Except(offered).Concat(offered).Take(SceneObj.TaskSlotCount)];
    }

    public void gainTaskReward(int taskId)
    {
        var row = rowOf(taskId);
        if (row is null)
        {
            Log.Error($"no Taskxml in TaskTable,taskId={taskId}");
        }

        if (row is null || getTask(taskId) is not { } task)
        {
            TipUtils.tip(EErrorCode.E_TaskNotExisted);
        }
        else if (task.canGain())
        {
            payReward(task, row);
        }
        else
        {
            TipUtils.tip(task.isGained() ? EErrorCode.E_TaskAlreadyGained : EErrorCode.E_TaskNoReachCondition);
        }
    }

    /// <summary>For developers: marks a task as reached (1) or as taken (2).</summary>
    public void GMSetTaskType(int taskId, int type)
    {
        if (getTask(taskId) is not { } task)
        {
            Log.Error($"当前任务列表找不到该任务Id:{taskId}");
        }
        else if (type is TaskModel.Reached or TaskModel.Gained)
        {
            // Marking as taken goes through complete and not payReward, so it sets the progress to
            // full without adding the reward item.
            complete(task, type);
        }
        else
        {
            Log.Error($"任务操作类型:{type}没有功能");
        }
    }

    private static TaskTable? rowOf(int taskId) => DataManager.instance.GetDataById<TaskTable>(taskId);

    private static double targetOf(int taskId)
    {
        if (rowOf(taskId) is not { param1.Count: > 0 } row)
        {
            Log.Error($"createTask Invaild param1,taskid={taskId}");
            return 0;
        }

        var cell = row.param1;
        // Kinds with a single parameter read the target from cell 0; those that name a subject
        // first read it from cell 1. For a stage the target is its own id: stage 5 gives 5, and
        // four earlier wins show as 4 of 5. CollectResourceT takes the full production of the
        // item, so 12.7 becomes 12.
        return (ETaskConditionType)row.conditionType switch
        {
            ETCT_VillagerNum or ETCT_VillagerAction or ETCT_ChallengeStage or ETCT_UpgradeTechTree => cell[0].Double,
            ETCT_BuildingLevel or ETCT_GroupItemLevel or ETCT_HeroLevel => cell[1].Double,
            ETCT_CollectResourceV or ETCT_CostItem or ETCT_DrawCardNum => cell[1].Double,
            ETCT_CollectResourceT => Math.Truncate(SceneService.Instance.getFullProduction(cell[0].Int)),
            _ => 0,
        };
    }

    private static void complete(TaskModel task, int status)
    {
        task.Status = status;
        // Sets the value to exactly the target, so that an overshoot such as 12 of 10 is stored as
        // 10.
        task.Value = task.ReachValue;
        DBManager.Instance.UpdateModel(task);
        GameRequestEvent.Request_TaskTriggle?.Invoke(task.Id, 0, 0);
    }

    private static void payReward(TaskModel task, TaskTable row)
    {
        // Saved as gained before the item is added, so that a failure in between cannot lead to a
        // second payment.
        task.Status = TaskModel.Gained;
        DBManager.Instance.UpdateModel(task);
        // The reward needs two cells, an item id and an amount; with fewer, the task stays gained
        // and nothing is added.
        if (row.reward.Count < 2)
        {
            Log.Error($"no TaskReward in TaskTable,taskId={task.Id}");
            return;
        }

        var reward = row.reward.ToPair();
        ItemService.Instance.addItem(reward.itemId, reward.amount, immediateSave: true);
        GameDataEvent.GainTaskReward?.Invoke(task.Id, [reward]);
    }
}
