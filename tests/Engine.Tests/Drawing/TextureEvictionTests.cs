namespace Tarnwik.Engine.Tests.Drawing;

/// <summary>When the GPU's copy of a texture that nothing draws is let go.</summary>
public sealed class TextureEvictionTests
{
    private static readonly FileTexture HalfSizePage = new("page@half.png", 1024, 1024);
    private static readonly FileTexture FullSizePage = new("page.png", 2048, 2048, HalfSizePage);

    public enum Kind
    {
        HalfSizePage,
        FullSizePage,
    }

    /// <summary>
    /// A kind of texture, whether a frame drew it, its frames unused, whether pages wait to be made ready, and whether
    /// it is let go.
    /// </summary>
    public static TheoryData<Kind, bool, long, bool, bool> Cases =>
        new()
        {
            { Kind.HalfSizePage, false, TextureEviction.FramesKeptNeverDrawn, true, false },
            { Kind.HalfSizePage, false, TextureEviction.FramesKeptNeverDrawn + 1, true, true },
            { Kind.FullSizePage, false, TextureEviction.FramesKeptNeverDrawn + 1, true, true },
            { Kind.HalfSizePage, false, TextureEviction.FramesKeptNeverDrawn + 1, false, false },
            { Kind.HalfSizePage, false, TextureEviction.FramesKeptUnused + 1, false, false },
            { Kind.HalfSizePage, true, TextureEviction.FramesKeptNeverDrawn + 1, true, false },
            { Kind.HalfSizePage, true, TextureEviction.FramesKeptUnused + 1, false, true },
            { Kind.FullSizePage, true, TextureEviction.FramesKeptUnusedAtFullSize, true, false },
            { Kind.FullSizePage, true, TextureEviction.FramesKeptUnusedAtFullSize + 1, false, true },
        };

    /// <summary>
    /// A panel opened late in the village finds its pages made ready, unless their room was needed for others.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_page_made_ready_ahead_and_never_drawn_goes_soon_only_to_make_room_and_a_drawn_one_after_its_own_time(
        Kind kind,
        bool drawn,
        long framesUnused,
        bool roomWanted,
        bool letGo
    )
    {
        Assert.Equal(letGo, TextureEviction.IsDue(PageOf(kind), drawn, framesUnused, roomWanted));
    }

    [Theory]
    [InlineData(false, TextureEviction.FramesKeptNeverDrawn, false)]
    [InlineData(false, TextureEviction.FramesKeptNeverDrawn + 1, true)]
    [InlineData(true, TextureEviction.FramesKeptNeverDrawn + 1, false)]
    public void A_page_made_ready_that_no_frame_drew_for_ten_seconds_gives_way_to_a_picture_read_to_be_drawn(
        bool drawn,
        long framesUnused,
        bool givesWay
    )
    {
        Assert.Equal(givesWay, TextureEviction.GivesWay(drawn, framesUnused));
    }

    /// <summary>A kind of texture, whether a frame drew it, its frames unused, and whether it holds pixels unshown.</summary>
    public static TheoryData<Kind, bool, long, bool> Unshown =>
        new()
        {
            { Kind.HalfSizePage, false, 0, true },
            { Kind.FullSizePage, false, 0, true },
            { Kind.HalfSizePage, true, TextureEviction.FramesKeptUnusedAtFullSize, false },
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
        Assert.Equal(unshown, TextureEviction.IsHeldUnshown(PageOf(kind), drawn, framesUnused));
    }

    private static FileTexture PageOf(Kind kind) => kind == Kind.FullSizePage ? FullSizePage : HalfSizePage;
}
