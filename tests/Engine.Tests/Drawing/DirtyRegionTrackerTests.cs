using System.Runtime;

namespace Tarnwik.Engine.Tests.Drawing;

public sealed class DirtyRegionTrackerTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly DirtyRegionTracker reuse = new();
    private readonly Node scene = Template
        .FromText(
            """
            <Node>
              <Camera name="Main" orthographicSize="4.8" />
              <SpriteView name="Ground" sprite="white" color="#ff000080" scale="3" order="1" />
              <SpriteView name="Hut" sprite="white" color="#0000ff80" x="1" order="2" />
              <SpriteView name="Bar" sprite="white" color="#ffffff80" x="2" material="fill" order="3" />
              <SpriteView name="Spark" sprite="white" color="#00ff0080" y="1" scale="0.2" order="4" />
            </Node>
            """
        )
        .Instantiate();

    private readonly List<SpriteView> layers = [];

    public DirtyRegionTrackerTests() => Part("Bar").OwnMaterial.SetFloat(Material.FillPhase, 0.5f);

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("moved")]
    [InlineData("tinted")]
    [InlineData("filled")]
    [InlineData("hidden")]
    [InlineData("reordered")]
    [InlineData("resized")]
    public void A_frame_like_the_one_shown_is_not_drawn_again_but_any_change_to_it_is(string change)
    {
        Assert.True(NextFrame().IsWhole);
        Assert.True(NextFrame().IsNone);

        switch (change)
        {
            case "moved":
                Part("Ground").Node.Position += new Vector3(0.01f, 0, 0);
                break;
            case "tinted":
                Part("Ground").Color = Color.White;
                break;
            case "filled":
                Part("Bar").OwnMaterial.SetFloat(Material.FillPhase, 0.6f);
                break;
            case "hidden":
                Part("Spark").Node.SetActive(false);
                break;
            case "reordered":
                Part("Hut").Order = 0;
                break;
            case "resized":
                Screen.Resize(600, 960);
                break;
        }

        var drawn = NextFrame();
        Assert.False(drawn.IsNone);
        Assert.Equal(change is "reordered" or "resized", drawn.IsWhole);
        Assert.True(NextFrame().IsNone);

        reuse.Forget();
        Assert.True(NextFrame().IsWhole);
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("tinted")]
    [InlineData("hidden")]
    [InlineData("shown")]
    public void A_part_that_changes_is_drawn_again_where_it_was_and_is_and_nowhere_else(string change)
    {
        var spark = Part("Spark");
        spark.Node.SetActive(change != "shown");
        NextFrame();
        var before = PixelsOf(spark);

        switch (change)
        {
            case "moved":
                spark.Node.Position += new Vector3(0.5f, 0.1f, 0);
                break;
            case "tinted":
                spark.Color = Color.Yellow;
                break;
            case "hidden":
                spark.Node.SetActive(false);
                break;
            case "shown":
                spark.Node.SetActive(true);
                break;
        }
        var drawn = NextFrame();
        var after = PixelsOf(spark);

        Rect[] touched = change switch
        {
            "hidden" => [before],
            "shown" => [after],
            _ => [before, after],
        };
        Assert.False(drawn.IsWhole);
        AssertCovered(drawn.Areas, touched);
        float mostPixels = touched.Sum(box => (box.Width + 2) * (box.Height + 2));
        Assert.InRange(drawn.Areas.Sum(area => area.Width * area.Height), 1, mostPixels);
    }

    [Fact]
    public void Many_scattered_changes_are_drawn_again_in_a_few_areas_apart_that_hold_them_all()
    {
        var sparks = Enumerable
            .Range(0, DirtyRegion.MostAreas + 10)
            .Select(index => Spark(new Vector3((index % 6 - 2.5f) * 0.9f, index / 6 * 1.1f - 4, 0)))
            .ToList();
        NextFrame();
        var before = sparks.Select(PixelsOf).ToList();
        foreach (var spark in sparks)
        {
            spark.Node.Position += new Vector3(0.1f, 0, 0);
        }
        var drawn = NextFrame();

        var areas = drawn.Areas;
        Assert.False(drawn.IsWhole);
        Assert.InRange(areas.Count, 2, DirtyRegion.MostAreas);
        AssertCovered(areas, [.. before, .. sparks.Select(PixelsOf)]);
        for (int a = 0; a < areas.Count; a++)
        {
            for (int b = a + 1; b < areas.Count; b++)
            {
                Assert.True(areas[a].Intersect(areas[b]).IsEmpty, $"{areas[a]} overlaps {areas[b]}");
            }
        }
    }

    /// <summary>
    /// One spark more than there may be areas, in a grid, and one just off the corner of the first: the two whose
    /// union adds the fewest pixels are that pair, not neighbours in a row or a column, so only they share an area.
    /// </summary>
    [Fact]
    public void Of_one_area_too_many_the_two_whose_union_adds_the_fewest_pixels_are_joined()
    {
        var sparks = Enumerable
            .Range(0, DirtyRegion.MostAreas)
            .Select(index => Spark(new Vector3((index % 6 - 2.5f) * 0.9f, index / 6 * 1.1f - 4, 0)))
            .ToList();
        var near = Spark(sparks[0].Node.Position + new Vector3(0.25f, 0.25f, 0));
        sparks.Add(near);
        NextFrame();
        foreach (var spark in sparks)
        {
            spark.Node.Position += Step;
        }
        var areas = NextFrame().Areas;

        Assert.Equal(DirtyRegion.MostAreas, areas.Count);
        var holders = sparks.Select(spark => HolderOf(areas, PixelsOf(spark))).ToList();
        Assert.Equal(holders[0], holders[^1]);
        Assert.Equal(DirtyRegion.MostAreas, holders.Distinct().Count());
    }

    [Fact]
    public void A_change_is_drawn_directly_into_the_window_unless_the_retained_frame_fills_fewer_pixels()
    {
        var spark = Part("Spark").Node;
        var layer = Layers(4)[0].Node;
        Assert.True(NextFrame() is { IsWhole: true, IsDrawnDirect: true });

        spark.Position += Step;
        Assert.True(NextFrame() is { IsWhole: true, IsDrawnDirect: false }, "the picture, still empty, is drawn whole");
        spark.Position += Step;
        Assert.True(NextFrame() is { IsWhole: false, IsDrawnDirect: false }, "a small change is drawn in the picture");

        layer.Position += Step;
        var wide = NextFrame();
        Assert.True(wide is { IsWhole: false, IsDrawnDirect: true, Share: > 0.9f }, "a wide change is drawn directly");
        Assert.True(NextFrame().IsNone);
        spark.Position += Step;
        Assert.True(NextFrame() is { IsWhole: true, IsDrawnDirect: false }, "the picture, now behind, is drawn whole");
        spark.Position += Step;
        Assert.True(NextFrame() is { IsWhole: false, IsDrawnDirect: false });

        var ground = Part("Ground").Node;
        ground.Position += Leap;
        Assert.True(NextFrame() is { IsWhole: false, IsDrawnDirect: false }, "a third of a deep scene is drawn again");
        foreach (var covering in Layers(0))
        {
            covering.Node.SetActive(false);
        }
        NextFrame();
        ground.Position -= Leap;
        Assert.True(NextFrame().IsDrawnDirect, "of a thin scene, the copy of the picture costs more than it saves");
        Part("Hut").Color = Color.White;
        Assert.True(NextFrame().IsDrawnDirect, "a picture that is behind is not taken up for a small saving");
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
        sheet.Node.LocalScale = new Vector3(4.4f, 9.6f, 1);
        Assert.True(NextFrame().IsWhole);

        sheet.Node.Position += Step;
        var drawn = NextFrame();

        Assert.True(drawn.Share > 0.5f, $"the sheet moved over {drawn.Share} of the view");
        Assert.Equal(isCut, drawn.IsDrawnDirect);
    }

    [Fact]
    public void Only_the_triangles_between_the_start_and_the_end_that_stay_are_compared_one_by_one()
    {
        Layers(4);
        var hut = Part("Hut").Node;
        NextFrame();
        NextFrame();

        hut.Position += Step;
        var moved = NextFrame();
        Assert.Equal(DrawList.VerticesPerQuad / 3, reuse.ComparedTriangles);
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
        Assert.InRange(reuse.ComparedTriangles, 1, sparkTriangles);
        sparks[0].Node.Position += Step;
        Assert.True(NextFrame() is { IsDrawnDirect: false, IsWhole: true }, "the picture, behind, is drawn whole");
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
        Assert.True(NextFrame().IsWhole, "the picture, still empty, is drawn whole");
        var before = new[] { PixelsOf(hut), PixelsOf(spark) };

        hut.Node.Position += Step;
        spark.Node.Position += Step;
        var moved = NextFrame();

        Assert.Equal(2 * DrawList.VerticesPerQuad / 3, reuse.ComparedTriangles);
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
        Assert.True(drawn is { IsWhole: true, IsDrawnDirect: false }, "a small change is taken into the picture");
        Assert.InRange(directAfterSmallChange, 0, 3);
        spark.Position += Step;
        Assert.True(NextFrame() is { IsWhole: false, IsDrawnDirect: false }, "and then drawn only where it changed");
    }

    [Fact]
    public void A_still_start_under_something_that_moves_is_kept_as_a_picture_until_the_start_changes()
    {
        Layers(4);
        var spark = Part("Spark").Node;
        NextFrame();
        int underSpark = World.Get<DrawQueue>().Build().Vertices.Length - DrawList.VerticesPerQuad;

        spark.Position += Step;
        Assert.Equal((underSpark, true), Kept(NextFrame()));
        spark.Position += Step;
        Assert.Equal((underSpark, false), Kept(NextFrame()));

        Part("Ground").Node.Position += new Vector3(0.01f, 0, 0);
        spark.Position += Step;
        Assert.Equal((0, false), Kept(NextFrame()));
        spark.Position += Step;
        Assert.Equal((underSpark, true), Kept(NextFrame()));

        reuse.Forget();
        spark.Position += Step;
        Assert.Equal((0, false), Kept(NextFrame()));
        spark.Position += Step;
        Assert.Equal((underSpark, true), Kept(NextFrame()));
        Screen.Resize(600, 960);
        Assert.Equal((0, false), Kept(NextFrame()));
    }

    /// <param name="isScrimApart">
    /// Whether the scrim is drawn with a material of its own, so that the list has batches of its own for it and the
    /// frames compare batch by batch.
    /// </param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Under_a_wide_change_the_kept_start_reaches_past_small_changes_and_is_drawn_again_only_where_they_are(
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
            "the start ends at the spark"
        );
        int framesUntilLengthened = 1;
        while (Kept(MoveSparkAndSweep()) != (underSweep, true))
        {
            Assert.InRange(++framesUntilLengthened, 1, 6);
        }

        for (int frame = 0; frame < 10; frame++)
        {
            var drawn = MoveSparkAndSweep();
            Assert.Equal((underSweep, false), Kept(drawn));
            Assert.False(drawn.IsDrawnDirect);
            Assert.InRange(drawn.BackgroundShare, 0.0001f, 0.01f);
            AssertCovered(drawn.BackgroundAreas, [PixelsOf(Part("Spark"))]);
            AssertCovered(drawn.Areas, drawn.BackgroundAreas);
        }

        ember.Node.SetActive(false);
        var without = MoveSparkAndSweep();
        Assert.Equal((underSweep - DrawList.VerticesPerQuad, false), Kept(without));
        AssertCovered(without.BackgroundAreas, [PixelsOf(ember)]);
        ember.Node.SetActive(true);
        Assert.Equal((underSweep, false), Kept(MoveSparkAndSweep()));

        Part("Ground").Node.Position += Leap;
        Assert.NotEqual((underSweep, false), Kept(MoveSparkAndSweep()));

        DirtyRegion MoveSparkAndSweep()
        {
            spark.Position += Step / 10;
            sweep.Position += Step;
            return NextFrame();
        }
    }

    [Fact]
    public void A_wide_change_over_a_still_ground_is_drawn_directly_over_a_picture_of_the_ground_once_it_has_stayed()
    {
        var cloud = Cloud();
        for (int frame = 0; frame < 10; frame++)
        {
            cloud.Position += Step;
            Assert.True(
                NextFrame() is { IsDrawnDirect: true, BackgroundVertices: 0 },
                "a thin ground is not worth a picture"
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
        Assert.True(NextFrame() is { IsDrawnDirect: true, BackgroundVertices: 0 }, "a new view forgets the picture");
    }

    [Fact]
    public void Triangles_cut_from_a_texture_with_new_texels_are_drawn_again_every_frame_until_the_host_copies_them()
    {
        var texture = (PaintedTexture)Part("Ground").Sprite!.Texture;
        try
        {
            NextFrame();
            texture.MarkChanged(0, 1);
            var first = NextFrame();
            Assert.False(first.IsNone || first.IsWhole);
            AssertCovered(first.Areas, new[] { "Ground", "Hut", "Bar", "Spark" }.Select(name => PixelsOf(Part(name))));
            Assert.False(NextFrame().IsNone);
            texture.TakeChanges(out _, out _);
            Assert.False(NextFrame().IsNone);
            Assert.True(NextFrame().IsNone);
        }
        finally
        {
            texture.TakeChanges(out _, out _);
        }
    }

    /// <summary>
    /// Over the frames of a scene that moves in every way at once (figures walking and stopping, a spark that comes and
    /// goes as a batch of its own, a cloud over the whole view now and then, the ground changing once in a while), each
    /// frame is drawn as the comparison chose before it took the pixels of what stayed as the list shown counted them
    /// (the file beside this one, a line for each frame: its way, cached background, areas and their place).
    /// </summary>
    [Fact]
    public void A_moving_scene_is_drawn_each_frame_as_before_the_pixels_of_what_stayed_were_taken_as_counted()
    {
        var expected = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Drawing", "MovingSceneFrames.txt"));
        scene.SetActive(false);
        var moving = new MovingScene();
        for (int frame = 0; frame < expected.Length; frame++)
        {
            moving.Show(frame);
            Assert.Equal(expected[frame], MovingScene.LineOf(frame, NextFrame()));
        }
    }

    private static readonly Vector3 Step = new(0.1f, 0, 0);

    /// <summary>Farther than the ground is high.</summary>
    private static readonly Vector3 Leap = new(0, 3.2f, 0);

    /// <summary>Layers over the ground, each over the whole view, made first if there are fewer than asked for.</summary>
    private List<SpriteView> Layers(int count)
    {
        while (layers.Count < count)
        {
            var layer = new Node("Layer", scene).AddComponent<SpriteView>();
            (layer.Sprite, layer.Color, layer.Order) = (Sprite.White, new Color(1, 1, 1, 0.5f), Part("Ground").Order);
            layer.Node.LocalScale = new Vector3(12);
            layers.Add(layer);
        }
        return layers;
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

    private static (int Vertices, bool IsNew) Kept(DirtyRegion change) =>
        (change.BackgroundVertices, change.IsBackgroundNew);

    /// <summary>The one of the areas that the box lies within, but for the last bits of its corners.</summary>
    private static int HolderOf(IReadOnlyList<Rect> areas, Rect box)
    {
        var inner = box.Inset(0.01f);
        return Enumerable.Range(0, areas.Count).Single(index => areas[index].Contains(inner));
    }

    /// <summary>Each box lies within one of the areas, but for the last bits of its corners.</summary>
    private static void AssertCovered(IReadOnlyList<Rect> areas, IEnumerable<Rect> boxes)
    {
        foreach (var box in boxes.Select(box => box.Inset(0.01f)))
        {
            Assert.Contains(areas, area => area.Contains(box.Min) && area.Contains(box.Max));
        }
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
        var drawn = reuse.Compare(list, Screen.Size);
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - compiledBefore;

        Assert.False(drawn.IsWhole || drawn.IsNone);
        Assert.Equal(0, compiled);
    }

    private DirtyRegion NextFrame()
    {
        world.Frames();
        return reuse.Compare(World.Get<DrawQueue>().Build(), Screen.Size);
    }

    private SpriteView Spark(Vector3 place)
    {
        var spark = new Node("Spark", scene).AddComponent<SpriteView>();
        spark.Sprite = Sprite.White;
        (spark.Node.Position, spark.Node.LocalScale, spark.Order) = (place, new Vector3(0.2f), 5);
        return spark;
    }

    /// <summary>Where the part lies in the view, in pixels.</summary>
    private Rect PixelsOf(Renderer part)
    {
        var camera = scene.Find("Main")!.GetComponent<Camera>()!;
        var (plane, pixels) = (camera.VisibleArea, camera.PixelRect);
        var scale = pixels.Size / plane.Size;
        var bounds = part.Bounds;
        return new Rect(pixels.Min + (bounds.Min - plane.Min) * scale, bounds.Size * scale);
    }

    private SpriteView Part(string name) => scene.Find(name)!.GetComponent<SpriteView>()!;
}
