/*
 * Answers GameEvent.JumpTo: the id at the front of the data picks a get-way row, and the row's
 * jump number picks a jumpTo_ method by reflection. Those methods end in ToPanel, which swaps one
 * panel for another, or in ToBuilding and its variants, which close the panel and tell a building
 * that a jump has arrived. ToSource also handles moves between buildings, with a camera pan and a
 * tip for one that is not finished. The row id stays in iGetWayId, which JumpTo must set before
 * Way or Hint is read.
 */
using System.Collections;

namespace Tarnwik.Game.UI;

/// <summary>
/// Takes the player to the place where something can be had. A jump's data is the id of a get-way row, followed by what
/// its kind needs: a building and a group item, a hero or a stage.
/// </summary>
public partial class UIJumpController : SingletonSceneUniversal<UIJumpController>
{
    private const string NotOpenTip = "尚未开放，敬请期待";
    private const int NoId = -1;
    private const float SecondsBeforePan = 0.5f;

    // Interface texts that say what a building is waiting for.
    private const int WinStageText = 10029;
    private const int BuildText = 10031;
    private const int FinishText = 10032;

    /// <summary>
    /// Belongs to the latest jump and is overwritten by the next one. Work that runs later must
    /// copy what it needs first, as ToBuilding does with Hint.
    /// </summary>
    private int iGetWayId;

    private GetWayTable? Way => DataManager.instance.GetDataById<GetWayTable>(iGetWayId);

    /// <summary>
    /// Needs at least two entries in tipWay, a kind and a target; further ones are ignored. A
    /// missing row or a shorter list gives the default hint.
    /// </summary>
    private FocusHint Hint =>
        Way?.tipWay is [var kind, var target, ..] ? new FocusHint(kind.Int, target.Text) : default;

    public void JumpTo(UIPanelType from, object[]? param, Action? callback)
    {
        // Null, empty data or a first entry that is not an int ends the jump silently, without tip
        // or log.
        if (param is not [int wayId, ..])
        {
            return;
        }

        iGetWayId = wayId;
        if (Way is not { } way)
        {
            Refuse($"open id = {wayId} not give config");
            return;
        }

        GameDebug.Instance.Log(
            $"On Jump to UI from:{from},iGetWayId:{wayId},functionId:{way.functionId},jump:{way.jump}"
        );
        var name = $"jumpTo_{way.jump}";
        if (GetType().GetMethod(name) is { } jump)
        {
            jump.CreateDelegate<Action<UIPanelType, Action?, object[]>>(this)(from, callback, param);
        }
        else
        {
            Refuse($"game Jump to:{name} failed !");
        }
    }

    protected override void OnCreate()
    {
        // Assigned rather than added, so this controller replaces any earlier handler and a jump
        // is answered once.
        GameEvent.JumpTo = JumpTo;
        Node.KeepAcrossScenes();
    }

    /// <summary>
    /// Removes only this instance's handler; one that another instance has since assigned stays in
    /// place.
    /// </summary>
    protected override void OnDestroy() => GameEvent.JumpTo -= JumpTo;

    private static void Refuse(string reason)
    {
        GameEvent.OnTipString?.Invoke(NotOpenTip);
        GameDebug.Instance.LogError(reason);
    }

    /// <summary>
    /// A missing entry and one that is not an int both give -1. For the data [1, 42], index 1 gives
    /// 42 and index 2 gives -1.
    /// </summary>
    private static int IdAt(object[] param, int index) => param.ElementAtOrDefault(index) as int? ?? NoId;

    private static void PanAndExplain(int buildingId, enumXBuildingUnlockStatus state)
    {
        if (XScenceEvent.GetXBuilding?.Invoke(buildingId) is not { } building)
        {
            return;
        }

        CameraEvent.PanCameraRigTo?.Invoke(building.Node.Position, () =>
        {
            building.PlayInteactionTipEffect();
            if (WhatItWaitsFor(buildingId, state) is { } text)
            {
                TipUtils.tip(text);
            }
        });
    }

