/*
 * Turns a click on a shop box into a draw request chosen by boxType. OnCreate binds the buttons,
 * and onButtonOne readies the tip controller before it sends the request through Request. The red
 * point is separate: the owner calls refresh when the reminder changes.
 */
namespace Tarnwik.Game.Views.Heroes;

/// <summary>One box of the shop. Only the single draw does anything, so the template shows no other button.</summary>
public class UIDrawBoxItem : Component
{
    /// <summary>The server ignores a draw's argument.</summary>
    private const int DrawParam = 0;

    public Button? ButtonFree;
    public Button? ButtonOne;
    public Button? ButtonTen;
    public Button? ButtonInfo;
    public Label? TextInfo;
    public DrawBoxType boxType;

    public DrawBoxType getBoxType() => boxType;

    /// <summary>
    /// This does not look at boxType; UIDrawBox calls it for Normal boxes only.
    /// </summary>
    public void refresh() => UICommon.ShowRedPoint(ButtonOne, GameUIInterface.Instance.canDrawCard());

    protected override void OnCreate()
    {
        ButtonFree?.OnClick.Clear();
        UICommon.Bind(ButtonOne, onButtonOne);
        UICommon.Bind(ButtonTen, onButtonTen);
        UICommon.Bind(ButtonInfo, onButtonInfo);
    }

    private static void PlayClick() => GameEvent.PlayClickButtonSound?.Invoke();

    private static void onButtonTen() => PlayClick();

    private static void onButtonInfo() => PlayClick();

    /// <summary>
    /// The log line is written even when draw is null, in which case nothing is sent.
    /// </summary>
    private static void Request(string name, Action<int>? draw)
    {
        RequestActionDebug.Instance.ActionLog(name, $"param : {DrawParam}");
        draw?.Invoke(DrawParam);
    }

    private void onButtonOne()
    {
        PlayClick();
        // The tip state is set before the request, so a draw answered within the call already
        // finds it ready and the earlier heroes cleared.
        UITipController.ShowTempInstantly = true;
        UITipController.ClearTempCacheHeroData();
        switch (boxType)
        {
            case DrawBoxType.Normal:
                Request("Request_NormalDrawHero", GameRequestEvent.Request_NormalDrawHero);
                break;
            case DrawBoxType.Golden:
                Request("Request_SeniorDrawHero", GameRequestEvent.Request_SeniorDrawHero);
                break;
        }
    }
}
