namespace Tarnwik.Engine.Drawing;

/// <summary>A half-line through the world; its direction has length one.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>Where the ray meets a plane, if it does.</summary>
    public Vector3? Hit(Plane plane)
    {
        float distance = -Plane.DotCoordinate(plane, Origin) / Plane.DotNormal(plane, Direction);
        return float.IsFinite(distance) && distance >= 0 ? Origin + Direction * distance : null;
    }
}
