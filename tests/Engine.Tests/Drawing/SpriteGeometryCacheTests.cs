namespace Tarnwik.Engine.Tests.Drawing;

/// <summary>
/// A sprite drawn again just as before adds its cached geometry, and keeps what was found hidden of it while every
/// occluder in front of it stays as it was; after any change, what a fresh one would add.
/// </summary>
public sealed class SpriteGeometryCacheTests : IDisposable
{
    /// <summary>
    /// A building large enough to be cut into the parts that show, half under a solid square, with a sliced panel and a
    /// tiled strip beside it.
    /// </summary>
    private const string Scene = """
        <Node>
          <Camera name="Main" orthographicSize="4.8" />
          <SpriteView name="Building" sprite="lumberyard_3" scale="3" y="-1" />
          <SpriteView name="Cover" sprite="white" color="#0f0" order="1" scale="2" x="1.5" y="-1" />
          <SpriteView name="Strip" sprite="particle_puff" mode="Tiled" extent="6 0.5" y="3" />
          <Node>
            <Canvas renderMode="Camera" camera="@Main" />
            <Node name="Panel" size="4 2" y="-3"><Image sprite="kit_round" /></Node>
          </Node>
        </Node>
        """;

    /// <summary>
    /// A large red ground that lets a little through, so that it hides nothing itself, cut by two green squares over
    /// it, a spare square not yet shown, and a caption in front.
    /// </summary>
    private const string Ground = """
        <Node>
          <Camera name="Main" orthographicSize="4.8" />
          <SpriteView name="Ground" sprite="white" color="#ff0000ee" scale="4" />
          <SpriteView name="Cover" sprite="white" color="#0f0" material="tint" order="1" x="-1" />
          <SpriteView name="Roof" sprite="white" color="#0f0" order="1" x="1" y="1" />
          <SpriteView name="Spare" sprite="white" color="#0f0" order="1" y="-1.5" active="false" />
          <Node>
            <Canvas renderMode="Camera" camera="@Main" />
            <Label name="Caption" text="Home" size="4 1" y="3" fontSize="0.5" />
          </Node>
        </Node>
        """;

