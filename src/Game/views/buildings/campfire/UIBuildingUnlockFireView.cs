namespace Tarnwik.Game.Views.Buildings.Campfire;

/// <summary>The construction page with room for a campfire's figures. No island starts without its fire, so none is filled.</summary>
public class UIBuildingUnlockFireView : UIBuildingUnlockView
{
    public Label? TextLevel;
    public List<Node> CurFireValue = [];
    public List<Node> NextFireValue = [];
    public Label? TextCurCost;
    public Label? TextNextCost;
}
