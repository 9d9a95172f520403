using Tarnwik.Engine.Drawing;

namespace Tarnwik.Engine.Interface;

/// <summary>Conversions between screen pixels and the interface. No camera means an overlay canvas.</summary>
public static class CanvasSpace
{
    /// <summary>The camera through which a node's canvas is seen.</summary>
    public static Camera? CameraOf(Node node) => node.GetInParents<Canvas>()?.EventCamera;

    public static Vector2 WorldToScreen(Vector3 point, Camera? camera) => (camera?.WorldToScreen(point) ?? point).XY();

    /// <summary>The world point under a screen point, at a node's distance from the camera.</summary>
    public static Vector3 ScreenToWorld(Node node, Vector2 screenPoint, Camera? camera) =>
        camera?.ScreenToWorld(screenPoint.WithZ(camera.WorldToScreen(node.Position).Z))
        ?? screenPoint.WithZ(node.Position.Z);

    public static Vector2 ScreenToLocal(Node node, Vector2 screenPoint, Camera? camera) =>
        node.WorldToLocal(ScreenToWorld(node, screenPoint, camera)).XY();

    public static Vector2 ScreenToLocal(Node node, Vector2 screenPoint) =>
        ScreenToLocal(node, screenPoint, CameraOf(node));

    /// <summary>Whether a node's rectangle lies under a screen point.</summary>
    public static bool Contains(Node node, Vector2 screenPoint, Camera? camera) =>
        node.Scale is { X: not 0, Y: not 0 } && node.Rect.Local.Contains(ScreenToLocal(node, screenPoint, camera));

    /// <summary>The upright box round a node's rectangle, in pixels.</summary>
    public static Rect ScreenRect(Node node)
    {
        var (bounds, camera, z) = (node.Rect.WorldBounds, CameraOf(node), node.Position.Z);
        return Rect.FromCorners(WorldToScreen(bounds.Min.WithZ(z), camera), WorldToScreen(bounds.Max.WithZ(z), camera));
    }
}
