/*
 * Two toggles drive two tab panels: switching one on opens and fills its panel, switching it off
 * hides that panel. Init hides both info boxes, hooks the panels' info clicks and then selects a
 * tab, while each clock tick refreshes whichever tab is open and the red points. The panels don't
 * know the info boxes; they only raise OnInfoClick, and this class opens the matching box.
 */
namespace Tarnwik.Game.Views.Workforce;

/// <summary>How the villagers fare and where they work, in two tabs.</summary>
public class UIVillagerManager : UIBase
{
    public const int NeedsTab = 0;
    public const int WorkTab = 1;

    public Toggle? ToggleProperty;
    public Toggle? ToggleWork;
    public UIVillagerWork? uIVillagerWork;
    public UIVillagerProperty? uiVillagerProperty;
    public UIVillagerPropertyInfo? uIVillagerPropertyInfo;
    public UIVillagerWorkInfo? uIVillagerWorkInfo;

    /// <param name="datas">The tab to show. A jump passes a focus hint in its place, which shows the needs.</param>
    public override void Init(UIPanelType type, object[] datas)
    {
        base.Init(type, datas);
        uIVillagerPropertyInfo?.Hide();
        uIVillagerWorkInfo?.Hide();
        // Assigned rather than added, so a repeated Init doesn't stack handlers and open the box
        // twice.
        uiVillagerProperty?.OnInfoClick = OnPropertyInfoClick;
        uIVillagerWork?.OnInfoClick = OnWorkInfoClick;
        // Only a whole number in first place picks a tab: [1] selects work, while an empty array
        // or a first element of another type falls back to needs.
        UICommon.SelectTab(datas is [int tab, ..] ? tab : NeedsTab, ToggleProperty, ToggleWork);
    }

    protected override void Subscribe(Subscription on) => on.To(ref TarnwikTimer.OnTimerTick, OnTimerTick);

    public override void RefreshRedPoint()
    {
        UICommon.ShowRedPoint(ToggleProperty, GameUIInterface.Instance.GetVillagerPropertyStatistics().tips);
        UICommon.ShowRedPoint(ToggleWork, GameUIInterface.Instance.GetVillagerWorkStatistics().Tips);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UICommon.Bind(ToggleProperty, onToggleProperty);
        UICommon.Bind(ToggleWork, onToggleWork);
    }

    private static void Open(UIBasePanel? panel)
    {
        panel?.OpenUI();
        panel?.Init();
    }

    private static void SwitchTab(UIBasePanel? tab, bool isOn)
    {
        if (isOn)
        {
            // Played on the switched-on side alone, so a change that turns one tab off and the
            // other on sounds once.
            GameEvent.PlayClickButtonSound?.Invoke();
            Open(tab);
        }
        else
        {
            tab?.Hide();
        }
    }

    private void onToggleProperty(bool isOn) => SwitchTab(uiVillagerProperty, isOn);

    private void onToggleWork(bool isOn) => SwitchTab(uIVillagerWork, isOn);

    private void OnPropertyInfoClick() => Open(uIVillagerPropertyInfo);

    private void OnWorkInfoClick() => Open(uIVillagerWorkInfo);

    private void OnTimerTick(int minute)
    {
        // The pattern also covers a missing panel. A hidden tab can be skipped because SwitchTab
        // fills it afresh when it opens.
        if (uiVillagerProperty is { isOpen: true })
        {
            uiVillagerProperty.UpdateUI();
        }

        if (uIVillagerWork is { isOpen: true })
        {
            uIVillagerWork.UpdateUI();
        }

        RefreshRedPoint();
    }
}
