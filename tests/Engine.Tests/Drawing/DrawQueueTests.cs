/*
 * Checks what DrawQueue builds and in which order: sorting, changes between pictures, canvases,
 * parts held back, stacked cameras, materials and particles. Build turns short markup into a node
 * tree, a test may then change the tree or step the world, and Drawn or Corners builds a new
 * picture to compare. Drawn reads the order back from vertex colours, so whatever it is to report
 * needs one of the three colours that stand for A, B and C. Neither helper steps the world, so a
 * test that needs time to pass calls world.Frames or world.Seconds itself.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Tarnwik.Engine.Tests.Drawing;

public sealed partial class DrawQueueTests : IDisposable
{
    private const string MainCamera = """<Camera name="Main" orthographicSize="4.8" />""";

    /// <summary>A canvas in front of the main camera, open for panels.</summary>
    private const string Panels = """<Node><Canvas renderMode="Camera" camera="@Main"/>""";

    /// <summary>A panel with its own place in the order, open to be given that place and its contents.</summary>
    private const string Panel = """<Node><Canvas overrideSorting="true" sortingOrder""";

    /// <summary>Panels that let a little through, so that none hides what is drawn before it.</summary>
    private const string Green = """<Node size="10 10"><Image color="#00ff00ee"/></Node>""";
    /// <summary>
    /// Drawn tells panels apart by colour alone: this one reads as C, the green one as B.
    /// </summary>
    private const string Blue = """<Node size="10 10"><Image color="#0000ffee"/></Node>""";

    /// <summary>
    /// Created before the test body runs, because Build and Corners reach the engine through static
    /// calls and not through this field.
    /// </summary>
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The layer outweighs the order, and the order outweighs height. At equal order the higher
    /// sprite is drawn first, and equal heights keep markup order. A group is placed as one by its
    /// own height, and inside it height does not count. B at x 3 still reaches into view while A at
    /// x 4 does not. In the last two cases a panel and a sprite share an order, 120 and then 240,
    /// and the panel is drawn first wherever the sprite stands in the markup.
    /// </summary>
    [Theory]
    [InlineData("""<A order="2"/><B order="1"/><C sortingLayer="Ground" order="9"/>""", "CBA")]
    [InlineData("""<A y="-1"/><B y="1"/><C y="1"/>""", "BCA")]
    [InlineData("""<SortingGroup name="G" y="1"><A order="9" y="-3"/><B/></SortingGroup><C/>""", "BAC")]
    [InlineData("""<SortingGroup name="G"><A y="-1"/><B y="1"/></SortingGroup>""", "AB")]
    [InlineData("""<A x="4"/><B x="3"/><C enabled="false"/>""", "B")]
    [InlineData($"""{Panels}{Panel}="240"/>{Blue}</Node>{Panel}="120"/>{Green}</Node></Node><A order="120"/>""", "BAC")]
    [InlineData($"""<A order="240"/>{Panels}{Panel}="120"/>{Green}</Node>{Panel}="240"/>{Blue}</Node></Node>""", "BCA")]
    public void Sprites_in_view_are_drawn_by_layer_order_group_and_height(string markup, string backToFront)
    {
        Build(MainCamera + markup);

        Assert.Equal(backToFront, Drawn());
    }

    [Fact]
    public void The_order_follows_moves_new_components_and_destruction()
    {
        var root = Build(MainCamera + """<A y="1"/><B/><Node name="Late" y="2"/>""");
        Assert.Equal("AB", Drawn());

        // A drops from height 1 to -1, below B at 0, so it is now drawn after B.
        root.Find("A")!.Position = new Vector3(0, -1, 0);
        Assert.Equal("BA", Drawn());

        // The node has been in the tree without anything to draw. Its new blue sprite reads as C
        // and, at height 2, is drawn before the others.
        var late = root.Find("Late")!.AddComponent<SpriteView>();
        (late.Sprite, late.Color) = (Sprite.White, Color.Blue);
        Assert.Equal("CBA", Drawn());

        root.Find("B")!.GetComponent<SpriteView>()!.DestroyNow();
        Assert.Equal("CA", Drawn());
    }

    /// <summary>A panel under a canvas that is switched off, beside an open canvas.</summary>
    private const string PanelUnderClosed = $"""
        <Node><Canvas renderMode="Camera" camera="@Main" enabled="false"/><Node name="Panel">
        <Canvas overrideSorting="true" sortingOrder="240"/>{Blue}</Node></Node>{Panels}<Node name="Open"/></Node>
        <A order="120"/>
        """;

    [Theory]
    [InlineData("moved")]
    [InlineData("closed destroyed")]
    public void A_canvas_is_drawn_as_the_canvases_now_above_it_say(string change)
    {
        // The panel's own canvas is enabled, yet the disabled canvas above it keeps it out of the
        // picture.
        var root = Build(MainCamera + PanelUnderClosed);
        Assert.Equal("A", Drawn());

        var panel = root.FindDescendant("Panel")!;
        if (change == "moved")
        {
            panel.SetParent(root.FindDescendant("Open"));
        }
        else
        {
            panel.Parent!.GetComponent<Canvas>()!.DestroyNow();
        }

        // Either way no closed canvas is left above the panel, so it shows again, and its order of
        // 240 puts it after A at 120.
        Assert.Equal("AC", Drawn());
    }

    /// <summary>A plain part and a panel with a canvas of its own, both under one node of an open canvas.</summary>
    private const string NewPart = $"""{Panels}<Node name="New">{Green}{Panel}="240"/>{Blue}</Node></Node></Node>""";

    /// <summary>A figure standing in a part of an open canvas, drawn in the world's order as a panel's hero is.</summary>
    private const string NewFigure = $"""{Panels}<Node name="New"><Node><B order="1"/></Node></Node></Node>""";

    [Theory]
    [InlineData(NewPart, "BAC")]
    [InlineData(NewFigure, "AB")]
    public void A_part_drawn_from_the_next_frame_is_left_out_of_this_one_with_all_that_is_drawn_under_it(
        string part,
        string nextFrame
    )
    {
        var root = Build(MainCamera + "<A/>" + part);
        // Drawn is called before the world steps, so this picture still belongs to the frame in
        // which the part was held back. The nested canvas and the sprite further down must be
        // missing too, not just the node's own image.
        root.FindDescendant("New")!.DrawFromNextFrame();
        Assert.Equal("A", Drawn());

        world.Frames();

        Assert.Equal(nextFrame, Drawn());
    }

    /// <summary>A run without a window builds no picture, and panels come and go in it for hours.</summary>
    [Fact]
    public void A_part_held_back_where_no_picture_is_built_is_not_kept_once_it_is_gone()
    {
        // Nothing here calls Drawn or Corners, so letting go of the destroyed part must not depend
        // on a picture being built.
        var gone = HeldBackAndDestroyed();
        world.Frames();

        // Holds back a second part after the first is gone, so that the check also covers what
        // this call leaves referenced.
        Build("<A/>").DrawFromNextFrame();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(gone.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that the local holding the part ends with this method's stack frame.
    /// Inlined, it could keep the part reachable in the caller and the collection would not free
    /// it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference HeldBackAndDestroyed()
    {
        var part = Build("<A/>");
        part.DrawFromNextFrame();
        part.DestroyNow();
        world.Frames();
        return new WeakReference(part);
    }

    [Fact]
    public void An_overlay_camera_draws_its_layers_in_front_only_while_it_is_stacked()
    {
        var root = Build(
            """
            <Camera name="Main" layers="Default"/><Camera name="Top" layers="Fight" isOverlay="true"/>
            <A layer="Fight" order="-5"/><B/>
            """
        );
        Assert.Equal("B", Drawn());

        // Once stacked, the overlay camera draws after the main one, so A ends up in front
        // although its order of -5 is below B's.
        Camera.Main!.Stack.Add(root.Find("Top")!.GetComponent<Camera>()!);
        Assert.Equal("BA", Drawn());
    }

    [Theory]
    [InlineData("""orthographicSize="3" viewport=".1 .2 .5 .6" angle="30" """)]
    [InlineData("""orthographic="false" fieldOfView="40" """)]
    public void A_sprite_is_drawn_where_the_camera_says_it_is(string lens)
    {
        Build($"""<Camera name="Main" x="1" y="2" z="-10" {lens}/><A x="1.5" y="1"/>""");
        var place = new Vector3(1.5f, 1, 0);

        // The z of this point is kept for ScreenToWorld, which needs the depth. ScreenToRay gets
        // only x and y, so its ray is cut with the plane z = 0, where the sprite stands.
        var onScreen = Camera.Main!.WorldToScreen(place);
        // A turned sprite may be drawn in strips, so its middle is that of all its corners.
        var corners = World.Get<DrawQueue>().Build().Vertices.ToArray().Select(corner => corner.Position).ToList();
        var middle = (corners.Aggregate(Vector2.Min) + corners.Aggregate(Vector2.Max)) / 2;

        Assert.Equal(0, Vector2.Distance(onScreen.XY(), middle), 0.01);
        Assert.Equal(0, Vector3.Distance(place, Camera.Main.ScreenToWorld(onScreen)), 0.001);
        Assert.Equal(
            0,
            Vector3.Distance(place, Camera.Main.ScreenToRay(onScreen.XY()).Hit(new Plane(Vector3.UnitZ, 0))!.Value),
            0.001
        );
    }

    [Fact]
    public void A_renderer_changes_its_own_material_without_touching_its_copies()
    {
        var first = Build(MainCamera + """<A material="fill"/>""").GetInChildren<SpriteView>()!;
        var second = first.CopyWithNode();

        // The copy must keep a fill phase of 0. Its batch then has a null effect although its
        // material is not null, while the first sprite's batch carries that sprite's own material.
        first.OwnMaterial.SetFloat(Material.FillPhase, 0.5f);

        Assert.Equal(0, second.Material!.GetFloat(Material.FillPhase));
        Assert.Equal(
            [first.Material, null],
            World.Get<DrawQueue>().Build().Batches.ToArray().Select(batch => batch.Effect)
        );
    }

    [Fact]
    public void Particles_freeze_in_a_pause_die_out_and_start_again()
    {
        var sparks = Build(MainCamera + """<Particles name="P" burst="5" duration=".1" life="1" speed="1"/>""")
            .GetInChildren<Particles>()!;
        world.Seconds(0.5);
        var inFlight = Corners();
        Assert.Equal(5 * DrawList.VerticesPerQuad, inFlight.Length);

        // Paused for three times their lifetime, the five particles must not move or die.
        sparks.Pause();
        world.Seconds(3);
        Assert.Equal(inFlight, Corners());

        sparks.Play();
        // Age counts on from the 0.5 seconds before the pause: 0.5 + 0.7 = 1.2, past the lifetime
        // of 1 even for a particle born at the end of the 0.1 second burst.
        world.Seconds(0.7);
        Assert.Empty(Corners());
        Assert.False(sparks.IsPlaying);

        sparks.Play();
        world.Frames();
        Assert.Equal(inFlight.Length, Corners().Length);
    }

    [Fact]
    public void A_looping_source_unseen_for_long_shows_one_lifetime_of_particles()
    {
        Build(MainCamera + """<Particles name="P" rate="10" loop="true" life="2" fadeOut="0"/>""");
        world.Seconds(60);

        // Ten particles a second living two seconds make about 20 alive at once. The range leaves
        // room for births and deaths at the edges, yet fails if the whole minute's 600 were shown.
        Assert.InRange(Corners().Length / DrawList.VerticesPerQuad, 18, 21);
    }

    /// <summary>
    /// Expands the shorthand tags A, B and C into white sprites of that name, each in its own
    /// colour, and wraps the markup in one root node. A shorthand tag must close itself, since
    /// closing tags are not rewritten.
    /// </summary>
    private static Node Build(string markup)
    {
        foreach (var (name, color) in new[] { ("A", "#ff0000cc"), ("B", "#00ff00cc"), ("C", "#0000ffcc") })
        {
            // The word boundary keeps the pattern for C from matching Camera or Canvas.
            markup = Regex.Replace(
                markup,
                $@"<{name}\b",
                $"""<SpriteView name="{name}" sprite="white" color="{color}" """
            );
        }
        return Template.FromText($"<Node>{markup}</Node>").Instantiate();
    }

    /// <summary>
    /// Copied to an array so that corners from one picture can be compared with those of a later
    /// one.
    /// </summary>
    private static Vertex[] Corners() => World.Get<DrawQueue>().Build().Vertices.ToArray();

    /// <summary>
    /// Takes one letter per quad from its first corner. Red lies in the lowest byte of the packed
    /// colour, then green, then blue, so the lowest set bit is in byte 0, 1 or 2: pure green has 8
    /// trailing zeros, and 8 / 8 picks B. The division also absorbs a few zero bits within the
    /// byte.
    /// </summary>
    private static string Drawn() =>
        string.Concat(
            Corners()
                .Chunk(DrawList.VerticesPerQuad)
                .Select(quad => "ABC"[BitOperations.TrailingZeroCount(quad[0].Color) / 8])
        );
}
