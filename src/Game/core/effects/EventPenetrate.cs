namespace Tarnwik.Game.Core.Effects;

/// <summary>Lets touches through an overlay, but only inside one target's rectangle.</summary>
public class EventPenetrate : Component, IPointerFilter
{
    /// <summary>Without one, the overlay blocks everything.</summary>
    public Node? target;

    /// <summary>Sees the target through the overlay's own camera; otherwise through the main camera.</summary>
    public bool useEventCamera;

    public void SetTargetImage(Node? tg, bool useEventCamera)
    {
        target = tg;
        this.useEventCamera = useEventCamera;
    }

    public bool AcceptsPointer(Vector2 screenPoint, Camera? camera) =>
        !target.Exists() || !CanvasSpace.Contains(target, screenPoint, useEventCamera ? camera : Camera.Main);
}
