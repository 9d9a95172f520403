namespace Tarnwik.Engine.Drawing;

public sealed partial class DirtyRegionTracker
{
    /// <summary>Where a triangle's corners lie in the view.</summary>
    private readonly record struct Corners(Vector2 A, Vector2 B, Vector2 C);

    /// <summary>
    /// A triangle of a list copy, by where it lies in it. Its hash is taken once, as it is gathered, from the bits of
    /// its corners, and compared first: each triangle is looked up several times a frame, and hashing its corners each
    /// time would cost a moving frame more than drawing it. Two are equal if they have the same corners, are drawn
    /// alike and were gathered from the same span of their lists: triangles of different spans never match, as what
    /// lies between the spans stayed in its place. Kept this small, not with its corners and kind copied in, it costs
    /// less to gather and to look up.
    /// </summary>
    private readonly struct Triangle(int hash, ListSnapshot list, int batch, int corner, int span)
        : IEquatable<Triangle>
    {
        private readonly int hash = hash;
        private readonly ListSnapshot list = list;
        private readonly int batch = batch;
        private readonly int corner = corner;
        private readonly int span = span;

        public Corners Corners => list.CornersAt(corner);

        public bool CanMatch => list.VersionOf(batch) != NewTexels;

        public Rect Box => BoxOf(Corners, list.ScissorOf(batch));

        public override int GetHashCode() => hash;

        public override bool Equals(object? other) => other is Triangle triangle && Equals(triangle);

        /// <summary>Corners are compared bit for bit, as they are hashed.</summary>
        public bool Equals(Triangle other) =>
            hash == other.hash
            && span == other.span
            && list.CornerBytes(corner).SequenceEqual(other.list.CornerBytes(other.corner))
            && list.DrawsAlike(batch, other.list, other.batch);

        /// <summary>About how many view pixels the triangle covers.</summary>
        public static float PixelsOf(Corners corners, Rect scissor)
        {
            var (a, b, c) = corners;
            var (along, across) = (b - a, c - a);
            float inside = MathF.Abs(along.X * across.Y - along.Y * across.X) / 2;
            var box = BoxOf(corners, scissor);
            return MathF.Min(inside, box.Width * box.Height);
        }

        /// <summary>The view pixels that the triangle may touch.</summary>
        private static Rect BoxOf(Corners corners, Rect scissor)
        {
            var (a, b, c) = corners;
            var low = Vector2.Max(Vector2.Min(Vector2.Min(a, b), c), Vector2.Round(scissor.Min));
            var high = Vector2.Min(Vector2.Max(Vector2.Max(a, b), c), Vector2.Round(scissor.Max));
            return Rect.FromCorners(low, Vector2.Max(low, high));
        }
    }
}
