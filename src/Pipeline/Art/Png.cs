/*
 * Encodes a surface's pixels as PNG with one fixed row filter and the lightest compression, then
 * writes the file in one go.
 */
using SkiaSharp;

namespace Tarnwik.Pipeline.Art;

/// <summary>Writes pictures quickly rather than small.</summary>
internal static class Png
{
    public static void Save(SKSurface surface, string path)
    {
        using var pixels = surface.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1))!;
        File.WriteAllBytes(path, data.AsSpan());
    }
}
