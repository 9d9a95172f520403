using SkiaSharp;

namespace Tarnwik.Engine.Drawing;

/// <summary>An atlas page. Its pixels stay on disk: only the host's copy takes memory.</summary>
public sealed class FileTexture(string path, int width, int height) : Texture(width, height)
{
    /// <summary>Whether it has ever been shown at more than half its size. Until then, a half-size copy serves.</summary>
    public bool NeedsFullSize { get; internal set; }

    /// <summary>Reads the pixels; a page that cannot be read is reported and comes out empty.</summary>
    public SKBitmap Decode()
    {
        if (SKBitmap.Decode(path, Format) is { } pixels)
        {
            return pixels;
        }

        Log.Error($"{path}: the picture cannot be read");
        var empty = new SKBitmap(Format);
        empty.Erase(SKColors.Transparent);
        return empty;
    }
}
