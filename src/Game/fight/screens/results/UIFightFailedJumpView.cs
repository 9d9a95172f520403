namespace Tarnwik.Game.Fight.Screens.Results;

/// <summary>Advice after a loss: three ways to grow stronger, each of which leaves the fight and goes there.</summary>
public class UIFightFailedJumpView : UIBasePanel
{
    private static readonly UIPanelType[] KeptPanels =
    [
        UIPanelType.Fight,
        UIPanelType.Main,
        UIPanelType.Tip,
        UIPanelType.Conversation,
    ];

    public int getWayHeroListId = 201;
    public Button? ButtonToHeroInspector;
    public int getWayTechId = 11;
    public Button? ButtonToTech;
    public int getWayShopId = 10;
    public Button? ButtonToShop;

    /// <summary>Runs just before the jump.</summary>
    public Action? onJumCallback;

    protected override void OnCreate()
    {
        UICommon.Bind(ButtonToHeroInspector, () => Jump(getWayHeroListId));
        UICommon.Bind(ButtonToTech, () => Jump(getWayTechId));
        UICommon.Bind(ButtonToShop, () => Jump(getWayShopId));
        base.OnCreate();
    }

    private void Jump(int getWayId)
    {
        GameEvent.PlayGeneralButtonSound?.Invoke();
        OnImmediateClose(null);
        UIManager.instance.CloseExcept(KeptPanels);
        onJumCallback?.Invoke();
        GameEvent.JumpTo?.Invoke(UIPanelType.None, [getWayId], null);
    }
}
