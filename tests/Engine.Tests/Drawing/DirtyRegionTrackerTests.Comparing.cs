using System.Runtime;

namespace Tarnwik.Engine.Tests.Drawing;

public sealed partial class DirtyRegionTrackerTests
{
    [Fact]
    public void Only_the_triangles_between_the_start_and_the_end_that_stay_are_compared_one_by_one()
    {
        Layers(4);
        var hut = Part("Hut").Node;
        NextFrame();
        NextFrame();

        hut.Position += Step;
        var moved = NextFrame();
        Assert.Equal(DrawList.VerticesPerQuad / 3, tracker.ComparedTriangles);
        AssertCovered(moved.Areas, [PixelsOf(Part("Hut"))]);
        Assert.Equal(
            World.Get<DrawQueue>().Build().Vertices.Length - 3 * DrawList.VerticesPerQuad,
            moved.BackgroundVertices
        );
    }

    [Fact]
    public void A_comparison_stops_once_the_change_is_wide_enough_to_be_drawn_directly_and_then_finds_a_small_one_again()
    {
        var layer = Layers(4)[0].Node;
        var sparks = Enumerable.Range(0, 12).Select(place => Spark(new Vector3(place * 0.3f - 2, 1, 0))).ToList();
        NextFrame();
        NextFrame();
        int sparkTriangles = sparks.Count * DrawList.VerticesPerQuad / 3;

        layer.Position += Step;
        sparks.ForEach(spark => spark.Node.Position += Step);
        var wide = NextFrame();

        Assert.True(wide.IsDrawnDirect);
        Assert.InRange(tracker.ComparedTriangles, 1, sparkTriangles);
        sparks[0].Node.Position += Step;
        Assert.True(
            NextFrame() is { IsDrawnDirect: false, IsWhole: true },
            "the retained frame, behind, is drawn whole"
        );
        sparks[0].Node.Position += Step;
        Assert.True(NextFrame() is { IsDrawnDirect: false, IsWhole: false });
    }

    [Fact]
    public void Of_batches_that_stay_the_same_only_each_one_s_changed_middle_is_compared_one_by_one()
    {
        Layers(4);
        var (hut, spark) = (Part("Hut"), Part("Spark"));
        NextFrame();
        hut.Node.Position += Step;
        spark.Node.Position += Step;
        Assert.True(NextFrame().IsWhole, "the retained frame, still empty, is drawn whole");
        var before = new[] { PixelsOf(hut), PixelsOf(spark) };

        hut.Node.Position += Step;
        spark.Node.Position += Step;
        var moved = NextFrame();

        Assert.Equal(2 * DrawList.VerticesPerQuad / 3, tracker.ComparedTriangles);
        Assert.False(moved.IsWhole);
        Rect[] touched = [.. before, PixelsOf(hut), PixelsOf(spark)];
        AssertCovered(moved.Areas, touched);
        float mostPixels = touched.Sum(box => (box.Width + 2) * (box.Height + 2));
        Assert.InRange(moved.Areas.Sum(area => area.Width * area.Height), 1, mostPixels);
    }

    [Fact]
    public void A_scene_that_goes_on_moving_widely_is_drawn_directly_and_still_found_at_once_when_it_stops()
    {
        var layer = Layers(4)[0].Node;
        var spark = Part("Spark").Node;
        for (int frame = 0; frame < 20; frame++)
        {
            layer.Position += Step;
            Assert.True(NextFrame().IsDrawnDirect, $"frame {frame} of the wide change is drawn directly");
        }

        Assert.True(NextFrame().IsNone, "a stop is found in the first frame");
        for (int frame = 0; frame < 10; frame++)
        {
            layer.Position += Step;
            NextFrame();
        }

        int directAfterSmallChange = 0;
        DirtyRegion drawn;
        do
        {
            spark.Position += Step;
            drawn = NextFrame();
            directAfterSmallChange += drawn.IsDrawnDirect ? 1 : 0;
        } while (drawn.IsDrawnDirect && directAfterSmallChange < 10);
        Assert.True(
            drawn is { IsWhole: true, IsDrawnDirect: false },
            "a small change is taken into the retained frame"
        );
        Assert.InRange(directAfterSmallChange, 0, 3);
        spark.Position += Step;
        Assert.True(NextFrame() is { IsWhole: false, IsDrawnDirect: false }, "and then drawn only where it changed");
    }

    [Fact]
    public async Task Once_warmed_up_on_another_core_a_first_comparison_in_part_compiles_nothing_where_it_runs()
    {
        await DirtyRegionTracker.WarmUp();
        NextFrame();
        Part("Spark").Node.Position += Step;
        world.Frames();
        var list = World.Get<DrawQueue>().Build();

        long compiledBefore = JitInfo.GetCompiledMethodCount(currentThread: true);
        var drawn = tracker.Compare(list, Screen.Size);
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - compiledBefore;

        Assert.False(drawn.IsWhole || drawn.IsNone);
        Assert.Equal(0, compiled);
    }
}
