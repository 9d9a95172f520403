namespace Tarnwik.Engine.Tests.Drawing;

/// <summary>A sprite drawn again just as before adds its kept corners; after any change, what a fresh one would add.</summary>
public sealed class KeptCornersTests : IDisposable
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

    /// <summary>
    /// Draws until what was moved has settled, as a fresh sprite counts as settled: while it moves, its solid parts hide
    /// nothing.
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
