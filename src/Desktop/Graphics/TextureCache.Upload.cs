/*
 * Sends pixels from main memory to the GPU as textures. The overloads for bitmaps and painted
 * textures pass a pointer, a size and a format to the last one, which creates the texture and sets
 * its filter and wrap.
 */
using Raylib_cs;
using SkiaSharp;

namespace Tarnwik.Desktop.Graphics;

public sealed unsafe partial class TextureCache
{
    private static Texture2D Upload(SKBitmap pixels) =>
        Upload((void*)pixels.GetPixels(), pixels.Width, pixels.Height, levels: 1);

    /// <summary>White ink keeps a byte a texel in the GPU too, which the driver reads as white of that coverage.</summary>
    private static Texture2D Upload(PaintedTexture painted)
    {
        if (!painted.IsWhiteInk)
        {
            return Upload(painted.Pixels);
        }

        var pixels = painted.Pixels;
        var copy = Upload((void*)pixels.GetPixels(), pixels.Width, pixels.Height, 1, PixelFormat.UncompressedGrayscale);
        // Needs the id that the upload gives: the format alone says grey, not coverage.
        NativeGL.ReadAsWhiteInk(copy.Id);
        return copy;
    }

    /// <summary>
    /// The pixels must be taken in before this returns, as callers such as LoadOrTakeRead dispose
    /// of their picture straight after.
    /// </summary>
    private static Texture2D Upload(
        void* pixels,
        int width,
        int height,
        int levels,
        PixelFormat format = PixelFormat.UncompressedR8G8B8A8
    )
    {
        // Both branches give a filled-in Texture2D, since later raylib calls, such as
        // UpdateTextureRec in CopyNewRows, go by its Format.
        var copy = NativeGL.MakesTextures
            ? new Texture2D
            {
                Id = NativeGL.NewTexture(pixels, width, height, levels, format == PixelFormat.UncompressedGrayscale),
                Width = width,
                Height = height,
                Mipmaps = levels,
                Format = format,
            }
            : Raylib.LoadTextureFromImage(
                new Image
                {
                    Data = pixels,
                    Width = width,
                    Height = height,
                    Mipmaps = levels,
                    Format = format,
                }
            );
        // Picture.Upload sets its own minifying filter after this call, which would otherwise
        // overwrite it.
        Raylib.SetTextureFilter(copy, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(copy, TextureWrap.Clamp);
        return copy;
    }
}
