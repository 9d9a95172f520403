namespace Tarnwik.Game.Fight.Screens;

/// <summary>A sub-panel with a row of item cells from the common pool.</summary>
public abstract class RewardPanel : UIBasePanel
{
    /// <summary>Holds the reward cells.</summary>
    public Node? layoutRoot2;

    private List<UIBagBaseItem> lstItem2 = [];

    public override void close()
    {
        ClearRewards();
        base.close();
    }

    protected void initItemList2(IEnumerable<(int itemId, double amount)>? rewards)
    {
        ClearRewards();
        var cells = lstItem2;
        foreach (var (itemId, amount) in rewards ?? [])
        {
            GamePool.instance.AllocateCommonUI(UIConst.ui_base_bag_item, cell =>
                AddReward(cells, cell, itemId, amount)
            );
        }
    }

    private void AddReward(List<UIBagBaseItem> cells, Node? cell, int itemId, double amount)
    {
        // The row may have been cleared while the cell's template loaded.
        if (cells != lstItem2 || !layoutRoot2.Exists() || cell?.GetComponent<UIBagBaseItem>() is not { } item)
        {
            GamePool.instance.RecycleCommon(cell);
            return;
        }

        UICommon.PlaceOn(layoutRoot2, cell);
        item.Init(itemId, amount);
        cells.Add(item);
    }

    private void ClearRewards()
    {
        RecycleBagItems(lstItem2);
        lstItem2 = [];
    }
}
