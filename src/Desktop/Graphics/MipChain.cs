using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarnwik.Desktop.Graphics;

/// <summary>
/// A picture and its smaller copies, each with half the rows and columns of the last, down to a single pixel, one
/// after the other in one block as the GPU takes them. Each pixel of a copy is the mean of the four beneath it, as a
/// driver would make it; making them here spares a software driver's slow pass over the whole texture.
/// </summary>
public sealed unsafe class MipChain : IDisposable
{
    private const int BytesPerPixel = 4;

    private static readonly SKSamplingOptions MeanOfFour = new(SKFilterMode.Linear);

    private readonly byte* block;
    private readonly int byteCount;

    public MipChain(SKBitmap picture)
    {
        (Width, Height) = (picture.Width, picture.Height);
        Levels = LevelsOf(Width, Height);
        byteCount = (int)BytesOf(Width, Height);
        block = (byte*)NativeMemory.Alloc((nuint)byteCount);

        using var whole = picture.PeekPixels();
        var previous = LevelAt(0, block);
        whole.ReadPixels(previous);
        byte* next = block + BytesOf(0);
        for (int level = 1; level < Levels; level++)
        {
            var smaller = LevelAt(level, next);
            previous.ScalePixels(smaller, MeanOfFour);
            previous.Dispose();
            previous = smaller;
            next += BytesOf(level);
        }
        previous.Dispose();
    }

    public int Width { get; }
    public int Height { get; }
    public int Levels { get; }
    public void* Pixels => block;

    /// <summary>Four bytes a pixel, red first: the picture, then each copy.</summary>
    public ReadOnlySpan<byte> Bytes => new(block, byteCount);

    public void Dispose() => NativeMemory.Free(block);

    /// <summary>What the picture and all its copies take.</summary>
    public static long BytesOf(int width, int height)
    {
        long bytes = 0;
        for (int level = 0; level < LevelsOf(width, height); level++)
        {
            bytes += (long)SideAt(width, level) * SideAt(height, level) * BytesPerPixel;
        }
        return bytes;
    }

    private static int LevelsOf(int width, int height) => 1 + BitOperations.Log2((uint)Math.Max(width, height));

    private int BytesOf(int level) => SideAt(Width, level) * SideAt(Height, level) * BytesPerPixel;

    private static int SideAt(int side, int level) => Math.Max(1, side >> level);

    private SKPixmap LevelAt(int level, byte* start)
    {
        var info = new SKImageInfo(
            SideAt(Width, level),
            SideAt(Height, level),
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        return new SKPixmap(info, (nint)start);
    }
}
