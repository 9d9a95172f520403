/*
 * Init reads the first panel argument as an OfflineRewardInfo, turns its minutes into seconds for
 * the time labels and passes its rewards to the scroll list. The list's handler then fills a cell
 * by looking up its index in the rewards field, so that field has to be set before InitContent
 * runs. With any other first argument the labels and the list are left as they were.
 */
namespace Tarnwik.Game.Views.Timekeeping;

/// <summary>Tells a returning player how long they were away, and what the village made and used meanwhile.</summary>
public class UIOffline : UIBase
{
    private const int SecondsPerMinute = 60;

    /// <summary>The village works on for this long after the player has left.</summary>
    private const int MaxSeconds = 7200;

    private const int LimitTextId = 10012;
    private const int AwayTextId = 10013;
    private const int OverTimeTextId = 10030;

    public UIScrowView? scrowView;
    public Button? ButtonConfirm;
    public Slider? SliderValue;
    public Label? TextMinTime;
    public Label? TextMaxTime;
    public Label? TextOfflineTime;
    public Label? TextOverTime;

    /// <summary>Shrinks by <see cref="SpareRowHeight"/> when the rewards fit into the list's first row.</summary>
    public Node? Dialog;
    public float DialogHeight;
    public float SpareRowHeight;
    public int RewardsPerRow;

    private List<int> _lst = [];
    private List<(int itemId, double amount)> rewards = [];

    public override void Init(UIPanelType type, object[] datas)
    {
        base.Init(type, datas);
        if (datas is [OfflineRewardInfo info, ..])
        {
            ShowTime(info.Minute * SecondsPerMinute);
            ShowRewards(info.rewards);
        }
    }

    public override bool OnRecycle()
    {
        scrowView?.OnRecycle();
        return base.OnRecycle();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UICommon.Bind(ButtonConfirm, OnButtonConfirm);
    }

    private void ShowTime(long seconds)
    {
        var data = DataManager.instance;
        var away = TimeUtil.FormatTime(seconds);
        var limit = TimeUtil.FormatTime(MaxSeconds);
        // The cast keeps this from being a whole-number division: 3600 seconds give 0.5. The value
        // isn't capped here, so 10800 seconds give 1.5.
        SliderValue?.Value = (float)seconds / MaxSeconds;
        TextMinTime?.Text = TimeUtil.FormatTime(Math.Min(seconds, MaxSeconds));
        TextMaxTime?.Text = string.Format(data.GetUIString(LimitTextId), limit);
        TextOfflineTime?.Text = string.Format(data.GetUIString(AwayTextId), away);
        // One of the two labels shows at a time. Exactly 7200 seconds still counts as within the
        // limit; 7260 switches to the over-time text.
        TextOfflineTime?.Node.SetActive(seconds <= MaxSeconds);
        TextOverTime?.Text = string.Format(data.GetUIString(OverTimeTextId), away, limit);
        TextOverTime?.Node.SetActive(seconds > MaxSeconds);
    }

    private void ShowRewards(List<(int itemId, double amount)> gained)
    {
        // Worked out from the full height, not the current one, so showing the panel again doesn't
        // shrink it twice. With four rewards per row, four shrink the dialog and five don't.
        var height = DialogHeight - (gained.Count <= RewardsPerRow ? SpareRowHeight : 0);
        Dialog?.Rect.SizeDelta = Dialog.Rect.SizeDelta with { Y = height };
        // Comes before the early return, so that an empty reward also clears the cells of an
        // earlier showing.
        scrowView?.OnRecycle();
        if (scrowView == null || gained.Count == 0)
        {
            return;
        }

        rewards = gained;
        _lst = [.. Enumerable.Range(0, rewards.Count)];
        scrowView.OnItemInitHandler = OnItemInitHandler;
        scrowView.InitContent(_lst);
        RefreshLayout();
    }

    private void OnItemInitHandler(Node node, int index) =>
        node.GetComponent<UIOfflineItem>()?.Init(rewards[index].itemId, rewards[index].amount);

    private void OnButtonConfirm()
    {
        GameEvent.PlayClickButtonSound?.Invoke();
        CloseUI();
    }
}
