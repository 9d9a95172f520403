/*
 * Checks a scrolling list under finger, wheel, bar and code, and the cost of its first position
 * report. VerticalPosition is 1 at the top and 0 at the bottom, and goes past them while the list
 * is pulled beyond an end. The last test needs no list on screen: it counts the methods the
 * runtime compiles when a Signal is first invoked after ScrollView.WarmUp.
 */
using System.Runtime;

namespace Tarnwik.Engine.Tests.Interface;

public class ScrollTests
{
    private const string List = """
        <Use piece="scroll_list">
          <Repeat count="20"><Use piece="primary_button" name="Item$i" text="Item $i" /></Repeat>
        </Use>
        """;

    private static readonly Vector2 Up = new(0, 100);

    [Fact]
    public void Dragging_a_list_clicks_nothing_and_brings_far_items_within_reach()
    {
        using var player = ScriptedPlayer.Facing(List);
        var clicked = new List<string>();
        player
            .Find("Content")
            .GetAllInChildren<Button>()
            .ForEach(item => item.OnClick.Add(() => clicked.Add(item.Node.Name)));
        // Item5 starts outside the visible part, where the pointer must hit nothing although the
        // button is there.
        Assert.Null(PointerHits.Foremost(CanvasSpace.ScreenRect(Sight.Matching("Item5")[0]).Center));

        player.ScrollTo("Item19").Tap("Item19").ScrollTo("Item2").Tap("Item2");

        Assert.Equal(["Item19", "Item2"], clicked);
    }

    [Fact]
    public void A_fling_coasts_and_a_pull_beyond_the_end_springs_back()
    {
        using var player = ScriptedPlayer.Facing(List);
        var view = player.Find<ScrollView>("Scroll");
        var middle = Sight.View.Center;

        // The list is at its top, so moving the finger down pulls it past that end.
        player.PressAt(middle).MoveTo(middle - Up);
        Assert.True(view.VerticalPosition > 1.01f);
        player.Release().WaitUntil(() => !view.IsMoving, 2);
        Assert.Equal(1, view.VerticalPosition, 0.001f);

        var atRelease = player.Fling(middle, middle + Up).Find<ScrollView>("Scroll").VerticalPosition;
        player.WaitUntil(() => !view.IsMoving, 3);
        // The position fell further after the finger had let go, so the list moved on by its own
        // speed.
        Assert.True(view.VerticalPosition < atRelease - 0.05f);
    }

    [Fact]
    public void Wheel_bar_and_code_move_the_list_within_its_ends()
    {
        using var player = ScriptedPlayer.Facing(List);
        var view = player.Find<ScrollView>("Scroll");

        Assert.True(player.Wheel(-100).Sees("Item19"));
        Assert.Equal(0, view.VerticalBar!.Value, 0.001f);
        Assert.True(player.Drag("ScrollBar", 3 * Up).Sees("Item0"));

        view.VerticalPosition = 0;
        // ToList takes a copy first, because destroying an item changes Children. The list was at
        // its bottom, and must come back to show the two items left and hide the handle, as
        // nothing remains to scroll.
        view.Content!.Children.Skip(2).ToList().ForEach(item => item.DestroyNow());
        Assert.Equal(["Item 0", "Item 1"], player.Wait(0.05).Texts());
        Assert.False(player.Sees("Handle"));
    }

    [Fact]
    public async Task Once_warmed_up_on_another_core_a_first_report_of_where_a_list_is_compiles_nothing_where_it_runs()
    {
        await ScrollView.WarmUp();
        var reported = new List<Vector2> { Up };
        var signal = new Signal<Vector2>();
        signal.Add(reported.Add);

        // The count is for this thread alone and is read after the await, which may resume on
        // another thread. No await may come between the two readings.
        long compiledBefore = JitInfo.GetCompiledMethodCount(currentThread: true);
        signal.Invoke(Up);
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - compiledBefore;

        // The first Up was put into the list by hand; only the second came through the signal.
        Assert.Equal([Up, Up], reported);
        Assert.Equal(0, compiled);
    }
}
