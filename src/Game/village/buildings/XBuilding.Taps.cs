/*
 * Turns taps, jumps and page switches into the building's next action: a tip, a fight, a request
 * to the server, or a camera move with a panel. Taps by different routes meet in checkState, which
 * chooses by unlockState; OnJump goes there too unless that would start something. Opening a panel
 * puts the building in focus, and later events take it out. The focus and preview flags last
 * between calls, and initBuilding brings back the real look after a preview.
 */
using static Tarnwik.Game.Village.Buildings.enumXBuildingUnlockStatus;

namespace Tarnwik.Game.Village.Buildings;

public partial class XBuilding
{
    private const int NoGroup = -1;

    /// <summary>The interface text that names the stage which opens a building.</summary>
    private const int OpensAtStageText = 10029;
    private const string FocusSound = "SceneSound03";
    private const string TipEffect = "P_selected04";
    private const string TipEffectPoint = "LvupEffectPoint";

    /// <summary>The equipment that the camera was last moved to.</summary>
    private Node? focusNode;

    /// <summary>The building panel shows this building.</summary>
    public bool isFocus { get; private set; }

    /// <summary>A building that is not built yet shows how it will look.</summary>
    public bool isPreview { get; private set; }

    /// <summary>
    /// Checked at the moment of the call, so a building whose work is running keeps its countdown
    /// layers when focus comes or goes.
    /// </summary>
    private bool CanPreview => !XBuildingData.instance.IsBuildingFinished(BuildingsId) && !IsUpgrading;

    /// <summary>Stops the player from moving the camera and from tapping, or lets them again.</summary>
    public static void LockVillage(bool isLocked)
    {
        GameEvent.LockCameraPan?.Invoke(isLocked);
        GameEvent.PauseGameInteaction?.Invoke(isLocked);
    }

    /// <summary>Does what a tap does in the present state.</summary>
    /// <param name="blinkGroupItemId">The group to point out once the panel is up; -1 for none.</param>
    public void checkState(FocusHint tip, int blinkGroupItemId)
    {
        // The scaffold stays for a moment after the work is done, and a tap must not find the state from before.
        if (isNeedUpdateTime && !IsUpgrading)
        {
            // Ending the countdown reads unlockState again through initBuilding, so the switch
            // below picks its case from the new state.
            endErect();
        }

        switch (unlockState)
        {
            case Unavailable when Slot is { } slot:
                TipUtils.tip(string.Format(DataManager.instance.GetUIString(OpensAtStageText), slot.levelCondition));
                break;
            case Available:
                Challenge();
                break;
            case Constructed:
                RequestActionDebug.Instance.ActionLog("Request_BuildingFinished", $"buildingId : {BuildingsId}");
                GameRequestEvent.Request_BuildingFinished?.Invoke(BuildingsId);
                break;
            case Constructible or Finished:
                FocusAndOpen(tip, blinkGroupItemId);
                break;
        }
    }

    /// <summary>Leads the player here, but starts no fight and unwraps nothing for them.</summary>
    public void OnJump(FocusHint tip, int groupItemId)
    {
        // In these two states checkState would call Challenge or send the finish request, so here
        // the camera only moves and the effect plays.
        if (unlockState is Available or Constructed)
        {
            PointOut();
        }
        else
        {
            checkState(tip, groupItemId);
        }
    }

    public void PlayInteactionTipEffect() =>
        UICommon.Instance.SpawnEffect<BaseEffect>(TipEffect, Node.FindChildEx(TipEffectPoint) ?? Node);

    public void enterFocus()
    {
        isFocus = true;
        if (CanPreview)
        {
            SetPreview(true);
        }
    }

    /// <summary>
    /// Runs on each building when the camera leaves, focused or not, so one that is neither built
    /// nor in work reads its state again. Clearing focusNode lets the next visit pan to the same
    /// equipment.
    /// </summary>
    public void exitFocus()
    {
        focusNode = null;
        isFocus = false;
        isPreview = false;
        if (CanPreview)
        {
            SetPreview(false);
        }
    }

    public void SetPreview(bool value)
    {
        isPreview = value;
        if (!value)
        {
            initBuilding();
            return;
        }

        SetVisible(true);
        SetViews(Setting.LST_VIEW_Preview);
        RefreshDayAndNightView();
    }

    public virtual void PlayBlink(int groupItemId) => GroupOf(groupItemId)?.PlayBlink();

