namespace Tarnwik.Game.Village.Monuments;

/// <summary>The observatory, which opens the tech tree.</summary>
public class XBuildingTech : Monument
{
    protected override int Feature => 2;

    protected override void OpenPanel() => UIManager.instance.OpenUI<UIMainCtr>(UIPanelType.Tech);
}
