namespace Tarnwik.Engine.Navigation;

/// <summary>A stretch of the mesh's border. The walkable ground lies on its left.</summary>
internal readonly record struct NavEdge(Vector2 From, Vector2 To)
{
    /// <summary>The unit vector that points into the ground.</summary>
    public Vector2 Inward => (To - From).Normalized().Rotated(90);

    /// <summary>Positive for a point on the left of the edge's line, negative for one on its right.</summary>
    public float SideOf(Vector2 point) => (To.X - From.X) * (point.Y - From.Y) - (To.Y - From.Y) * (point.X - From.X);

    public bool Crosses(NavEdge other) => Separates(other.From, other.To) && other.Separates(From, To);

    public bool Separates(Vector2 a, Vector2 b) => SideOf(a) > 0 != SideOf(b) > 0;

    /// <summary>Whether the edge crosses the level ray that runs from the point to the right.</summary>
    public bool IsRightOf(Vector2 point) => From.Y > point.Y != To.Y > point.Y && SideOf(point) > 0 == To.Y > From.Y;

    /// <summary>The edge's point that is nearest to another, but at least a margin away from both ends.</summary>
    public Vector2 NearestTo(Vector2 point, float margin)
    {
        var (direction, length) = ((To - From).Normalized(), Vector2.Distance(From, To));
        margin = MathF.Min(margin, length / 2);
        return From + direction * Math.Clamp(Vector2.Dot(point - From, direction), margin, length - margin);
    }
}
