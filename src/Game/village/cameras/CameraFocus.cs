/*
 * Answers the CameraEvent requests by tweening this node's position and the camera's zoom. A focus
 * saves place and zoom, PanCameraTo may switch the target, and the exit restores the zoom and
 * moves the camera back or to the target's centre. focusParams is set from the focus until its
 * exit starts, while CameraEvent.IsCameraInFocus stays on until EndExit. Timers, not tweens, end a
 * focus and an exit, so both also end when pan and zoom are switched off.
 */
namespace Tarnwik.Game.Village.Cameras;

/// <summary>Glides the camera, not its rig, to a building and back, and holds the player's hands off meanwhile.</summary>
public class CameraFocus : Component
{
    private const string LogTag = "camera";

    private Camera m_camera = null!;

    /// <summary>The zoom at creation, which every focus is measured from.</summary>
    private float ori_value;

    // Where the camera stood, in the world and on its rig, and its zoom, when the focus began.
    private Vector3 ori_pos;
    private Vector3 placeOnRig;
    private float zoom_value;

    /// <summary>None outside a focus.</summary>
    private camera_focus_params? focusParams;

    /// <summary>The focus has moved on to another target, so the exit stays there.</summary>
    private bool isForceBackToCenter;

    /// <summary>
    /// Orthographic size or field of view, whichever the camera uses. A smaller value shows less in
    /// both, which is why offsets are subtracted to zoom in.
    /// </summary>
    private float Zoom
    {
        get => m_camera.Orthographic ? m_camera.OrthographicSize : m_camera.FieldOfView;
        set
        {
            if (m_camera.Orthographic)
            {
                m_camera.OrthographicSize = value;
            }
            else
            {
                m_camera.FieldOfView = value;
            }
        }
    }

    protected override void OnCreate()
    {
        m_camera = Node.GetOrAddComponent<Camera>();
        ori_value = Zoom;
        // The flag starts as true, and CameraController ignores gestures until it is cleared here.
        CameraEvent.IsCameraInFocus = false;
        Subscribe(Subscription.Add);
    }

    protected override void OnDestroy() => Subscribe(Subscription.Remove);

    private void Subscribe(Subscription on)
    {
        on.To(ref CameraEvent.ZoomCameraTo, ZoomCameraTo);
        on.To(ref CameraEvent.FocusCameraTo, FocusCameraTo);
        on.To(ref CameraEvent.PanCameraTo, PanCameraTo);
        on.To(ref CameraEvent.ExitCameraFocus, ExitCameraFocus);
    }

    private static void SetGliding(bool isGliding)
    {
        CameraEvent.IsCameraFocusing = isGliding;
        GameEvent.PauseGameInteaction?.Invoke(isGliding);
    }

    private static void waitTime(float time, Action callback) => TimeUtil.AfterRealTime(time, callback);

    private void ZoomCameraTo(object? request)
    {
        if (request is not camera_enter_params enter)
        {
            return;
        }

        // Measured from the zoom at creation, not the present one: with 10 at creation and an
        // offset of 3 the target is 7, however often this runs.
        interpolat_zoom_to(ori_value - enter.zoom_offset, enter.duration_to, enter.AnimationCurveZoomTo);

        waitTime(enter.duration_to, EndEnterZoom);
    }

    /// <summary>
    /// A focus that began meanwhile keeps the camera. Otherwise the camera is at rest, and the island that it showed
    /// only as it closed in is let go of.
    /// </summary>
    private void EndEnterZoom()
    {
        CameraEvent.IsCameraInFocus &= focusParams is not null;
        if (focusParams is null)
        {
            World.Get<SettledView>().Settle();
        }
    }

    private void FocusCameraTo(object? request)
    {
        if (request is not camera_focus_params focus || CameraEvent.IsCameraInFocus)
        {
            return;
        }

        // Running moves jump to their end first, so that the place and zoom saved below are not
        // taken halfway.
        CompleteMoves();
        CameraEvent.IsCameraInFocus = true;
        focusParams = focus;
        isForceBackToCenter = false;
        (ori_pos, placeOnRig, zoom_value) = (Node.Position, Node.LocalPosition, Zoom);
        SetGliding(true);
        waitTime(focus.duration_to, EndFocusMove);

        if (focus.UseZoom)
        {
            interpolat_zoom_to(ori_value - focus.zoom_offset, focus.duration_to, focus.AnimationCurveZoomTo);
        }

        if (focus.UsePan)
        {
            interpolat_pos_to(
                AtOwnDepth(focus.targetPos + focus.pan_offest),
                focus.duration_to,
                null,
                focus.AnimationCurvePanTo
            );
        }
    }

    private void EndFocusMove()
    {
        SetGliding(false);
        CameraEvent.FocusCameraCallBack?.Invoke();
        // An exit that has already started has cleared the record, and then no sound is played.
        if (focusParams is { } focus)
        {
            PlayerSoundUtils.playFocusBuildingSound(focus.buildingId);
        }
    }

