namespace Tarnwik.Game.Village.Buildings;

/// <summary>
/// The kitchen, with a badge for its raw food and one for its meals against the village's beds. The badges stand aside
/// while the camera is on another building, whose page would cut them off at its top edge.
/// </summary>
public class XBuildingKitch : XBuilding
{
    private const int NoBuilding = 0;

    public XBuildingItemBar? xBuildingItemBar1;
    public XBuildingItemBar? xBuildingItemBar2;

    /// <summary>The building that the camera is on, or none.</summary>
    private int focusedId = NoBuilding;

    private bool IsAnotherInFocus => focusedId != NoBuilding && focusedId != BuildingsId;

    private bool IsFinished => unlockState == enumXBuildingUnlockStatus.Finished;

    public override void initBuilding()
    {
        base.initBuilding();
        ShowBadges();
    }

    public override void OnTimerTick(int minute)
    {
        base.OnTimerTick(minute);
        initItemBar();
    }

    public void SetBarVisible(bool visible)
    {
        xBuildingItemBar1?.SetVisible(visible);
        xBuildingItemBar2?.SetVisible(visible);
    }

    public void initItemBar()
    {
        var server = GameUIInterface.Instance;
        var rawFood = server.GetRestaurantCostResouce().itemId;
        var meal = server.GetRestaurantProduceResouce().itemId;
        xBuildingItemBar1?.Init(rawFood, ItemService.Instance.getItemCount(rawFood));
        xBuildingItemBar2?.Init(meal, ItemService.Instance.getItemCount(meal), server.GetAllBuildingVillagerPosCount());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Subscribe(Subscription.Add);
    }

    protected override void OnDestroy()
    {
        Subscribe(Subscription.Remove);
        base.OnDestroy();
    }

    private void Subscribe(Subscription on)
    {
        on.To(ref CameraEvent.FocusCameraTo, onCameraFocus);
        on.To(ref CameraEvent.ExitCameraFocus, onCameraLeft);
        on.To(ref XBuildingEvent.OnSwitchBuilding, onPageTurned);
    }

    private void onCameraFocus(object? focus) => Follow((focus as camera_focus_params)?.buildingId ?? NoBuilding);

    private void onCameraLeft() => Follow(NoBuilding);

    private void onPageTurned(int left, int switchedTo) => Follow(switchedTo);

    private void Follow(int buildingId)
    {
        focusedId = buildingId;
        ShowBadges();
    }

    private void ShowBadges()
    {
        SetBarVisible(IsFinished && !IsAnotherInFocus);
        if (IsFinished)
        {
            initItemBar();
        }
    }
}
