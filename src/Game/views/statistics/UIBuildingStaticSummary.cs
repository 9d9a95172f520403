namespace Tarnwik.Game.Views.Statistics;

/// <summary>The summary tab: how well food and fuel hold up, and the stock and rates of each resource.</summary>
public class UIBuildingStaticSummary : UIBasePanel
{
    public List<UIBuildingStaticSummaryDesItem> lstDesItem = [];
    public Node? layoutRoot;
    public UIBuildingStaticSummaryItem? summaryItemTemplate;

    /// <summary>Kept from one opening to the next, the first shown: copying them took most of the tab's set-up.</summary>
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
        foreach (var row in lstSummaryItems)
        {
            row.Node.SetActive(false);
        }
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
        if (summaryItemTemplate == null || layoutRoot == null)
        {
            return;
        }

        var unlocked = Resources.FindAll(resource => resource.isUnlock);
        while (lstSummaryItems.Count < unlocked.Count)
        {
            lstSummaryItems.Add(summaryItemTemplate.CopyInto(layoutRoot));
        }

        lstSummaryItems.Fill(unlocked, (row, resource) => row.InitView(resource));
    }
}
