/*
 * Picks the production layout whose node name equals the type's produceBarUI, hides the others and
 * fills the chosen one.
 */
namespace Tarnwik.Game.Views.Buildings.Production;

/// <summary>Holds every layout of the production area, and shows the one that the building's type names.</summary>
public class UIBuildingProduceView : Component
{
    public Node? layoutRoot;

    /// <summary>
    /// Searched once and then kept. Inactive layouts must be included, because Init hides all but
    /// one.
    /// </summary>
    private List<UIBuildingProduceBaseTView> uIBuildingProduceBaseTViews =>
        field ??= GetAllInChildren<UIBuildingProduceBaseTView>(includeInactive: true);

    public void Init(int buildingId)
    {
        string? name = BuildingRows.TypeOf(buildingId)?.produceBarUI;
        var shown = uIBuildingProduceBaseTViews.Find(kind => kind.Node.Name == name);
        // With no match, shown is null and every layout is hidden.
        uIBuildingProduceBaseTViews.ForEach(kind => kind.SetVisible(kind == shown));
        shown?.Init(buildingId);
        if (layoutRoot.Exists())
        {
            Layout.MarkDirty(layoutRoot);
        }
    }

    public void CloseDetails() => uIBuildingProduceBaseTViews.ForEach(kind => kind.CloseDetail());
}