    /// <summary>
    /// A state other than the two named ones falls to the building's scene row, whose
    /// levelCondition is put into the text. Without a row the result is null and PanAndExplain
    /// shows no tip.
    /// </summary>
    private static string? WhatItWaitsFor(int buildingId, enumXBuildingUnlockStatus state) =>
        state switch
        {
            enumXBuildingUnlockStatus.Constructible => DataManager.instance.GetUIString(BuildText),
            enumXBuildingUnlockStatus.Constructed => DataManager.instance.GetUIString(FinishText),
            _ when DataManager.instance.GetDataById<ScenesTable>(buildingId) is { } row => string.Format(
                DataManager.instance.GetUIString(WinStageText),
                row.levelCondition
            ),
            _ => null,
        };

    private static object[] SelectionOf(object[] param) => param.Length > 1 ? [param[1]] : [];

    private void ToPanel<T>(UIPanelType from, UIPanelType panel, Action? callback, params object[] selection)
        where T : UIBaseController<T>, new()
    {
        UIManager.instance.CloseUI(from);
        UIManager.instance.OpenUI<T>(panel, null, null, [Hint, .. selection]);
        callback?.Invoke();
    }

    private void ToBuilding(UIPanelType from, Action? callback, object[] param)
    {
        UIManager.instance.CloseUI(from);
        // Read now, because the arrival may wait for the camera and another jump could change
        // iGetWayId meanwhile.
        var hint = Hint;
        void Arrive() => XScenceEvent.GetXBuilding?.Invoke(IdAt(param, 1))?.OnJump(hint, IdAt(param, 2));

        // A camera that is still leaving one building would not turn to the next.
        if (from is UIPanelType.Building or UIPanelType.BuildingUnlock)
        {
            StartRoutine(OnceCameraIsFree(Arrive));
        }
        else
        {
            Arrive();
        }

        // Runs at once, even when the arrival is still waiting for the camera.
        callback?.Invoke();
    }

    private static IEnumerator OnceCameraIsFree(Action action)
    {
        while (CameraEvent.IsCameraInFocus)
        {
            yield return null;
        }

        action();
    }

    /// <summary>
    /// Needs three entries: way, building and group item. With fewer, the panel is closed and
    /// nothing else happens.
    /// </summary>
    private void ToGroupItem(UIPanelType from, Action? callback, object[] param)
    {
        if (param.Length > 2)
        {
            ToBuilding(from, callback, param);
        }
        else
        {
            UIManager.instance.CloseUI(from);
        }
    }

    /// <summary>
    /// The row cannot be null here, as JumpTo has just found it under the same id. The new data has
    /// no third entry, so the building gets -1 as its item.
    /// </summary>
    private void ToListedBuilding(UIPanelType from, Action? callback) =>
        ToBuilding(from, callback, [iGetWayId, UICommon.FindBuilding(Way!.parameter)]);

    /// <summary>From the building panel, it turns to the other building, or shows why that one does not work yet.</summary>
    private void ToSource(UIPanelType from, Action? callback, object[] param)
    {
        // This page lies on the campfire's building panel, which makes the jump in its place.
        if (from == UIPanelType.BuildingUpgradeFire)
        {
            UIManager.instance.CloseUI(from, () => ToSource(UIPanelType.Building, callback, param));
            return;
        }

        if (from != UIPanelType.Building)
        {
            ToBuilding(from, callback, param);
            return;
        }

        var buildingId = IdAt(param, 1);
        var state = XBuildingData.instance.GetBuildingState(buildingId);
        if (state == enumXBuildingUnlockStatus.Finished)
        {
            XBuildingEvent.SwitchToBuilding?.Invoke(buildingId);
            return;
        }

        // The pan starts half a second after the panel has closed, and uses the state read before
        // closing. The callback below does not wait for either.
        UIManager.instance.CloseUI(from, () =>
            TimerHelper.AddCallback(_ => PanAndExplain(buildingId, state), SecondsBeforePan)
        );
        callback?.Invoke();
    }
}
