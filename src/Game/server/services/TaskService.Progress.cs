using System.Runtime.CompilerServices;
using static Tarnwik.Game.Server.Values.ETaskConditionType;

namespace Tarnwik.Game.Server.Services;

public partial class TaskService
{
    /// <summary>A task's progress after an event, or null when the event does not concern it.</summary>
    /// <param name="subject">The first of the task's parameters: the building, item, hero, stage or tech.</param>
    private delegate double? ProgressRule(TaskModel task, JsonTree subject);

    /// <summary>
    /// The lists that the events' advances have used, for the next: an event's advance can set off another one, as
    /// a reached task's reward is stored, so each under way has a list of its own.
    /// </summary>
    private readonly Stack<List<TaskModel>> spareTaskLists = [];

    /// <summary>Hands an event to the check of its kind.</summary>
    public void checkTaskTriggle(ETaskConditionType eType, int id, string strId, long value, double v)
    {
        Action? check = eType switch
        {
            ETCT_BuildingLevel => () => checkTaskBuildingLevel(id),
            ETCT_GroupItemLevel => () => checkTaskGroupItemLevel(strId),
            ETCT_VillagerNum => checkTaskVillagerNum,
            ETCT_CollectResourceV => () => checkTaskCollectReourceV(id, v),
            ETCT_CollectResourceT => () => checkTaskCollectReourceT(id, v),
            ETCT_HeroLevel => () => checkTaskHeroLevel(id),
            ETCT_VillagerAction => checkTaskVillagerAction,
            ETCT_ChallengeStage => () => checkTaskChallengeStage(id),
            ETCT_CostItem => () => checkTaskCostItem(id, v),
            ETCT_DrawCardNum => () => checkTaskDrawNum(id, v),
            ETCT_UpgradeTechTree => () => checkTaskActiviteTechTree(id),
            _ => null,
        };
        check?.Invoke();
    }

    public void checkTaskBuildingLevel(int buildingId) =>
        advance(ETCT_BuildingLevel, (_, key) =>
            Current.Scene.getBuilding(key.Text) is { } building && building.Id() == buildingId ? building.Level() : null
        );

    public void checkTaskGroupItemLevel(string groupItemId)
    {
        var group = Current
            .Scene.getAllBuildings()
            .Where(building => building.isFinish())
            .SelectMany(building => building.getMainGroupItems())
            .FirstOrDefault(candidate => candidate.GroupItemId() == groupItemId);
        if (group is null)
        {
            Log.Error("task cannot find GroupItemObj groupItemId=" + groupItemId);
        }
        else
        {
            advance(ETCT_GroupItemLevel, (_, key) => key.Text == groupItemId ? group.Level() : null);
        }
    }

    public void checkTaskVillagerNum() => advance(ETCT_VillagerNum, (_, _) => Current.Scene.getVillagerCount());

    public void checkTaskCollectReourceV(int itemId, double v) => advance(ETCT_CollectResourceV, counting(itemId, v));

    public void checkTaskCollectReourceT(int itemId, double v) => advance(ETCT_CollectResourceT, counting(itemId, v));

    public void checkTaskHeroLevel(int heroId)
    {
        if (Current.Game.getHero(heroId) is { } hero)
        {
            advance(ETCT_HeroLevel, (_, subject) => subject.Int == heroId ? hero.Level() : null);
        }
        else
        {
            Log.Error($"Cannot find heroObj,heroId={heroId}");
        }
    }

    public void checkTaskVillagerAction() => advance(ETCT_VillagerAction, (task, _) => task.Value + 1);

    /// <summary>
    /// A stage's first win. A task to win a later stage counts the stages won before it, so that it does not read
    /// 0/5 when four are won.
    /// </summary>
    public void checkTaskChallengeStage(int stageId) =>
        advance(ETCT_ChallengeStage, (task, stage) => stagesWonTowards(stage.Int));

    public void checkTaskCostItem(int itemId, double count) => advance(ETCT_CostItem, counting(itemId, count));

    public void checkTaskDrawNum(int itemId, double count) => advance(ETCT_DrawCardNum, counting(itemId, count));

    public void checkTaskActiviteTechTree(int techId) => advance(ETCT_UpgradeTechTree, reachedBy(techId));

    private static ProgressRule counting(int itemId, double amount) =>
        (task, item) => item.Int == itemId ? task.Value + amount : null;

    /// <summary>The stage's id once it is won; before that, how many of the stages before it are won.</summary>
    private static double stagesWonTowards(int stageId)
    {
        var won = Current.Game.getAllStage().Where(stage => stage.Challenge).Select(stage => stage.stageId).ToList();
        return won.Contains(stageId) ? stageId : won.Count(id => id < stageId);
    }

    private static ProgressRule reachedBy(int id) => (task, subject) => subject.Int == id ? task.ReachValue : null;

    private static void setProgress(TaskModel task, double progress)
    {
        if (progress >= task.ReachValue)
        {
            complete(task, TaskModel.Reached);
            return;
        }

        task.Value = progress;
        DBManager.Instance.UpdateModel(task);
    }

    /// <summary>An event advances the first open task that it concerns, and goes on only past tasks of no chain.</summary>
    private void advance(ETaskConditionType kind, ProgressRule rule, [CallerMemberName] string check = "")
    {
        var open = spareTaskLists.TryPop(out var spare) ? spare : [];
        try
        {
            listUnReachTasks(kind, open);
            advanceFirst(open, rule, check);
        }
        finally
        {
            open.Clear();
            spareTaskLists.Push(open);
        }
    }

    private static void advanceFirst(List<TaskModel> open, ProgressRule rule, string check)
    {
        foreach (var task in open)
        {
            if (rowOf(task.Id) is not { param1.Count: > 0 } row)
            {
                Log.Error($"{check} Invaild param1,taskid={task.Id}");
            }
            else if (rule(task, row.param1[0]) is { } progress)
            {
                setProgress(task, progress);
                if (row.subTyb != SceneObj.NoTaskKind)
                {
                    return;
                }
            }
        }
    }
}
