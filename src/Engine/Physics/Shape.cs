namespace Tarnwik.Engine.Physics;

/// <summary>A shape in world space: a box with two half-sides, or a circle with a radius.</summary>
internal readonly record struct Shape(Vector2 Center, Vector2 HalfWidth, Vector2 HalfHeight, float Radius)
{
    /// <summary>Half the size of <see cref="Bounds"/>.</summary>
    public Vector2 Extent => Vector2.Abs(HalfWidth) + Vector2.Abs(HalfHeight) + new Vector2(Radius);

    public Rect Bounds => Rect.Around(Center, 2 * Extent);

    private bool IsBox => HalfWidth != Vector2.Zero || HalfHeight != Vector2.Zero;

    public static Shape Circle(Vector2 center, float radius) => new(center, Vector2.Zero, Vector2.Zero, radius);

    public bool Overlaps(in Shape other)
    {
        if (IsBox && other.IsBox)
        {
            return !HasSideThatParts(other) && !other.HasSideThatParts(this);
        }

        var (solid, circle) = IsBox ? (this, other) : (other, this);
        var reach = solid.Radius + circle.Radius;
        return solid.GapTo(circle.Center).LengthSquared() <= reach * reach + 1e-10f;
    }

    private static Vector2 Along(Vector2 halfSide, Vector2 offset) =>
        halfSide == Vector2.Zero
            ? halfSide
            : halfSide * Math.Clamp(Vector2.Dot(offset, halfSide) / halfSide.LengthSquared(), -1, 1);

    /// <summary>From the nearest point of the box, or from a circle's centre, to a point.</summary>
    private Vector2 GapTo(Vector2 point)
    {
        var offset = point - Center;
        return offset - Along(HalfWidth, offset) - Along(HalfHeight, offset);
    }

    private bool HasSideThatParts(in Shape other) => IsApartAlong(HalfWidth, other) || IsApartAlong(HalfHeight, other);

    private bool IsApartAlong(Vector2 axis, in Shape other) =>
        MathF.Abs(Vector2.Dot(other.Center - Center, axis)) > ReachAlong(axis) + other.ReachAlong(axis);

    private float ReachAlong(Vector2 axis) =>
        MathF.Abs(Vector2.Dot(HalfWidth, axis)) + MathF.Abs(Vector2.Dot(HalfHeight, axis));
}
