namespace Tarnwik.Game.Views.Buildings.Cards;

/// <summary>An item's icon and a number: a cost, a rate or a yield. A tap shows where the item comes from.</summary>
public class UIBuildingDesItem : UIBaseItem
{
    private const int PerMinuteText = 30502;

    public Image? ImageIcon;
    public Label? TextNum;

    /// <summary>The building of the page, to which the item's tip offers no jump.</summary>
    [NotAuthored]
    public int buildingId;

    /// <summary>Shows one cell for each pair, and hides the rest.</summary>
    public static void ShowAll(
        IReadOnlyList<UIBuildingDesItem> cells,
        IReadOnlyList<(int itemId, double amount)>? pairs,
        int buildingId,
        bool isPercent,
        bool useSign
    ) => cells.FillFirst(pairs?.Count ?? 0, (cell, index) =>
        {
            cell.buildingId = buildingId;
            cell.Init(pairs![index].itemId, pairs[index].amount, isPercent, useSign);
        });

    public virtual void Init(int itemId, long itemValue, bool isPercent) =>
        Init(itemId, itemValue, isPercent, useSign: false);

    /// <param name="useSign">A percentage ends in its sign.</param>
    public virtual void Init(int itemId, double itemValue, bool isPercent, bool useSign)
    {
        SetItem(itemId);
        TextNum?.Text = isPercent ? $"{itemValue * 100:0.##}{(useSign ? "%" : "")}" : itemValue.ToGameString();
    }

    public virtual void InitPerMinite(int itemId, double itemValue)
    {
        SetItem(itemId);
        TextNum?.Text = string.Format(DataManager.instance.GetUIString(PerMinuteText), itemValue.ToGameString());
    }

    public virtual void Init(int itemId, long needValue, long haveValue)
    {
        SetItem(itemId);
        TextNum?.Text = $"{haveValue.ToGameString()}/{needValue.ToGameString()}";
    }

    /// <summary>The stock in red or green, over what is needed.</summary>
    public virtual void InitComText(int itemId, double needValue, double haveValue)
    {
        SetItem(itemId);
        UICommon.SetTextValue(TextNum, haveValue, needValue);
    }

    public virtual void SetVisible(bool value) => Node.SetActive(value);

    public override void OnBtnClick()
    {
        GameEvent.PlayGeneralButtonSound?.Invoke();
        OnItemClick?.Invoke(this);
        if (UseTip)
        {
            var host = GetInParents<UIBase>()?.PanelType ?? UIPanelType.Building;
            GameEvent.TapResourceEvent?.Invoke(charId, TipAnchor, buildingId, host);
        }
    }

    protected void SetItem(int itemId)
    {
        if (itemId != charId || ImageIcon?.Sprite is null)
        {
            charId = itemId;
            UICommon.SetItemIcon(ImageIcon, itemId);
        }
    }
}
