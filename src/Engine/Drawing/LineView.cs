namespace Tarnwik.Engine.Drawing;

/// <summary>A line through points in the node's own space, straight or as a flickering zigzag.</summary>
public sealed class LineView : Renderer
{
    private const float FlickersPerSecond = 20;

    private float[] kinks = [];
    private int flicker = -1;

    public Vector2[] Points { get; set; } = [];
    public float Width { get; set; } = 0.05f;

    /// <summary>Stretched along each stretch of the line; none draws it solid.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How far the line strays to either side between two points.</summary>
    public float Jitter { get; set; }

    /// <summary>The number of straight stretches between two points of a line that jitters.</summary>
    public int Segments { get; set; } = 6;

    protected override Rect LocalBounds =>
        Points.Length == 0 ? default : Rect.FromCorners(Points.Aggregate(Vector2.Min), Points.Aggregate(Vector2.Max));

    protected override void Draw(DrawList list)
    {
        int stretches = Jitter > 0 ? Math.Max(Segments, 1) : 1;
        RollKinks(Points.Length * stretches, list.Scatter);
        var toWorld = list.Transform;
        for (int point = 1; point < Points.Length; point++)
        {
            var (from, to) = (Points[point - 1], Points[point]);
            var sideways = from == to ? default : Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X));
            var start = from;
            for (int stretch = 1; stretch <= stretches; stretch++)
            {
                float stray = stretch == stretches ? 0 : kinks[(point - 1) * stretches + stretch] * Jitter;
                var end = Vector2.Lerp(from, to, (float)stretch / stretches) + sideways * stray;
                DrawStretch(list, toWorld, start, end);
                start = end;
            }
        }
    }

    private void RollKinks(int count, Random scatter)
    {
        int now = (int)(Clock.Time * FlickersPerSecond);
        if (kinks.Length == count && flicker == now)
        {
            return;
        }

        flicker = now;
        Array.Resize(ref kinks, count);
        for (int kink = 0; kink < count; kink++)
        {
            kinks[kink] = scatter.NextSingle() * (kink % 2 == 0 ? 1 : -1);
        }
    }

    /// <summary>Each stretch overshoots its ends a little, which closes the gaps at the bends.</summary>
    private void DrawStretch(DrawList list, Matrix3x2 toWorld, Vector2 from, Vector2 to)
    {
        float length = Vector2.Distance(from, to);
        if (length > 0)
        {
            var along = (to - from) / length;
            list.Transform = new Matrix3x2(along.X, along.Y, -along.Y, along.X, from.X, from.Y) * toWorld;
            list.Sprite(Sprite ?? Sprite.White, new Rect(-Width / 8, -Width / 2, length + Width / 4, Width), Color);
        }
    }
}
