namespace Tarnwik.Game.Village.Cameras;

/// <summary>The zoom that plays on entering the village.</summary>
[Authored]
public class camera_enter_params
{
    /// <summary>Taken off the size that the camera was created with.</summary>
    public float zoom_offset;
    public float duration_to = 0.5f;
    public Curve? AnimationCurveZoomTo;
}
