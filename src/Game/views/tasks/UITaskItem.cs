/*
 * Shows one task and sends its two button taps on as events. InitView fills the fixed parts from
 * the task table and ends in updateValueElement, which UITask also calls on each timer tick to
 * refresh progress and buttons from the model held here. The buttons work by iTaskId and change
 * nothing in the row themselves.
 */
namespace Tarnwik.Game.Views.Tasks;

/// <summary>A row of the task panel: what to do, how far it has come, and its reward.</summary>
public class UITaskItem : Component
{
    public Button? ButtonReward;

    /// <summary>The go button of a task that is still open.</summary>
    public Button? ButtonUnReward;
    public Image? ImageTaskType;
    public Image? ImageTask;
    public Label? TextTaskName;
    public Image? ImageReward;
    public Label? TextRewardNum;
    public Label? TextProgress;
    public Image? ImageProgress;
    public Action? OnJumpCallback;

    private int iTaskId;
    private TaskModel? taskModel;

    public void InitView(TaskModel? model)
    {
        if (model == null)
        {
            return;
        }

        taskModel = model;
        iTaskId = model.Id;
        var data = DataManager.instance;
        if (data.GetDataById<TaskTable>(iTaskId) is not { } task)
        {
            return;
        }

        // The type icon belongs to the kind of condition, not to the task: the first icon row with
        // the same conditionType is used, and without one the image is left alone.
        if (data.GetFirstData<TaskIconTable>(nameof(TaskIconTable.conditionType), task.conditionType) is { } kind)
        {
            UICommon.SetCommonIcon(ImageTaskType, UIConst.Atlas_Task, kind.TypeIcon);
        }

        UICommon.SetCommonIcon(ImageTask, UIConst.atlas_task_package, task.TaskIcon);
        TextTaskName?.Text = UITaskData.instance.ParseTaskDes(iTaskId, model);
        // Only the first two entries are read, as item and amount.
        if (task.reward is [var item, var amount, ..])
        {
            UICommon.SetItemIcon(ImageReward, item.Int);
            TextRewardNum?.Text = amount.Double.ToGameString();
        }

        updateValueElement();
    }

    public void updateValueElement()
    {
        if (taskModel == null)
        {
            return;
        }

        UICommon.SetTextValue(TextProgress, taskModel.Value, taskModel.ReachValue);
        // The test for a positive goal avoids a division by zero. 30 of 120 fills 0.25 of the bar.
        ImageProgress?.FillAmount = taskModel.ReachValue > 0 ? (float)(taskModel.Value / taskModel.ReachValue) : 0;
        // Each button belongs to one status, so they are never shown together, and any other
        // status hides both.
        ButtonReward?.Node.SetActive(taskModel.Status == TaskModel.Reached);
        ButtonUnReward?.Node.SetActive(taskModel.Status == TaskModel.Open);
    }

    public virtual void OnButtonUnReward()
    {
        GameEvent.PlayGeneralButtonSound?.Invoke();
        if (UITaskData.instance.ParseTaskJumpWay(iTaskId) is { } jump)
        {
            // The lambda reads OnJumpCallback when the jump calls back, not at the tap, so a
            // callback set in between still counts.
            GameEvent.JumpTo?.Invoke(UIPanelType.Task, jump, () => OnJumpCallback?.Invoke());
        }
    }

    public virtual void OnButtonReward()
    {
        GameEvent.PlayClickButtonSpecialSound?.Invoke(SoundConfig.UI_sound10_1307);
        RequestActionDebug.Instance.ActionLog("Request_GainTaskReward", $"TaskId : {iTaskId}");
        // This only raises the request. The row is replaced when UITask hears GainTaskReward and
        // rebuilds its list.
        GameRequestEvent.Request_GainTaskReward?.Invoke(iTaskId);
    }

    protected override void OnCreate()
    {
        UICommon.Bind(ButtonReward, OnButtonReward);
        UICommon.Bind(ButtonUnReward, OnButtonUnReward);
    }
}
