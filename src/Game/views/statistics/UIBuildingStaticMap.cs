/*
 * Borrows the scene's supply-chain picture from the factory, hangs it in the tab and keeps its
 * cards up to date. The picture arrives through a callback, perhaps after the tab was hidden or
 * opened again, so each request remembers the value of showing and Receive compares it.
 */
namespace Tarnwik.Game.Views.Statistics;

/// <summary>The tab that shows the scene's supply-chain picture.</summary>
public class UIBuildingStaticMap : UIBasePanel
{
    public Node? uiHangPoint;

    private List<UIBuildingStaticsItem> uIBuildingStaticsItems = [];
    private Node? ui;

    /// <summary>Counts the times that the tab was emptied, to tell a picture that is no longer wanted.</summary>
    private int showing;

    public override void Init()
    {
        base.Init();
        var scene = BuildingRows.Environment;
        if (uiHangPoint == null || scene == null)
        {
            return;
        }

        RecyclePicture();
        // Read after RecyclePicture, which raises the counter; an earlier reading would make every
        // picture look outdated.
        var askedIn = showing;
        GameMainFactory.Instance.CreateSpecialUI(scene.supplyChain, picture => Receive(picture, askedIn));
    }

    public override void Hide()
    {
        base.Hide();
        RecyclePicture();
    }

    public void OnTimerTick(int minute) => uIBuildingStaticsItems.ForEach(card => card.UpdateUI());

    private void Receive(Node? picture, int askedIn)
    {
        if (!picture.Exists())
        {
            return;
        }

        // If Init asked at 1 and Hide has since raised the counter to 2, the late picture goes
        // straight back to the pool.
        if (askedIn != showing || !uiHangPoint.Exists())
        {
            GamePool.instance.RecycleUI(picture);
            return;
        }

        ui = picture;
        UICommon.PlaceOn(uiHangPoint, picture);
        picture.LocalPosition = Vector3.Zero;
        picture.LocalAngle = 0;
        uIBuildingStaticsItems = picture.GetAllInChildren<UIBuildingStaticsItem>(includeInactive: true);
        uIBuildingStaticsItems.ForEach(card => card.Init());
    }

    private void RecyclePicture()
    {
        if (ui.Exists())
        {
            GamePool.instance.RecycleUI(ui);
        }

        ui = null;
        // Dropped with the picture, so that a timer tick can't update cards that are back in the
        // pool.
        uIBuildingStaticsItems = [];
        showing++;
    }
}
