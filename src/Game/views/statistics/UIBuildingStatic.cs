/*
 * Switches between the summary and the supply-chain tab, and passes the game's timer to whichever
 * is open. Init hides both and selects a toggle; the toggle's handler then opens its tab through
 * SwitchTab, so OnCreate must have bound the toggles first.
 */
namespace Tarnwik.Game.Views.Statistics;

/// <summary>The village's economy, as a summary and as a picture of the supply chains.</summary>
public class UIBuildingStatic : UIBase
{
    public const int SummaryTab = 0;
    public const int MapTab = 1;

    public Toggle? ToggleSummary;
    public Toggle? ToggleStaticMap;
    public UIBuildingStaticSummary? uIBuildingStaticSummary;
    public UIBuildingStaticMap? uIBuildingStaticMap;

    /// <param name="datas">The tab to show, optionally.</param>
    public override void Init(UIPanelType type, object[] datas)
    {
        base.Init(type, datas);
        uIBuildingStaticSummary?.Hide();
        uIBuildingStaticMap?.Hide();
        // A first entry of 1 selects the map. An empty array, or a first entry that is not an int,
        // falls back to the summary.
        UICommon.SelectTab(datas is [int tab, ..] ? tab : SummaryTab, ToggleSummary, ToggleStaticMap);
    }

    protected override void Subscribe(Subscription on) => on.To(ref TarnwikTimer.OnTimerTick, OnTimerTick);

    protected override void OnCreate()
    {
        base.OnCreate();
        UICommon.Bind(ToggleSummary, onToggleSummary);
        UICommon.Bind(ToggleStaticMap, onToggleStatic);
    }

    /// <summary>
    /// A tab that is already open is left alone, so a repeated "on" doesn't build it twice.
    /// </summary>
    private static void SwitchTab(UIBasePanel? tab, bool isOn)
    {
        if (!isOn)
        {
            tab?.Hide();
        }
        else if (tab is { isOpen: false })
        {
            tab.Show();
            tab.Init();
        }
    }

    private void onToggleSummary(bool isOn) => SwitchTab(uIBuildingStaticSummary, isOn);

    private void onToggleStatic(bool isOn) => SwitchTab(uIBuildingStaticMap, isOn);

    /// <summary>
    /// A closed tab is skipped, and catches up when SwitchTab calls its Init.
    /// </summary>
    private void OnTimerTick(int minute)
    {
        if (uIBuildingStaticSummary is { isOpen: true })
        {
            uIBuildingStaticSummary.OnTimerTick(minute);
        }

        if (uIBuildingStaticMap is { isOpen: true })
        {
            uIBuildingStaticMap.OnTimerTick(minute);
        }
    }
}
