namespace Tarnwik.Engine.Tests.Drawing;

public sealed class TextureWarmingTests
{
    private static (TextureWarming, FileTexture[]) ThreePagesAsked()
    {
        var warming = new TextureWarming();
        FileTexture[] pages = [new("a.png", 8, 8), new("b.png", 8, 8), new("c.png", 8, 8)];
        foreach (var page in pages)
        {
            warming.Ask(page);
        }
        return (warming, pages);
    }

    [Fact]
    public void Pages_are_handed_out_once_each_in_the_order_asked_only_while_those_waiting_undrawn_take_little()
    {
        var (warming, pages) = ThreePagesAsked();
        warming.Ask(pages[0]);

        Assert.False(warming.TryTake(TextureWarming.MostBytesHeldUndrawn, out _));
        Assert.True(warming.TryTake(TextureWarming.MostBytesHeldUndrawn - 1, out var first));
        Assert.True(warming.TryTake(0, out var second));
        Assert.True(warming.TryTake(0, out var third));
        Assert.False(warming.TryTake(0, out _));
        Assert.Equal(pages, [first, second, third]);
    }

    [Fact]
    public void A_withdrawn_page_is_not_handed_out_is_told_to_the_host_once_and_may_be_asked_for_again()
    {
        var (warming, pages) = ThreePagesAsked();

        warming.Withdraw([pages[0], pages[2], new("never asked.png", 8, 8)]);

        Assert.Equal([pages[0], pages[2]], warming.TakeWithdrawn());
        Assert.Empty(warming.TakeWithdrawn());
        Assert.True(warming.TryTake(0, out var left));
        Assert.Equal(pages[1], left);
        Assert.False(warming.TryTake(0, out _));

        warming.Ask(pages[0]);
        Assert.True(warming.TryTake(0, out var again));
        Assert.Equal(pages[0], again);
    }

    [Fact]
    public void A_page_that_gave_way_is_handed_out_again_after_those_never_made_ready_and_asks_for_no_room()
    {
        var (warming, pages) = ThreePagesAsked();
        Assert.True(warming.TryTake(0, out _));

        warming.AskAgain(pages[0]);
        warming.AskAgain(new("never asked.png", 8, 8));

        Assert.True(warming.WantsRoom);
        Assert.True(warming.TryTake(0, out var second));
        Assert.True(warming.TryTake(0, out var third));
        Assert.False(warming.WantsRoom);
        Assert.True(warming.HasWaiting);
        Assert.False(warming.TryTake(TextureWarming.MostBytesHeldUndrawn, out _));
        Assert.True(warming.TryTake(0, out var again));
        Assert.False(warming.TryTake(0, out _));
        Assert.Equal([pages[1], pages[2], pages[0]], [second, third, again]);
    }

    [Fact]
    public void A_page_that_gave_way_and_was_then_withdrawn_is_not_handed_out_again()
    {
        var warming = new TextureWarming();
        var page = new FileTexture("a.png", 8, 8);
        warming.Ask(page);
        Assert.True(warming.TryTake(0, out _));

        warming.AskAgain(page);
        warming.Withdraw([page]);

        Assert.False(warming.HasWaiting);
        Assert.False(warming.TryTake(0, out _));
    }
}
