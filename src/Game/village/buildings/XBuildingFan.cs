/*
 * Sets the campfire's flames on each timer tick by asking whether the big and the small fire are
 * open, and lets the big one win if both are. The rest follows the base building, except that the
 * finished layers ignore zoom and focus and no status bar is made.
 */
namespace Tarnwik.Game.Village.Buildings;

/// <summary>The campfire: it shows which fire burns. It has no inside and no status bubble.</summary>
public class XBuildingFan : XBuilding
{
    /// <summary>The animated flames, whose speed follows the fire.</summary>
    public List<Node> lst_smallFireAnis = [];
    public float noneAnimationSpeed;
    public float smallAnimationSpeed = 1;
    public float bigAnimationSpeed = 1.5f;
    public List<Node> lst_bigFireObj = [];
    public List<Node> lst_smallFireObj = [];

    public override void OnTimerTick(int minute)
    {
        base.OnTimerTick(minute);
        var big = GameUIInterface.Instance.isOpenBigFire();
        var small = GameUIInterface.Instance.isOpenSmallFire();
        SetBigShowHide(big);
        SetSmallShowHide(small && !big);
        SetAnisSpeed(big, small);
    }

    /// <summary>
    /// The finished layers depend on upgrading alone, so a zoom has nothing to refresh.
    /// </summary>
    public override void onCameraSizeChanged(float size) { }

    public override void InitWorkingStateBar() { }

    public void SetAnisSpeed(bool big, bool small)
    {
        // By default the big fire gives 1.5, the small one alone 1, and none 0, which holds the
        // flames still.
        var smallSpeed = small ? smallAnimationSpeed : noneAnimationSpeed;
        foreach (var flames in lst_smallFireAnis)
        {
            var role = flames.GetOrAddComponent<BaseRole>();
            // A role just added may have no animator yet and must look for it before its speed is
            // set.
            if (role.Animator is null)
            {
                role.FindComs();
            }

            role.SetAnimalSpeed(big ? bigAnimationSpeed : smallSpeed);
        }
    }

    public void SetBigShowHide(bool visible) => GameUtil.SetObjValue(lst_bigFireObj, visible);

    public void SetSmallShowHide(bool visible) => GameUtil.SetObjValue(lst_smallFireObj, visible);

    protected override List<BuildingView> FinishedViews() =>
        IsUpgrading
            ? Setting.LST_VIEW_Finished_UnFocus_Upgrading_ZoomToHideOutFalse
            : Setting.LST_VIEW_Finished_UnFocus_UnUpgrading_ZoomToHideOutFalse;
}
