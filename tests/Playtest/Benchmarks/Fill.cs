namespace Tarnwik.Playtest.Benchmarks;

/// <summary>The pixels that a draw list paints, each counted as often as a triangle covers it.</summary>
public static class Fill
{
    /// <summary>The pixels painted over the pixels of the view.</summary>
    public static double Of(DrawList list) => PixelsOf(list) / (Screen.Size.X * Screen.Size.Y);

    public static double PixelsOf(DrawList list) => PixelsOf(list, .., null);

    /// <summary>The pixels that the given vertices paint, within the area if one is given.</summary>
    public static double PixelsOf(DrawList list, Range counted, Rect? area)
    {
        var vertices = list.Vertices;
        var batches = list.Batches;
        var (from, to) = counted.GetOffsetAndLength(vertices.Length);
        double pixels = 0;
        for (int index = 0; index < batches.Length; index++)
        {
            int end = Math.Min(
                index + 1 < batches.Length ? batches[index + 1].FirstVertex : vertices.Length,
                from + to
            );
            var bounds = area is { } within ? batches[index].Scissor.Intersect(within) : batches[index].Scissor;
            for (int corner = Math.Max(batches[index].FirstVertex, from); corner + 2 < end; corner += 3)
            {
                pixels += AreaWithin(bounds, vertices[corner..(corner + 3)]);
            }
        }
        return pixels;
    }

    /// <summary>The area of the part of a triangle inside a rectangle, cut edge by edge.</summary>
    public static double AreaWithin(Rect bounds, ReadOnlySpan<Vertex> triangle)
    {
        List<Vector2> shape = [triangle[0].Position, triangle[1].Position, triangle[2].Position];
        shape = Cut(shape, point => point.X - bounds.Left);
        shape = Cut(shape, point => bounds.Right - point.X);
        shape = Cut(shape, point => point.Y - bounds.Bottom);
        shape = Cut(shape, point => bounds.Top - point.Y);
        double twice = 0;
        for (int i = 0; i < shape.Count; i++)
        {
            var (a, b) = (shape[i], shape[(i + 1) % shape.Count]);
            twice += (double)a.X * b.Y - (double)b.X * a.Y;
        }
        return Math.Abs(twice) / 2;
    }

    /// <summary>Keeps the part of a polygon where the distance to an edge is not negative.</summary>
    private static List<Vector2> Cut(List<Vector2> shape, Func<Vector2, float> inside)
    {
        var kept = new List<Vector2>();
        for (int i = 0; i < shape.Count; i++)
        {
            var (from, to) = (shape[i], shape[(i + 1) % shape.Count]);
            var (fromDepth, toDepth) = (inside(from), inside(to));
            if (fromDepth >= 0)
            {
                kept.Add(from);
            }
            if (fromDepth >= 0 != toDepth >= 0)
            {
                kept.Add(Vector2.Lerp(from, to, fromDepth / (fromDepth - toDepth)));
            }
        }
        return kept;
    }
}
