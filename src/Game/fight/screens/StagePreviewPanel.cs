/*
 * Fills two rows for one stage: monster icons, which it copies from a template, and reward cells,
 * which the base class takes from the pool. A subclass calls ShowStage, which replaces both rows,
 * and close gives back the icons before the base class gives back the rewards.
 */
namespace Tarnwik.Game.Fight.Screens;

/// <summary>A sub-panel that shows a stage's monsters and the packs that its waves pay.</summary>
public abstract class StagePreviewPanel : RewardPanel
{
    /// <summary>Holds the monster icons.</summary>
    public Node? layoutRoot;
    public Node? ItemTemplate1;

    private readonly List<UIStageItemMosterIcon> lstItem1 = [];

    public override void close()
    {
        ClearMonsters();
        base.close();
    }

    protected void ShowStage(int stageId, List<(int itemId, int count)> packs)
    {
        initItemList1(stageId);
        initItemList2(packs.Select(pack => (pack.itemId, (double)pack.count)));
    }

    private void initItemList1(int stageId)
    {
        // Comes before the check, so icons of an earlier stage go even when no new ones can be
        // made.
        ClearMonsters();
        if (ItemTemplate1 == null || layoutRoot == null)
        {
            return;
        }

        foreach (var monsterId in XFightData.instance.GetAllWaveRecord(stageId))
        {
            var icon = FightWidgets.AddCell<UIStageItemMosterIcon>(ItemTemplate1, layoutRoot);
            icon.InitView(monsterId);
            lstItem1.Add(icon);
        }
    }

    private void ClearMonsters()
    {
        RecycleItems(lstItem1);
        // Recycled icons must leave the list, or the next clearing would recycle them again.
        lstItem1.Clear();
    }
}
