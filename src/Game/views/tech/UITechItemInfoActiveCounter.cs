namespace Tarnwik.Game.Views.Tech;

/// <summary>The card of the tech that comes next, with its price and the button that activates it.</summary>
public class UITechItemInfoActiveCounter : UITechItemInfoTip
{
    public Image? ImageCostIcon;
    public Label? TextCostValue;
    public Button? ButtonActive;

    /// <summary>The button asks only for the price; the server answers for the building that the tech needs.</summary>
    public override void initActiveble()
    {
        base.initActiveble();
        if (techTreeTable?.cost is not [var item, var need, ..])
        {
            return;
        }

        var have = GameUIInterface.Instance.GetResourceValue(item.Int);
        UICommon.SetItemIcon(ImageCostIcon, item.Int);
        UICommon.SetTextValue(TextCostValue, have, need.Double);
        ButtonActive?.Interactable = have >= need.Double;
        UICommon.ToGrey(ButtonActive?.Node, have < need.Double);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UICommon.Bind(ButtonActive, onButtonActive);
    }

    private void onButtonActive()
    {
        GameEvent.PlayClickButtonSpecialSound?.Invoke(SoundConfig.UI_sound10_1307);
        RequestActionDebug.Instance.ActionLog("Request_ActivateTechTree", $"iTechId : {iTechId}");
        GameRequestEvent.Request_ActivateTechTree?.Invoke(iTechId);
        Hide();
    }
}
