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

    /// <summary>A kind of texture, whether a frame drew it, its frames unused, and whether it holds pixels unshown.</summary>
    public static TheoryData<Kind, bool, long, bool> Unshown =>
        new()
        {
            { Kind.HalfSizePage, false, 0, true },
            { Kind.FullSizePage, false, 0, true },
            { Kind.HalfSizePage, true, CopyKeeping.FramesKeptUnusedAtFullSize, false },
            { Kind.FullSizePage, true, 1, false },
            { Kind.FullSizePage, true, 2, true },
        };

    /// <summary>
    /// The start screen's full-size pages stay for two seconds after the village has replaced it, and pages made ready
    /// ahead for the panels must not pile up on them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unshown))]
    public void A_full_size_page_that_the_last_frame_did_not_draw_holds_its_pixels_unshown_as_one_made_ahead_does(
        Kind kind,
        bool drawn,
        long framesUnused,
        bool unshown
    )
    {
        var texture = kind == Kind.FullSizePage ? FullSizePage : HalfSizePage;
        Assert.Equal(unshown, CopyKeeping.IsHeldUnshown(texture, drawn, framesUnused));
    }
}
