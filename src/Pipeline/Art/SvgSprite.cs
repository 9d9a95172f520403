/*
 * Reads a symbol's name, box, borders and pixel size from its attributes, and draws it on demand.
 * The constructor checks these values, so that a faulty symbol fails with its file and line before
 * anything is drawn. Render has the sheet isolate the symbol as a document, then paints that onto
 * a surface of the zoomed size.
 */
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tarnwik.Pipeline.Art;

/// <summary>One top-level symbol of a sheet.</summary>
public sealed class SvgSprite
{
    private readonly XElement symbol;

    public SvgSprite(SvgSheet sheet, XElement symbol)
    {
        // Set first, because Numbers reports its errors through it.
        Sheet = sheet;
        this.symbol = symbol;
        Name = symbol.Attribute("id")?.Value ?? throw sheet.ErrorAt(symbol, "a sprite needs an id");
        float[] box = Numbers(symbol, "viewBox", 4) ?? throw sheet.ErrorAt(symbol, $"'{Name}' needs a viewBox");
        Box = SKRect.Create(box[0], box[1], box[2], box[3]);
        Slice = Numbers(symbol, "data-slice", 4) ?? [0, 0, 0, 0];
        // The symbol's own scale wins over its parent's; without either, a unit is one pixel.
        float scale = (Numbers(symbol, "data-scale", 1) ?? Numbers(symbol.Parent!, "data-scale", 1) ?? [1])[0];
        // Rounded up, so that part of a pixel still gets room: 10.2 units at scale 2 give 21.
        PixelWidth = (int)MathF.Ceiling(Box.Width * scale);
        PixelHeight = (int)MathF.Ceiling(Box.Height * scale);
        if (Math.Min(PixelWidth, PixelHeight) < 1 || Math.Max(PixelWidth, PixelHeight) > AtlasPage.LargestSprite)
        {
            throw sheet.ErrorAt(
                symbol,
                $"'{Name}' is {PixelWidth} x {PixelHeight} pixels; a side must be 1 to {AtlasPage.LargestSprite} (see data-scale)"
            );
        }
    }

    public SvgSheet Sheet { get; }
    public string Name { get; }
    public int Line => ((IXmlLineInfo)symbol).LineNumber;

    /// <summary>The sprite's extent around its pivot, in SVG units with y down.</summary>
    public SKRect Box { get; }

    /// <summary>The borders that do not stretch: left, top, right, bottom, in SVG units.</summary>
    public float[] Slice { get; }

    public int PixelWidth { get; }
    public int PixelHeight { get; }

    public SKImage Render(float zoom = 1)
    {
        // Called outside the try, so that an error about a missing id keeps the line of the
        // element at fault.
        string document = Sheet.Isolate(this, symbol);
        using var svg = new SKSvg();
        try
        {
            svg.FromSvg(document);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            throw Sheet.ErrorAt(symbol, $"'{Name}' cannot be drawn: {error.Message}");
        }

        var size = new SKImageInfo((int)MathF.Ceiling(PixelWidth * zoom), (int)MathF.Ceiling(PixelHeight * zoom));
        using var surface = SKSurface.Create(size);
        surface.Canvas.Scale(zoom);
        surface.Canvas.DrawPicture(svg.Picture ?? throw Sheet.ErrorAt(symbol, $"'{Name}' cannot be drawn"));
        // The image outlives the surface, and the caller has to dispose of it.
        return surface.Snapshot();
    }

    /// <summary>
    /// Null means that the attribute is absent, which lets callers fall back; a wrong count or a
    /// word that is no number throws. "0 0,32 32" reads as four numbers.
    /// </summary>
    private float[]? Numbers(XElement element, string attribute, int count)
    {
        string[]? words = element.Attribute(attribute)?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (words is not null && (words.Length != count || !words.All(word => float.TryParse(word, out _))))
        {
            throw Sheet.ErrorAt(element, $"{attribute} must be {count} number(s)");
        }
        return words?.Select(float.Parse).ToArray();
    }
}
