namespace Tarnwik.Game.Village.Cameras;

/// <summary>The hub of the village's camera.</summary>
public static class CameraEvent
{
    /// <summary>The camera is not the player's to move: from a focus to the end of its exit, and during a rig pan.</summary>
    public static bool IsCameraInFocus = true;

    /// <summary>The camera is gliding into or out of a focus.</summary>
    public static bool IsCameraFocusing;

    /// <summary>Takes a <see cref="camera_enter_params"/>.</summary>
    public static Action<object?>? ZoomCameraTo;

    /// <summary>Takes a <see cref="camera_focus_params"/>.</summary>
    public static Action<object?>? FocusCameraTo;

    /// <summary>Moves on while in focus: whether to add the switch offset, the focus record, and what follows.</summary>
    public static Action<bool, object?, Action?>? PanCameraTo;
    public static Action? ExitCameraFocus;

    /// <summary>The argument is the new orthographic size.</summary>
    public static Action<float>? OnCameraSizeChanged;
    public static Action? FocusCameraCallBack;
    public static Action? ExitCameraFocusCallback;
    public static Action<int>? PanCameraToFacility;
    public static Action<int>? FocusCameraToFacility;
    public static Action<int, bool>? OnActiveFacility;

    /// <summary>The nearest place where the rig may stand.</summary>
    public static Func<Vector3, Vector3>? GetSafePos;
    public static Action<Vector3, Action?>? PanCameraRigTo;
    public static Action<Vector3>? PanCameraRigImmediateTo;

    // Two corners of the part of the screen that the top bar and the building panel leave free.
    public static Func<Node?>? SeekUIMianBarBottomTopLeftPoint;
    public static Func<Node?>? SeekUIBuildingTopBotttomRightPoint;
}
