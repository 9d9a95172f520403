using SkiaSharp;

namespace Tarnwik.Engine.Drawing;

/// <summary>An atlas page. Its pixels stay on disk: only the host's copy takes memory.</summary>
public sealed class FileTexture(string path, int width, int height, FileTexture? halfSize = null)
    : Texture(width, height)
{
    /// <summary>The same picture with half as many rows and columns; null if this is such a copy.</summary>
    public FileTexture? HalfSize => halfSize;

    public override string ToString() => Path.GetFileName(path);

    /// <summary>Reads the pixels, on any thread. A page that cannot be read is reported and comes out empty.</summary>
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
