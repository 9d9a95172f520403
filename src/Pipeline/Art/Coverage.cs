using SkiaSharp;

namespace Tarnwik.Pipeline.Art;

/// <summary>
/// Where a packed sprite is solid and where it holds anything at all, in page pixels. Both keep a margin around them
/// that covers what a shrunken copy of the page blends into a texel, so that drawing only these parts changes no pixel.
/// </summary>
public sealed class Coverage
{
    /// <summary>
    /// In full-size texels: enough for the page, its half-size copy and the half-size copy of that, not for smaller
    /// copies. A texel of the quarter-size copy is the mean of four by four on a grid of four, and filtering blends in
    /// its neighbour, so squares on that grid need a margin of one such texel.
    /// </summary>
    public const int Margin = 4;

    /// <summary>
    /// In full-size texels: enough for the page, whose filtering reaches half a texel, and for its half-size copy drawn
    /// no smaller than it is, whose texels are the means of two by two on a grid of two.
    /// </summary>
    public const int CloseMargin = 2;

    /// <summary>
    /// The side of the squares in which the content is looked for, with either margin: a multiple of the grid each
    /// margin is for. Finer squares fit closer, but their pieces cost the draw list and the driver's set-up more than
    /// the pixels they leave out.
    /// </summary>
    private const int Cell = 8;

    /// <summary>A sprite is known to be solid in at most this many rectangles.</summary>
    private const int MostOpaqueParts = 4;

    /// <summary>A solid rectangle after the first must be at least this large, or it would hide next to nothing.</summary>
    private const int LeastLaterSolidTexels = 48 * 48;

    /// <summary>Smaller sprites are not worth cutting into parts.</summary>
    private const int LeastSide = 64;

    /// <summary>Sprites that fill more than this share of their rectangle are drawn whole.</summary>
    private const double MostFilledShareToCut = 0.9;

    private readonly int width;
    private readonly int height;
    private readonly byte[] alpha;

    /// <summary>For each pixel, how many pixels above and to the left of it hold anything, itself included.</summary>
    private readonly int[] inkedBefore;

