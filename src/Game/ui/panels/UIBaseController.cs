/*
 * Carries a panel from request to close. Open stores the request in the fields, pauses input and
 * starts the load; Receive restores the fields from that request and hands the node to
 * OnCreateCallBack, which places it on its canvas, calls the opener and starts the view with its
 * data. Several loads can be pending in loading, but uiBase holds a single view. Close lets the
 * view animate out and keeps the reference, while the immediate and delayed closes drop it. From
 * Open on, the controller hears the UIManager's events, and sorts its view again on each opening.
 */
namespace Tarnwik.Game.UI.Panels;

/// <summary>Loads, places, starts and closes one view at a time. There is one controller of each class.</summary>
public abstract class UIBaseController<T> : SingletonSceneUniversal<T>, IUIController
    where T : UIBaseController<T>, new()
{
    protected UIBase? uiBase;
    protected UIPanelType panelType;
    protected Action<UIBase>? loadcallback;
    protected Action<UIBase>? popubcallback;
    protected object[] datas = [];

    /// <summary>True from the request for the template until a close begins.</summary>
    protected bool is_open;

    /// <summary>True until the first close.</summary>
    protected bool is_first_open;

    private readonly List<Request> loading = [];

    public virtual UIPanelType uIPanelType => panelType;

    public bool IsOpen => is_open;

    public bool Is_first_open => is_first_open;

    /// <summary>Whether input is paused while a template loads.</summary>
    protected virtual bool PausesInput => true;

    protected virtual string TemplatePath => UIManager.GetUIPath(panelType);

    protected bool IsLoading => loading.Count > 0;

    public virtual void Open(
        UIPanelType panelType,
        Action<UIBase>? loadcallback,
        Action<UIBase>? popubcallback,
        object[] datas
    )
    {
        Remember(panelType, loadcallback, popubcallback, datas);
        Register();
        PauseInput(true);
        CreateUI();
    }

    public virtual void ReOpen(Action<UIBase>? callback)
    {
        if (uiBase.Exists())
        {
            uiBase.ReOpen();
            callback?.Invoke(uiBase);
        }
    }

    /// <summary>
    /// The callback runs only after the view has closed. When the controller is not open, or no
    /// view exists yet, Close logs and returns without it; in the second case is_open is already
    /// false, which OnCreateCallBack checks when the template arrives.
    /// </summary>
    public virtual void Close(Action? callback)
    {
        if (!is_open)
        {
            UIDebug.Instance.LogError($"{panelType} is not open  but try to close it.");
            return;
        }

        is_open = false;
        if (!uiBase.Exists())
        {
            UIDebug.Instance.LogError($"{panelType} is close but still open.");
            return;
        }

        uiBase.OnClose(() =>
        {
            is_first_open = false;
            // An Open during the closing animation has set is_open again, and its handlers must
            // then stay attached.
            if (!is_open)
            {
                UnRegister();
            }

            callback?.Invoke();
        });
    }

    public virtual void Show() => uiBase.IfExists()?.OnShow();

    public virtual void Hide() => uiBase.IfExists()?.OnHide();

    public virtual void Register()
    {
        // UnRegister leaves OnShowUI and OnHideUI attached, so without this removal a second Open
        // would add them twice.
        StopListening();
        Subscribe(Subscription.Add);
    }

    /// <summary>Stops hearing of opens and closes. A closed controller still hears of shows and hides.</summary>
    public virtual void UnRegister()
    {
        UIManager.OnOpenUI -= OnOpenUI;
        UIManager.OnCloseUI -= OnCloseUI;
    }

    /// <summary>Any panel's opening may have changed the order of the views on a canvas.</summary>
    public virtual void OnOpenUI(UIPanelType type) => uiBase.IfExists()?.SetLayerAndOrder();

    public virtual void OnCloseUI(UIPanelType type) { }

    public virtual void OnShowUI(UIPanelType type) { }

    public virtual void OnHideUI(UIPanelType type) { }

    public virtual void CreateUI()
    {
        is_open = true;
        var request = new Request(panelType, loadcallback, popubcallback, datas);
        // Listed before the load starts, because Receive turns away a request it can't find here,
        // even if the node were delivered at once.
        loading.Add(request);
        GameMainFactory.Instance.CreatePrefabUI(TemplatePath, node => Receive(request, node));
    }

    public virtual void OnCreateCallBack(Node? node)
    {
        // Lifted before the checks, so that input comes back even when the node, its UIBase or its
        // canvas is missing.
        PauseInput(false);
        if (!node.Exists())
        {
            Log.Error("OnCreateCallBack is Null!");
            return;
        }

        uiBase = node.GetComponent<UIBase>();
        if (uiBase == null)
        {
            Log.Error($"{panelType} 找不到继承的UIBase预设");
            return;
        }

        if (UIManager.instance.GetUICanvas(panelType) is not { } canvas)
        {
            Log.Error($"{panelType} 找不到画布");
            return;
        }

        UICommon.PlaceOnCanvas(canvas, node);

        // The frame that makes the panel and sets it up does not also draw it for the first time.
        node.DrawFromNextFrame();
        World.Get<TextureWarming>().PicksNextFrame(PanelWarming.PagesPickedBy(panelType));
        node.Rect.AnchoredPosition = Vector2.Zero;
        node.Rect.SizeDelta = Vector2.Zero;
        // Must follow PlaceOnCanvas: UIBase sorts by its root canvas and its sibling index.
        uiBase.SetLayerAndOrder();
        GameEvent.OnGuideCreateUI?.Invoke(panelType);
        loadcallback?.Invoke(uiBase);
        OnInitUI();
        // A close may have come during the load or from the callbacks above. The view is then
        // closed at once, without its backward animation.
        if (!is_open)
        {
            CloseImmediate();
        }
    }

    public virtual void OnInitUI() => uiBase?.Init(popubcallback, panelType, datas);

    /// <summary>
    /// Unlike Close, this leaves is_open true until the view has closed, and calls back even when
    /// there is no view.
    /// </summary>
    public virtual void CloseDelayHide(Action? callback)
    {
        var view = uiBase.IfExists();
        if (view == null)
        {
            Finish();
        }
        else
        {
            view.OnDelayClose(Finish);
        }

        void Finish()
        {
            ForgetView();
            callback?.Invoke();
        }
    }

    public virtual void CloseImmediate()
    {
        var view = uiBase.IfExists();
        // Forgotten first, because the view's OnCloseCallBack runs inside OnImmediateClose and may
        // open this controller again; forgetting afterwards would undo that.
        ForgetView();
        view?.OnImmediateClose(null);
    }

    public virtual void CloseImmediateExcept(IReadOnlyCollection<UIPanelType> keep)
    {
        if (!keep.Contains(panelType))
        {
            CloseImmediate();
        }
    }

    /// <summary>
    /// Asks the view for its type, since an Open in progress has already changed the controller's
    /// own panelType. A hidden view counts as not open here, though IsOpen can still be true.
    /// </summary>
    public virtual bool IsOpenPanel(UIPanelType panelType) =>
        uiBase.Exists() && uiBase.PanelType == panelType && uiBase.isOpen;

    public Node? GetUIRoot()
    {
        if (!uiBase.Exists())
        {
            return null;
        }

        Log.Info($"<color=#FF0000> GetUIRoot 查看当前的 uiBase name {uiBase.Node.Name} </color>");
        return uiBase.Node;
    }

    protected override void OnCreate() => is_first_open = true;

    protected override void OnDestroy()
    {
        is_open = false;
        StopListening();
    }

    /// <summary>Keeps what the opener asked for, until the view is there.</summary>
    protected void Remember(UIPanelType type, Action<UIBase>? load, Action<UIBase>? popup, object[] data) =>
        (panelType, loadcallback, popubcallback, datas) = (type, load, popup, data);

    /// <summary>The templates of other types that are still loading will go straight back to the pool.</summary>
    protected void CancelLoadsExcept(IReadOnlyCollection<UIPanelType> keep) =>
        loading.RemoveAll(request => !keep.Contains(request.Type));

    private void Receive(Request request, Node? node)
    {
        // A request is missing once CancelLoadsExcept has dropped it. OnCreateCallBack won't run
        // for it, so the pause is lifted here.
        if (!loading.Remove(request) || !this.Exists())
        {
            PauseInput(false);
            GamePool.instance.RecycleUI(node);
            return;
        }

        // Another open or a close may have changed these while the template loaded.
        (panelType, loadcallback, popubcallback, datas) = request;
        OnCreateCallBack(node);
    }

    private void PauseInput(bool pause)
    {
        if (PausesInput)
        {
            GameEvent.PauseGameInteaction?.Invoke(pause);
        }
    }

    private void ForgetView()
    {
        // With uiBase gone, later calls to Show, Hide and ReOpen do nothing instead of reaching a
        // pooled node.
        is_open = false;
        is_first_open = false;
        UnRegister();
        uiBase = null;
    }

    private void StopListening() => Subscribe(Subscription.Remove);

    private void Subscribe(Subscription on)
    {
        on.To(ref UIManager.OnOpenUI, OnOpenUI);
        on.To(ref UIManager.OnCloseUI, OnCloseUI);
        on.To(ref UIManager.OnShowUI, OnShowUI);
        on.To(ref UIManager.OnHideUI, OnHideUI);
    }

    private sealed record Request(UIPanelType Type, Action<UIBase>? Load, Action<UIBase>? Popup, object[] Datas);
}
