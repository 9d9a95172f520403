/*
 * Init rebuilds the list of work buildings, while UpdateUI only refreshes the rows already made
 * and the worker numbers. The scroll list calls OnItemInitHandler with a cell and an index into
 * _lst, and the rows met that way are gathered in villagerWorkItems for later updates. A building
 * that joins the statistics therefore appears at the next Init, not at the next update.
 */
namespace Tarnwik.Game.Views.Workforce;

/// <summary>The work tab: who works, who is ill or idle, and the places at each work building.</summary>
public class UIVillagerWork : UIBasePanel, IRecycle
{
    public Button? ButtonInfo;
    public UIScrowView? scrowView;
    public Label? TextWorkingNum;

    /// <summary>The ill.</summary>
    public Label? TextNoWorkingNum;

    /// <summary>Those without a workplace.</summary>
    public Label? TextNoMallocNum;

    /// <summary>Shown until the first work building is finished.</summary>
    public Node? EmptyHint;
    public Action? OnInfoClick;

    private readonly List<UIVillagerWorkItem> villagerWorkItems = [];
    private List<int> _lst = [];

    public override void Init()
    {
        if (scrowView == null)
        {
            return;
        }

        initWorkerNumber();
        // Old cells go back before _lst is replaced, and the row list is emptied with them, so
        // UpdateUI doesn't touch rows that were handed back.
        recycleItems();
        var villagerWorkInfos = GameUIInterface.Instance.GetVillagerWorkStatistics().villagerWorkInfos;
        _lst = villagerWorkInfos.ConvertAll(building => building.BuildingId);
        EmptyHint?.SetActive(_lst.Count == 0);
        scrowView.OnItemInitHandler = OnItemInitHandler;
        scrowView.InitContent(_lst);
        RefreshLayout();
    }

    public override void UpdateUI()
    {
        villagerWorkItems.ForEach(row => row.UpdateUI());
        initWorkerNumber();
    }

    public bool OnRecycle()
    {
        recycleItems();
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UICommon.Bind(ButtonInfo, onButtonInfo);
    }

    private void initWorkerNumber()
    {
        var work = GameUIInterface.Instance.GetVillagerWorkStatistics();
        TextWorkingNum?.Text = $"{work.WorkingNum}";
        TextNoWorkingNum?.Text = $"{work.NoWorkingNum}";
        TextNoMallocNum?.Text = $"{work.NoMallocNum}";
    }

    private void OnItemInitHandler(Node cell, int index)
    {
        if (cell.GetComponent<UIVillagerWorkItem>() is not { } row)
        {
            return;
        }

        row.InitView(_lst[index]);
        // A cell may come round again for another index. It takes the new building, but is listed
        // once, so an update refreshes it once.
        if (!villagerWorkItems.Contains(row))
        {
            villagerWorkItems.Add(row);
        }
    }

    private void recycleItems()
    {
        scrowView?.OnRecycle();
        villagerWorkItems.Clear();
    }

    private void onButtonInfo() => OnInfoClick?.Invoke();
}
