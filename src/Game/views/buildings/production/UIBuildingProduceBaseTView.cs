namespace Tarnwik.Game.Views.Buildings.Production;

/// <summary>One layout of the production area. Its amounts are those of one work cycle.</summary>
public class UIBuildingProduceBaseTView : Component
{
    protected int buildingId;
    protected BuildingsTable? buildingTab;
    protected BuildingsTypeTable? buildingTypeTab;

    protected static GameUIInterface Server => GameUIInterface.Instance;

    public virtual void Init(int id)
    {
        buildingId = id;
        buildingTab = BuildingRows.Of(id);
        buildingTypeTab = BuildingRows.TypeOf(id);
        if (buildingTab is not null && buildingTypeTab is not null)
        {
            InitView();
        }
    }

    public virtual void InitView() { }

    /// <summary>Closes the layout's detail panel, if it has one.</summary>
    public virtual void CloseDetail() { }

    public virtual void SetVisible(bool value) => Node.SetActive(value);

    public virtual void SetDesItems(
        List<UIBuildingDesItem> items,
        List<(int itemId, double amount)>? pairs,
        bool isPercent = false,
        bool useSign = false
    ) => UIBuildingDesItem.ShowAll(items, pairs, buildingId, isPercent, useSign);
}
