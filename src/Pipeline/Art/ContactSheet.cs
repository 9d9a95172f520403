/*
 * Selects sheets by subject, reads them through ArtStep so that they get the shared sheet, and
 * draws the sprites whose names pass the filter. Arrange runs before the surface exists, because
 * it also works out the picture's size. Its frames come in the order of the sprites, which is how
 * Write pairs them for Draw.
 */
using SkiaSharp;
using Tarnwik.Pipeline.Building;

namespace Tarnwik.Pipeline.Art;

/// <summary>A picture of all sprites of an atlas or sheet, each with its name, its frame and a dot on its pivot.</summary>
public static class ContactSheet
{
    private const float LeastWidth = 1600;
    private const float Margin = 10;
    private const float CaptionSize = 13;
    private static readonly SKColor Backdrop = SKColor.Parse("#a9bcd6");
    private static readonly SKColor Frame = SKColor.Parse("#bccde4");

    /// <summary>The subject is an atlas, "atlas/sheet" or the path of a sheet; the zoom is pixels per SVG unit.</summary>
    public static void Write(ContentFolder content, string subject, string picture, float zoom, string nameFilter)
    {
        // The slashes at both ends make whole path parts match: "birds" becomes "/birds/", which
        // fits art/birds/owl.svg but not art/birdsong/owl.svg.
        string wanted = $"/{subject.Replace(".svg", "").Trim('/')}/";
        var files = content.Files("art", "*.svg").Where(file => KeyOf(file).Contains(wanted));
        var sheets = ArtStep.ReadSheets(content, files);
        var sprites = sheets.SelectMany(sheet => sheet.Sprites).Where(each => each.Name.Contains(nameFilter)).ToList();
        if (sprites.Count == 0)
        {
            throw new ContentException(subject, 0, "no such atlas or sheet, or it has no such sprites");
        }

        using var font = new SKFont(SKTypeface.Default, CaptionSize);
        var frames = Arrange(sprites, zoom, font, out var size);
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        surface.Canvas.Clear(Backdrop);
        foreach (var (sprite, frame) in sprites.Zip(frames))
        {
            Draw(surface.Canvas, sprite, frame, zoom, font);
        }

        // The full path gives even a bare file name a folder.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(picture))!);
        Png.Save(surface, picture);
        Console.WriteLine($"{picture}: {sprites.Count} sprites");
    }

    private static string KeyOf(string file) => Path.ChangeExtension(file, null).Replace('\\', '/') + "/";

    private static List<SKRect> Arrange(List<SvgSprite> sprites, float zoom, SKFont font, out SKSizeI size)
    {
        var frames = new List<SKRect>();
        var pen = new SKPoint(Margin, Margin);
        var extent = new SKSize();
        foreach (var sprite in sprites)
        {
            // The wider of picture and caption counts, so a long name does not run into the next
            // sprite.
            float width = Math.Max(sprite.Box.Width * zoom, font.MeasureText(sprite.Name)) + Margin;
            // With the pen at 1500, a width of 150 would reach 1650 and starts a new row. The
            // first sprite of a row stays however wide it is, so the picture can exceed
            // LeastWidth.
            if (pen.X > Margin && pen.X + width > LeastWidth)
            {
                // The height so far lies below the lowest caption, so the new row clears even the
                // tallest frame above.
                pen = new SKPoint(Margin, extent.Height);
            }

            frames.Add(
                SKRect.Create(MathF.Round(pen.X), MathF.Round(pen.Y), sprite.Box.Width * zoom, sprite.Box.Height * zoom)
            );
            pen.X += width;
            extent.Width = Math.Max(extent.Width, pen.X);
            extent.Height = Math.Max(extent.Height, frames[^1].Bottom + CaptionSize + Margin);
        }
        size = extent.ToSizeI();
        return frames;
    }

    private static void Draw(SKCanvas canvas, SvgSprite sprite, SKRect frame, float zoom, SKFont font)
    {
        using var paint = new SKPaint { Color = Frame, IsAntialias = true };
        canvas.DrawRect(frame, paint);
        // The scale is relative to the packed size: a frame 200 wide for a sprite of 100 pixels
        // gives 2.
        using var image = sprite.Render(frame.Width / sprite.PixelWidth);
        canvas.DrawImage(image, frame.Left, frame.Top, SKSamplingOptions.Default);
        paint.Color = SKColors.Magenta;
        // The pivot is the origin of the box's coordinates: a Left of -20 at zoom 2 puts the dot
        // 40 pixels right of the frame's left edge.
        canvas.DrawCircle(frame.Left - sprite.Box.Left * zoom, frame.Top - sprite.Box.Top * zoom, 1.5f, paint);
        paint.Color = SKColors.Black;
        canvas.DrawText(sprite.Name, frame.Left, frame.Bottom + CaptionSize, SKTextAlign.Left, font, paint);
    }
}
