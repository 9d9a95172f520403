namespace Tarnwik.Engine.Drawing;

/// <summary>A quad on the screen, as a corner and the sides that leave it.</summary>
internal readonly record struct Parallelogram(Vector2 Corner, Vector2 Across, Vector2 Up)
{
    /// <summary>A turned shape is cut into up to this many slices, each with an upright box inside it.</summary>
    public const int MostBoxes = 4;

    public float Area => MathF.Abs(Across.X * Up.Y - Across.Y * Up.X);

    public bool IsUpright => (Across.Y == 0 && Up.X == 0) || (Across.X == 0 && Up.Y == 0);

    /// <summary>The part of it given by a share of its sides, from the corner.</summary>
    public Parallelogram Share(Rect share) =>
        new(Corner + Across * share.X + Up * share.Y, Across * share.Width, Up * share.Height);

    /// <summary>
    /// Upright rectangles that lie a pixel or more inside it, for pixels that its edges only touch, and together cover
    /// as much of it as a few such boxes can: the shape itself when it is upright, else boxes side by side in slices
    /// across its wider extent. Returns how many.
    /// </summary>
    public int UprightBoxesInside(Span<Rect> boxes)
    {
        // The distances between opposite sides, over which one pixel is a share of the other side.
        var (acrossInset, upInset) = (Up.Length() / Area, Across.Length() / Area);
        if (!(2 * acrossInset < 1 && 2 * upInset < 1))
        {
            return 0;
        }

        var inner = Share(new Rect(acrossInset, upInset, 1 - 2 * acrossInset, 1 - 2 * upInset));
        if (IsUpright)
        {
            boxes[0] = Rect.FromCorners(inner.Corner, inner.Corner + inner.Across + inner.Up);
            return 1;
        }

        var extent = Vector2.Abs(inner.Across) + Vector2.Abs(inner.Up);
        bool isWide = extent.X >= extent.Y;
        var shape = isWide ? inner : inner.Mirrored();
        int found = shape.BestBoxes(Math.Min(MostBoxes, boxes.Length), boxes);
        for (int index = 0; !isWide && index < found; index++)
        {
            boxes[index] = new Rect(boxes[index].Y, boxes[index].X, boxes[index].Height, boxes[index].Width);
        }
        return found;
    }

    /// <summary>The same shape with x and y swapped, so that slices across y can be taken as slices across x.</summary>
    private Parallelogram Mirrored() => new(Swap(Corner), Swap(Up), Swap(Across));

    private static Vector2 Swap(Vector2 point) => new(point.Y, point.X);

    /// <summary>
    /// The best of a few ways to slice: the stretch where both long sides bound the shape, or the middle half of its
    /// width, which suits a shape turned near a diagonal; each in one to a few slices.
    /// </summary>
    private int BestBoxes(int most, Span<Rect> boxes)
    {
        Span<Vector2> corners = [Corner, Corner + Across, Corner + Across + Up, Corner + Up];
        Span<float> places = [corners[0].X, corners[1].X, corners[2].X, corners[3].X];
        places.Sort();
        float middle = (places[0] + places[3]) / 2;
        float quarter = (places[3] - places[0]) / 4;
        ReadOnlySpan<(float From, float To)> stretches = [(places[1], places[2]), (middle - quarter, middle + quarter)];

        Span<Rect> trial = stackalloc Rect[most];
        var (bestFound, bestArea) = (0, 0f);
        foreach (var (from, to) in stretches)
        {
            for (int count = 1; count <= most; count++)
            {
                int found = SliceBoxes(corners, from, to, count, trial);
                float area = 0;
                for (int index = 0; index < found; index++)
                {
                    area += trial[index].Width * trial[index].Height;
                }
                if (area > bestArea)
                {
                    (bestFound, bestArea) = (found, area);
                    trial[..found].CopyTo(boxes);
                }
            }
        }
        return bestFound;
    }

    /// <summary>
    /// Cuts a stretch of the x axis into equal slices, and in each finds the tallest box as wide as the slice. The
    /// shape is convex, so the box is inside it when it is inside at both edges of the slice.
    /// </summary>
    private static int SliceBoxes(ReadOnlySpan<Vector2> corners, float left, float right, int count, Span<Rect> boxes)
    {
        int found = 0;
        for (int slice = 0; slice < count; slice++)
        {
            float from = left + (right - left) * slice / count;
            float to = slice + 1 == count ? right : left + (right - left) * (slice + 1) / count;
            var (lowFrom, highFrom) = SpanAt(corners, from);
            var (lowTo, highTo) = SpanAt(corners, to);
            var (bottom, top) = (MathF.Max(lowFrom, lowTo), MathF.Min(highFrom, highTo));
            if (bottom < top && from < to)
            {
                boxes[found++] = new Rect(from, bottom, to - from, top - bottom);
            }
        }
        return found;
    }

    /// <summary>The lowest and highest points of the shape's outline above a place on the x axis.</summary>
    private static (float Low, float High) SpanAt(ReadOnlySpan<Vector2> corners, float x)
    {
        var (low, high) = (float.PositiveInfinity, float.NegativeInfinity);
        for (int index = 0; index < corners.Length; index++)
        {
            var (start, end) = (corners[index], corners[(index + 1) % corners.Length]);
            if (x < MathF.Min(start.X, end.X) || x > MathF.Max(start.X, end.X))
            {
                continue;
            }
            float y = start.X == end.X ? start.Y : start.Y + (end.Y - start.Y) * (x - start.X) / (end.X - start.X);
            (low, high) = (MathF.Min(low, y), MathF.Max(high, y));
            if (start.X == end.X)
            {
                (low, high) = (MathF.Min(low, end.Y), MathF.Max(high, end.Y));
            }
        }
        return (low, high);
    }
}
