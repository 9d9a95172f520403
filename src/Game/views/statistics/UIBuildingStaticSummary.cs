namespace Tarnwik.Game.Views.Statistics;

/// <summary>The summary tab: how well food and fuel hold up, and the stock and rates of each resource.</summary>
public class UIBuildingStaticSummary : UIBasePanel
{
    public List<UIBuildingStaticSummaryDesItem> lstDesItem = [];
    public Node? layoutRoot;
    public UIBuildingStaticSummaryItem? summaryItemTemplate;

    private readonly List<UIBuildingStaticSummaryItem> lstSummaryItems = [];

    private static List<ResouceStatisticsInfo> Resources =>
        GameUIInterface.Instance.GetSceneResourceStatistics(special: false, all: false).resouceInfoList;

    public override void Init()
    {
        ShowGrades();
        BuildRows();
    }

    public override void Hide()
    {
        base.Hide();
        ClearRows();
    }

    /// <summary>A resource that is new since the tab opened gets its row at the next opening.</summary>
    public void OnTimerTick(int minute)
    {
        ShowGrades();
        foreach (var resource in Resources)
        {
            lstSummaryItems.Find(row => row.ItemId == resource.resType)?.UpdateUI(resource);
        }
    }

    private void ShowGrades()
    {
        var grades = GameUIInterface.Instance.GetSceneResourceStatusStatistics().list;
        lstDesItem.Fill(grades, (row, grade) => row.InitView(grade));
    }

    private void BuildRows()
    {
        ClearRows();
        if (summaryItemTemplate == null || layoutRoot == null)
        {
            return;
        }

        foreach (var resource in Resources.Where(resource => resource.isUnlock))
        {
            var row = summaryItemTemplate.CopyInto(layoutRoot);
            row.InitView(resource);
            lstSummaryItems.Add(row);
        }
    }

    private void ClearRows()
    {
        RecycleItems(lstSummaryItems);
        lstSummaryItems.Clear();
    }
}
