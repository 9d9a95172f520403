/*
 * Builds the task rows on opening and again shortly after a reward; in between, each timer tick
 * only refreshes the values of the rows that exist. initList fetches the models and hands their
 * ids to the scroll view, which calls OnItemInitHandler to fill each row and record it in
 * lstTaskItems for UpdateUI.
 */
namespace Tarnwik.Game.Views.Tasks;

/// <summary>The player's current tasks, three at most.</summary>
public class UITask : UIBase
{
    /// <summary>Seconds from a reward to the next tasks.</summary>
    private const float RebuildDelay = 0.1f;

    public UIScrowView? scrowView;

    /// <summary>Shown when no task is left.</summary>
    public Node? EmptyHint;

    private readonly List<UITaskItem> lstTaskItems = [];
    private List<int> _lst = [];
    private List<TaskModel> taskModels = [];

    public override void Init() => initList();

    public override void Init(UIPanelType type, object[] datas)
    {
        base.Init(type, datas);
        initList();
    }

    protected override void Subscribe(Subscription on)
    {
        on.To(ref GameDataEvent.GainTaskReward, GainTaskReward);
        on.To(ref TarnwikTimer.OnTimerTick, OnTimerTick);
    }

    public override void UpdateUI() => lstTaskItems.ForEach(row => row.IfExists()?.updateValueElement());

    public override bool OnRecycle()
    {
        scrowView?.OnRecycle();
        return base.OnRecycle();
    }

    public virtual void initList()
    {
        if (scrowView == null)
        {
            return;
        }

        // The old rows are given back and forgotten first, so that UpdateUI reaches only rows of
        // the new build and none of them twice.
        scrowView.OnRecycle();
        lstTaskItems.Clear();
        taskModels = GameUIInterface.Instance.GetSimpleTaskList();
        _lst = taskModels.ConvertAll(task => task.Id);
        EmptyHint?.SetActive(_lst.Count == 0);
        // The handler and taskModels must be in place before InitContent. The handler looks models
        // up by index, which fits because _lst was made from taskModels in the same order.
        scrowView.OnItemInitHandler = OnItemInitHandler;
        scrowView.InitContent(_lst);
        RefreshLayout();
    }

    private void OnItemInitHandler(Node node, int index)
    {
        if (node.GetComponent<UITaskItem>() is { } row)
        {
            row.InitView(taskModels[index]);
            lstTaskItems.Add(row);
        }
    }

    private void OnTimerTick(int minute) => UpdateUI();

    private void GainTaskReward(int taskId, List<(int itemId, double amount)> rewards)
    {
        GameDataEvent.GainReward?.Invoke(rewards);
        TimerHelper.AddCallback(_ => RebuildIfOpen(), RebuildDelay);
    }

    private void RebuildIfOpen()
    {
        // The panel may have been closed during the delay, and a closed panel needs no rows.
        if (isOpen)
        {
            initList();
        }
    }
}
