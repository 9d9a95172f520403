namespace Tarnwik.Engine.Tests.Drawing;

public sealed class TextureWarmingTests
{
    [Fact]
    public void Pages_are_handed_out_once_each_in_the_order_asked_only_while_those_waiting_undrawn_take_little()
    {
        var warming = new TextureWarming();
        FileTexture[] pages = [new("a.png", 8, 8), new("b.png", 8, 8), new("c.png", 8, 8)];
        foreach (var page in pages)
        {
            warming.Ask(page);
        }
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
        var warming = new TextureWarming();
        FileTexture[] pages = [new("a.png", 8, 8), new("b.png", 8, 8), new("c.png", 8, 8)];
        foreach (var page in pages)
        {
            warming.Ask(page);
        }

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
}
