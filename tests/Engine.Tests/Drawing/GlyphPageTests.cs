using SkiaSharp;

namespace Tarnwik.Engine.Tests.Drawing;

/// <summary>The pages that glyphs are painted on, which the host keeps in memory as well as in the GPU.</summary>
public sealed class GlyphPageTests : IDisposable
{
    private readonly ScriptedPlayer player = ScriptedPlayer.Facing(
        """<Label name="Shown" text="Home" size="400 100" fontSize="40" />"""
    );

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_page_keeps_one_byte_a_texel_the_coverage_of_its_white_glyphs()
    {
        player.Host.World.Frame(0.02f);
        var page = Assert.Single(World.Get<DrawQueue>().Build().GlyphPages);

        Assert.True(page.IsWhiteInk);
        Assert.Equal(SKColorType.Alpha8, page.Pixels.ColorType);
        Assert.Equal(page.Width * page.Height, page.Pixels.ByteCount);
        var coverage = page.Pixels.GetPixelSpan().ToArray();
        Assert.Contains(coverage, texel => texel == byte.MaxValue);
        Assert.Contains(coverage, texel => texel is > 0 and < byte.MaxValue);
    }
}
