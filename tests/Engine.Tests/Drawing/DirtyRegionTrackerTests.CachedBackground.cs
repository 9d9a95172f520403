namespace Tarnwik.Engine.Tests.Drawing;

public sealed partial class DirtyRegionTrackerTests
{
    [Fact]
    public void A_still_start_of_the_list_under_something_that_moves_is_cached_as_a_background_until_it_changes()
    {
        Layers(4);
        var spark = Part("Spark").Node;
        NextFrame();
        int underSpark = World.Get<DrawQueue>().Build().Vertices.Length - DrawList.VerticesPerQuad;

        spark.Position += Step;
        Assert.Equal((underSpark, true), Background(NextFrame()));
        spark.Position += Step;
        Assert.Equal((underSpark, false), Background(NextFrame()));

        Part("Ground").Node.Position += new Vector3(0.01f, 0, 0);
        spark.Position += Step;
        Assert.Equal((0, false), Background(NextFrame()));
        spark.Position += Step;
        Assert.Equal((underSpark, true), Background(NextFrame()));

        tracker.Forget();
        spark.Position += Step;
        Assert.Equal((0, false), Background(NextFrame()));
        spark.Position += Step;
        Assert.Equal((underSpark, true), Background(NextFrame()));
        Screen.Resize(600, 960);
        Assert.Equal((0, false), Background(NextFrame()));
    }

    /// <param name="isScrimApart">
    /// Whether the scrim is drawn with a material of its own, so that the list has batches of its own for it and the
    /// frames compare batch by batch.
    /// </param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Under_a_wide_change_the_cached_background_reaches_past_small_changes_and_is_drawn_again_only_where_they_are(
        bool isScrimApart
    )
    {
        Layers(4);
        var (spark, ember) = (Part("Spark").Node, Spark(new Vector3(-1, -1, 0)));
        ember.Order = Part("Spark").Order;
        var scrim = Layers(5)[^1];
        scrim.Order = ember.Order + 1;
        if (isScrimApart)
        {
            scrim.Material = Part("Bar").Material;
        }
        var sweep = Cloud();
        sweep.LocalScale = new Vector3(5.5f);
        NextFrame();
        int underSweep = World.Get<DrawQueue>().Build().Vertices.Length - DrawList.VerticesPerQuad;

        spark.Position += Step;
        sweep.Position += Step;
        Assert.True(
            NextFrame().BackgroundVertices < underSweep - DrawList.VerticesPerQuad,
            "the background ends at the spark"
        );
        int framesUntilLengthened = 1;
        while (Background(MoveSparkAndSweep()) != (underSweep, true))
        {
            Assert.InRange(++framesUntilLengthened, 1, 6);
        }

        for (int frame = 0; frame < 10; frame++)
        {
            var drawn = MoveSparkAndSweep();
            Assert.Equal((underSweep, false), Background(drawn));
            Assert.False(drawn.IsDrawnDirect);
            Assert.InRange(drawn.BackgroundShare, 0.0001f, 0.01f);
            AssertCovered(drawn.BackgroundAreas, [PixelsOf(Part("Spark"))]);
            AssertCovered(drawn.Areas, drawn.BackgroundAreas);
        }

        ember.Node.SetActive(false);
        var without = MoveSparkAndSweep();
        Assert.Equal((underSweep - DrawList.VerticesPerQuad, false), Background(without));
        AssertCovered(without.BackgroundAreas, [PixelsOf(ember)]);
        ember.Node.SetActive(true);
        Assert.Equal((underSweep, false), Background(MoveSparkAndSweep()));

        Part("Ground").Node.Position += Leap;
        Assert.NotEqual((underSweep, false), Background(MoveSparkAndSweep()));

        DirtyRegion MoveSparkAndSweep()
        {
            spark.Position += Step / 10;
            sweep.Position += Step;
            return NextFrame();
        }
    }

    [Fact]
    public void A_wide_change_over_a_still_ground_is_drawn_directly_over_the_ground_cached_as_a_background_once_it_has_stayed()
    {
        var cloud = Cloud();
        for (int frame = 0; frame < 10; frame++)
        {
            cloud.Position += Step;
            Assert.True(
                NextFrame() is { IsDrawnDirect: true, BackgroundVertices: 0 },
                "a thin ground is not worth caching"
            );
        }

        Layers(4);
        NextFrame();
        int ground = World.Get<DrawQueue>().Build().Vertices.Length - DrawList.VerticesPerQuad;
        Assert.InRange(FramesUntilDrawnOverTheGround(cloud, ground), 2, 6);
        for (int frame = 0; frame < 10; frame++)
        {
            cloud.Position += Step;
            Assert.True(
                NextFrame() is { IsDrawnDirect: true, IsBackgroundNew: false } drawn && drawn.DirectFrom == ground
            );
        }

        Part("Hut").Color = new Color(1, 1, 0, 0.5f);
        cloud.Position += Step;
        Assert.True(NextFrame() is { IsDrawnDirect: true, DirectFrom: 0 }, "a changed ground is drawn");
        Assert.InRange(FramesUntilDrawnOverTheGround(cloud, ground), 2, 6);

        Screen.Resize(600, 960);
        cloud.Position += Step;
        Assert.True(
            NextFrame() is { IsDrawnDirect: true, BackgroundVertices: 0 },
            "a new view forgets the cached background"
        );
    }

    /// <summary>
    /// Moves the cloud over the ground until a frame is drawn directly over the ground's picture, which is first drawn
    /// in a frame that draws the ground as well.
    /// </summary>
    /// <returns>The frames that it took.</returns>
    private int FramesUntilDrawnOverTheGround(Node cloud, int ground)
    {
        bool isTaken = false;
        for (int frame = 1; frame <= 10; frame++)
        {
            cloud.Position += Step;
            var drawn = NextFrame();
            if (drawn is { IsDrawnDirect: true } && drawn.DirectFrom == ground)
            {
                Assert.True(isTaken, "the ground's picture is drawn before a frame is drawn over it");
                return frame;
            }
            Assert.True(drawn.DirectFrom == 0, $"frame {frame} draws the ground");
            isTaken |= drawn.IsBackgroundNew && drawn.BackgroundVertices == ground;
        }
        return int.MaxValue;
    }

    /// <summary>A faint sprite over the whole view, in front of the rest.</summary>
    private Node Cloud()
    {
        var cloud = new Node("Cloud", scene).AddComponent<SpriteView>();
        (cloud.Sprite, cloud.Color, cloud.Order) = (Sprite.White, new Color(1, 1, 1, 0.5f), 9);
        cloud.Node.LocalScale = new Vector3(12);
        return cloud.Node;
    }

    private static (int Vertices, bool IsNew) Background(DirtyRegion change) =>
        (change.BackgroundVertices, change.IsBackgroundNew);
}
