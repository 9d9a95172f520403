using System.Reflection;

namespace Tarnwik.Game.UI.Panels;

/// <summary>
/// A piece of interface that is shown as a unit. Opening runs Show, RegisterDelegate, OnBeforePopub, the animation and
/// OnAfterPopub; closing runs the animation backwards, UnRegisterDelegate, Hide, OnBlur and the close callbacks.
/// </summary>
public partial class UIBasePanel : Component, IFocusable, IRedPoint
{
    public bool IsUseCloseButton;
    public Button?[]? ButtonCloseArray;

    /// <summary>The panel takes no focus when it opens and gives none back.</summary>
    public bool IgnoreFocus;

    /// <summary>Runs once, when the present showing has closed.</summary>
    public Action? OnCloseCallBack;

    protected bool m_hasFocus;
    protected Action? onpopubcallback;
    protected Action? closecallback;

    public virtual bool hasFocus
    {
        get => m_hasFocus;
        set => m_hasFocus = value;
    }

    public virtual bool isOpen => this.Exists() && Node.ActiveInHierarchy;

    public virtual void Init() { }

    public virtual void UpdateUI() { }

    public virtual void OpenUI(Action? callback = null)
    {
        onpopubcallback = callback;
        Show();
        open();
    }

    public virtual void open()
    {
        RegisterDelegate();
        OnBeforePopub();
        if (IsUsePopub)
        {
            PlayPopAni(OnAfterPopub);
        }
        else
        {
            OnAfterPopub();
        }
    }

    public virtual void RegisterDelegate()
    {
        RegisterRedPoint();
        Subscribe(Subscription.Add);
    }

    public virtual void UnRegisterDelegate()
    {
        UnRegisterRedPoint();
        Subscribe(Subscription.Remove);
    }

    /// <summary>
    /// The panel's one list of (hub field, handler) pairs, walked to add by <see cref="RegisterDelegate"/> and to
    /// remove by <see cref="UnRegisterDelegate"/>. A subclass that has a list of its own starts with the base's.
    /// </summary>
    protected virtual void Subscribe(Subscription on) { }

    public virtual void OnBeforePopub() { }

    public virtual void OnAfterPopub()
    {
        onpopubcallback?.Invoke();
        if (!IgnoreFocus)
        {
            FocusManager.instance.FocusTo(this);
        }

        RefreshRedPoint();
    }

    public virtual void OnButtonClose()
    {
        GameEvent.PlayCloseButtonSound?.Invoke();
        CloseUI();
    }

    public virtual void CloseUI() => OnClose(null);

    /// <summary>Closes the view, with its animation unless forced, and then calls back.</summary>
    public virtual void OnClose(Action? callback, bool force = false)
    {
        closecallback = callback;
        if (IsUsePopub && IsPlayPopubBack && !force)
        {
            PlayBackwardsPopAni(close);
        }
        else
        {
            StopPopAni();
            close();
        }
    }

    public virtual void OnDelayClose(Action? callback) => OnClose(callback);

    public virtual void OnImmediateClose(Action? callback) => OnClose(callback, force: true);

    public virtual void close()
    {
        UnRegisterDelegate();
        Hide();
        OnBlur();
        OnCloseCallback();
    }

    public virtual void OnCloseCallback()
    {
        // Taken first: either of them may show this same view again.
        var (first, second) = (closecallback, OnCloseCallBack);
        closecallback = OnCloseCallBack = null;
        first?.Invoke();
        second?.Invoke();
    }

    public virtual void Show() => Node.IfExists()?.SetActive(true);

    public virtual void Hide() => Node.IfExists()?.SetActive(false);

    public virtual void OnFocus()
    {
        if (!this.Exists())
        {
            return;
        }

        hasFocus = true;
        UIDebug.Instance.Log($"on focus to ui:{Node.Name} script class :{GetType().Name}");
        GameEvent.OnFocusUIPanel?.Invoke(Node.Name, GetType().Name, true);
        RefreshRedPoint();
    }

    public virtual void OnBlur()
    {
        if (!this.Exists() || IgnoreFocus)
        {
            return;
        }

        hasFocus = false;
        GameEvent.OnFocusUIPanel?.Invoke(Node.Name, GetType().Name, false);
        FocusToPrecious();
    }

    public virtual void FocusToPrecious() => FocusManager.instance.FocusToPrecious(this);

    public virtual void RegisterRedPoint()
    {
        foreach (
            var method in GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        )
        {
            if (method.GetCustomAttribute<RedPointAttribute>() is { } redPoint)
            {
                GameEvent.OnRegisterRedPointTree?.Invoke(redPoint.Path, this, method);
            }
        }
    }

    public virtual void RefreshRedPoint() { }

    public virtual void UnRegisterRedPoint() { }

    public virtual void RefreshLayout() => UICommon.RefreshLayout(Node);

    /// <summary>Destroys the cells at once.</summary>
    public virtual void RecycleItems<T>(IEnumerable<T?>? items)
        where T : Component => NodesOf(items).ForEach(cell => cell.DestroyNow());

    /// <summary>Gives the cells back to the common pool.</summary>
    public virtual void RecycleBagItems<T>(IEnumerable<T?>? items)
        where T : Component => NodesOf(items).ForEach(GamePool.instance.RecycleCommon);

    protected override void OnCreate()
    {
        if (IsUseCloseButton)
        {
            foreach (var button in ButtonCloseArray ?? [])
            {
                UICommon.Bind(button, OnButtonClose);
            }
        }

        findCanvas();
    }

    protected override void OnStart() => UICommon.NextFrame(this, RefreshLayout);

    private static List<Node> NodesOf<T>(IEnumerable<T?>? items)
        where T : Component => [.. (items ?? []).Where(item => item.Exists()).Select(item => item!.Node)];
}
