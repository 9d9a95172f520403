namespace Tarnwik.Game.Village.Cameras;

/// <summary>How the camera glides to a building, on to the next, and back. Durations are in seconds.</summary>
[Authored]
public class camera_focus_params
{
    /// <summary>Set by the caller before each request.</summary>
    public Vector3 targetPos;
    public string SettingName = CameraSetting.Detault;
    public bool UsePan = true;
    public Vector3 pan_offest;
    public bool UseZoom = true;

    /// <summary>Taken off the size that the camera was created with.</summary>
    public float zoom_offset;

    /// <summary>On exit the camera stays over the target, rather than return to where it came from.</summary>
    public bool isBacktoCenter = true;
    public Vector3 back_to_center_offset;
    public float duration_to = 0.5f;
    public Curve? AnimationCurvePanTo;
    public Curve? AnimationCurveZoomTo;
    public float duration_exit = 0.2f;
    public Curve? AnimationCurvePosExit;
    public Curve? AnimationCurveZoomExit;
    public float duration_switch = 0.2f;
    public Vector3 switch_offest;
    public Curve? AnimationCurveSwitch;

    /// <summary>The building whose sound plays; set by the caller.</summary>
    public int buildingId;

    public camera_focus_params copy() => (camera_focus_params)MemberwiseClone();
}
