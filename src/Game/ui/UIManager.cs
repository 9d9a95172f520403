namespace Tarnwik.Game.UI;

/// <summary>Opens, closes, shows and hides panels by type, through the controller that serves each.</summary>
public partial class UIManager : SingletonPersistent<UIManager>
{
    public static Action<UIPanelType>? OnBeforeOpenUI;

    /// <summary>A panel has finished popping up.</summary>
    public static Action<UIPanelType>? OnOpenUI;
    public static Action<UIPanelType>? OnCloseUI;
    public static Action<UIPanelType>? OnShowUI;
    public static Action<UIPanelType>? OnHideUI;

    private readonly Dictionary<UIPanelType, IUIController> uidic = [];

    /// <summary>Panels that are playing their closing animation.</summary>
    private readonly HashSet<UIPanelType> closing = [];

    /// <summary>Opens a panel, unless it is open already.</summary>
    /// <param name="panelType">The panel to open.</param>
    /// <param name="loadcallback">Gets the view once it is placed, before it is initialised.</param>
    /// <param name="popubcallback">Gets the view once it has popped up.</param>
    /// <param name="datas">Handed to the view's <c>Init</c>.</param>
    public void OpenUI<T>(
        UIPanelType panelType,
        Action<UIBase>? loadcallback = null,
        Action<UIBase>? popubcallback = null,
        params object[]? datas
    )
        where T : UIBaseController<T>, new()
    {
        if (!IsOpen(panelType))
        {
            OpenUI(
                Registered(panelType) ?? UIBaseController<T>.instance,
                panelType,
                loadcallback,
                popubcallback,
                datas
            );
        }
    }

    public void OpenUI(
        IUIController? controller,
        UIPanelType panelType,
        Action<UIBase>? loadcallback = null,
        Action<UIBase>? popubcallback = null,
        params object[]? datas
    )
    {
        OnBeforeOpenUI?.Invoke(panelType);
        if (controller == null || !UIConst.ui_panel_config.ContainsKey(panelType))
        {
            UIDebug.Instance.LogError($"open ui panel {panelType} failed !");
            return;
        }

        uidic[panelType] = Registered(panelType) ?? controller;
        closing.Remove(panelType);
        UIDebug.Instance.Log("open UI " + panelType);
        controller.Open(panelType, loadcallback, OnPoppedUp, datas ?? []);

        void OnPoppedUp(UIBase view)
        {
            popubcallback?.Invoke(view);
            AnnounceOpen(panelType);
        }
    }

    /// <summary>Closes a panel and calls back when it has gone; at once if it is not open or already on its way.</summary>
    public void CloseUI(UIPanelType panelType, Action? callback = null)
    {
        if (!IsOpen(panelType) || !closing.Add(panelType))
        {
            callback?.Invoke();
            return;
        }

        UIDebug.Instance.Log("close UI " + panelType);
        uidic[panelType]
            .Close(() =>
            {
                // A panel that was opened again meanwhile stays registered.
                if (closing.Remove(panelType))
                {
                    uidic.Remove(panelType);
                }

                OnCloseUI?.Invoke(panelType);
                callback?.Invoke();
            });
    }

    public void ShowUI(UIPanelType panelType)
    {
        if (IsOpen(panelType))
        {
            uidic[panelType].Show();
            UIDebug.Instance.Log("show UI " + panelType);
            OnShowUI?.Invoke(panelType);
        }
    }

    public void Hide(UIPanelType panelType)
    {
        if (IsOpen(panelType))
        {
            uidic[panelType].Hide();
            UIDebug.Instance.Log("hide UI " + panelType);
            OnHideUI?.Invoke(panelType);
        }
    }

    /// <summary>True from the request to open until the close, even while the panel is loading or hidden.</summary>
    public bool IsOpen(UIPanelType panelType) => Registered(panelType) is { IsOpen: true };

    /// <summary>True while the panel's view is on the screen.</summary>
    public bool IsOpenPanel(UIPanelType panelType) => Registered(panelType)?.IsOpenPanel(panelType) ?? false;

    /// <summary>Closes every other panel at once, without animation.</summary>
    public void CloseExcept(IReadOnlyCollection<UIPanelType>? keep)
    {
        keep ??= [];
        foreach (var (panelType, controller) in uidic.Where(entry => !keep.Contains(entry.Key)).ToList())
        {
            uidic.Remove(panelType);
            closing.Remove(panelType);
            UIDebug.Instance.Log("close UI " + panelType);
            OnCloseUI?.Invoke(panelType);
            if (keep.Any(kept => Registered(kept) == controller))
            {
                controller.CloseImmediateExcept(keep);
            }
            else
            {
                controller.CloseImmediate();
            }
        }
    }

    public void CloseAll()
    {
        FocusManager.instance.ClearAllFocus();
        CloseExcept(null);
        uidic.Clear();
    }

    public void AddController(UIPanelType panelType, IUIController controller) => uidic.Add(panelType, controller);

    public void RemoveController(UIPanelType panelType) => uidic.Remove(panelType);

    private static void AnnounceOpen(UIPanelType panelType)
    {
        OnOpenUI?.Invoke(panelType);
        GameEvent.OnGuideOpenUI?.Invoke(panelType);
    }

    private static IUIController? Living(IUIController? controller) =>
        controller is Component component && !component.Exists() ? null : controller;

    private IUIController? Registered(UIPanelType panelType) => Living(uidic.GetValueOrDefault(panelType));
}
