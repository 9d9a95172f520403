namespace Tarnwik.Game.Views.Buildings.Campfire;

/// <summary>A kind of building that the campfire's next level adds or lets grow.</summary>
public class UIBuildingUpgradeFireUnlockItem : UIBaseItem
{
    private const int NewText = 30500;
    private const int NewCountText = 30501;

    public Image? ImageType;

    /// <summary>What such a building makes.</summary>
    public Image? ImageItem;
    public List<Node> NewFlag = [];
    public List<Node> UpgradeFlag = [];
    public Label? TextNew;

    public static BuildingsTypeTable? RowOf(string subType) =>
        DataManager.instance.GetFirstData<BuildingsTypeTable>(nameof(BuildingsTypeTable.subType), subType);

    /// <param name="isUnlockBuilding">True for a building that may grow, false for a new one.</param>
    public void Init(string subType, int num, bool isUnlockBuilding)
    {
        if (RowOf(subType) is not { } row)
        {
            return;
        }

        int buildingId = XBuildingData.instance.GetFirsBuildingIdByType((enumBuildingType)row.type);
        UICommon.SetBuildingIcon(ImageType, row.micrograph);
        UICommon.SetItemIcon(ImageItem, XBuildingData.instance.GetCurBuildingProduceItemId(buildingId));
        UICommon.SetVisible(NewFlag, !isUnlockBuilding);
        UICommon.SetVisible(UpgradeFlag, isUnlockBuilding);
        if (!isUnlockBuilding)
        {
            var data = DataManager.instance;
            TextNew?.Text = num > 1 ? string.Format(data.GetUIString(NewCountText), num) : data.GetUIString(NewText);
        }
    }
}
