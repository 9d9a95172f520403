namespace Tarnwik.Game.UI.Tips;

/// <summary>
/// Turns notifications into toasts, floating tips, resource tips and reward boxes. Opening its panel shows nothing: it
/// only starts listening.
/// </summary>
public partial class UITipController : UIBaseController<UITipController>
{
    /// <summary>Seconds between the starts of two waiting toasts.</summary>
    private const float ToastInterval = 0.2f;
    private const string ResourceTipTemplate = "ui_item_getway";

    private readonly List<string> lst_tips = [];

    /// <summary>The newest toast.</summary>
    private UITip? ui_tip;

    /// <summary>The text of the toast whose view is being made.</summary>
    private string tip = "";
    private float cur_time = ToastInterval;

    public override UIPanelType uIPanelType => UIPanelType.Tip;

    protected override bool PausesInput => false;

    private bool IsToastShowing => ui_tip is { isOpen: true };

    public override void Open(
        UIPanelType panelType,
        Action<UIBase>? loadcallback,
        Action<UIBase>? popubcallback,
        object[] datas
    ) => Register();

    public override void Close(Action? callback) => UnRegister();

    public override void Register()
    {
        UnRegister();
        Subscribe(Subscription.Add);
    }

    public override void UnRegister() => Subscribe(Subscription.Remove);

    private void Subscribe(Subscription on)
    {
        on.To(ref GameEvent.OnTipCode, OnTipCode);
        on.To(ref GameEvent.OnTipString, OnTipString);
        on.To(ref GameEvent.OnFlutterTip, OnFlutterTip);
        on.To(ref GameEvent.OnBloodTip, OnBloodTip);
        on.To(ref GameEvent.OnBloodTip2, OnBloodTip2);
        on.To(ref GameEvent.OnBloodTipBuff, OnBloodTipBuff);
        on.To(ref GameEvent.OnTipBuffImmune, OnTipBuffImmune);
        on.To(ref GameEvent.OnBloodTipCritical, OnBloodTipCritical);
        on.To(ref GameDataEvent.GainOneHero, GainOneHero);
        on.To(ref GameDataEvent.GainReward, GainReward);
        on.To(ref GameDataEvent.NormalDrawHero, onNormalDrawHero);
        on.To(ref GameDataEvent.SeniorDrawHero, onSeniorDrawHero);
        on.To(ref GameDataEvent.GainHeroPic, onGainHeroPic);
        on.To(ref GameEvent.TapResourceEvent, TapResourceItem);
    }

    public override void OnInitUI()
    {
        ui_tip = uiBase as UITip;
        ui_tip?.Init(tip);
        base.OnInitUI();
    }

    public void OnTipString(string text) => AddTip(text);

    public void OnTipCode(int code) => AddTip(UICommon.GetErrorText(code));

    /// <summary>Queues a toast, unless the same text is waiting or is the newest on the screen.</summary>
    public void AddTip(string text)
    {
        var isNewest = text == tip && (IsLoading || IsToastShowing);
        if (isNewest || lst_tips.Contains(text))
        {
            return;
        }

        lst_tips.Add(text);
        if (!IsToastShowing)
        {
            ShowTip();
        }
    }

    /// <param name="itemId">The item to describe.</param>
    /// <param name="anchor">The tapped icon.</param>
    /// <param name="exceptBuildingId">A building that the tip does not offer to go to, or -1.</param>
    /// <param name="from">The panel that the icon is in.</param>
    public void TapResourceItem(int itemId, Node anchor, int exceptBuildingId, UIPanelType from) =>
        CreateOnTop<UIResourceTip>(ResourceTipTemplate, view => view.Init(itemId, anchor, exceptBuildingId, from));

    protected override void OnCreate()
    {
        panelType = UIPanelType.Tip;
        Node.KeepAcrossScenes();
        base.OnCreate();
    }

    protected override void OnUpdate()
    {
        cur_time += Clock.RealDeltaTime;
        if (cur_time > ToastInterval && lst_tips.Count > 0)
        {
            ShowTip();
        }

        if (lst_flutter_tips.TryDequeue(out var next))
        {
            PropFlutter(next);
        }
    }

    private static void CreateOnTop<TView>(string template, Action<TView> show)
        where TView : Component => CreateOn(UIConst.canvas_top, template, show);

    private static void CreateOn<TView>(string canvasName, string template, Action<TView> show)
        where TView : Component => GameMainFactory.Instance.CreatePrefabUI(template, node =>
        {
            if (node?.GetComponent<TView>() is { } view && UICommon.FindCanvas(canvasName) is { } canvas)
            {
                UICommon.PlaceOnCanvas(canvas, node);
                show(view);
            }
            else
            {
                node?.Destroy();
            }
        });

    private void ShowTip()
    {
        if (IsLoading)
        {
            return;
        }

        cur_time = 0;
        tip = lst_tips[0];
        lst_tips.RemoveAt(0);
        CreateUI();
    }
}
