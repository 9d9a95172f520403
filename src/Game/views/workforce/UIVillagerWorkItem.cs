/*
 * InitView ties the row to a building and fills in its name, icons, job and slots; UpdateUI later
 * redraws just the slots and buttons for the same building. The buttons send a request with the
 * stored id and don't redraw anything themselves, so a change shows when the slots are next drawn.
 */
namespace Tarnwik.Game.Views.Workforce;

/// <summary>A building's row in the work tab, with its places and the buttons that send and recall a worker.</summary>
public class UIVillagerWorkItem : Component
{
    public Button? ButtonDispather;
    public Button? ButtonUnDispather;
    public List<UIBuildingDispathcerSlot> dispatherSlots = [];
    public Image? ImageBuilding;
    public Label? TextBuildingName;
    public Label? TextJob;
    public Image? ImageResource;

    private int buildingId;

    public int BuildingId => buildingId;

    public void InitView(int buildingId)
    {
        // Stored before the look-up, so that even for an unknown building later updates and clicks
        // use the new id, not that of the row's previous building.
        this.buildingId = buildingId;
        var data = DataManager.instance;
        if (BuildingRows.Of(buildingId) is not { } building)
        {
            return;
        }

        Node.Name = building.buildingsId;
        TextBuildingName?.Text = data.GetString(building.name);
        UICommon.SetBuildingIcon(ImageBuilding, building.icon);
        // Without a type row the job label keeps the text it had.
        if (BuildingRows.TypeOf(buildingId) is { } kind)
        {
            TextJob?.Text = data.GetString(kind.workerName);
        }

        UICommon.SetItemIcon(ImageResource, XBuildingData.instance.GetCurBuildingProduceItemId(buildingId));
        initDispathcer(isFirst: true);
    }

    public void UpdateUI() => initDispathcer(isFirst: false);

    public virtual void initDispathcer(bool isFirst)
    {
        // Dormitories and hospitals have beds in place of work places, so their slots and buttons
        // are left untouched.
        if (!XBuildingData.instance.IsShowDispathcerDormitory(buildingId))
        {
            UIBuildingDispathcerSlot.ShowWorkers(dispatherSlots, buildingId, isFirst);
            UIBuildingDispathcerSlot.ShowDispatchButtons(buildingId, ButtonDispather, ButtonUnDispather);
        }
    }

    protected override void OnCreate()
    {
        UICommon.Bind(ButtonDispather, onButtonDispather);
        UICommon.Bind(ButtonUnDispather, onButtonUnDispather);
    }

    private void onButtonDispather()
    {
        requestDispather(true);
        GameEvent.PlayClickButtonSound?.Invoke();
    }

    private void onButtonUnDispather()
    {
        GameEvent.PlayClickButtonSound?.Invoke();
        requestDispather(false);
    }

    /// <summary>
    /// True sends a worker to this row's building, false recalls one.
    /// </summary>
    private void requestDispather(bool add) => UIBuildingDispathcerSlot.RequestDispatch(buildingId, add);
}
