/*
 * Checks that GlyphWarming paints requested glyphs in small portions, leaves the shown picture
 * alone and does not push out glyphs in use. NextFrame steps the player and builds the draw list,
 * whose GlyphsPainted is a running total, so the tests compare differences between frames.
 */
namespace Tarnwik.Engine.Tests.Drawing;

/// <summary>Glyphs painted ahead, a few after each frame, for texts that are not shown yet.</summary>
public sealed class GlyphWarmingTests : IDisposable
{
    /// <summary>
    /// Shares no letter with "Home", so none of its glyphs is painted before it is asked for.
    /// </summary>
    private const string Caption = "Sturdy Walls";
    private const float FontSize = 40;

    private readonly ScriptedPlayer player = ScriptedPlayer.Facing(
        $"""
        <Label name="Shown" text="Home" size="400 100" y="300" fontSize="{FontSize}" />
        <Label name="Later" text="{Caption}" size="600 100" fontSize="{FontSize}" active="false" />
        """
    );

    /// <summary>
    /// Needs the world that the player above sets up, so it must be initialised after it.
    /// </summary>
    private readonly DrawQueue queue = World.Get<DrawQueue>();
    private readonly DirtyRegionTracker reuse = new();

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_text_asked_for_is_painted_a_few_glyphs_a_frame_and_then_shown_without_painting_any()
    {
        var painted = NextFrame().GlyphsPainted;
        var paintedBefore = painted;
        World.Get<GlyphWarming>().Ask(Caption, PixelSize);

        var frames = 0;
        // The frame limit ends the loop even if the waiting glyphs never run out; the range check
        // below then fails.
        for (; World.Get<GlyphWarming>().HasWaiting && frames < Caption.Length; frames++)
        {
            var paintedNow = NextFrame().GlyphsPainted;
            Assert.InRange(paintedNow - painted, 0, GlyphWarming.GlyphsPerFrame);
            painted = paintedNow;
        }

        Assert.InRange(frames, 2, Caption.Length - 1);
        // Repeated characters are painted once: the 12 characters hold 11 different ones, as "l"
        // comes twice and the space counts.
        Assert.Equal(Caption.Distinct().Count(), painted - paintedBefore);

        // The label has the font size that was asked for, so it finds its glyphs ready.
        player.Find("Page").FindDescendant("Later")!.SetActive(true);
        Assert.Equal(painted, NextFrame().GlyphsPainted);
    }

    [Fact]
    public void Glyphs_painted_ahead_leave_the_picture_shown_as_it_is()
    {
        var list = NextFrame();
        // Compare also remembers the list: the first has nothing to match and is whole, the second
        // equals it.
        Assert.True(reuse.Compare(list, Screen.Size).IsWhole);
        Assert.True(reuse.Compare(NextFrame(), Screen.Size).IsNone);

        World.Get<GlyphWarming>().Ask(Caption, PixelSize);
        list = NextFrame();

        // Proves that new glyphs did reach a page, so the unchanged picture below means something.
        Assert.Contains(list.GlyphPages, page => page.HasRowsToCopy);
        Assert.True(reuse.Compare(list, Screen.Size).IsNone);
    }

    [Fact]
    public void However_much_is_asked_for_the_glyphs_on_screen_stay_painted()
    {
        var painted = NextFrame().GlyphsPainted;
        var manyCharacters = string.Concat(Enumerable.Range(0x4E00, 4000).Select(char.ConvertFromUtf32));
        World.Get<GlyphWarming>().Ask(manyCharacters, PixelSize);

        for (var frame = 0; frame < manyCharacters.Length / GlyphWarming.GlyphsPerFrame; frame++)
        {
            NextFrame();
        }

        var paintedAhead = NextFrame().GlyphsPainted - painted;
        // Fewer than the 4000 asked for shows that painting ahead stopped, although there were
        // frames enough for them all.
        Assert.InRange(paintedAhead, GlyphWarming.GlyphsPerFrame, manyCharacters.Length - 1);

        // Had the atlas started afresh, the label on screen would be painted again.
        Assert.Equal(painted + paintedAhead, NextFrame().GlyphsPainted);
    }

    /// <summary>Pixels to the em of the labels, as the canvas shows them.</summary>
    private float PixelSize =>
        FontSize * CanvasSpace.ScreenRect(player.Find("Page")).Width / player.Find("Page").Rect.Width;

    private DrawList NextFrame()
    {
        player.Host.World.Frame(0.02f);
        return queue.Build();
    }
}
