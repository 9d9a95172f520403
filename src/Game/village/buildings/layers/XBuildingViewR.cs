namespace Tarnwik.Game.Village.Buildings.Layers;

/// <summary>An ordinary layer. It may carry the mark of a building that can be built, or the wrapping of a new one.</summary>
public class XBuildingViewR : XBuildingBaseView
{
    /// <summary>Shown while construction could start.</summary>
    public Node? CanUpgradeNode;

    /// <summary>Empty for a layer that never shows the wrapping.</summary>
    public string packageNodeAddres = "buildingPackage";

    private Node? packageObj;

    private bool WantsPackage =>
        packageNodeAddres != ""
        && XBuildingData.instance.GetBuildingState(BuildingsId) == enumXBuildingUnlockStatus.Constructed;

    public override void InitX()
    {
        base.InitX();
        initCanPackage();
        initUnDispatherNode();
        initCanUpgrade();
    }

    public override void initCanUpgrade()
    {
        if (IsLive)
        {
            CanUpgradeNode?.SetActive(GameUIInterface.Instance.IsBuildingUpgradingCanUnlock(BuildingsId));
        }
    }

    public override void initCanPackage()
    {
        if (!IsLive)
        {
            return;
        }

        packageObj.IfExists()?.DestroyNow();
        if (WantsPackage)
        {
            GameMainFactory.Instance.CreatePrefab(packageNodeAddres, HangPackage);
        }
    }

    private void HangPackage(Node? package)
    {
        packageObj.IfExists()?.DestroyNow();
        packageObj = Node.Hang(package);
        if (packageObj is null)
        {
            return;
        }

        FindRender();
        RefreshDayView(isTween: false);
    }
}
