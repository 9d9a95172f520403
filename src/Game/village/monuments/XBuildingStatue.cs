namespace Tarnwik.Game.Village.Monuments;

/// <summary>The statue, where heroes are called.</summary>
public class XBuildingStatue : Monument
{
    protected override int Feature => 0;

    protected override void OpenPanel() => UIManager.instance.OpenUI<UIDrawBoxCtrl>(UIPanelType.DrawBox);
}
