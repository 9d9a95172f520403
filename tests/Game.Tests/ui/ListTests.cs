/*
 * Checks scrolling lists that show many rows through few cells, and the choice panel, by driving
 * them as a player would and comparing cell positions. The long and short lists come from
 * LongList, while the others are built by Facing from a 300 by 100 cell in a view of 1000 by 500.
 * Positions run downwards as negative numbers, so the expected values can be worked out from cell
 * heights and spacing. Heights and cell listeners are set before Init, which makes the first cells
 * from them.
 */
using Tarnwik.Game.UI.Lists;

namespace Tarnwik.Game.Tests.UI;

public sealed class ListTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Ten_thousand_rows_scroll_by_drag_wheel_and_bar_over_a_handful_of_cells(int columns)
    {
        using var game = LongList.Show(10_000, columns);
        var view = game.Find<ScrollView>("List");
        // Each move starts where the one before left the list, and each must change the position.
        // The two wheel turns run in opposite directions.
        Action[] moves =
        [
            () => game.Drag("List", new Vector2(0, 400)),
            () => game.Wheel(-30),
            () => game.Wheel(7),
            () => view.VerticalBar!.Value = 0.5f,
            () => game.Find<UIScrowView>("List").ScrollContent.ScrollTo(9000),
        ];

        foreach (var move in moves)
        {
            var before = view.Content!.LocalPosition;
            move();
            game.Wait(2);

            Assert.NotEqual(before, view.Content.LocalPosition);
            // The number of cells stays the same after every move, which shows that cells are
            // reused and not added.
            Assert.Equal(LongList.Rows * columns, view.Content.Children.Count);
            var top = view.Content.LocalPosition.Y;
            // A row takes 110 units, 100 for the cell and 10 for the gap, in a view 500 high. With
            // the top at 400, the first row in sight is 410 / 110 = 3, which spans 330 to 430, and
            // the last is 899 / 110 = 8. With three columns that makes cells 9 to 26. Cells beyond
            // these may exist, but none of these may be missing.
            var (first, last) = ((int)((top + 10) / 110) * columns, (int)((top + 499) / 110) * columns + columns - 1);
            Assert.Empty(Enumerable.Range(first, last - first + 1).Except(Ids(view.Content)));
        }

        // Starts at -1, which is no row's index, so a tap that reaches no cell fails the test.
        var clicked = -1;
        game.Find<UIScrowView>("List").OnItemClickHandler = cell => clicked = cell.charId;
        game.Find<UIScrowView>("List").ScrollContent.ScrollToEnd();
        game.TapText("Row 9999");
        Assert.Equal(9999, clicked);
    }

    [Fact]
    public void A_short_list_makes_only_its_cells_and_does_not_move()
    {
        using var game = LongList.Show(3);
        var list = game.Find<UIScrowView>("List");

        list.ScrollContent.ScrollTo(2);

        Assert.Equal(["Row 0", "Row 1", "Row 2"], game.Wheel(-5).Wait(1).Texts());
        // Three cells of 100 and two gaps of 10. That is less than the height of the view, so
        // neither the jump nor the wheel has anywhere to go.
        Assert.Equal(320, list.ScrollContent.Node.Rect.Height);
    }

    [Fact]
    public void A_limited_choice_refuses_one_too_many_and_a_single_choice_moves()
    {
        using var game = ScriptedPlayer.OnBareInterface();
        var panel = ScriptedPlayer
            .ShowOnMainCanvas("""<Use template="ui_choose_panel" />""")
            .GetComponent<UIBaseChoosePanel>()!;
        (panel.IsLimitType, panel.ILimitCount) = (true, 2);
        var told = new List<int>();
        panel.OnChooseClickAction = told.Add;
        panel.Init([10, 20, 30]);

        game.Tap("0").Tap("0").Tap("1").Tap("2");
        // Four taps give three calls. The repeated tap on the first cell tells nothing more, and
        // the third choice goes over the limit of two, so it is told as -1 and not as 30.
        Assert.Equal([10, 20, -1], told);

        panel.IsLimitType = false;
        game.Tap("2");
        Assert.Equal((false, false, true), (game.Sees("0/Selected"), game.Sees("1/Selected"), game.Sees("2/Selected")));
    }

    [Fact]
    public void An_inserted_panel_pushes_the_later_rows_down_and_is_scrolled_into_view()
    {
        using var game = Facing("""piece="insert_list" columns="3" spacing="0" """);
        var list = game.Find<ScrollContentEx>("Content");
        list.Init(60);
        var panel = Template
            .FromText("""<Node name="Details" pivot="top" size="900 400" />""")
            .Instantiate(game.Find("Page"));

        list.InsertVerticleItem(panel, 4, 400);

        // Index 4 lies in the second row of three, whose cells are centred at -150 and stay there.
        // Index 6 opens the third row and moves from -250 to -650, by the panel's height of 400.
        Assert.Equal((-150, -650), (Y(list, 5), Y(list, 6)));
        // The panel hangs by its top from the lower edge of the second row, at -200. Its own lower
        // edge is then at 600, so a view of 500 has to scroll by 100.
        Assert.Equal(-200, panel.LocalPosition.Y, 0.1);
        Assert.Equal(100, list.Node.LocalPosition.Y, 0.1);

        list.ResumVerticleItem(panel);
        // With the panel taken out, 60 cells in three columns are 20 rows of 100 again.
        Assert.Equal((-250, 2000), (Y(list, 6), list.Node.Rect.Height));
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Cells_of_different_heights_follow_each_other_through_scrolling_shrinking_and_jumps()
    {
        using var game = Facing("""piece="uneven_list" rows="6" spacing="10" """);
        var list = game.Find<ScrollContentExpand>("Content");
        float[] heights = [.. Enumerable.Range(0, 20).Select(index => index % 2 == 0 ? 100f : 200f)];
        list.SetHeights(heights);
        // The list is told the heights apart from the cells, so the listener gives each cell the
        // height of the index it now shows. Without it a reused cell would keep the height of its
        // former index.
        list.AddResetItemListener((cell, index) => cell.Rect.Height = heights[index]);
        list.Init(20, shouldPlayInitAnimation: true);
        game.Wait(1);
        AssertStacked(0);

        list.ScrollToBottom(1);
        game.Wait(1.5);
        AssertStacked(14);

        list.SetHeights(heights[..18]);
        // The list stood at its end with cells 14 to 19. With only 18 left, the window of six has
        // to move back to 12 to 17.
        list.RefreshCount(18, -1);
        AssertStacked(12);

        list.ScrollToTop(1);
        game.Wait(1.5);
        AssertStacked(0);

        // Six cells from 16 on would run past the last index, 17, so the window stays at 12 to 17.
        list.ResortPos(16);
        Assert.Equal(
            Enumerable.Range(12, 6),
            Enumerable.Range(0, 20).Where(index => list.GetContentItem(index) != null)
        );
        // Two cells lie above index 2, so its top is at 100 + 10 + 200 + 10 = 320.
        Assert.Equal(new Vector3(-540, 320, 0), list.GetTopPosByIndex(2));

        // Cells hang by their centres, so each is expected half its own height below the place
        // where the list says it starts.
        void AssertStacked(int first) =>
            Assert.All(Enumerable.Range(first, 6), index =>
                Assert.Equal(
                    -list.GetCurVerticlePos(index) - heights[index] / 2,
                    list.GetContentItem(index)!.LocalPosition.Y,
                    0.1
                )
            );
    }

    [Fact]
    public void A_jump_rebinds_the_cells_and_those_below_a_grown_cell_slide_to_its_edge()
    {
        using var game = Facing("""piece="uneven_list" spacing="10" """);
        var list = game.Find<ScrollContentExpand>("Content");
        list.SetHeights(Enumerable.Repeat(100f, 30));
        // With the pivot at the top, a cell's position is its upper edge, and a change of height
        // moves only its lower edge.
        list.AddResetItemListener((cell, _) => cell.Rect.Pivot = Vector2.UnitY);
        list.Init(30);
        List<int> told = [];
        // Registered after Init, so the indexes bound at the start are not among those told.
        list.RegisterRepositionOutEvent(told.AddRange);

        list.ResetVerticlePosition(10, 0);
        Assert.Equal(Enumerable.Range(9, 8), told);
        // Ten cells of 110 each, gap included, lie above index 10.
        Assert.Equal((1100, -1100), (list.Node.Rect.AnchoredPosition.Y, Y(list, 10)));

        list.GetContentItem(10)!.Rect.Height = 300;
        // The cell and the list's own record both have to grow, as the list places the cells below
        // from its record. Index 11 then goes from -1210 to -(1100 + 300 + 10) = -1410.
        list.SetHeight(10, 300);
        list.TweenVerticlePosition(0, 10, 0);
        game.Wait(0.5);
        Assert.Equal((-1410, -1520), (Y(list, 11), Y(list, 12)));
    }

    [Fact]
    public void A_scroll_up_from_the_bottom_takes_its_start_again_after_the_first_step()
    {
        using var game = Facing("""piece="uneven_list" spacing="10" """);
        game.Host.FrameSeconds = 0.1f;
        var list = game.Find<ScrollContentExpand>("Content");
        list.SetHeights(Enumerable.Repeat(100f, 30));
        list.Init(30);
        list.scrollRect.VerticalPosition = 0;

        list.ScrollToTop(1);
        List<float> seen = [];
        // Thirteen frames of a tenth of a second outlast the scroll of one second, so the last
        // position seen is the final one. Position 0 is the bottom and 1 the top.
        for (var frame = 0; frame < 13; frame++)
        {
            game.Host.Frames();
            seen.Add(MathF.Round(list.scrollRect.VerticalPosition, 3));
        }

        // Steps of a tenth: 0 + 0.1, then 0.1 + 0.2 × 0.9, then 0.1 + 0.3 × 0.9 ...
        var moving = seen.SkipWhile(position => position == 0).ToList();
        Assert.Equal([0.1f, 0.28f, 0.37f, 0.46f], moving[..4]);
        Assert.Equal(1, moving[^1]);
    }

    private static ScriptedPlayer Facing(string list) =>
        ScriptedPlayer.Facing($"""<Node name="Cell" size="300 100" /><Use {list} cell="@Cell" size="1000 500" />""");

    private static IEnumerable<int> Ids(Node content) =>
        content.Children.Select(cell => cell.GetComponent<UIBaseItem>()!.charId);

    /// <summary>
    /// Finds a cell by its index, which is its node's name, so the index must be among those that
    /// have a cell at the moment.
    /// </summary>
    private static float Y(RecyclingList list, int index) => MathF.Round(list.Node.Find($"{index}")!.LocalPosition.Y);
}
