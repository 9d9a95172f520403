namespace Tarnwik.Game.Village.Picking;

/// <summary>The hub of touches on the scene.</summary>
public static class InputEvent
{
    /// <summary>A touch began and ended on this node. It may have been a drag: see <see cref="isDraged"/>.</summary>
    public static Action<Node>? OnClick;

    // The argument is the number of touches.
    public static Action<int>? OnTapScreenDown;
    public static Action<int>? OnTapScreenUp;

    /// <summary>Raised once for a touch, when it has been moving for a moment.</summary>
    public static Action<int>? OnTapScreenMove;

    /// <summary>A touch ended over this button of the interface.</summary>
    public static Action<Node>? OnTapButton;

    public static bool isDraged;

    /// <summary>Whether a click is meant for a village object: on it, no drag, and not while the camera glides.</summary>
    public static bool IsTapOn(Component target, Node clicked) =>
        clicked.Exists() && clicked == target.Node && !isDraged && !CameraEvent.IsCameraFocusing;
}