    /// <summary>Brings a group's equipment into the part of the screen that the panels leave free.</summary>
    public void panToGroupItem(int groupItemId)
    {
        var node = GroupOf(groupItemId)?.GetCurActiveEuipmentNode();
        if (node is null || node == focusNode || CameraSetting.DefaultSetting is not { } focus)
        {
            return;
        }

        var target = node.Position;
        var freeCentre = UICommon.GetUIBuildingAndTopBarCenterPoint();
        if (freeCentre != Vector3.Zero && Camera.Main is { } camera)
        {
            // Shifts the target by the distance from the camera to the world point under the free
            // centre. With the camera at x 10, that point at 13 and the equipment at 20, the
            // target is 17, which leaves the equipment 3 to the right, in the free centre. A zero
            // centre means no shift.
            target -= camera.ScreenToWorld(freeCentre) - camera.Node.Position;
        }

        focus.targetPos = target with { Z = 0 };
        focus.buildingId = BuildingsId;
        // The node is remembered only when the pan calls back, so a request before then pans
        // again.
        CameraEvent.PanCameraTo?.Invoke(false, focus, () => focusNode = node);
    }

    private static void ExplainLevelLimit(StageService.RetVO verdict)
    {
        // If the blocking building's data or the error's row is missing, the tip is left out, but
        // the camera still goes to the blocker.
        if (
            XBuildingData.instance.GetBuildingObj(verdict.buildingId) is { } blocker
            && DataManager.instance.GetDataById<ErrorCodeTable>((int)verdict.code) is { } error
        )
        {
            var name = DataManager.instance.GetString(blocker.BuildingXml.name);
            name = name == "" ? $"建筑Id{blocker.Id()}文字没有配置" : name;
            TipUtils.tip(string.Format(DataManager.instance.GetString(error.desc), name, verdict.limitLevel));
        }

        XScenceEvent.GetXBuilding?.Invoke(verdict.buildingId)?.PointOut();
    }

    private void PointOut() => CameraEvent.PanCameraRigTo?.Invoke(Node.Position, PlayInteactionTipEffect);

    private void OnClick(Node clicked)
    {
        if (InputEvent.IsTapOn(this, clicked))
        {
            onChildClick();
        }
    }

    private void onChildClick() => checkState(default, NoGroup);

    private void onClickBuilding(int buildingId)
    {
        if (buildingId == BuildingsId)
        {
            onChildClick();
        }
    }

    private void onSwitchBuilding(int left, int switchedTo)
    {
        // The new page is tested first: going from 3 to 5, building 5 enters and 3 leaves, while a
        // switch from 5 to 5 keeps the focus.
        if (switchedTo == BuildingsId)
        {
            enterFocus();
        }
        else if (left == BuildingsId)
        {
            exitFocus();
        }
    }

    private void FocusAndOpen(FocusHint tip, int blinkGroupItemId)
    {
        // The building's own record counts only with the flag set and a record present; otherwise
        // the default is used. With neither, no camera move, focus or panel follows.
        if (((useSpecialFocusParam ? focus_Params : null) ?? CameraSetting.DefaultSetting) is not { } focus)
        {
            return;
        }

        focus.targetPos = Node.Position with { Z = 0 };
        // Must be set before the event goes out, because the kitchen reads this id from the record
        // to decide whether its badges stand aside.
        focus.buildingId = BuildingsId;
        CameraEvent.FocusCameraTo?.Invoke(focus);
        SimpleSoundManager.Instance.PlaySound(FocusSound);
        enterFocus();

        if (XBuildingData.instance.IsBuildingFinished(BuildingsId))
        {
            // Pointing out waits for the panel's callback, because the pan aims at the part of the
            // screen that the panels leave free.
            UIManager.instance.OpenUI<UIBuildingCtr>(
                UIPanelType.Building,
                null,
                _ => PointOutGroup(blinkGroupItemId),
                tip,
                BuildingsId
            );
        }
        else
        {
            UIManager.instance.OpenUI<UIBuildingCtr>(UIPanelType.BuildingUnlock, null, null, tip, BuildingsId);
        }
    }

    private void PointOutGroup(int groupItemId)
    {
        PlayBlink(groupItemId);
        panToGroupItem(groupItemId);
    }

    private void Challenge()
    {
        var stageId = GameUIInterface.Instance.GetStageIdFromBuildingId(BuildingsId);
        var verdict = GameUIInterface.Instance.CanStageChallenge(stageId);
        if (verdict.code == EErrorCode.E_Success)
        {
            StartFight(stageId);
        }
        else if (verdict.isSpecail)
        {
            ExplainLevelLimit(verdict);
        }
        else
        {
            TipUtils.tip(verdict.code);
        }
    }

    private void StartFight(int stageId)
    {
        lstBuildingViews.ForEach(view => view.SetCanFightLoopEffectVisible(false));
        // Locked before the timer starts, so that no second tap can start another fight during the
        // wait.
        LockVillage(true);
        lstBuildingViews.ForEach(view => view.PlayClickEffect());
        TimerHelper.AddCallback(_ => EnterFight(), Setting.clickFightUITime);
        LogStep($"on click: {BuildingsId},lockScreenTime:{Setting.clickFightUITime}");

        void EnterFight()
        {
            LockVillage(false);
            GameEvent.EnterBattleScence?.Invoke(stageId);
        }
    }
}
