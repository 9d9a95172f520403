namespace Tarnwik.Engine;

/// <summary>An upright rectangle. Y points up, so <see cref="X"/> and <see cref="Y"/> are its bottom-left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y) { }

    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect FromCorners(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>Reads "x y width height".</summary>
    public static Rect Parse(string text) =>
        Numbers.ParseAll(text) is [var x, var y, var width, var height]
            ? new Rect(x, y, width, height)
            : throw new FormatException($"\"{text}\" is not \"x y width height\"");

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    /// <summary>Whether the other lies wholly within this one, edges included.</summary>
    public bool Contains(Rect other) => Contains(other.Min) && Contains(other.Max);

    public bool Overlaps(Rect other) =>
        other.Left <= Right & other.Right >= Left & other.Bottom <= Top & other.Top >= Bottom;

    public Rect Union(Rect other) => FromCorners(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The part that both cover; empty if there is none.</summary>
    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return new Rect(min, Vector2.Max(Vector2.Zero, Vector2.Min(Max, other.Max) - min));
    }

    /// <summary>Smaller by this much on every side; empty if nothing is left.</summary>
    public Rect Inset(float margin) =>
        Width > 2 * margin && Height > 2 * margin
            ? new Rect(X + margin, Y + margin, Width - 2 * margin, Height - 2 * margin)
            : default;

    public Vector2 ClosestPoint(Vector2 point) => Vector2.Clamp(point, Min, Max);

    /// <summary>The upright rectangle that holds this one after a transform.</summary>
    public Rect Transformed(in Matrix4x4 matrix)
    {
        var alongWidth = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width);
        var alongHeight = Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height);
        return Around(Vector2.Transform(Center, matrix), alongWidth + alongHeight);
    }
}
