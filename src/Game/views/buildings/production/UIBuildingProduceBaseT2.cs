namespace Tarnwik.Game.Views.Buildings.Production;

/// <summary>Shows the yield and how long a cycle takes.</summary>
public class UIBuildingProduceBaseT2 : UIBuildingProduceBaseT6
{
    public Label? TextDuration;

    public override void InitView()
    {
        base.InitView();
        TextDuration?.Text = TimeUtil.FormatMillTime(Server.GetBuildingFirstGroupTime(buildingId));
    }
}
