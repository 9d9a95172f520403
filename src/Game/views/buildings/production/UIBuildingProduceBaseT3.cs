namespace Tarnwik.Game.Views.Buildings.Production;

/// <summary>Shows what a cycle consumes, beside its time and its yield.</summary>
public class UIBuildingProduceBaseT3 : UIBuildingProduceBaseT2
{
    public List<UIBuildingDesItem> uICostDesItems = [];

    public override void InitView()
    {
        SetDesItems(uICostDesItems, Server.GetBuildCostResource(buildingId));
        base.InitView();
    }
}
