namespace Tarnwik.Game.Views.Statistics;

/// <summary>A row of the summary: one resource's stock, and how much is made and used in a minute.</summary>
public class UIBuildingStaticSummaryItem : Component
{
    public Image? ImageIcon;
    public Label? TextName;
    public Label? TextValue;
    public Label? TextProduceValuePerMinute;
    public Label? TextCostValuePerMinute;

    public int ItemId { get; private set; }

    public void InitView(ResouceStatisticsInfo resource)
    {
        ItemId = resource.resType;
        UICommon.SetItemIcon(ImageIcon, ItemId);
        UICommon.SetItemName(TextName, ItemId);
        UpdateUI(resource);
    }

    public void UpdateUI(ResouceStatisticsInfo resource)
    {
        TextValue?.Text = resource.value.ToGameString();
        TextProduceValuePerMinute?.Text = resource.produceValuePerMinute.ToGameString();
        TextCostValuePerMinute?.Text = resource.costValuePerMinute.ToGameString();
    }
}
