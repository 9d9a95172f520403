namespace Tarnwik.Game.Village.Buildings;

/// <summary>The kitchen, with a badge for its raw food and one for its meals against the village's beds.</summary>
public class XBuildingKitch : XBuilding
{
    public XBuildingItemBar? xBuildingItemBar1;
    public XBuildingItemBar? xBuildingItemBar2;

    public override void initBuilding()
    {
        base.initBuilding();
        var isFinished = unlockState == enumXBuildingUnlockStatus.Finished;
        SetBarVisible(isFinished);
        if (isFinished)
        {
            initItemBar();
        }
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
}
