namespace Tarnwik.Game.Views.Buildings.Production;

/// <summary>Shows what a building yields, and no more.</summary>
public class UIBuildingProduceBaseT6 : UIBuildingProduceBaseTView
{
    public List<UIBuildingDesItem> uIProduceDesItems = [];

    public override void InitView() => SetDesItems(uIProduceDesItems, Server.GetBuildProduceResource(buildingId));
}
