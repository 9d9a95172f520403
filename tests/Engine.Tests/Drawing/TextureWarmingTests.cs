/*
 * Exercises the queue that decides which texture pages are made ready before a frame draws them.
 * Most tests drive a bare TextureWarming: Ask puts a page in line, TryTake hands one out while the
 * bytes held undrawn stay under a limit, Withdraw drops pages, and AskAgain puts back one that
 * gave way. The last test runs in a TestWorld instead, where a part about to be drawn reports the
 * pages its sprites show.
 */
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
        // Asking again for a page still in line adds nothing: three takes succeed below and the
        // fourth fails.
        warming.Ask(pages[0]);

        // The limit itself is already too much, and one byte less is enough. A refused take leaves
        // the line as it was, so a.png still comes first.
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

        // The page never asked for is passed over in silence and is missing from what
        // TakeWithdrawn reports.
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
        // Only a page that was asked for before can be put back, so this one never turns up in the
        // takes below.
        warming.AskAgain(new("never asked.png", 8, 8));

        Assert.True(warming.WantsRoom);
        Assert.True(warming.TryTake(0, out var second));
        Assert.True(warming.TryTake(0, out var third));
        // Only a.png is left, which gave way earlier: it still counts as waiting, but no longer as
        // a reason to make room.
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

    /// <summary>A part with a picture shown on each of three nodes, the last of them hidden, under a plain root.</summary>
    private static (Node Part, FileTexture[] Pages) PartShowingThreePages()
    {
        var part = new Node("Part");
        // The names say where each page is shown. The nodes below mix hidden and shown ones, so
        // plain tree order would not give the expected list.
        FileTexture[] pages = [new("shown.png", 8, 8), new("hidden.png", 8, 8), new("both.png", 8, 8)];
        (string Name, FileTexture Page, bool Active)[] nodes =
        [
            ("Hidden", pages[1], false),
            ("Shown", pages[0], true),
            ("AlsoHidden", pages[2], false),
            ("AlsoShown", pages[2], true),
        ];
        foreach (var (name, page, active) in nodes)
        {
            var node = new Node(name, part);
            node.AddComponent<SpriteView>().Sprite = new Sprite(
                name,
                page,
                new Rect(0, 1, 1, -1),
                new Rect(0, 0, 8, 8)
            );
            node.SetActive(active);
        }
        return (part, pages);
    }

    [Fact]
    public void A_part_drawn_from_the_next_frame_gives_its_pages_once_shown_then_picked_then_hidden_and_none_once_drawn()
    {
        using var world = new TestWorld();
        var (part, pages) = PartShowingThreePages();
        var warming = World.Get<TextureWarming>();
        var picked = new FileTexture("picked.png", 8, 8);

        part.DrawFromNextFrame();
        warming.PicksNextFrame([picked, pages[0]]);

        // Shown nodes give a page each, then comes the picked one; pages[0] was picked too but is
        // not repeated. Of the hidden nodes only pages[1] is new, as pages[2] is also on a shown
        // node.
        Assert.Equal([pages[0], pages[2], picked, pages[1]], warming.TakeDrawnNextFrame());
        Assert.Empty(warming.TakeDrawnNextFrame());

        part.DrawFromNextFrame();
        // The frame runs before the list is taken, so the pages are drawn by then and nothing is
        // left to report.
        world.Frames();

        Assert.Empty(warming.TakeDrawnNextFrame());
    }
}
