/*
 * Checks the smaller copies that MipChain makes of a picture, reading the levels from one block of
 * bytes in which they lie end to end, largest first.
 */
using SkiaSharp;
using Tarnwik.Desktop.Graphics;

namespace Tarnwik.Engine.Tests.Drawing;

public sealed class MipChainTests
{
    [Fact]
    public void Each_copy_halves_the_last_down_to_one_pixel_and_holds_the_mean_of_four()
    {
        // Two rows of four: the left and right halves differ, and so do the rows.
        byte[] reds = [0, 40, 200, 100, 80, 120, 60, 0];
        using var picture = new SKBitmap(new SKImageInfo(4, 2, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (int i = 0; i < reds.Length; i++)
        {
            picture.SetPixel(i % 4, i / 4, new SKColor(reds[i], 0, 0, 255));
        }

        using var chain = new MipChain(picture);
        byte[] block = chain.Bytes.ToArray();
        byte[] redOfEachPixel = [.. Enumerable.Range(0, 11).Select(pixel => block[pixel * 4])];

        Assert.Equal((3, 11 * 4), (chain.Levels, block.Length));
        // (0 + 40 + 80 + 120) / 4 = 60 and (200 + 100 + 60 + 0) / 4 = 90; the last level averages
        // those two to 75.
        Assert.Equal([.. reds, 60, 90, 75], redOfEachPixel);
        Assert.All(Enumerable.Range(0, 11), pixel => Assert.Equal(255, block[pixel * 4 + 3]));
    }
}
