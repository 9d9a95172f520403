/*
 * Turns a task id into text or jump ids by matching two things together: the kind of condition and
 * the shape of param1. ParseTaskDes puts the values from DescriptionArguments into the task's text
 * template, and ParseTaskJumpWay puts the task's getWay in front of the ids from JumpTargets. A
 * new kind of task needs an arm in DescriptionArguments, and one in JumpTargets if its jump
 * carries an id.
 */
using static Tarnwik.Game.Views.Tasks.Enum_TaskConditionType;

namespace Tarnwik.Game.Views.Tasks;

/// <summary>Turns a task into its description and into the data of its jump.</summary>
public class UITaskData : BaseModuleData<UITaskData>
{
    public const string LOG_TAG = "TASK:";

    private const string UndefinedDescription = "undefined task describe";

    /// <summary>A group's key is its building's key, this mark and a number.</summary>
    private const string GroupMark = "_E";

    private static DataManager Data => DataManager.instance;
    private static XBuildingData Buildings => XBuildingData.instance;

    /// <summary>
    /// An unknown task id gives an empty string, while a known task whose kind or param1 fits no
    /// arm gives the undefined text.
    /// </summary>
    public string ParseTaskDes(int iTaskId, TaskModel taskModel)
    {
        if (Data.GetDataById<TaskTable>(iTaskId) is not { } task)
        {
            return "";
        }

        var format = Data.GetString(task.taskDes);
        // The kind is named as text: formatted as itself, it runs generic code over the game's enumeration, which the
        // build cannot compile ahead, in the tap that opens the task list.
        GameDebug.Instance.CustomLog(
            LOG_TAG,
            $"parse task description-> id:{iTaskId},conditionType:{KindOf(task).ToString()}, taskDes:{format}, param1:{task.param1Data}"
        );
        // The arguments fill {0}, {1} and so on in order. A template that names a higher
        // placeholder than the array holds makes string.Format throw, so templates and arms have
        // to be changed together.
        return DescriptionArguments(task, taskModel) is { } arguments
            ? string.Format(format, arguments)
            : UndefinedDescription;
    }

    /// <summary>The get-way id, followed by the ids of where it leads; null for an unknown task.</summary>
    public object[]? ParseTaskJumpWay(int iTaskId)
    {
        if (Data.GetDataById<TaskTable>(iTaskId) is not { } task)
        {
            return null;
        }

        // A group task yields three ids: getWay, the building and the group item. A kind without
        // targets yields getWay alone.
        List<int> ids = [task.getWay, .. JumpTargets(task)];
        GameDebug.Instance.CustomLog(
            LOG_TAG,
            $"parse task JumpWay-> id:{iTaskId},conditionType:{KindOf(task)}, param1:{task.getWay},objects:[{string.Join(',', ids)}]"
        );
        return GameUtil.ConvertListToObjectArray(ids);
    }

    /// <summary>The key of the building that a group belongs to.</summary>
    public string ParseBuildingNameByGroupItemId(string groupItemId)
    {
        // "Farm_E2" gives "Farm", and a key without the mark gives an empty string. The first mark
        // counts, so a building key must not contain it.
        var mark = groupItemId.IndexOf(GroupMark, StringComparison.Ordinal);
        return mark < 0 ? "" : groupItemId[..mark];
    }

    /// <summary>
    /// The cast checks nothing: a number without a member in the enumeration is kept, and then
    /// falls to the default arm of both switches.
    /// </summary>
    private static Enum_TaskConditionType KindOf(TaskTable task) => (Enum_TaskConditionType)task.conditionType;

    private static string TextOf(int? textId) => textId is { } id ? Data.GetString(id) : "";

    private static string ItemName(JsonTree item) => TextOf(Data.GetDataById<ItemTable>(item.Int)?.name);

    /// <summary>
    /// Each list pattern asks for a minimum length and ignores further entries; a null or shorter
    /// param1 falls through to null. An unknown building also ends in null through its when clause,
    /// whereas an unknown group, item or hero only leaves its name empty.
    /// </summary>
    private object[]? DescriptionArguments(TaskTable task, TaskModel model) =>
        (KindOf(task), task.param1) switch
        {
            (BuildingLevel, [var key, var level, ..]) when Buildings.GetBuildingTabById(key.Text) is { } building =>
            [
                Data.GetString(building.name),
                level.Int,
            ],
            (ItemGroupLevel, [var group, var level, ..]) =>
            [
                TextOf(Buildings.GetBuildingTabById(ParseBuildingNameByGroupItemId(group.Text))?.name),
                TextOf(Buildings.GetFirsEuipmentByGroupId(group.Text)?.name),
                level.Int,
            ],
            (CollectResourceFixedAmount or ConsumeItem or DrawCardCount, [var item, var amount, ..]) =>
            [
                ItemName(item),
                amount.Double,
            ],
            (CollectResourceByTime, [var item, ..]) => [ItemName(item), model.ReachValue.ToGameString()],
            (HeroLevel, [var hero, var level, ..]) =>
            [
                TextOf(Data.GetDataById<heroTable>(hero.Int)?.heroName),
                level.Int,
            ],
            (PopulationCount or VillagerActionCount or PassLevel or UpgradeTechnologyCount, [var count, ..]) =>
            [
                count.Int,
            ],
            _ => null,
        };

    /// <summary>
    /// Population and villager tasks ignore param1, since their target is looked up from the
    /// village or the building type. Item tasks lead to the building found through the item's
    /// getWayPara, and have no target when the item is unknown. Ticket and technology tasks reach
    /// the default arm, so their jump carries getWay alone.
    /// </summary>
    private int[] JumpTargets(TaskTable task) =>
        (KindOf(task), task.param1) switch
        {
            (BuildingLevel, [var key, ..]) => [Buildings.SwitchIntBuildingId(key.Text)],
            (ItemGroupLevel, [var group, ..]) =>
            [
                Buildings.SwitchIntBuildingId(ParseBuildingNameByGroupItemId(group.Text)),
                Buildings.SwitchIntGroupItemId(group.Text),
            ],
            (PopulationCount, _) => [GameUIInterface.Instance.findOneHotel()],
            (CollectResourceFixedAmount or CollectResourceByTime or ConsumeItem, [var item, ..])
                when Data.GetDataById<ItemTable>(item.Int) is { } row =>
            [
                Buildings.SwitchIntBuildingId(XScenceData.instance.GetFilterBuilidngId(row.getWayPara)),
            ],
            (HeroLevel or PassLevel, [var id, ..]) => [id.Int],
            (VillagerActionCount, _) => [Buildings.GetFirsBuildingIdByType(enumBuildingType.Kitchen)],
            _ => [],
        };
}
