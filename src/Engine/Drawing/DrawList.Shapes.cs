namespace Tarnwik.Engine.Drawing;

public sealed partial class DrawList
{
    /// <summary>A sprite whose middle stretches and whose borders do not, until there is no room left for them.</summary>
    public void Sliced(Sprite sprite, Rect rect, Color color, float borderScale = 1)
    {
        var border = sprite.Border;
        var room = new Vector2(rect.Width / (border.Left + border.Right), rect.Height / (border.Top + border.Bottom));
        var scale = Vector2.MinNumber(new Vector2(borderScale), room);
        var near = new Vector2(border.Left, border.Bottom);
        var far = new Vector2(border.Right, border.Top);
        var (uvStart, uvEnd) = (sprite.Uv.Min, sprite.Uv.Max);
        var uvPerUnit = sprite.Uv.Size / sprite.Size;

        ReadOnlySpan<Vector2> cuts = [rect.Min, rect.Min + near * scale, rect.Max - far * scale, rect.Max];
        ReadOnlySpan<Vector2> uvCuts = [uvStart, uvStart + near * uvPerUnit, uvEnd - far * uvPerUnit, uvEnd];
        ReadOnlySpan<Vector2> shareCuts =
        [
            Vector2.Zero,
            near / sprite.Size,
            Vector2.One - far / sprite.Size,
            Vector2.One,
        ];
        int firstShape = shapes.Count;
        bool isExact = true;
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                if (Cell(cuts, column, row) is { Width: > 0, Height: > 0 } cell)
                {
                    var share = Cell(shareCuts, column, row);
                    Quad(sprite, cell, Cell(uvCuts, column, row), share, color);
                    var (_, across, up) = OnScreen(cell);
                    isExact &= IsExact(sprite, share, across, up);
                }
            }
        }

        if (isExact && !CarriesPlaces && HidesUnder(firstShape, color))
        {
            AddSlicedOccluders(firstShape, sprite, cuts, shareCuts);
        }
    }

    /// <summary>
    /// Notes where the sprite's opaque parts lie once its cells are stretched, so that an opaque middle reaching over
    /// the borders hides as one, not cell by cell.
    /// </summary>
    private void AddSlicedOccluders(
        int firstShape,
        Sprite sprite,
        ReadOnlySpan<Vector2> cuts,
        ReadOnlySpan<Vector2> shares
    )
    {
        var opaqueParts = sprite.OpaqueParts;
        for (int index = 0; index < opaqueParts.Count; index++)
        {
            var part = opaqueParts[index];
            var low = new Vector2(Stretched(part.Min.X, shares, cuts, 0), Stretched(part.Min.Y, shares, cuts, 1));
            var high = new Vector2(Stretched(part.Max.X, shares, cuts, 0), Stretched(part.Max.Y, shares, cuts, 1));
            var (corner, across, up) = OnScreen(Rect.FromCorners(low, high));
            AddOccluderBoxes(firstShape, new Parallelogram(corner, across, up));
        }
    }

    /// <summary>Where a share of the sprite along one axis lies once its cells are stretched to the given cuts.</summary>
    private static float Stretched(float share, ReadOnlySpan<Vector2> shares, ReadOnlySpan<Vector2> cuts, int axis)
    {
        int cell = 0;
        while (cell < 2 && share > shares[cell + 1][axis])
        {
            cell++;
        }

        var (from, to) = (shares[cell][axis], shares[cell + 1][axis]);
        var (start, end) = (cuts[cell][axis], cuts[cell + 1][axis]);
        return to > from ? start + (end - start) * (share - from) / (to - from) : start;
    }

    /// <summary>A sprite repeated from the bottom left corner of a rectangle, and cut off at the far edges.</summary>
    public void Tiled(Sprite sprite, Rect rect, Color color, float tileScale = 1)
    {
        var tile = sprite.Size * tileScale;
        if (tile.X <= 0 || tile.Y <= 0)
        {
            return;
        }

        var uv = sprite.Uv;
        for (float y = rect.Bottom; y < rect.Top; y += tile.Y)
        {
            for (float x = rect.Left; x < rect.Right; x += tile.X)
            {
                var size = Vector2.Min(tile, rect.Max - new Vector2(x, y));
                var shownUv = new Rect(uv.X, uv.Y, uv.Width * size.X / tile.X, uv.Height * size.Y / tile.Y);
                Quad(sprite.Texture, new Rect(x, y, size.X, size.Y), shownUv, color);
            }
        }
    }

    /// <summary>A character, painted for the size at which it is seen. An outline draws its shape that much fatter.</summary>
    public void Glyph(int codePoint, Vector2 penOnBaseline, float fontSize, Color color, float outline = 0)
    {
        var pen = Vector2.Transform(penOnBaseline, localToScreen);
        var right = Vector2.TransformNormal(new Vector2(fontSize, 0), localToScreen);
        var up = Vector2.TransformNormal(new Vector2(0, fontSize), localToScreen);
        float pixelSize = up.Length();
        var reach = new Vector2(2 * Math.Max(pixelSize, right.Length()));
        if (pixelSize < 1 || !IsSeen(pen - reach, pen + reach))
        {
            return;
        }

        if (right.Y == 0)
        {
            // Level text is sharpest when its rows of texels fall on rows of pixels.
            pen.Y = MathF.Round(pen.Y);
            up *= MathF.Round(pixelSize) / pixelSize;
        }

        if (glyphs.Get(codePoint, pixelSize, outline / fontSize) is ({ } texture, var box, var uv))
        {
            AddQuad(texture, pen + right * box.X + up * box.Y, right * box.Width, up * box.Height, uv, color);
        }
    }

    private static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        new(cuts[column].X, cuts[row].Y, cuts[column + 1].X - cuts[column].X, cuts[row + 1].Y - cuts[row].Y);
}
