/*
 * Keeps one controller's views in a stack whose top is the view that uiBase and panelType stand
 * for. OnInitUI pushes each new view; Close pops one and lets it finish closing, and OnViewClosed
 * then follows the new top or, with nothing left, marks the controller closed and raises OnClose.
 * The immediate closes discard views without running callbacks.
 */
namespace Tarnwik.Game.UI.Panels;

/// <summary>A controller that keeps its views in a stack. A close takes the top one, whichever type was asked for.</summary>
public abstract class UIStackController<T> : UIBaseController<T>
    where T : UIStackController<T>, new()
{
    /// <summary>A close has emptied the stack.</summary>
    public Action? OnClose;

    protected readonly Stack<UIBase> stack_panel = [];

    public override void OnInitUI()
    {
        stack_panel.Push(uiBase!);
        base.OnInitUI();
    }

    public override void OnOpenUI(UIPanelType type)
    {
        foreach (var view in stack_panel)
        {
            view.IfExists()?.SetLayerAndOrder();
        }
    }

    public override void Close(Action? callback)
    {
        if (!is_open)
        {
            return;
        }

        if (!stack_panel.TryPop(out var top))
        {
            MarkClosed();
            callback?.Invoke();
        }
        else if (top.Exists())
        {
            // The view leaves the stack before it has finished closing, so a second Close
            // meanwhile takes the one beneath.
            top.OnClose(() => OnViewClosed(callback));
        }
        else
        {
            GameDebug.Instance.LogWarning($"Closing UI {panelType} is NUll");
        }
    }

    public override bool IsOpenPanel(UIPanelType panelType) =>
        stack_panel.FirstOrDefault(view => view.Exists() && view.PanelType == panelType) is { isOpen: true };

    public override void CloseImmediate()
    {
        while (stack_panel.TryPop(out var view))
        {
            Discard(view);
        }

        MarkClosed();
    }

    public override void CloseImmediateExcept(IReadOnlyCollection<UIPanelType> keep)
    {
        CancelLoadsExcept(keep);
        var views = stack_panel.ToList();
        stack_panel.Clear();
        // A stack lists its top first, so the kept views go back in reverse: from C, B, A with B
        // dropped, A is pushed, then C, which is on top again.
        foreach (var kept in views.Where(view => keep.Contains(view.PanelType)).Reverse())
        {
            stack_panel.Push(kept);
        }

        FollowTop();
        views.FindAll(view => !keep.Contains(view.PanelType)).ForEach(Discard);
    }

    /// <summary>Closes every view from the top down, each with its animation.</summary>
    public virtual void CloseAll()
    {
        // Walks a copy, since a stack that changes during its enumeration throws.
        foreach (var view in stack_panel.ToList())
        {
            view.CloseUI();
        }
    }

    private static void Discard(UIBase view)
    {
        if (view.Exists())
        {
            view.OnCloseCallBack = null;
            view.OnImmediateClose(null);
        }
    }

    private void OnViewClosed(Action? callback)
    {
        FollowTop();
        // Decided before the callback, which may open another view. A view still loading keeps the
        // controller open, and one already marked closed does not raise OnClose again.
        var emptied = is_open && stack_panel.Count == 0 && !IsLoading;
        if (emptied)
        {
            MarkClosed();
        }

        callback?.Invoke();
        if (emptied)
        {
            OnClose?.Invoke();
        }
    }

    private void FollowTop()
    {
        if (stack_panel.TryPeek(out var top))
        {
            uiBase = top;
            panelType = top.PanelType;
        }
    }

    private void MarkClosed()
    {
        UnRegister();
        is_open = false;
    }
}
