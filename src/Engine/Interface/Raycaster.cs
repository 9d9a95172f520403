namespace Tarnwik.Engine.Interface;

/// <summary>
/// Decides whether the canvases at and below its node take the pointer. Without one, a screen's canvas does and a
/// canvas in the world does not.
/// </summary>
public sealed class Raycaster : Widget
{
    /// <summary>The nodes below this one that lie under a screen point, the foremost first.</summary>
    public List<Node> Raycast(Vector2 screenPoint) => PointerHits.All(screenPoint).FindAll(hit => hit.IsInside(Node));
}
