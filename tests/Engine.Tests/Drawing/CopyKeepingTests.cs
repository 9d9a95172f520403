namespace Tarnwik.Engine.Tests.Drawing;

/// <summary>When the GPU's copy of a texture that nothing draws is let go.</summary>
public sealed class CopyKeepingTests
{
    private static readonly FileTexture HalfSizePage = new("page@half.png", 1024, 1024);
    private static readonly FileTexture FullSizePage = new("page.png", 2048, 2048, HalfSizePage);

    public enum Kind
    {
        HalfSizePage,
        FullSizePage,
    }

    /// <summary>A kind of texture, whether a frame drew it, its frames unused, and whether it is let go.</summary>
    public static TheoryData<Kind, bool, long, bool> Cases =>
        new()
        {
            { Kind.HalfSizePage, false, CopyKeeping.FramesKeptNeverDrawn, false },
            { Kind.HalfSizePage, false, CopyKeeping.FramesKeptNeverDrawn + 1, true },
            { Kind.FullSizePage, false, CopyKeeping.FramesKeptNeverDrawn + 1, true },
            { Kind.HalfSizePage, true, CopyKeeping.FramesKeptNeverDrawn + 1, false },
            { Kind.HalfSizePage, true, CopyKeeping.FramesKeptUnused + 1, true },
            { Kind.FullSizePage, true, CopyKeeping.FramesKeptUnusedAtFullSize, false },
            { Kind.FullSizePage, true, CopyKeeping.FramesKeptUnusedAtFullSize + 1, true },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_page_made_ready_ahead_and_never_drawn_goes_soon_and_a_drawn_one_after_its_own_time(
        Kind kind,
        bool drawn,
        long framesUnused,
        bool letGo
    )
    {
        var texture = kind == Kind.FullSizePage ? FullSizePage : HalfSizePage;
        Assert.Equal(letGo, CopyKeeping.IsDue(texture, drawn, framesUnused));
    }
}
