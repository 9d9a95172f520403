namespace Tarnwik.Game.Server.Objects;

public partial class SceneObj
{
    /// <summary>The <c>subTyb</c> of a task that belongs to no chain.</summary>
    public const int NoTaskKind = -1;
    public const int TaskSlotCount = 3;

    private static readonly Comparison<TaskModel> byId = (one, other) => one.Id.CompareTo(other.Id);

    private readonly Dictionary<int, TaskModel> mapTask = [];
    private readonly Dictionary<int, TechTreeModel> mapTechTree = [];
    private readonly TaskModel?[] taskSlots = new TaskModel?[TaskSlotCount];

    /// <summary>The tasks on offer.</summary>
    public IReadOnlyList<TaskModel?> TaskSlots => taskSlots;
    public TaskModel? task1 => taskSlots[0];
    public TaskModel? task2 => taskSlots[1];
    public TaskModel? task3 => taskSlots[2];

    public void addTask(TaskModel task) => mapTask.TryAdd(task.Id, task);

    public TaskModel? getTask(int taskId) => mapTask.GetValueOrDefault(taskId);

    public List<TaskModel> getAllTask() => [.. mapTask.Values.OrderBy(task => task.Id)];

    /// <summary>The tasks not reached yet, in the order of their ids, in a new list.</summary>
    public List<TaskModel> getAllUnReachTask()
    {
        var open = new List<TaskModel>();
        listUnReachTasks(open);
        return open;
    }

    /// <summary>Puts the tasks not reached yet in the list, in the order of their ids, in place of what it held.</summary>
    public void listUnReachTasks(List<TaskModel> open)
    {
        open.Clear();
        foreach (var task in mapTask.Values)
        {
            if (!task.isReach())
            {
                open.Add(task);
            }
        }

        open.Sort(byId);
    }

    public List<TaskModel> getRewardTasks() => [.. mapTask.Values.Where(task => task.canGain())];

    /// <summary>Takes on a new game's first tasks, and those later ones that count from the start.</summary>
    public void initTaskList()
    {
        var rows = DataManager.instance.GetDatas<TaskTable>(nameof(TaskTable.scenesId), Current.Player.newSceneId);
        foreach (var (position, row) in rows.OrderBy(row => row.id).Index())
        {
            if (position < TaskSlotCount)
            {
                taskSlots[position] = TaskService.Instance.createTask(row.id);
            }
            else if (row.listCount == 0)
            {
                TaskService.Instance.createTask(row.id);
            }
        }
    }

    /// <summary>Refills each slot that is empty or whose task is reached, from the same chain if it goes on.</summary>
    public void recalcTask()
    {
        for (var slot = 0; slot < TaskSlotCount; slot++)
        {
            if (taskSlots[slot] is { } task && task.isReach() && kindOf(task.Id) is not (null or NoTaskKind))
            {
                taskSlots[slot] = mallocNewTask(sameKind: true, task.Id);
            }

            if (taskSlots[slot]?.isReach() != false)
            {
                taskSlots[slot] = mallocNewTask(sameKind: false, 0);
            }
        }
    }

    public TaskModel? mallocNewTask(bool sameKind, int taskId) =>
        sameKind ? nextTaskOfChain(taskId) : nextTaskOfAnyKind();

    public void addTechTree(TechTreeModel tech) => mapTechTree.TryAdd(tech.Id, tech);

    public TechTreeModel? getTechTree(int techId) => mapTechTree.GetValueOrDefault(techId);

    public List<TechTreeModel> getTechTreeList() => [.. mapTechTree.Values];

    public IReadOnlyDictionary<int, TechTreeModel> getMapTechTree() => mapTechTree;

    /// <summary>Null for an id that the task table lacks.</summary>
    private static int? kindOf(int taskId) => DataManager.instance.GetDataById<TaskTable>(taskId)?.subTyb;

    private TaskModel? nextTaskOfChain(int taskId)
    {
        if (kindOf(taskId) is not { } chain)
        {
            Log.Error($"###### No TaskTable in this scene,sceneId={taskId}");
            return null;
        }

        for (var id = taskId; kindOf(id) is { } kind; id++)
        {
            if (kind != chain)
            {
                continue;
            }

            if (getTask(id) is not { } task)
            {
                return TaskService.Instance.createTask(id);
            }

            if (!task.isReach())
            {
                return task;
            }
        }

        return null;
    }

    private TaskModel? nextTaskOfAnyKind()
    {
        var id = 1;
        for (; getTask(id) is { } task; id++)
        {
            if (task.isReach())
            {
                continue;
            }

            if (kindOf(id) is not { } kind)
            {
                return null;
            }

            if (!taskSlots.Contains(task) && (kind == NoTaskKind || !isKindOffered(kind)))
            {
                return task;
            }
        }

        return kindOf(id) is null ? null : TaskService.Instance.createTask(id);
    }

    private bool isKindOffered(int kind) => taskSlots.Any(task => task is not null && kindOf(task.Id) == kind);
}
