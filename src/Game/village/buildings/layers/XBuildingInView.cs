/*
 * Reuses the level badge found under this layer or has one created, and refreshes it on each
 * InitX. isBarOnItsWay is set from the request until HangBar, so calls in between do not ask for a
 * second badge.
 */
namespace Tarnwik.Game.Village.Buildings.Layers;

/// <summary>The inside of a building, which carries its level badge.</summary>
public class XBuildingInView : XBuildingBaseView
{
    private XBuildingInfoBar? buildingInfoBar;
    private bool isBarOnItsWay;

    public override void InitX()
    {
        base.InitX();
        InitBar();
    }

    public void InitBar()
    {
        buildingInfoBar = buildingInfoBar.IfExists() ?? GetInChildren<XBuildingInfoBar>(includeInactive: true);
        if (buildingInfoBar is not null)
        {
            buildingInfoBar.InitView(BuildingsId);
        }
        else if (!isBarOnItsWay)
        {
            isBarOnItsWay = true;
            GameMainFactory.Instance.CreatePrefab(UIConst.XBuildingInfoBar, HangBar);
        }
    }

    private void HangBar(Node? bar)
    {
        // Cleared even when no bar was delivered, so a later InitBar can ask again.
        isBarOnItsWay = false;
        buildingInfoBar = Node.Hang(bar)?.GetComponent<XBuildingInfoBar>();
        buildingInfoBar?.InitView(BuildingsId);
    }
}
