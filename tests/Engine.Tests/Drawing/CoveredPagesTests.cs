using SkiaSharp;

namespace Tarnwik.Engine.Tests.Drawing;

/// <summary>What a screen covered whole lets go of, and when it reads it back.</summary>
public sealed class CoveredPagesTests
{
    private const long CoveredAt = 1000;

    private static readonly FileTexture HalfSizePage = new("page@half.png", 1024, 1024);
    private static readonly FileTexture FullSizePage = new("page.png", 2048, 2048, HalfSizePage);

    public enum Kind
    {
        Page,
        Painted,
    }

    /// <summary>A kind of texture, whether a frame drew it, when it was last drawn, and whether it is set aside.</summary>
    public static TheoryData<Kind, bool, long, CoverFate> Fates =>
        new()
        {
            { Kind.Page, true, CoveredAt - 1, CoverFate.SetAside },
            { Kind.Page, true, CoveredAt - CoveredPages.FramesShownBefore, CoverFate.SetAside },
            { Kind.Page, true, CoveredAt - CoveredPages.FramesShownBefore - 1, CoverFate.LetGo },
            { Kind.Page, true, CoveredAt, CoverFate.Kept },
            { Kind.Page, true, CoveredAt + CoveredPages.FramesToSettle - 1, CoverFate.Kept },
            { Kind.Page, false, CoveredAt - 1, CoverFate.Kept },
            { Kind.Painted, true, CoveredAt - 1, CoverFate.Kept },
        };

    /// <summary>
    /// What the covered screen drew goes, and what it showed in its last second is read back later: what the covering
    /// screen draws stays, painted glyphs stay, and pages made ready ahead are left to their own keeping.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fates))]
    public void What_was_drawn_before_the_cover_and_not_since_goes_and_what_was_shown_just_before_is_set_aside(
        Kind kind,
        bool drawn,
        long lastUsed,
        CoverFate fate
    )
    {
        Texture texture = kind == Kind.Painted ? new PaintedTexture(8, 8, SKColors.Transparent) : HalfSizePage;
        Assert.Equal(fate, CoveredPages.FateOf(texture, drawn, lastUsed, CoveredAt));
    }

    [Fact]
    public void The_cover_settles_once_after_the_covering_screen_s_first_frames_and_what_it_set_aside_returns_once_asked()
    {
        var covered = new CoveredPages();
        covered.Cover();

        Assert.False(covered.Settles(CoveredAt, out _));
        for (long frame = CoveredAt + 1; frame < CoveredAt + CoveredPages.FramesToSettle; frame++)
        {
            Assert.False(covered.Settles(frame, out _));
        }

        Assert.True(covered.Settles(CoveredAt + CoveredPages.FramesToSettle, out long coveredAt));
        Assert.Equal(CoveredAt, coveredAt);
        Assert.False(covered.Settles(CoveredAt + CoveredPages.FramesToSettle + 1, out _));

        covered.SetAside(FullSizePage);
        covered.SetAside(HalfSizePage);
        Assert.Empty(covered.TakeReturning());

        covered.ShowAgainSoon();
        Assert.Equal([HalfSizePage], covered.TakeReturning());
        Assert.Empty(covered.TakeReturning());
    }

    [Fact]
    public void A_screen_shown_again_before_its_cover_settled_lets_nothing_go()
    {
        var covered = new CoveredPages();
        covered.Cover();
        Assert.False(covered.Settles(CoveredAt, out _));

        covered.ShowAgainSoon();

        for (long frame = CoveredAt + 1; frame <= CoveredAt + 2 * CoveredPages.FramesToSettle; frame++)
        {
            Assert.False(covered.Settles(frame, out _));
        }
        Assert.Empty(covered.TakeReturning());
    }

    [Fact]
    public void A_screen_left_behind_for_good_lets_its_pages_go_and_reads_none_back()
    {
        var covered = new CoveredPages();
        covered.LeaveBehind();
        Assert.False(covered.Settles(CoveredAt, out _));
        Assert.True(covered.Settles(CoveredAt + CoveredPages.FramesToSettle, out _));

        covered.SetAside(HalfSizePage);
        covered.ShowAgainSoon();

        Assert.Empty(covered.TakeReturning());
    }
}
