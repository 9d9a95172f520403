namespace Tarnwik.Engine.Tests.Drawing;

public sealed partial class DirtyRegionTrackerTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly DirtyRegionTracker tracker = new();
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

        tracker.Forget();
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

    private DirtyRegion NextFrame()
    {
        world.Frames();
        return tracker.Compare(World.Get<DrawQueue>().Build(), Screen.Size);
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