    public Coverage(SKPixmap page)
    {
        (width, height) = (page.Width, page.Height);
        alpha = new byte[width * height];
        var bytes = page.GetPixelSpan();
        for (int pixel = 0; pixel < alpha.Length; pixel++)
        {
            alpha[pixel] = bytes[pixel * page.BytesPerPixel + AlphaOffset(page.ColorType)];
        }

        inkedBefore = new int[(width + 1) * (height + 1)];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                inkedBefore[At(x + 1, y + 1)] =
                    (alpha[y * width + x] > 0 ? 1 : 0)
                    + inkedBefore[At(x, y + 1)]
                    + inkedBefore[At(x + 1, y)]
                    - inkedBefore[At(x, y)];
            }
        }
    }

    /// <summary>
    /// Rectangles of the sprite whose texels, and those within the margin, are all fully opaque, the largest first.
    /// Each is the largest left outside those before it, so a sprite that is solid in several places hides in each.
    /// </summary>
    public List<SKRectI> OpaqueParts(SKRectI sprite)
    {
        var around = Within(SKRectI.Inflate(sprite, Margin, Margin));
        var taken = new List<SKRectI>();
        var parts = new List<SKRectI>();
        while (parts.Count < MostOpaqueParts)
        {
            var inner = SKRectI.Inflate(LargestSolid(around, taken), -Margin, -Margin);
            inner.Intersect(sprite);
            bool worthIt = parts.Count == 0 || (long)inner.Width * inner.Height >= LeastLaterSolidTexels;
            if (inner.Width <= 0 || inner.Height <= 0 || !worthIt)
            {
                break;
            }
            parts.Add(inner);
            // A later part may reach into this one by its margin, so that the two meet.
            taken.Add(SKRectI.Inflate(inner, -Margin, -Margin));
        }
        return parts;
    }

    /// <summary>
    /// Rectangles that hold every texel of the sprite that shows, with all that any copy of the page down to the
    /// quarter-size one blends into them, or none when the sprite is small or mostly filled.
    /// </summary>
    public List<SKRectI> ContentParts(SKRectI sprite) => ContentParts(sprite, Margin);

    /// <summary>
    /// The same as <see cref="ContentParts(SKRectI)"/> for a sprite drawn from the page or the half-size copy, which
    /// blend in less and so leave tighter rectangles.
    /// </summary>
    public List<SKRectI> CloseContentParts(SKRectI sprite) => ContentParts(sprite, CloseMargin);

    /// <summary>
    /// Squares of <see cref="Cell"/> texels from the sprite's corner, which lies on the page's grid of eight, kept where
    /// a texel within the margin holds anything, and merged into rectangles.
    /// </summary>
    private List<SKRectI> ContentParts(SKRectI sprite, int margin)
    {
        if (sprite.Width < LeastSide || sprite.Height < LeastSide)
        {
            return [];
        }

        var runs = new List<SKRectI>();
        for (int top = sprite.Top; top < sprite.Bottom; top += Cell)
        {
            int bottom = Math.Min(top + Cell, sprite.Bottom);
            AddRunsOfRow(sprite, top, bottom, margin, runs);
        }

        var parts = MergedDownwards(runs);
        long filled = parts.Sum(part => (long)part.Width * part.Height);
        return filled > MostFilledShareToCut * sprite.Width * sprite.Height ? [] : parts;
    }

    private void AddRunsOfRow(SKRectI sprite, int top, int bottom, int margin, List<SKRectI> runs)
    {
        int? start = null;
        for (int left = sprite.Left; left < sprite.Right; left += Cell)
        {
            int right = Math.Min(left + Cell, sprite.Right);
            bool inked = HasInk(new SKRectI(left, top, right, bottom), margin);
            if (inked && start is null)
            {
                start = left;
            }
            else if (!inked && start is { } begun)
            {
                runs.Add(new SKRectI(begun, top, left, bottom));
                start = null;
            }
        }
        if (start is { } open)
        {
            runs.Add(new SKRectI(open, top, sprite.Right, bottom));
        }
    }

    /// <summary>A run that lies right under one of the same width becomes part of it.</summary>
    private static List<SKRectI> MergedDownwards(List<SKRectI> runs)
    {
        var merged = new List<SKRectI>();
        foreach (var run in runs)
        {
            int above = merged.FindIndex(part =>
                part.Left == run.Left && part.Right == run.Right && part.Bottom == run.Top
            );
            if (above >= 0)
            {
                merged[above] = merged[above] with { Bottom = run.Bottom };
            }
            else
            {
                merged.Add(run);
            }
        }
        return merged;
    }

    private bool HasInk(SKRectI cell, int margin)
    {
        var looked = Within(SKRectI.Inflate(cell, margin, margin));
        return inkedBefore[At(looked.Right, looked.Bottom)]
                - inkedBefore[At(looked.Left, looked.Bottom)]
                - inkedBefore[At(looked.Right, looked.Top)]
                + inkedBefore[At(looked.Left, looked.Top)]
            > 0;
    }

    /// <summary>The largest rectangle of fully opaque pixels, by the heights of the solid columns above each row.</summary>
    private SKRectI LargestSolid(SKRectI area, List<SKRectI> taken)
    {
        var heights = new int[area.Width];
        var best = SKRectI.Empty;
        var rising = new Stack<int>();
        for (int y = area.Top; y < area.Bottom; y++)
        {
            for (int column = 0; column < area.Width; column++)
            {
                int x = area.Left + column;
                bool solid = alpha[y * width + x] == byte.MaxValue && !taken.Exists(part => part.Contains(x, y));
                heights[column] = solid ? heights[column] + 1 : 0;
            }

            rising.Clear();
            for (int column = 0; column <= area.Width; column++)
            {
                int current = column < area.Width ? heights[column] : 0;
                while (rising.Count > 0 && heights[rising.Peek()] >= current)
                {
                    int tall = heights[rising.Pop()];
                    int left = rising.Count > 0 ? rising.Peek() + 1 : 0;
                    if ((long)tall * (column - left) > (long)best.Width * best.Height)
                    {
                        best = new SKRectI(area.Left + left, y + 1 - tall, area.Left + column, y + 1);
                    }
                }
                rising.Push(column);
            }
        }
        return best;
    }

    private SKRectI Within(SKRectI rect)
    {
        rect.Intersect(new SKRectI(0, 0, width, height));
        return rect;
    }

    private int At(int x, int y) => y * (width + 1) + x;

    private static int AlphaOffset(SKColorType type) =>
        type is SKColorType.Rgba8888 or SKColorType.Bgra8888
            ? 3
            : throw new NotSupportedException($"pages of {type} pixels");
}
