using SkiaSharp;

namespace Tarnwik.Engine.Drawing;

/// <summary>A picture that quads are cut from. The host asks for its pixels when it is first drawn.</summary>
public abstract class Texture(int width, int height)
{
    public const int BytesPerPixel = 4;

    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Rows from the top; red, green, blue and alpha, premultiplied.</summary>
    protected SKImageInfo Format => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
