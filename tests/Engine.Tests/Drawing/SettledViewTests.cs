namespace Tarnwik.Engine.Tests.Drawing;

/// <summary>What a view come to rest lets go of, and when.</summary>
public sealed class SettledViewTests
{
    private const long SettledAt = 1000;

    /// <summary>
    /// Whether a frame has drawn the page, whether it was asked for ahead, when it was last drawn, and whether it is
    /// shown no more.
    /// </summary>
    public static TheoryData<bool, bool, long, bool> Pages =>
        new()
        {
            { true, false, SettledAt - 1, true },
            { true, false, SettledAt, false },
            { true, false, SettledAt + SettledView.FramesToShow - 1, false },
            { false, false, SettledAt - 1, false },
            { true, true, SettledAt - 1, false },
        };

    /// <summary>
    /// A page drawn on the way goes; one drawn since, one made ahead for a screen not shown yet, and one asked for ahead
    /// stay.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pages))]
    public void A_page_that_no_frame_has_drawn_since_the_view_came_to_rest_is_shown_no_more(
        bool drawn,
        bool askedAhead,
        long lastUsed,
        bool shownNoMore
    )
    {
        Assert.Equal(shownNoMore, SettledView.IsShownNoMore(drawn, askedAhead, lastUsed, SettledAt));
    }

    [Fact]
    public void The_view_lets_go_once_a_second_after_it_came_to_rest_and_a_second_rest_starts_the_second_again()
    {
        var view = new SettledView();
        Assert.False(view.IsDue(SettledAt - 1, out _));

        view.Settle();
        Assert.False(view.IsDue(SettledAt, out long settledAt));
        Assert.Equal(SettledAt, settledAt);
        Assert.False(view.IsDue(SettledAt + SettledView.FramesToShow - 1, out _));
        Assert.True(view.IsDue(SettledAt + SettledView.FramesToShow, out settledAt));
        Assert.Equal(SettledAt, settledAt);
        Assert.False(view.IsDue(SettledAt + SettledView.FramesToShow + 1, out _));

        const long Again = SettledAt + 100;
        view.Settle();
        Assert.False(view.IsDue(Again, out _));
        view.Settle();
        Assert.False(view.IsDue(Again + 10, out _));
        Assert.False(view.IsDue(Again + SettledView.FramesToShow, out _));
        Assert.True(view.IsDue(Again + 10 + SettledView.FramesToShow, out settledAt));
        Assert.Equal(Again + 10, settledAt);
    }
}
