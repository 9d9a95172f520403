/*
 * Fills the kitchen's panel from the hero tied to the building. InitView finds that hero's table
 * row, then draws the portrait, the level bar, one card for each entry of specialType, and the
 * cost. Without a row it stops first, and the panel keeps what it showed before.
 */
namespace Tarnwik.Game.Views.Buildings.Production;

/// <summary>The kitchen's cook, the dishes that the cook's level opens, and what one cooking costs.</summary>
public class UIBuildingProduceKitchenDetail : UIBasePanel
{
    public List<UIBuildingProduceKitchenDetailItem> uIBuildingProduceKitchenDetailItems = [];
    public Image? ImageIcon;
    public Image? ImageCostIcon;

    /// <summary>Its parent is the badge, which only an owned hero has.</summary>
    public Label? TextLevel;

    /// <summary>The cook's level on the way to the last dish.</summary>
    public Slider? slider;
    public Label? TextSliderValue;
    public int CostValueStrId = 240;
    public Label? TextCostValue;

    public void InitView(int buildingId)
    {
        int heroId = UIHeroData.instance.GetHeroIdFromBuildingId(buildingId);
        if (DataManager.instance.GetDataById<heroTable>(heroId) is not { } heroTab)
        {
            return;
        }

        UIBuildingHeroView.ShowPortrait(heroTab, Node, ImageIcon, TextLevel);
        ShowProgress(heroId);
        // A card gets only its index and looks up the entry itself, so the indexes must run from 0
        // in specialType's order.
        uIBuildingProduceKitchenDetailItems.Fill([.. Enumerable.Range(0, heroTab.specialType.Count)], (card, index) =>
            card.InitView(heroId, index)
        );
        ShowCost(buildingId);
    }

    private void ShowProgress(int heroId)
    {
        int level = GameUIInterface.Instance.GetHero(heroId)?.Level() ?? 0;
        int lastDishLevel = XBuildingData.instance.GetKitchenUnlockFoodMaxLevel(heroId);
        slider?.Node.SetActive(lastDishLevel > 0);
        // A last level of zero hides the slider and skips the division. Otherwise level 6 of 8
        // fills it to 0.75, and a cook not owned counts as level 0.
        if (lastDishLevel > 0)
        {
            slider?.Value = (float)level / lastDishLevel;
            TextSliderValue?.Text = level.ToString();
        }
    }

    private void ShowCost(int buildingId)
    {
        // Only the first cost is shown, and it must hold exactly an item and an amount; otherwise
        // icon and text stay unchanged.
        if (
            XBuildingData.instance.GetFirstGroupItemByBuildingId(buildingId)?.processCost
            is [[var item, var amount], ..]
        )
        {
            UICommon.SetItemIcon(ImageCostIcon, item.Int);
            TextCostValue?.Text = string.Format(DataManager.instance.GetUIString(CostValueStrId), amount.Double);
        }
    }
}
