namespace Tarnwik.Engine.Drawing;

public sealed partial class DrawList
{
    /// <summary>Up to this many pixels to a texel, a sprite is drawn from the half-size copy of its page.</summary>
    private const float LargestHalfSizeScale = 0.7f;

    /// <summary>
    /// Smaller copies of the half-size page blend texels from further away, so what is known of a sprite's pixels holds
    /// only down to this many pixels to a texel.
    /// </summary>
    private const float LeastExactScale = 0.3f;

    /// <summary>
    /// From this many pixels to a texel up, a sprite is drawn from its page or from the half-size copy itself, not from
    /// a smaller copy of that, which the GPU takes only below about 0.35; so less is blended into what shows of it.
    /// </summary>
    private const float LeastCloseScale = 0.4f;

    /// <summary>Smaller sprites are drawn whole: their extra quads would cost more than the pixels they save.</summary>
    private const float LeastCutPixels = 64 * 64;

    /// <summary>A turned sprite is drawn in strips at least this long, and in at most so many.</summary>
    private const float LeastStripPixels = 40;

    private const int MostStrips = 8;

    private static readonly Rect[] Whole = [new(0, 0, 1, 1)];

    /// <summary>A sprite stretched over a rectangle. Only the parts of it that show are drawn.</summary>
    public void Sprite(Sprite sprite, Rect rect, Color color)
    {
        var (corner, across, up) = OnScreen(rect);
        if (CarriesPlaces || !IsKnownExactly(sprite, across, up))
        {
            AddQuad(sprite.Texture, corner, across, up, CarriesPlaces ? rect : sprite.Uv, color);
            return;
        }

        int firstShape = shapes.Count;
        var parts = PartsToDraw(sprite, across, up);
        for (int index = 0; index < parts.Count; index++)
        {
            var part = parts[index];
            var partCorner = corner + across * part.X + up * part.Y;
            var (partAcross, partUp, partUv) = (across * part.Width, up * part.Height, ShareOf(sprite.Uv, part));
            if (IsUpright(across, up))
            {
                AddQuad(sprite.Texture, partCorner, partAcross, partUp, partUv, color);
            }
            else
            {
                AddStrips(sprite.Texture, partCorner, partAcross, partUp, partUv, color);
            }
        }

        AddOccluders(firstShape, sprite, Whole[0], new Parallelogram(corner, across, up), color);
    }

    /// <summary>Plainly drawn, and not so shrunken that blending reaches beyond what the build looked at.</summary>
    private bool IsKnownExactly(Sprite sprite, Vector2 across, Vector2 up) =>
        effect is null
        && (sprite.Texture is not FileTexture page || TexelScale(page, sprite.Uv, across, up) >= LeastExactScale);

    /// <summary>
    /// Shares of a large sprite that hold all that shows of it at the size it is drawn. Upright pieces meet exactly,
    /// but turned ones might not, so a turned sprite is drawn as the one rectangle around what shows.
    /// </summary>
    private static IReadOnlyList<Rect> PartsToDraw(Sprite sprite, Vector2 across, Vector2 up)
    {
        if (across.Length() * up.Length() < LeastCutPixels)
        {
            return Whole;
        }

        bool isClose = sprite.Texture is FileTexture page && TexelScale(page, sprite.Uv, across, up) >= LeastCloseScale;
        var parts =
            IsUpright(across, up) ? (isClose ? sprite.CloseShownParts : sprite.ShownParts)
            : isClose ? sprite.CloseShownBounds
            : [];
        return parts.Count > 0 ? parts : Whole;
    }

    /// <summary>Pixels to a texel. The lesser scale counts, since it decides how far the GPU blends.</summary>
    private static float TexelScale(Texture page, Rect uv, Vector2 across, Vector2 up)
    {
        var texels = Vector2.Abs(uv.Size) * new Vector2(page.Width, page.Height);
        return Math.Min(across.Length() / texels.X, up.Length() / texels.Y);
    }

    private static Rect ShareOf(Rect whole, Rect share) =>
        new(
            whole.X + whole.Width * share.X,
            whole.Y + whole.Height * share.Y,
            whole.Width * share.Width,
            whole.Height * share.Height
        );

    /// <summary>
    /// A turned quad as strips across its longer side, so that a strip wholly hidden can be left out. Neighbours share
    /// the very numbers of the corners they meet at, so that no pixel between them is drawn twice or missed.
    /// </summary>
    private void AddStrips(Texture texture, Vector2 corner, Vector2 across, Vector2 up, Rect uv, Color color)
    {
        bool isAlongAcross = across.LengthSquared() >= up.LengthSquared();
        float length = MathF.Sqrt(Math.Max(across.LengthSquared(), up.LengthSquared()));
        int count = Math.Clamp((int)(length / LeastStripPixels), 1, MostStrips);
        if (count == 1 || !IsSeen(corner, across, up) || Pack(color) is not (> 0 and var packed))
        {
            AddQuad(texture, corner, across, up, uv, color);
            return;
        }

        texture = PageFor(texture, uv, across, up);
        for (int strip = 0; strip < count; strip++)
        {
            var (from, to) = (strip / (float)count, (strip + 1) / (float)count);
            Vertex At(float alongAcross, float alongUp) =>
                new(
                    corner + across * alongAcross + up * alongUp,
                    new Vector2(uv.X + uv.Width * alongAcross, uv.Y + uv.Height * alongUp),
                    packed
                );
            var (bottomLeft, bottomRight, topRight, topLeft) = isAlongAcross
                ? (At(from, 0), At(to, 0), At(to, 1), At(from, 1))
                : (At(0, from), At(1, from), At(1, to), At(0, to));
            if (BoundsOf(bottomLeft, bottomRight, topRight, topLeft) is var bounds && IsSeen(bounds.Min, bounds.Max))
            {
                AddCorners(texture, bottomLeft, bottomRight, topRight, topLeft, ShapeKind.Whole);
            }
        }
    }

    /// <summary>The copy of a page to draw from at this size.</summary>
    private static Texture PageFor(Texture texture, Rect uv, Vector2 across, Vector2 up) =>
        // The lesser scale counts, or the stretched middle of a sliced sprite would not match its corners.
        texture is FileTexture { HalfSize: { } half } page
        && TexelScale(page, uv, across, up) <= LargestHalfSizeScale
            ? half
            : texture;
}
