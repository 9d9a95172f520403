namespace Tarnwik.Engine.Navigation;

/// <summary>Ground that agents may walk on.</summary>
public sealed class WalkableArea : Component
{
    /// <summary>The corners of a polygon, in the node's space.</summary>
    public Vector2[] Outline { get; set; } = [];

    public Vector2[] WorldOutline() => [.. Outline.Select(corner => Node.LocalToWorld(corner.WithZ(0)).XY())];
}
