/*
 * Draws one entry of a hero's specialType, which holds the needed level, the amount and the item
 * in that order, and marks it as locked or open by the hero's level.
 */
namespace Tarnwik.Game.Views.Buildings.Production;

/// <summary>One dish, with the cook's level that opens it.</summary>
public class UIBuildingProduceKitchenDetailItem : UIBaseItem
{
    public Image? ImageIcon;
    public Label? TextName;
    public Label? TextNum;
    public Node? Lock;
    public Node? Check;
    public int TextConditionUIstringID = 227;
    public Label? TextCondition;

    public void InitView(int heroId, int index)
    {
        var dish = DataManager.instance.GetDataById<heroTable>(heroId)?.specialType.ElementAtOrDefault(index);
        // A null from a missing row or an index out of range fails this pattern too, so the card
        // then stays as it was.
        if (dish is not [var level, var amount, var item, ..])
        {
            return;
        }

        // The needed level itself opens the dish: with 5 needed, level 4 is locked and level 5 is
        // not.
        bool isLocked = GameUIInterface.Instance.GetHero(heroId)?.Level() < level.Int;
        UICommon.SetItemIcon(ImageIcon, item.Int);
        UICommon.SetItemName(TextName, item.Int);
        TextNum?.Text = $"+{amount.Double.ToGameString()}";
        Lock?.SetActive(isLocked);
        Check?.SetActive(!isLocked);
        TextCondition?.Text = string.Format(DataManager.instance.GetUIString(TextConditionUIstringID), level.Int);
    }
}