    /// <summary>
    /// The callback runs at once when the request is refused or the camera jumps, and otherwise
    /// when the tween completes.
    /// </summary>
    private void PanCameraTo(bool useSwitchOffset, object? request, Action? callback)
    {
        // Outside a focus no exit would ever bring the camera back onto its rig.
        if (request is not camera_focus_params focus || focusParams is null)
        {
            GameDebug.Instance.CustomLog(LogTag, "focusParams is null ");
            callback?.Invoke();
            return;
        }

        GameDebug.Instance.CustomLog(LogTag, $"Pan Camera To {focus.targetPos}");
        // The exit takes its durations, curves and offsets from this newer record, while the saved
        // place and zoom remain those from the start of the focus.
        focusParams = focus;
        isForceBackToCenter = true;
        var target = AtOwnDepth(useSwitchOffset ? focus.targetPos + focus.switch_offest : focus.targetPos);
        if (focus.UsePan)
        {
            interpolat_pos_to(target, focus.duration_switch, callback, focus.AnimationCurveSwitch);
            return;
        }

        Node.Position = target;
        callback?.Invoke();
    }

    private void ExitCameraFocus()
    {
        if (focusParams is not { } focus)
        {
            return;
        }

        // Cleared first, so that a second exit request during the glide returns at the check
        // above. The local variable serves the rest of the method.
        focusParams = null;
        CompleteMoves();
        SetGliding(true);
        waitTime(focus.duration_exit, EndExit);

        if (focus.UsePan)
        {
            interpolat_pos_to(
                ExitTarget(focus),
                focus.duration_exit,
                focus.isBacktoCenter ? BringRigAlong : null,
                focus.AnimationCurvePosExit
            );
        }

        if (focus.UseZoom)
        {
            interpolat_zoom_to(zoom_value, focus.duration_exit, focus.AnimationCurveZoomExit);
        }

        PlayerSoundUtils.exitFocusBuildingSound(focus.buildingId);
    }

    private Vector3 ExitTarget(camera_focus_params focus)
    {
        // Only a focus that neither asks for the centre nor has moved on to another target returns
        // to where it began.
        if (!focus.isBacktoCenter && !isForceBackToCenter)
        {
            return ori_pos;
        }

        var centre = AtOwnDepth(focus.targetPos + focus.back_to_center_offset);
        // Bounded to where the rig may stand, since BringRigAlong may put the rig there. With no
        // handler the centre is used unchanged.
        return CameraEvent.GetSafePos?.Invoke(centre) ?? centre;
    }

    /// <summary>Moves the rig under the camera, which stays where it is.</summary>
    private void BringRigAlong()
    {
        if (Node.Parent is not { } rig)
        {
            return;
        }

        // With the rig at x 0, the camera at x 5 and a saved local x of 0, the reset puts the
        // camera at 0. The difference of 5 then moves the rig to 5 and the camera back to 5 with
        // it.
        var place = Node.Position;
        Node.LocalPosition = placeOnRig;
        rig.Position += place - Node.Position;
    }

    private void EndExit()
    {
        // The timer may fire before the tweens are done. Completing them here lets BringRigAlong
        // move the rig before the callback below, on which CameraController takes the rig's
        // position as its own.
        CompleteMoves();
        CameraEvent.IsCameraInFocus = false;
        SetGliding(false);
        CameraEvent.ExitCameraFocusCallback?.Invoke();
    }

    private void CompleteMoves()
    {
        Tweens.Complete(Node);
        Tweens.Complete(m_camera);
    }

    /// <summary>
    /// Relies on ori_pos, so a focus must have saved it first. A target at Z 0 with a saved Z of
    /// -10 becomes Z -10.
    /// </summary>
    private Vector3 AtOwnDepth(Vector3 point) => point with { Z = ori_pos.Z };

    private void interpolat_zoom_to(float targe_value, float duration, Curve? animationCurve) =>
        Tweens
            .To(m_camera, () => Zoom, value => Zoom = value, targe_value, duration)
            .WithEase(animationCurve)
            .OnComplete(() => EndZoom(targe_value));

    private void EndZoom(float value)
    {
        Zoom = value;
        if (m_camera.Orthographic)
        {
            // Sent once at the end of the zoom, and only for an orthographic camera, because
            // listeners expect an orthographic size.
            CameraEvent.OnCameraSizeChanged?.Invoke(value);
        }
    }

    private void interpolat_pos_to(Vector3 targe_pos, float duration, Action? callback, Curve? animationCurve) =>
        Node.TweenPosition(targe_pos, duration)
            .WithEase(animationCurve)
            .OnComplete(() =>
            {
                // Set exactly, whatever value the curve ends on, before the callback runs, because
                // BringRigAlong reads this position.
                Node.Position = targe_pos;
                callback?.Invoke();
            });
}
