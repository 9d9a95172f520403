namespace Tarnwik.Game.Views.Buildings;

/// <summary>The work slots, and sending villagers to them.</summary>
public partial class UIBuildingView
{
    // The entries of dispatherTips.
    private const int PartlyStaffed = 0;
    private const int Unstaffed = 1;
    private const int FullyStaffed = 2;

    /// <summary>"{0} for every bed: resting", with the meal that the kitchen has in store for every bed.</summary>
    private const int StockedText = 31601;

    /// <summary>"Paused: needs {0}", with the input that runs short.</summary>
    private const int ShortText = 31602;

    public Button? ButtonDispather;
    public Button? ButtonUnDispather;
    public Node? dispatherObj;
    public List<UIBuildingDispathcerSlot> dispatherSlots = [];
    public List<Node> dispatherTips = [];

    /// <summary>Says why the workers stand still; it takes the place of the staffing tips.</summary>
    public Label? TextWorkPause;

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
            refreshWorkState();
        }
    }

    /// <summary>What changes with no notice to the page: who is free, and whether the work has to pause.</summary>
    private void refreshWorkState()
    {
        UIBuildingDispathcerSlot.ShowDispatchButtons(buildingId, ButtonDispather, ButtonUnDispather);
        initDispathcerTip(
            Server.GetBuildingVillagerPosCount(buildingId),
            Server.GetBuildingAllVillagerIds(buildingId).Count
        );
    }

    private void initDispathcerTip(int slotCount, int count)
    {
        var pause = count > 0 ? Server.GetWorkPause(buildingId) : null;
        bool isWorking = pause is null;
        dispatherTips.ElementAtOrDefault(PartlyStaffed)?.SetActive(isWorking && count > 0 && count < slotCount);
        dispatherTips.ElementAtOrDefault(Unstaffed)?.SetActive(slotCount > 0 && count == 0);
        dispatherTips.ElementAtOrDefault(FullyStaffed)?.SetActive(isWorking && slotCount > 0 && count == slotCount);
        TextWorkPause?.Node.SetActive(!isWorking);
        if (pause is not null && DataManager.instance.GetDataById<ItemTable>(pause.itemId) is { } item)
        {
            var data = DataManager.instance;
            var words = string.Format(
                data.GetUIString(pause.isStocked ? StockedText : ShortText),
                data.GetString(item.name)
            );

            // A kitchen that rests is as it should be; an input that runs short wants the player.
            TextWorkPause?.Text = pause.isStocked ? words : string.Format(UIConst.color_red, words);
        }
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
