/*
 * Adds a detail panel to the layout of cost, time and yield; it is hidden at creation, and a press
 * shows it and fills it for the building of the last Init.
 */
namespace Tarnwik.Game.Views.Buildings.Production;

/// <summary>The kitchen's production, with the way to its dishes.</summary>
public class UIBuildingProduceBaseT4 : UIBuildingProduceBaseT3
{
    public Button? ButtonDetail;
    public UIBuildingProduceKitchenDetail? DetailPanel;

    public override void CloseDetail() => DetailPanel?.Hide();

    protected override void OnCreate()
    {
        UICommon.Bind(ButtonDetail, onButtonDetail);
        CloseDetail();
    }

    private void onButtonDetail()
    {
        DetailPanel?.Show();
        DetailPanel?.InitView(buildingId);
        GameEvent.PlayClickButtonSound?.Invoke();
    }
}
