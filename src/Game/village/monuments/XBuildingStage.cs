namespace Tarnwik.Game.Village.Monuments;

/// <summary>The way gate, which opens the list of stages.</summary>
public class XBuildingStage : Monument
{
    protected override int Feature => 4;

    protected override void OpenPanel() => UIManager.instance.OpenUI<UIStageCtr>(UIPanelType.StageList);
}
