/*
 * Takes notices from the server's queue, has a bar made for each, and keeps the bars ordered by
 * priority. OnTimerTick finds the notice's table row and asks the factory for the prefab; AddBar
 * receives the node in a callback and starts the bar. A bar reports its own end through RemoveBar,
 * which returns it to the pool. OnRecycle ends them all the same way.
 */
namespace Tarnwik.Game.Views.Main;

/// <summary>The column of notices. It takes one from the server's queue each game minute.</summary>
public class UIMainNoticeView : Component
{
    public Node? layoutRoot;
    public CanvasGroup? fader;

    private readonly List<UIMainNoticeBar> lst_bars = [];
    private bool takeMessage;

    public void TakeMessage(bool value) => takeMessage = value;

    public void OnTimerTick(int minute, bool focusNotice)
    {
        // The queue is asked last, so a message stays in it while notices are switched off or the
        // view lacks focus.
        if (!takeMessage || !focusNotice || GameUIInterface.Instance.TakeMessage() is not { } message)
        {
            return;
        }

        if (DataManager.instance.GetDataById<NoticeTable>(message.messageNo) is not { } row)
        {
            GameDebug.Instance.LogError(
                $"take notice tip UI by {NoticeTable.ExcelFile} from Id {message.messageNo} failed!"
            );
            return;
        }

        GameMainFactory.Instance.CreateLittleUI(row.prefabType, node => AddBar(node, row, message));
    }

    /// <summary>
    /// Walks a copy, because RemoveBar takes each bar out of lst_bars and a list must not change
    /// under its own ForEach.
    /// </summary>
    public void OnRecycle() => lst_bars.ToList().ForEach(RemoveBar);

    /// <summary>
    /// Shows or hides the column. A hidden one is only faded out, so that its notices keep their time and end as if
    /// they were seen.
    /// </summary>
    public void SetVisible(bool visible) => fader?.Alpha = visible ? 1 : 0;

    private void AddBar(Node? node, NoticeTable row, BusinessMessage message)
    {
        if (!node.Exists())
        {
            return;
        }

        if (node.GetComponent<UIMainNoticeBar>() is not { } bar)
        {
            GamePool.instance.RecycleUI(node);
            return;
        }

        bar.Priority = row.type;
        // Set before InitNotice, which ends a notice at once if its time is already over and then
        // needs this callback to recycle the bar.
        bar.OnShowEndAcion = RemoveBar;
        bar.InitNotice(message);
        // A notice that ended inside InitNotice is already back in the pool and must not enter the
        // list.
        if (bar.IsCountingDown)
        {
            lst_bars.Add(bar);
            UICommon.PlaceOn(layoutRoot ?? Node, node);
            SortBars();
        }
    }

    private void RemoveBar(UIMainNoticeBar bar)
    {
        lst_bars.Remove(bar);
        if (bar.Exists())
        {
            GamePool.instance.RecycleUI(bar.Node);
        }
    }

    private void SortBars()
    {
        lst_bars.RemoveAll(bar => !bar.Exists());
        // The sort is stable, so equal priorities keep their order of arrival: 1, 3, 3 becomes 3,
        // 3, 1 at indexes 0, 1 and 2.
        foreach (var (index, bar) in lst_bars.OrderByDescending(bar => bar.Priority).Index())
        {
            bar.Node.SiblingIndex = index;
        }
    }
}
