/*
 * Checks what a Label makes of its text: which tags it takes out, which colour each letter gets,
 * and how lines are broken, shrunk and balanced in the label's box. The colour test reads the
 * vertices that DrawQueue builds, while the others ask RichText or the label's own measures. The
 * expected line counts rest on glyph widths, so another font or default size would shift them.
 */
using Tarnwik.Engine.Interface.Text;

namespace Tarnwik.Engine.Tests.Interface;

public class LabelTests
{
    [Theory]
    [InlineData("<color='#ff190e'>9</color>/10", "9/10")]
    [InlineData("<color=#FF0000><b>a</b></color><size=50>b</size>", "ab")]
    [InlineData("<color='#FF00FF6'>odd</color></color>", "odd")]
    [InlineData("1 < 2, <unknown> 3 > 2 <", "1 < 2, <unknown> 3 > 2 <")]
    public void Known_tags_vanish_and_other_brackets_stay(string text, string plain) =>
        Assert.Equal(plain, RichText.Plain(text));

    [Fact]
    public void Each_letter_takes_the_colour_of_the_innermost_tag_open_round_it()
    {
        // Six tags deep, then each closed, and one closed that was never opened.
        const string Text =
            "<color=#f00>a<color=#0f0>b<color=#00f>c<color=#ff0>d<color=#0ff>e<color=#f0f>f"
            + "</color>g</color>h</color>i</color>j</color>k</color>l</color>m";
        using var player = ScriptedPlayer.Facing("""<Label name="Colours" size="1100 100" fontSize="40" />""");
        player.Find("Page").FindDescendant("Colours")!.GetComponent<Label>()!.Text = Text;

        // Each letter is one quad of a single colour, so its first vertex is enough. Nothing else
        // on the page is drawn, which leaves 13 quads for a to m.
        var colours = World
            .Get<DrawQueue>()
            .Build()
            .Vertices.ToArray()
            .Chunk(DrawList.VerticesPerQuad)
            .Select(quad => quad[0].Color)
            .ToArray();

        Assert.Equal(13, colours.Length);
        var opened = colours[..6];
        Assert.Equal(6, opened.Distinct().Count());
        // Each closing tag returns to the colour before: g matches e, h matches d, and so on to k,
        // which matches a. After the sixth, l has the label's own colour, and the extra closing
        // tag before m changes nothing.
        Assert.Equal(opened[..5].Reverse(), colours[6..11]);
        Assert.Equal(colours[11], colours[12]);
        Assert.DoesNotContain(colours[11], opened);
    }

    /// <summary>
    /// Three Chinese characters fit into 125. The comma costs a line because it may not begin one:
    /// 的 moves down with it, giving 温暖, 的，床 and 铺. Northwind has height to spare but no place to
    /// break, so it shrinks, is split over two lines and still counts as overflowing.
    /// </summary>
    [Theory]
    [InlineData("warm warm warm", 150, 200, 3, false, false)]
    [InlineData("one\n\ntwo", 400, 200, 3, false, false)]
    [InlineData("温暖的床铺", 125, 200, 2, false, false)]
    [InlineData("温暖的，床铺", 125, 200, 3, false, false)]
    [InlineData("温暖的床铺", 180, 50, 1, true, false)]
    [InlineData("温暖的床铺", 100, 50, 1, true, true)]
    [InlineData("Northwind", 130, 200, 2, true, true)]
    public void Text_wraps_where_there_is_room_then_shrinks_then_owns_up(
        string text,
        float width,
        float height,
        int lines,
        bool shrinks,
        bool overflows
    )
    {
        using var world = new TestWorld();
        var label = new Node("Label").AddComponent<Label>();
        label.Node.Rect.Size = new Vector2(width, height);

        label.Text = text;

        Assert.Equal(
            (lines, shrinks, overflows),
            (label.LineCount, label.ShownFontSize < label.FontSize, label.Overflows)
        );
    }

    [Theory]
    [InlineData("命中时爆炸，对附近敌人造成50%伤害。")]
    public void Balanced_lines_keep_their_number_and_leave_none_nearly_empty(string text)
    {
        using var world = new TestWorld();
        var plain = new Node("Plain").AddComponent<Label>();
        plain.Node.Rect.Size = new Vector2(320, 300);
        plain.FontSize = 38;
        plain.Text = text;
        var balanced = new Node("Balanced").AddComponent<Label>();
        balanced.Node.Rect.Size = plain.Node.Rect.Size;
        balanced.FontSize = 38;
        balanced.Balance = true;
        balanced.Text = text;

        Assert.True(plain.LineCount > 1);
        Assert.Equal((plain.LineCount, plain.ShownFontSize), (balanced.LineCount, balanced.ShownFontSize));
        // The widest line must lose at least a fifth of its width, which shows that words moved to
        // the last line, while the line count and font size above stayed the same.
        Assert.InRange(balanced.TextSize.X, 0, plain.TextSize.X * 0.8f);
        Assert.False(balanced.Overflows);
    }
}
