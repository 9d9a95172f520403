namespace Tarnwik.Game.Views.Buildings;

/// <summary>The work slots, and sending villagers to them.</summary>
public partial class UIBuildingView
{
    // The entries of dispatherTips.
    private const int PartlyStaffed = 0;
    private const int Unstaffed = 1;
    private const int FullyStaffed = 2;

    public Button? ButtonDispather;
    public Button? ButtonUnDispather;
    public Node? dispatherObj;
    public List<UIBuildingDispathcerSlot> dispatherSlots = [];
    public List<Node> dispatherTips = [];

    protected virtual void onDispathcerVillager(int id, int villagerId, bool add)
    {
        if (id == buildingId)
        {
            initBuilding(isFirst: false);
        }
    }

    protected virtual void initDispathcer(bool isFirst)
    {
        if (!dispatherObj.Exists())
        {
            return;
        }

        bool takesWorkers = !XBuildingData.instance.IsShowDispathcerDormitory(buildingId);
        dispatherObj.SetActive(takesWorkers);
        if (takesWorkers)
        {
            UIBuildingDispathcerSlot.ShowWorkers(dispatherSlots, buildingId, isFirst);
            initDispathcerTip(
                Server.GetBuildingVillagerPosCount(buildingId),
                Server.GetBuildingAllVillagerIds(buildingId).Count
            );
        }
    }

    private void initDispathcerTip(int slotCount, int count)
    {
        dispatherTips.ElementAtOrDefault(PartlyStaffed)?.SetActive(count > 0 && count < slotCount);
        dispatherTips.ElementAtOrDefault(Unstaffed)?.SetActive(slotCount > 0 && count == 0);
        dispatherTips.ElementAtOrDefault(FullyStaffed)?.SetActive(slotCount > 0 && count == slotCount);
    }

    private void onButtonDispather()
    {
        requestDispather(add: true);
        GameEvent.PlayClickButtonSound?.Invoke();
    }

    private void onButtonUnDispather()
    {
        GameEvent.PlayClickButtonSound?.Invoke();
        requestDispather(add: false);
    }

    private void requestDispather(bool add) => UIBuildingDispathcerSlot.RequestDispatch(buildingId, add);
}
