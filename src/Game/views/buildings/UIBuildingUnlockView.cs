/*
 * Presents a building that can be constructed, adding its picture, description and first product
 * to what the base page shows. The base drives the layouts and the countdown, and calls the
 * overrides here. The build button only sends the request; the page closes when a start or finish
 * event names its building. The countdown layout is therefore for a page opened while construction
 * is already running.
 */
namespace Tarnwik.Game.Views.Buildings;

/// <summary>The page from which a building is constructed.</summary>
public class UIBuildingUnlockView : UIBuildingWorksPage
{
    public Image? ImageBuilding;
    public Label? TextDescription;

    /// <summary>The caption of <see cref="ImageUpIcon"/>; the template words it.</summary>
    public Label? TextUp;

    /// <summary>What the building will make.</summary>
    public Image? ImageUpIcon;
    public UIBuildingDesItem? desitem1;
    public UIBuildingDesItem? desitem2;
    public Label? TextReduceTime;

    protected override void Subscribe(Subscription on)
    {
        on.To(ref GameDataEvent.UnlockBuilding, onStartUnlockBuilding);
        on.To(ref GameDataEvent.UnlockBuildingFinish, onUnlockBuildingFinish);
    }

    public override void OnClose(Action? callback, bool force = false)
    {
        base.OnClose(callback, force);
        CameraEvent.ExitCameraFocus?.Invoke();
    }

    /// <summary>
    /// The finish time goes unused, because the page closes instead of turning to its countdown.
    /// </summary>
    protected virtual void onStartUnlockBuilding(int id, long finishTime) =>
        CloseFor(id, $"on Start Unlock Building : {id}");

    protected virtual void onUnlockBuildingFinish(int id) => CloseFor(id);

    protected override void initInfo()
    {
        base.initInfo();
        // UIBuildingCtr turns away ids without a row before it creates a page, so this normally
        // holds.
        if (BuildingRows.Of(buildingId) is { } building)
        {
            UICommon.SetBuildingIcon(ImageBuilding, building.icon);
            TextDescription?.Text = DataManager.instance.GetString(building.desc);
        }

        // The page is pooled: without a product it must not keep the last building's.
        var (product, _) = Server.GetBuildProduceResource(buildingId)?.FirstOrDefault() ?? default;
        // The product is 0 when the list is null or empty. Otherwise the first entry counts and
        // its amount is dropped.
        UICommon.SetItemIcon(ImageUpIcon, product);
        TextUp?.Node.SetActive(product != 0);
    }

    protected override void initUpgrade2()
    {
        base.initUpgrade2();
        BuildingWorks.ShowShortcuts(buildingId, desitem1, desitem2, TextReduceTime);
    }

    protected override void onButtonBuild() => BuildingWorks.RequestConstruction(buildingId);
}
