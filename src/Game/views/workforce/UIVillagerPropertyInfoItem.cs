namespace Tarnwik.Game.Views.Workforce;

/// <summary>A need's way out of the villager manager, to the building that meets it.</summary>
public class UIVillagerPropertyInfoItem : Component
{
    public int getWayId = 12;
    public Button? ButtonGetWay;

    protected override void OnCreate() => UICommon.Bind(ButtonGetWay, onButtonGetWay);

    private void onButtonGetWay()
    {
        GameEvent.PlayGeneralButtonSound?.Invoke();
        GameEvent.JumpTo?.Invoke(UIPanelType.VillagerMgr, [getWayId], null);
    }
}
