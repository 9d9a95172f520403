namespace Tarnwik.Engine.Drawing;

/// <summary>
/// An upright rectangle by its corners. Cuts keep the very numbers of the edges they cut at, so that pieces meet
/// exactly, which a width added to a corner would not.
/// </summary>
internal readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public bool IsEmpty => !(Min.X < Max.X && Min.Y < Max.Y);

    public float Area => IsEmpty ? 0 : (Max.X - Min.X) * (Max.Y - Min.Y);

    public static Box Of(Rect rect) => new(rect.Min, rect.Max);

    public bool Overlaps(Box other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public Box Intersect(Box other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
}
