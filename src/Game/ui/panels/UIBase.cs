/*
 * Joins a panel to its type, its opener and the UI pool. The controller calls Init, which stores
 * the type and callback, takes the data and opens the view; once it has popped up, OnAfterPopub
 * tells the guide, takes focus and calls the opener back. A close button goes through the
 * UIManager by panelType, and close gives the node to the pool before the base class unhooks and
 * hides it.
 */
namespace Tarnwik.Game.UI.Panels;

/// <summary>The view of a full panel. It is pooled, so whatever belongs to one showing is reset in OnRecycle.</summary>
public class UIBase : UIBasePanel, IRecycle
{
    public bool IsUseIllustrationButton;
    public Button? ButtonIllustration;

    [NotAuthored]
    public UIPanelType panelType;

    protected Action<UIBase>? onPopUpcallback;

    public UIPanelType PanelType => panelType;

    public virtual void Init(Action<UIBase>? onPopUp, UIPanelType type, object[] datas)
    {
        onPopUpcallback = onPopUp;
        panelType = type;
        // The data comes before OpenUI, so that RegisterDelegate and OnBeforePopub can already use
        // it.
        Init(type, datas);
        OpenUI();
    }

    /// <summary>Takes the opener's data. Here, a leading <see cref="FocusHint"/> is played.</summary>
    public virtual void Init(UIPanelType type, object[] datas)
    {
        switch (datas)
        {
            case [FocusHint { Kind: FocusHint.Reveal } hint, ..]:
                PlayFocusTipTween(hint.Target);
                break;
            case [FocusHint { Kind: FocusHint.Replay } hint, ..]:
                PlayFocusTipTween2(hint.Target);
                break;
        }
    }

    public override void OnAfterPopub()
    {
        GameEvent.OnGuidePopubcallback?.Invoke(panelType);
        base.OnAfterPopub();
        onPopUpcallback?.Invoke(this);
    }

    public virtual void ReOpen()
    {
        Node.MoveToLastSibling();
        FocusManager.instance.FocusTo(this);
    }

    public virtual void OnShow()
    {
        Show();
        GameEvent.OnGuidePopubcallback?.Invoke(panelType);
    }

    public virtual void OnHide() => Hide();

    public virtual void OnButtonIllustration() => GameEvent.PlayGeneralButtonSound?.Invoke();

    public override void CloseUI() => UIManager.instance.CloseUI(panelType);

    public override void close()
    {
        // The pool gets the node first, so overrides of OnRecycle run before handlers are removed,
        // focus passes on and the close callbacks fire. Those callbacks can't count on state that
        // OnRecycle resets.
        OnRecycle();
        base.close();
    }

    public virtual bool OnRecycle()
    {
        GamePool.instance.RecycleUI(Node);
        return true;
    }

    public override void SetLayerAndOrder() => SortBySiblingIndex();

    public override void OnFocus()
    {
        UIDebug.Instance.Log($"on focus to panel Type:{panelType}");
        base.OnFocus();
        GameEvent.OnFocusUI?.Invoke(panelType, true);
    }

    public override void OnBlur()
    {
        base.OnBlur();
        GameEvent.OnFocusUI?.Invoke(panelType, false);
    }

    protected override void OnCreate()
    {
        if (IsUseIllustrationButton)
        {
            UICommon.Bind(ButtonIllustration, OnButtonIllustration);
        }

        base.OnCreate();
    }
}
