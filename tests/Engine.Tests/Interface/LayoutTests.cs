/*
 * Checks that nested columns, rows and grids settle at exact sizes after a change, that a settled
 * interface costs no layout and no allocation, and that a canvas scales with the screen. The
 * expected sums are worked out from the numbers in Notice, so the two must be changed together.
 */
namespace Tarnwik.Engine.Tests.Interface;

public class LayoutTests
{
    private const string Notice = """
        <Image name="Box" width="600">
          <Column padding="20" spacing="10" stretch="true" /><SizeFitter fit="Height" />
          <Label name="Words" text="Short"><SizeFitter fit="Height" /></Label>
          <Node name="Line" height="100">
            <Row spacing="10" />
            <Node name="Fixed" /><Node name="Growing"><LayoutItem grow="1" /></Node>
          </Node>
          <Node name="Cells">
            <Grid cellSize="150 50" spacing="10 10" /><SizeFitter fit="Height" />
            <Repeat count="4"><Image name="Cell$i" sprite="kit_round" /></Repeat>
          </Node>
        </Image>
        """;

    [Fact]
    public void Nested_groups_follow_their_text_and_their_children_within_a_frame()
    {
        using var player = ScriptedPlayer.Facing(Notice);
        var box = player.Find("Box").Rect;
        // Padding above and below, one line of text, a gap, Line, a gap, and two grid rows of 50
        // with 10 between. The inner width is 560: three cells take 470 and a fourth would need
        // 630, so Cell3 starts a second row.
        Assert.Equal(40 + 48 + 10 + 100 + 10 + 110, box.Height, 0.01f);
        // Of the 560, the gap takes 10 and Fixed 100, and Growing gets the rest.
        Assert.Equal(450, player.Find("Growing").Rect.Width);
        Assert.Equal(new Vector2(-160, -30), player.Find("Cell3").LocalPosition.XY());

        player.Find<Label>("Words").Text = "These words need more than one line of the box";
        player.Find("Cell3").SetActive(false);
        player.Find("Fixed").Rect.Width = 200;
        player.Host.Frames();

        // The text now takes two lines of 48, and without Cell3 the grid is down to one row.
        Assert.Equal(40 + 96 + 10 + 100 + 10 + 50, box.Height, 0.01f);
        Assert.Equal(350, player.Find("Growing").Rect.Width);
    }

    [Fact]
    public void A_steady_interface_is_drawn_without_layout_or_garbage()
    {
        using var player = ScriptedPlayer.Facing(
            $"""<Use piece="scroll_list">{Notice}<Use piece="cost_button" text="Go" /></Use>"""
        );
        var (world, queue) = (player.Host.World, World.Get<DrawQueue>());
        long GarbageOfFrames()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 20; frame++)
            {
                world.Frame(0.02f);
                queue.Build();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first round is not measured: it lets layout settle and one-time allocations happen.
        GarbageOfFrames();
        var rebuilds = Layout.RebuildCount;

        Assert.Equal(0, GarbageOfFrames());
        Assert.Equal(rebuilds, Layout.RebuildCount);
        // Without this, an interface that drew nothing at all would pass.
        Assert.False(queue.Build().Vertices.IsEmpty);
    }

    [Fact]
    public void A_canvas_keeps_its_width_when_the_screen_changes()
    {
        using var player = ScriptedPlayer.Facing("");
        Screen.Resize(450, 975);

        var page = player.Wait(0.02).Find("Page");

        // The canvas stays 1170 wide, so a unit is 450 / 1170 of a pixel and the height becomes
        // 975 * 2.6 = 2535.
        Assert.Equal(0, Vector2.Distance(new Vector2(1170, 2535), page.Rect.Size), 0.01f);
        Assert.Equal(450, CanvasSpace.ScreenRect(page).Right, 0.01f);
    }
}
