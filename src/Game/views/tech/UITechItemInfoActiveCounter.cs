namespace Tarnwik.Game.Views.Tech;

/// <summary>
/// The card of a tech not yet researched, with its price and either the button that activates it or what stands
/// in the way.
/// </summary>
public class UITechItemInfoActiveCounter : UITechItemInfoTip
{
    public Image? ImageCostIcon;
    public Label? TextCostValue;
    public Button? ButtonActive;

    /// <summary>Shown instead of the button while something besides the price keeps the tech locked.</summary>
    public Label? TextLockReason;

    public override void initActiveble()
    {
        base.initActiveble();
        ShowOffer();
    }

    public override void initUnActived()
    {
        base.initUnActived();
        ShowOffer();
    }

    private void ShowOffer()
    {
        var reason = UITechData.instance.GetLockReason(iTechId);
        TextLockReason?.Text = reason ?? "";
        TextLockReason?.Node.SetActive(reason is not null);
        ButtonActive?.Node.SetActive(reason is null);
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
