/*
 * Checks which way a DirtyRegionTracker picks for a changed frame: straight into the window, or
 * through a retained frame that keeps earlier pixels. One test takes a single scene through a
 * chain of changes; the other sets two scenes against each other that differ only in the height of
 * a clip. The tracker carries its state from one NextFrame call to the next, so an assertion rests
 * on the calls before it, and moving or dropping one changes what the later ones check.
 */
namespace Tarnwik.Engine.Tests.Drawing;

public sealed partial class DirtyRegionTrackerTests
{
    [Fact]
    public void A_change_is_drawn_directly_into_the_window_unless_the_retained_frame_fills_fewer_pixels()
    {
        var spark = Part("Spark").Node;
        var layer = Layers(4)[0].Node;
        Assert.True(NextFrame() is { IsWhole: true, IsDrawnDirect: true });

        spark.Position += Step;
        Assert.True(
            NextFrame() is { IsWhole: true, IsDrawnDirect: false },
            "the retained frame, still empty, is drawn whole"
        );
        spark.Position += Step;
        Assert.True(
            NextFrame() is { IsWhole: false, IsDrawnDirect: false },
            "a small change is drawn in the retained frame"
        );

        layer.Position += Step;
        var wide = NextFrame();
        Assert.True(wide is { IsWhole: false, IsDrawnDirect: true, Share: > 0.9f }, "a wide change is drawn directly");
        Assert.True(NextFrame().IsNone);
        // The wide frame went straight to the window, so the retained frame lacks the layer's
        // move, and drawing only the spark's area in it would leave the old layer around it.
        spark.Position += Step;
        Assert.True(
            NextFrame() is { IsWhole: true, IsDrawnDirect: false },
            "the retained frame, now behind, is drawn whole"
        );
        spark.Position += Step;
        Assert.True(NextFrame() is { IsWhole: false, IsDrawnDirect: false });

        var ground = Part("Ground").Node;
        ground.Position += Leap;
        Assert.True(NextFrame() is { IsWhole: false, IsDrawnDirect: false }, "a third of a deep scene is drawn again");
        // Layers(0) makes nothing and returns the four layers made above, so this hides them all.
        foreach (var covering in Layers(0))
        {
            covering.Node.SetActive(false);
        }
        // Takes in the hiding of the layers, so that the next comparison finds only the ground's
        // move.
        NextFrame();
        ground.Position -= Leap;
        Assert.True(
            NextFrame().IsDrawnDirect,
            "of a thin scene, the copy of the retained frame costs more than it saves"
        );
        Part("Hut").Color = Color.White;
        Assert.True(NextFrame().IsDrawnDirect, "a retained frame that is behind is not taken up for a small saving");
    }

    /// <summary>
    /// Four layers over the whole view, cut to a thin strip or not, under a sheet over most of it that moves: drawn
    /// whole, the layers would fill four views that the retained frame saves; cut, they fill a little of one, and the
    /// frame is drawn directly. Only the strip's pixels are counted, though a batch before them is not cut.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Layers_cut_to_a_strip_weigh_only_the_strip_s_pixels_in_the_choice_of_way(bool isCut)
    {
        // Half see-through, so that the four layers do not hide one another.
        string layer = """<Node size="2000 2000"><Image color="#ffffff80" /></Node>""";
        var strips = Template
            .FromText(
                $"""
                <Node>
                  <Canvas renderMode="Camera" sortingOrder="6" />
                  <Node size="{(isCut ? "2000 0.5" : "2000 2000")}"><Clip />{string.Concat(
                    Enumerable.Repeat(layer, 4)
                )}</Node>
                </Node>
                """
            )
            .Instantiate(scene);
        strips.GetComponent<Canvas>()!.Camera = scene.Find("Main")!.GetComponent<Camera>();
        var sheet = new Node("Sheet", scene).AddComponent<SpriteView>();
        (sheet.Sprite, sheet.Color, sheet.Order) = (Sprite.White, new Color(1, 1, 1, 0.5f), 9);
        // 9.6 is twice the camera's orthographicSize of 4.8, so the sheet spans the full height of
        // the view.
        sheet.Node.LocalScale = new Vector3(4.4f, 9.6f, 1);
        Assert.True(NextFrame().IsWhole);

        sheet.Node.Position += Step;
        var drawn = NextFrame();

        Assert.True(drawn.Share > 0.5f, $"the sheet moved over {drawn.Share} of the view");
        Assert.Equal(isCut, drawn.IsDrawnDirect);
    }
}
