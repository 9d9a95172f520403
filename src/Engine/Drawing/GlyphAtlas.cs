using SkiaSharp;

namespace Tarnwik.Engine.Drawing;

/// <summary>White glyphs, painted on first use at the size they are shown, in rows on a few pages.</summary>
internal sealed class GlyphAtlas
{
    private const int PageSide = 1024;

    /// <summary>Beyond this many pages the atlas starts afresh, which drops the sizes that are no longer shown.</summary>
    private const int MostPages = 3;

    /// <summary>Glyphs are painted twice as wide, so that they stay sharp between two pixel columns.</summary>
    private const int Oversampling = 2;

    /// <summary>Up to here every pixel size is painted; larger text shares sizes, so that growing text is cheap.</summary>
    private const int LargestExactSize = 40;
    private const int SizeStep = 8;
    private const int LargestSize = 192;
    private const int OutlineStepsPerEm = 64;

    private readonly Dictionary<(int CodePoint, int Size, int Outline), Glyph> glyphs = [];
    private readonly List<PaintedTexture> pages = [];
    private int page;
    private SKPointI pen;
    private int rowHeight;

    /// <summary>Since the atlas started afresh, a glyph may be painted where another one was drawn from.</summary>
    private bool isRepainting;

    public IReadOnlyList<PaintedTexture> Pages => pages;

    /// <summary>How many glyphs have been painted so far.</summary>
    public long PaintedCount { get; private set; }

    /// <summary>Glyphs painted ahead fill no more than the pages before the last, which stays for what is shown.</summary>
    public bool HasRoomAhead => page < MostPages - 1;

    /// <summary>Called between frames, when no quad refers to a glyph.</summary>
    public void Trim()
    {
        if (page >= MostPages)
        {
            glyphs.Clear();
            (page, pen, rowHeight, isRepainting) = (0, default, 0, true);
        }
    }

    /// <summary>The glyph for text of this many pixels to the em, fattened by an outline given in ems.</summary>
    public Glyph Get(int codePoint, float pixelSize, float outline)
    {
        var key = KeyOf(codePoint, pixelSize, outline);
        if (!glyphs.TryGetValue(key, out var glyph))
        {
            glyph = Paint(codePoint, key.Size, (float)key.Outline / OutlineStepsPerEm);
            glyphs.Add(key, glyph);
            PaintedCount++;
        }
        return glyph;
    }

    private static (int CodePoint, int Size, int Outline) KeyOf(int codePoint, float pixelSize, float outline)
    {
        int size = Math.Clamp((int)MathF.Round(pixelSize), 1, LargestSize);
        if (size > LargestExactSize)
        {
            size = (size + SizeStep - 1) / SizeStep * SizeStep;
        }

        int outlineSteps = (int)MathF.Round(Math.Clamp(outline, 0, 0.5f) * OutlineStepsPerEm);
        return (codePoint, size, outlineSteps);
    }

    private Glyph Paint(int codePoint, int size, float outline)
    {
        var (shape, extraWeight) = Font.ShapeOf(codePoint);
        using var ownedShape = shape;
        if (shape.IsEmpty)
        {
            return default;
        }

        float stroke = extraWeight + 2 * outline;
        var toPixels = SKMatrix.CreateScale(size * Oversampling, size);
        var ink = toPixels.MapRect(SKRect.Inflate(shape.TightBounds, stroke / 2, stroke / 2));
        var box = SKRectI.Inflate(SKRectI.Ceiling(ink, outwards: true), 1, 1);
        var cell = Reserve(box.Size);
        var texture = pages[page];

        using var canvas = new SKCanvas(texture.Pixels);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        paint.Style = stroke > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        paint.StrokeWidth = stroke;
        paint.StrokeJoin = SKStrokeJoin.Round;
        canvas.ClipRect(cell);
        canvas.Clear();
        canvas.Translate(cell.Left - box.Left, cell.Top - box.Top);
        canvas.Concat(toPixels);
        canvas.DrawPath(shape, paint);
        if (isRepainting)
        {
            texture.MarkChanged(cell.Top, cell.Height);
        }
        else
        {
            texture.MarkAdded(cell.Top, cell.Height);
        }

        // Half a pixel inside the cell, so that filtering never reaches what lies beside it.
        var uv = SKRect.Inflate(cell, -0.5f, -0.5f);
        var ems = toPixels.Invert().MapRect(SKRect.Inflate(box, -0.5f, -0.5f));
        return new Glyph(
            texture,
            new Rect(ems.Left, -ems.Bottom, ems.Width, ems.Height),
            new Rect(uv.Left / PageSide, uv.Bottom / PageSide, uv.Width / PageSide, -uv.Height / PageSide)
        );
    }

    private SKRectI Reserve(SKSizeI size)
    {
        if (pen.X + size.Width > PageSide)
        {
            (pen, rowHeight) = (new SKPointI(0, pen.Y + rowHeight), 0);
        }

        if (pen.Y + size.Height > PageSide)
        {
            (page, pen, rowHeight) = (page + 1, default, 0);
        }

        if (page == pages.Count)
        {
            pages.Add(PaintedTexture.WhiteInk(PageSide, PageSide));
        }

        var cell = SKRectI.Create(pen, size);
        pen.X += size.Width;
        rowHeight = Math.Max(rowHeight, size.Height);
        return cell;
    }

    /// <summary>A painted character: its box around the pen in ems, y up. A blank has no texture.</summary>
    public readonly record struct Glyph(Texture? Texture, Rect Box, Rect Uv);
}
