using Tarnwik.Engine.Drawing;
using Tarnwik.Engine.Interface;
using Tarnwik.Engine.Physics;

namespace Tarnwik.Engine.Guide;

/// <summary>What a step points at: a graphic of the interface, or a collider in the scene.</summary>
public sealed class GuideTarget
{
    private readonly Component watched;

    public GuideTarget(Graphic graphic, bool triggersOnTap) => (watched, TriggersOnTap) = (graphic, triggersOnTap);

    public GuideTarget(Collider collider, bool triggersOnTap) => (watched, TriggersOnTap) = (collider, triggersOnTap);

    public Node Node => watched.Node;

    /// <summary>Otherwise the target is only shown, and no tap gets through to it.</summary>
    public bool TriggersOnTap { get; }

    internal bool IsInScene => watched is Collider;

    internal bool IsPresent => watched.IsLive && Node.GetInParents<Selectable>() is not { IsUsable: false };

    /// <summary>The part of the screen that it takes up, in pixels.</summary>
    internal Rect AreaOnScreen(Camera? sceneCamera)
    {
        var area = watched is Collider { Bounds: var bounds }
            ? Rect.FromCorners(ToScreen(bounds.Min), ToScreen(bounds.Max))
            : CanvasSpace.ScreenRect(Node);
        return area.Intersect(new Rect(Vector2.Zero, Screen.Size));

        Vector2 ToScreen(Vector2 point) => CanvasSpace.WorldToScreen(point.WithZ(Node.Position.Z), sceneCamera);
    }

    /// <summary>Whether the interface gives a tap there to this target, or for one in the scene, lets it through.</summary>
    internal bool IsUncoveredAt(Vector2 point) =>
        IsInScene ? !PointerHits.IsOverInterface(point) : PointerHits.Foremost(point)?.IsInside(Node) == true;

    internal bool IsPickedAt(Vector2 point, Camera? sceneCamera) =>
        Overlap.Pick(CanvasSpace.ScreenToWorld(Node, point, sceneCamera).XY())?.Node.IsInside(Node) == true;
}
