/*
 * Fills one resource's card from a single statistics query and shows one of three nodes: locked,
 * sufficient or insufficient. itemId must be set before Init, because the icons, the query and the
 * tap event's charId come from it. UpdateUI can then be called alone to refresh the numbers and
 * the arrows. A tap goes to OnItemClick, and raises the resource tip event as well when UseTip is
 * on.
 */
namespace Tarnwik.Game.Views.Statistics;

/// <summary>A resource's card in the supply-chain picture: holding up, running out, or not made yet.</summary>
public class UIBuildingStaticsItem : UIBaseItem
{
    private const int NoBuilding = -1;

    public int itemId;

    public Node? SufficientNode;
    public Image? ImageIcon;
    public Label? TextValue;
    public Label? TextProduceValuePerMinute;
    public Label? TextCostValuePerMinute;

    public Node? InsufficientNode;
    public Image? ImageIcon2;
    public Label? TextLeftTime;
    public Label? TextProduceValuePerMinute2;
    public Label? TextCostValuePerMinute2;

    public Node? LockedNode;

    /// <summary>The arrows from what this resource is made of.</summary>
    public List<UIBuildingStaticsChain> uIBuildingStaticsChains = [];

    public int ItemId => itemId;

    public void Init()
    {
        UICommon.SetItemIcon(ImageIcon, itemId);
        UICommon.SetItemIcon(ImageIcon2, itemId);
        UpdateUI();
        charId = itemId;
    }

    public void UpdateUI()
    {
        var info = GameUIInterface.Instance.GetSceneResouceStatisticsInfo(itemId, special: false, all: false);
        // The three conditions exclude each other, so one node is on at a time. A resource that is
        // not unlocked shows LockedNode whatever isCostTooLarge says.
        LockedNode?.SetActive(!info.isUnlock);
        InsufficientNode?.SetActive(info is { isUnlock: true, isCostTooLarge: true });
        SufficientNode?.SetActive(info is { isUnlock: true, isCostTooLarge: false });
        if (info.isCostTooLarge)
        {
            TextLeftTime?.Text = TimeUtil.FormatTime((float)info.residueTime * TimeUtil.minuteTime);
            ShowRates(TextProduceValuePerMinute2, TextCostValuePerMinute2, info);
        }
        else
        {
            TextValue?.Text = info.value.ToGameString();
            ShowRates(TextProduceValuePerMinute, TextCostValuePerMinute, info);
        }

        foreach (var chain in uIBuildingStaticsChains)
        {
            // Each arrow is matched to its input by resource id, not by position, so the order of
            // info.list does not matter.
            chain.InitView(info.list.Find(input => input.costResId == chain.ItemId));
        }
    }

    public override void OnBtnClick()
    {
        GameEvent.PlayGeneralButtonSound?.Invoke();
        OnItemClick?.Invoke(this);
        if (UseTip)
        {
            GameEvent.TapResourceEvent?.Invoke(charId, TipAnchor, NoBuilding, UIPanelType.BuildingResoureStatic);
        }
    }

    private static void ShowRates(Label? made, Label? used, ResouceStatisticsInfo info)
    {
        made?.Text = info.produceValuePerMinute.ToGameString();
        used?.Text = info.costValuePerMinute.ToGameString();
    }
}
