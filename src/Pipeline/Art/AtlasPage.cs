using SkiaSharp;

namespace Tarnwik.Pipeline.Art;

/// <summary>
/// Where a placed sprite is solid, and the rectangles that hold what shows of it when drawn from any copy of its page
/// and when drawn from the page or the half-size copy alone.
/// </summary>
public sealed record SpriteCoverage(List<SKRectI> Solid, List<SKRectI> Content, List<SKRectI> CloseContent);

/// <summary>One texture of an atlas, filled from the top down with each sprite at the highest free place.</summary>
public sealed class AtlasPage
{
    public const int LargestSprite = LongestSide - 2 * Gutter;

    private const int LongestSide = 2048;

    /// <summary>Small enough to load within a frame, and to bring few unseen sprites into memory with a seen one.</summary>
    private const int UsualSide = 1024;

    /// <summary>A sprite's edge pixels are repeated this far, so that shrunken copies do not mix with neighbours.</summary>
    private const int Gutter = 4;

    /// <summary>Cells lie on this grid, which keeps them apart down to an eighth of their size.</summary>
    private const int Grid = 8;

    /// <summary>For each grid column, the first free row.</summary>
    private readonly int[] skyline;
    private readonly int mostRows;

    /// <summary>Begins a page, which is larger than usual only if this sprite needs it.</summary>
    public AtlasPage(SvgSprite first)
    {
        skyline = new int[Math.Max(UsualSide / Grid, CellsFor(first.PixelWidth))];
        mostRows = Math.Max(UsualSide / Grid, CellsFor(first.PixelHeight));
        TryPlace(first);
    }

    public List<(SvgSprite Sprite, SKPointI Corner)> Placed { get; } = [];

    /// <summary>The page is cropped to what it holds.</summary>
    public int Width => (Array.FindLastIndex(skyline, row => row > 0) + 1) * Grid;

    public int Height => skyline.Max() * Grid;

    public bool TryPlace(SvgSprite sprite)
    {
        int columns = CellsFor(sprite.PixelWidth);
        int rows = CellsFor(sprite.PixelHeight);
        if (columns > skyline.Length)
        {
            return false;
        }

        var (top, left) = Enumerable
            .Range(0, skyline.Length - columns + 1)
            .Min(column => (new ArraySegment<int>(skyline, column, columns).Max(), column));
        if (top + rows > mostRows)
        {
            return false;
        }

        skyline.AsSpan(left, columns).Fill(top + rows);
        Placed.Add((sprite, new SKPointI(left * Grid + Gutter, top * Grid + Gutter)));
        return true;
    }

    /// <summary>Writes both copies of the page, and tells for each placed sprite where it is solid and where it shows.</summary>
    public List<SpriteCoverage> Save(string path, string halfSizePath)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        foreach (var (sprite, corner) in Placed)
        {
            using var image = sprite.Render();
            var placement = SKMatrix.CreateTranslation(corner.X, corner.Y);
            using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, placement);
            using var paint = new SKPaint { Shader = shader };
            var cell = SKRect.Create(corner.X, corner.Y, image.Width, image.Height);
            surface.Canvas.DrawRect(SKRect.Inflate(cell, Gutter, Gutter), paint);
        }
        Png.Save(surface, path);
        using var pixels = surface.PeekPixels();
        var coverage = new Coverage(pixels);

        using var whole = surface.Snapshot();
        using var half = SKSurface.Create(new SKImageInfo(Width / 2, Height / 2));
        half.Canvas.DrawImage(whole, SKRect.Create(Width / 2, Height / 2), new SKSamplingOptions(SKFilterMode.Linear));
        Png.Save(half, halfSizePath);

        return
        [
            .. Placed.Select(placed =>
            {
                var area = SKRectI.Create(
                    placed.Corner,
                    new SKSizeI(placed.Sprite.PixelWidth, placed.Sprite.PixelHeight)
                );
                return new SpriteCoverage(
                    coverage.OpaqueParts(area),
                    coverage.ContentParts(area),
                    coverage.CloseContentParts(area)
                );
            }),
        ];
    }

    private static int CellsFor(int pixels) => (pixels + 2 * Gutter + Grid - 1) / Grid;
}
