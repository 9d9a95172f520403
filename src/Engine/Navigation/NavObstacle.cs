namespace Tarnwik.Engine.Navigation;

/// <summary>A rectangle, centred on the node, that is cut out of the walkable ground when the mesh is baked.</summary>
public sealed class NavObstacle : Component
{
    private static readonly Vector2[] UnitCorners =
    [
        new(-0.5f, -0.5f),
        new(0.5f, -0.5f),
        new(0.5f, 0.5f),
        new(-0.5f, 0.5f),
    ];

    public Vector2 Extent { get; set; } = Vector2.One;

    public Vector2[] WorldOutline() =>
        [.. UnitCorners.Select(corner => Node.LocalToWorld((corner * Extent).WithZ(0)).XY())];
}
