namespace Tarnwik.Engine.Tests.Drawing;

/// <summary>What a screen covered whole lets go of, and when it reads it back.</summary>
public sealed class CoveredPagesTests
{
    private const long CoveredAt = 1000;

    private static readonly FileTexture HalfSizePage = new("page.half.png", 1024, 1024);
    private static readonly FileTexture FullSizePage = new("page.png", 2048, 2048, HalfSizePage);
    private static readonly FileTexture CoveringHalfSize = new("fight.half.png", 1024, 1024);
    private static readonly FileTexture CoveringPage = new("fight.png", 2048, 2048, CoveringHalfSize);

    public enum Kind
    {
        Covered,
        Covering,
        CoveringHalfSize,
    }

    /// <summary>A kind of page, whether the frame draws it, when it was last drawn, and what becomes of it.</summary>
    public static TheoryData<Kind, bool, long, CoverFate> Fates =>
        new()
        {
            { Kind.Covered, false, CoveredAt - 1, CoverFate.SetAside },
            { Kind.Covered, false, CoveredAt - CoveredPages.FramesShownBefore, CoverFate.SetAside },
            { Kind.Covered, false, CoveredAt - CoveredPages.FramesShownBefore - 1, CoverFate.LetGo },
            { Kind.Covered, true, CoveredAt - 1, CoverFate.Kept },
            { Kind.Covering, false, CoveredAt - 1, CoverFate.Kept },
            { Kind.CoveringHalfSize, false, CoveredAt - CoveredPages.FramesShownBefore - 1, CoverFate.Kept },
        };

    /// <summary>
    /// What the covered screen drew goes, and what it showed in its last second is read back later; what the frame
    /// draws, and the covering screen's pages, at either size, stay.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fates))]
    public void A_page_held_from_before_the_cover_goes_unless_drawn_now_or_shown_by_the_covering_screen(
        Kind kind,
        bool drawnNow,
        long lastUsed,
        CoverFate fate
    )
    {
        var covered = new CoveredPages();
        covered.Cover([CoveringPage]);
        var page = kind switch
        {
            Kind.Covering => CoveringPage,
            Kind.CoveringHalfSize => CoveringHalfSize,
            _ => FullSizePage,
        };

        Assert.Equal(fate, covered.FateOf(page, drawnNow, lastUsed, CoveredAt));
    }

    [Fact]
    public void The_cover_settles_over_the_covering_screen_s_first_frames_and_what_it_set_aside_returns_once_asked()
    {
        var covered = new CoveredPages();
        Assert.False(covered.Settles(CoveredAt - 1, out _, out _));
        covered.Cover([]);

        Assert.True(covered.Settles(CoveredAt, out bool isFirst, out long coveredAt));
        Assert.True(isFirst);
        Assert.Equal(CoveredAt, coveredAt);
        for (long frame = CoveredAt + 1; frame < CoveredAt + CoveredPages.FramesToSettle; frame++)
        {
            Assert.True(covered.Settles(frame, out isFirst, out coveredAt));
            Assert.False(isFirst);
            Assert.Equal(CoveredAt, coveredAt);
        }
        Assert.False(covered.Settles(CoveredAt + CoveredPages.FramesToSettle, out _, out _));

        covered.SetAside(FullSizePage);
        covered.SetAside(HalfSizePage);
        Assert.Empty(covered.TakeReturning());

        covered.ShowAgainSoon();
        Assert.Equal([HalfSizePage], covered.TakeReturning());
        Assert.Empty(covered.TakeReturning());
    }

    [Fact]
    public void A_screen_shown_again_before_its_cover_settled_lets_nothing_more_go()
    {
        var covered = new CoveredPages();
        covered.Cover([]);
        Assert.True(covered.Settles(CoveredAt, out _, out _));

        covered.ShowAgainSoon();

        Assert.False(covered.Settles(CoveredAt + 1, out _, out _));
        Assert.Empty(covered.TakeReturning());
    }

    [Fact]
    public void A_screen_left_behind_for_good_lets_its_pages_go_and_reads_none_back()
    {
        var covered = new CoveredPages();
        covered.LeaveBehind();
        Assert.True(covered.Settles(CoveredAt, out _, out _));
        Assert.Equal(CoverFate.SetAside, covered.FateOf(HalfSizePage, false, CoveredAt - 1, CoveredAt));

        covered.SetAside(HalfSizePage);
        covered.ShowAgainSoon();

        Assert.Empty(covered.TakeReturning());
    }
}
