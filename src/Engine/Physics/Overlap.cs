namespace Tarnwik.Engine.Physics;

/// <summary>Asks which live colliders lie at a place. One that was switched off is gone from the answers at once.</summary>
public static class Overlap
{
    /// <summary>Fills a buffer with the colliders that touch a circle, as many as fit, and gives their number.</summary>
    public static int Circle(Vector2 center, float radius, Span<Collider?> buffer)
    {
        var found = Query(Shape.Circle(center, radius));
        var count = Math.Min(found.Count, buffer.Length);
        for (var i = 0; i < count; i++)
        {
            buffer[i] = found[i];
        }

        return count;
    }

    public static List<Collider> Point(Vector2 point) => [.. Query(Shape.Circle(point, 0))];

    /// <summary>The pickable collider in front at a point: the lowest z, then the one standing lowest.</summary>
    public static Collider? Pick(Vector2 point, Func<Collider, bool>? accept = null) =>
        Point(point)
            .Where(collider => collider.Pickable && accept?.Invoke(collider) != false)
            .MinBy(collider => (collider.Node.Position.Z, collider.Node.Position.Y));

    private static List<Collider> Query(Shape shape)
    {
        var found = World.Get<Scratch>().Found;
        World.Get<ColliderSpace>().Query(shape, found);
        return found;
    }

    private sealed class Scratch
    {
        public List<Collider> Found { get; } = [];
    }
}
