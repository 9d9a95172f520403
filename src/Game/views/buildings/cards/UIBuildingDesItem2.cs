namespace Tarnwik.Game.Views.Buildings.Cards;

/// <summary>A cost cell that writes the stock and the need in two labels.</summary>
public class UIBuildingDesItem2 : UIBuildingDesItem
{
    public Label? TextNum2;

    public override void Init(int itemId, long needValue, long haveValue)
    {
        SetItem(itemId);
        TextNum?.Text = haveValue.ToGameString();
        TextNum2?.Text = $"/{needValue.ToGameString()}";
    }

    public override void InitComText(int itemId, double needValue, double haveValue)
    {
        SetItem(itemId);
        UICommon.SetTextValue(TextNum, TextNum2, haveValue, needValue);
    }
}
