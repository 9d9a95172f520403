/*
 * Fills its rows from the village statistics, both on opening and on each update, since UpdateUI
 * simply runs Init again. A click on a row and a click on the tab's own button end in the same
 * OnInfoClick.
 */
namespace Tarnwik.Game.Views.Workforce;

/// <summary>The needs tab: warmth, satiety, vigour and health over the whole village.</summary>
public class UIVillagerProperty : UIBasePanel
{
    public Button? ButtonInfo;
    public List<UIVillagerPropertyItem> uIVillagerPropertyItems = [];
    public Action? OnInfoClick;

    public override void Init()
    {
        var needs = GameUIInterface.Instance.GetVillagerPropertyStatistics().vps;
        // Rows and needs are paired by position, and the shorter list sets the end: with four rows
        // and three needs, the fourth row keeps its old content.
        foreach (var (item, need) in uIVillagerPropertyItems.Zip(needs))
        {
            item.OnInfoClick = OnPropertyInfoClick;
            item.InitView(need);
        }
    }

    public override void UpdateUI() => Init();

    protected override void OnCreate()
    {
        base.OnCreate();
        UICommon.Bind(ButtonInfo, onButtonInfo);
    }

    private void OnPropertyInfoClick(PropertyType type) => onButtonInfo();

    private void onButtonInfo() => OnInfoClick?.Invoke();
}