    /// <summary>More frames than something that moved takes to count as still again.</summary>
    private const int FramesToSettle = 60;

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("moved")]
    [InlineData("turned")]
    [InlineData("tinted")]
    [InlineData("faded")]
    [InlineData("flipped")]
    [InlineData("stretched")]
    [InlineData("sliced")]
    [InlineData("greyed")]
    [InlineData("swapped")]
    [InlineData("cover moved")]
    [InlineData("panel resized")]
    [InlineData("panel tinted")]
    [InlineData("camera moved")]
    public void A_sprite_changed_after_it_was_drawn_adds_what_a_fresh_one_adds(string change)
    {
        var drawnBefore = Template.FromText(Scene).Instantiate();
        var before = Corners();
        Assert.Equal(before, Corners());

        Change(drawnBefore, change);
        Corners();
        var kept = Settled();
        drawnBefore.DestroyNow();
        Change(Template.FromText(Scene).Instantiate(), change);
        var fresh = Corners();

        Assert.NotEqual(before, fresh);
        Assert.Equal(fresh, kept);
    }

    private static void Change(Node scene, string change)
    {
        var building = scene.Find("Building")!.GetComponent<SpriteView>()!;
        var panel = scene.FindDescendant("Panel")!;
        switch (change)
        {
            case "moved":
                building.Node.Position += new Vector3(0.25f, 0.5f, 0);
                break;
            case "turned":
                building.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
                break;
            case "tinted":
                building.Color = new Color(1, 0.5f, 0.5f);
                break;
            case "faded":
                scene.Find("Cover")!.GetComponent<SpriteView>()!.Color = new Color(0, 1, 0, 0.5f);
                break;
            case "flipped":
                building.FlipX = true;
                break;
            case "stretched":
                building.Extent = new Vector2(4, 2);
                break;
            case "sliced":
                building.Mode = SpriteMode.Sliced;
                break;
            case "greyed":
                building.Material = new Material(MaterialKind.Grey);
                break;
            case "swapped":
                building.Sprite = Sprite.Parse("lumberyard_1");
                break;
            case "cover moved":
                scene.Find("Cover")!.Position += new Vector3(-1, 0, 0);
                break;
            case "panel resized":
                panel.Rect.Size = new Vector2(5, 1.5f);
                break;
            case "panel tinted":
                panel.GetComponent<Image>()!.Color = new Color(1, 1, 0.5f);
                break;
            case "camera moved":
                Camera.Main!.Node.Position += new Vector3(0.5f, 0, 0);
                break;
        }
    }

    [Theory]
    [InlineData("moved", true)]
    [InlineData("camera moved", true)]
    [InlineData("recoloured", false)]
    [InlineData("hidden", false)]
    [InlineData("shown", false)]
    [InlineData("sprite swapped", false)]
    [InlineData("material changed", false)]
    [InlineData("material tinted", false)]
    [InlineData("text changed", false)]
    [InlineData("node added", false)]
    [InlineData("node destroyed", false)]
    [InlineData("order changed", false)]
    [InlineData("layer changed", false)]
    public void A_change_under_a_kept_ground_shows_in_the_lists_after_it(string change, bool moves)
    {
        var drawnBefore = Template.FromText(Ground).Instantiate();
        var before = Settled();
        Assert.Equal(before, Corners());

        ChangeOverGround(drawnBefore, change);
        var next = Corners();
        var kept = Settled();
        drawnBefore.DestroyNow();
        ChangeOverGround(Template.FromText(Ground).Instantiate(), change);
        var freshNext = Corners();
        var fresh = Settled();

        Assert.NotEqual(before, fresh);
        Assert.Equal(fresh, kept);
        // What has just moved hides nothing yet, where a fresh scene's sprites count as still from the first frame.
        if (!moves)
        {
            Assert.Equal(freshNext, next);
        }
    }

    [Fact]
    public void A_sprite_moved_frame_after_frame_is_drawn_where_it_stands_in_each()
    {
        var cover = Template.FromText(Ground).Instantiate().Find("Cover")!;
        Settled();

        // The cover's left edge, a hundred pixels to a unit from the middle of a view 540 pixels wide.
        for (int frame = 1; frame <= 3; frame++)
        {
            cover.Position += new Vector3(0.25f, 0, 0);
            var green = Corners().Where(corner => corner.Color == Green);
            Assert.Equal(120 + 25 * frame, green.Min(corner => corner.Position.X), 0.01);
        }
    }

    private const uint Green = 0xff00ff00;

    private static void ChangeOverGround(Node scene, string change)
    {
        var cover = scene.Find("Cover")!.GetComponent<SpriteView>()!;
        switch (change)
        {
            case "moved":
                cover.Node.Position += new Vector3(0.25f, 0.5f, 0);
                break;
            case "camera moved":
                Camera.Main!.Node.Position += new Vector3(0.5f, 0, 0);
                break;
            case "recoloured":
                cover.Color = new Color(0, 1, 0, 0.5f);
                break;
            case "hidden":
                cover.Node.SetActive(false);
                break;
            case "shown":
                scene.Find("Spare")!.SetActive(true);
                break;
            case "sprite swapped":
                cover.Sprite = Sprite.Parse("particle_puff");
                break;
            case "material changed":
                cover.Material = new Material(MaterialKind.Grey);
                break;
            case "material tinted":
                cover.Material!.SetColor(Material.MainColor, new Color(1, 1, 1, 0.5f));
                break;
            case "text changed":
                scene.FindDescendant("Caption")!.GetComponent<Label>()!.Text = "Village";
                break;
            case "node added":
                var added = new Node("Added", scene) { Position = new Vector3(1, -1, 0) }.AddComponent<SpriteView>();
                (added.Sprite, added.Color, added.Order) = (Sprite.White, Color.Parse("#0f0"), 1);
                break;
            case "node destroyed":
                cover.Node.DestroyNow();
                break;
            // The roof is drawn before the cover, so its opaque part stays first among them as it goes behind the ground.
            case "order changed":
                scene.Find("Roof")!.GetComponent<SpriteView>()!.Order = -1;
                break;
            case "layer changed":
                scene.Find("Roof")!.GetComponent<SpriteView>()!.SortingLayer = "Ground";
                break;
        }
    }

    /// <summary>
    /// Draws until what was moved has settled, as a fresh sprite counts as settled: while it moves, its opaque parts
    /// hide nothing.
    /// </summary>
    private Vertex[] Settled()
    {
        for (int frame = 0; frame < FramesToSettle; frame++)
        {
            Corners();
        }
        return Corners();
    }

    private Vertex[] Corners()
    {
        world.Frames();
        return World.Get<DrawQueue>().Build().Vertices.ToArray();
    }
}
