using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Tarnwik.Engine.Tests.Drawing;

public sealed class DrawQueueTests : IDisposable
{
    private const string MainCamera = """<Camera name="Main" orthographicSize="4.8" />""";

    /// <summary>A canvas in front of the main camera, open for panels.</summary>
    private const string Panels = """<Node><Canvas renderMode="Camera" camera="@Main"/>""";

    /// <summary>A panel with its own place in the order, open to be given that place and its contents.</summary>
    private const string Panel = """<Node><Canvas overrideSorting="true" sortingOrder""";

    /// <summary>Panels that let a little through, so that none hides what is drawn before it.</summary>
    private const string Green = """<Node size="10 10"><Image color="#00ff00ee"/></Node>""";
    private const string Blue = """<Node size="10 10"><Image color="#0000ffee"/></Node>""";

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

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

        root.Find("A")!.Position = new Vector3(0, -1, 0);
        Assert.Equal("BA", Drawn());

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
        root.FindDescendant("New")!.DrawFromNextFrame();
        Assert.Equal("A", Drawn());

        world.Frames();

        Assert.Equal(nextFrame, Drawn());
    }

    /// <summary>A run without a window builds no picture, and panels come and go in it for hours.</summary>
    [Fact]
    public void A_part_held_back_where_no_picture_is_built_is_not_kept_once_it_is_gone()
    {
        var gone = HeldBackAndDestroyed();
        world.Frames();

        Build("<A/>").DrawFromNextFrame();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(gone.IsAlive);
    }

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
    public void Showing_hiding_and_destroying_what_is_drawn_keeps_the_order_without_a_new_walk()
    {
        var root = Build(MainCamera + """<A y="1"/><B/><C y="-1"/>""");
        Assert.Equal("ABC", Drawn());
        var graph = World.Get<SceneGraph>();
        int walked = graph.StructureVersion;

        root.Find("A")!.SetActive(false);
        Assert.Equal("BC", Drawn());

        root.Find("A")!.SetActive(true);
        root.Find("B")!.SetActive(false);
        Assert.Equal("AC", Drawn());

        root.Find("B")!.SetActive(true);
        root.Find("C")!.DestroyNow();
        Assert.Equal("AB", Drawn());
        Assert.Equal(walked, graph.StructureVersion);
    }

    /// <summary>Each change is made while a part of the scene is hidden, and that part is then shown.</summary>
    [Theory]
    [InlineData("sprite added", """<Node name="H" active="false"/><B/>""", "AB")]
    [InlineData("moved first", """<B/><Node name="H" active="false"><A/></Node>""", "AB")]
    [InlineData(
        "moved under a group",
        """<SortingGroup name="G" order="1"><B/></SortingGroup><Node name="H" active="false"><A order="-9"/></Node><C/>""",
        "CAB"
    )]
    [InlineData(
        "group shown",
        """<Node name="H" active="false"><SortingGroup name="G" order="-1"><A order="9"/></SortingGroup></Node><B/>""",
        "AB"
    )]
    [InlineData("entered hidden", """<B/>""", "BA")]
    public void What_changes_in_a_hidden_part_of_the_scene_is_drawn_in_order_once_it_is_shown(
        string change,
        string markup,
        string backToFront
    )
    {
        var root = Build(MainCamera + markup);
        Drawn();
        var hidden = root.Find("H");
        switch (change)
        {
            case "sprite added":
                var added = hidden!.AddComponent<SpriteView>();
                (added.Sprite, added.Color) = (Sprite.White, Color.Red);
                break;
            case "moved first":
                hidden!.MoveToFirstSibling();
                break;
            case "moved under a group":
                hidden!.SetParent(root.Find("G"));
                break;
            case "entered hidden":
                hidden = Build("""<Node name="H" active="false"><A/></Node>""").Find("H")!;
                break;
        }
        Drawn();

        hidden!.SetActive(true);

        Assert.Equal(backToFront, Drawn());
    }

    /// <summary>A group in front of C, with a place inside it for a sprite to come, and one outside it.</summary>
    private const string GroupBesideC =
        """<SortingGroup name="G" order="1"><B/><Node name="In"/></SortingGroup><Node name="Out"/><C/>""";

    [Fact]
    public void A_new_walk_of_the_scenes_takes_up_a_group_in_which_nothing_changed_without_visiting_it()
    {
        var root = Build(MainCamera + GroupBesideC);
        Drawn();
        int wholeWalk = World.Get<DrawQueue>().NodesWalked;

        var added = root.Find("Out")!.AddComponent<SpriteView>();
        (added.Sprite, added.Color) = (Sprite.White, Color.Red);

        Assert.Equal("ACB", Drawn());
        // The group's node and its sprite's are passed over, and the node that now holds a sprite is visited.
        Assert.Equal(wholeWalk - 2 + 1, World.Get<DrawQueue>().NodesWalked);
    }

    /// <summary>
    /// Sprites below nodes that hold nothing drawn, one of them in a hidden part, beside a part with nothing drawn in it:
    /// from the back, A, the hidden B, and C.
    /// </summary>
    private const string Branches = """
        <Node name="Bare"><Node name="Deep"/></Node>
        <Node name="Branch"><Node name="Hidden" active="false"><B y="1"/></Node><Node name="Twig"><C y="-1"/></Node></Node>
        <A y="2"/>
        """;

    /// <summary>
    /// A walk of the scenes passes over the parts that hold nothing drawn. Each change is made after a walk, so that what
    /// the nodes know of the drawables below them is kept through it; the list is then the same as that of a fresh copy
    /// of the scene, which knows only what it was built with.
    /// </summary>
    [Theory]
    [InlineData("sprite added deep", "ABC")]
    [InlineData("part moved under a bare node", "AC")]
    [InlineData("part entered under a bare node", "ABC")]
    [InlineData("hidden part shown", "ABC")]
    [InlineData("part destroyed, hidden part shown", "AB")]
    [InlineData("sprite destroyed, hidden part shown", "AB")]
    [InlineData("group made of a branch", "CA")]
    public void A_walk_after_a_change_finds_every_drawable_that_a_fresh_copy_of_the_scene_holds(
        string change,
        string backToFront
    )
    {
        var root = Build(MainCamera + Branches);
        Assert.Equal("AC", Drawn());

        ChangeBranches(root, change);
        var list = World.Get<DrawQueue>().Build();
        var (corners, batches) = (list.Vertices.ToArray(), list.Batches.ToArray());
        Assert.Equal(backToFront, Drawn());

        root.Copy();
        root.DestroyNow();
        var fresh = World.Get<DrawQueue>().Build();
        Assert.Equal(corners, fresh.Vertices.ToArray());
        Assert.Equal(batches, fresh.Batches.ToArray());
    }

    /// <summary>Draws after a node has entered the scene: what is destroyed or shown asks for no walk of its own.</summary>
    private static void WalkAgain()
    {
        Build("");
        Drawn();
    }

    private static void ChangeBranches(Node root, string change)
    {
        var (deep, hidden) = (root.Find("Bare/Deep")!, root.Find("Branch/Hidden")!);
        switch (change)
        {
            case "sprite added deep":
                var added = deep.AddComponent<SpriteView>();
                (added.Sprite, added.Color) = (Sprite.White, Color.Green with { A = 0.8f });
                break;
            case "part moved under a bare node":
                root.Find("Branch/Twig")!.SetParent(deep);
                break;
            case "part entered under a bare node":
                Build("""<B/>""").SetParent(deep, keepWorldPlacement: false);
                break;
            case "hidden part shown":
                hidden.SetActive(true);
                break;
            case "part destroyed, hidden part shown":
                root.Find("Branch/Twig")!.DestroyNow();
                WalkAgain();
                hidden.SetActive(true);
                break;
            case "sprite destroyed, hidden part shown":
                root.Find("Branch/Twig/C")!.GetComponent<SpriteView>()!.DestroyNow();
                WalkAgain();
                hidden.SetActive(true);
                break;
            // Behind A by its order, with all below the branch.
            case "group made of a branch":
                root.Find("Branch")!.AddComponent<SortingGroup>().Order = -1;
                break;
        }
    }

    /// <summary>Each change is made under a group that the walk before took in, or to the group itself.</summary>
    [Theory]
    [InlineData("sprite added", "CBA")]
    [InlineData("moved out", "BC")]
    [InlineData("moved in", "BC")]
    [InlineData("group turned off", "BC")]
    [InlineData("destroyed", "C")]
    public void A_group_in_which_something_changed_is_drawn_as_it_now_stands(string change, string backToFront)
    {
        var root = Build(MainCamera + GroupBesideC);
        Assert.Equal("CB", Drawn());

        switch (change)
        {
            case "sprite added":
                var added = root.Find("G/In")!.AddComponent<SpriteView>();
                // Lets a little through, so that it hides nothing under it.
                (added.Sprite, added.Color) = (Sprite.White, Color.Red with { A = 0.8f });
                break;
            case "moved out":
                root.Find("G/B")!.SetParent(root.Find("Out"));
                break;
            case "moved in":
                root.Find("C")!.SetParent(root.Find("G/In"));
                break;
            case "group turned off":
                root.Find("G")!.GetComponent<SortingGroup>()!.Enabled = false;
                break;
            case "destroyed":
                root.Find("G/B")!.DestroyNow();
                break;
        }

        Assert.Equal(backToFront, Drawn());
    }

    [Fact]
    public void A_group_turned_off_inside_another_gives_its_sprites_to_the_outer_one()
    {
        var root = Build(
            MainCamera
                + """<SortingGroup name="G" order="1"><SortingGroup name="In" order="1"><A/></SortingGroup><B/></SortingGroup><C/>"""
        );
        Assert.Equal("CBA", Drawn());

        root.Find("G/In")!.GetComponent<SortingGroup>()!.Enabled = false;

        Assert.Equal("CAB", Drawn());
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

        sparks.Pause();
        world.Seconds(3);
        Assert.Equal(inFlight, Corners());

        sparks.Play();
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

        Assert.InRange(Corners().Length / DrawList.VerticesPerQuad, 18, 21);
    }

    [Fact]
    public void Grouping_by_texture_keeps_every_corner_and_each_texture_s_own_order()
    {
        Build(
            MainCamera
                + """
                <A order="3"/><SpriteView sprite="particle_puff" order="2" material="grey"/><B order="1"/>
                """
        );
        var list = World.Get<DrawQueue>().Build();
        var quads = list.Vertices.ToArray().Chunk(DrawList.VerticesPerQuad).ToArray();

        var grouped = list.GroupedByTexture();

        Assert.Equal(3, list.Batches.Length);
        Assert.Equal([.. quads[0], .. quads[2], .. quads[1]], grouped.Vertices.ToArray());
        Assert.Equal(
            [list.Batches[0].Texture, list.Batches[1].Texture],
            grouped.Batches.ToArray().Select(b => b.Texture)
        );
        Assert.Equal([0, 2 * DrawList.VerticesPerQuad], grouped.Batches.ToArray().Select(batch => batch.FirstVertex));
        Assert.All(grouped.Batches.ToArray(), batch => Assert.Null(batch.Effect));
    }

    /// <summary>
    /// The element A stands for a red square, B for a green one and C for a blue one. They are see-through, so that
    /// one in front of another does not hide it.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(-3, false)]
    public void A_batch_is_joined_to_an_earlier_one_of_its_kind_past_what_lies_apart_from_it_but_not_past_what_is_near(
        int puffPlace,
        bool isJoined
    )
    {
        Build(
            MainCamera
                + $"""
                <A order="3" x="-3"/><Node x="{puffPlace}"><SpriteView sprite="particle_puff" order="2"/></Node><B order="1" x="3"/>
                """
        );
        var list = World.Get<DrawQueue>().Build();
        var quads = list.Vertices.ToArray().Chunk(DrawList.VerticesPerQuad).ToArray();

        var joined = list.Joined();

        Assert.Equal(3, list.Batches.Length);
        Vertex[] expected = isJoined ? [.. quads[0], .. quads[2], .. quads[1]] : list.Vertices.ToArray();
        Assert.Equal(expected, joined.Vertices.ToArray());
        Assert.Equal(isJoined ? 2 : 3, joined.Batches.Length);
        Assert.Equal(list.Batches[0] with { FirstVertex = 0 }, joined.Batches[0] with { FirstVertex = 0 });
    }

    [Fact]
    public void The_rest_of_a_list_from_a_vertex_on_is_joined_as_a_whole_list_is_without_what_lies_before_it()
    {
        Build(
            MainCamera
                + """
                <C order="0"/><A order="3" x="-3"/><Node x="3"><SpriteView sprite="particle_puff" order="2"/></Node><B order="1" x="3"/>
                """
        );
        var list = World.Get<DrawQueue>().Build();
        var quads = list.Vertices.ToArray().Chunk(DrawList.VerticesPerQuad).ToArray();

        var rest = list.Joined(DrawList.VerticesPerQuad);

        Assert.Equal([.. quads[1], .. quads[3], .. quads[2]], rest.Vertices.ToArray());
        Assert.Equal([0, 2 * DrawList.VerticesPerQuad], rest.Batches.ToArray().Select(batch => batch.FirstVertex));
    }

    /// <summary>B is drawn first, the puff over it, then A, of B's texture, far from both.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(4, false)]
    public void Cut_to_areas_what_lies_wholly_in_its_area_is_drawn_with_its_kind_from_other_areas_and_the_rest_is_cut(
        float cutIntoFirst,
        bool liesWithin
    )
    {
        Build(
            MainCamera
                + """
                <A order="3" x="-1.5"/><Node x="1.5" scale="0.5"><SpriteView sprite="particle_puff" order="2"/></Node><B order="1" x="1.5"/>
                """
        );
        var list = World.Get<DrawQueue>().Build();
        Rect[] areas = [PixelsAround(list, 0).Inset(cutIntoFirst), PixelsAround(list, 2)];
        var cut = new DrawList();

        cut.CutTo(list, .., areas);
        var joined = cut.Joined();

        Assert.Equal(3, list.Batches.Length);
        Assert.Equal(liesWithin ? 2 : 3, joined.Batches.Length);
        Assert.Equal(liesWithin ? list.Batches[0].Scissor : areas[0], joined.Batches[0].Scissor);
        Assert.Equal(list.Vertices.Length, joined.Vertices.Length);
    }

    /// <summary>
    /// Scattered sprites of two textures in interleaved orders, cut to areas that lie in cells across the view, some
    /// reaching past its edges, with corners between pixels: each batch's part in each area holds the very triangles,
    /// in their order and with the scissor, that holding every triangle against every area finds.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 9)]
    [InlineData(3, 30)]
    public void Cut_to_areas_each_area_takes_its_own_triangles_of_each_batch_in_order(int seed, int areaCount)
    {
        var chance = new Random(seed);
        var sprites = Enumerable
            .Range(0, 60)
            .Select(index =>
                $"""<Node x="{chance.Next(-40, 40) / 8f}" y="{chance.Next(-60, 60) / 8f}" scale="{chance.Next(1, 16) / 4f}">"""
                + $"""<SpriteView sprite="{(index % 3 == 0 ? "particle_puff" : "white")}" color="#ff000080" order="{index % 7}"/></Node>"""
            );
        Build(MainCamera + string.Concat(sprites));
        var list = World.Get<DrawQueue>().Build();
        var areas = ScatteredAreas(chance, areaCount);
        var cut = new DrawList();
        int from = list.Vertices.Length / 9 * 3;

        cut.CutTo(list, from.., areas);

        var (vertices, batches) = CutOneByOne(list, from, areas);
        Assert.True(list.Batches.Length > 10);
        Assert.Equal(batches, cut.Batches.ToArray());
        Assert.Equal(vertices, cut.Vertices.ToArray());
    }

    /// <summary>At most one area in each of a grid of cells over the view and somewhat beyond it.</summary>
    private static Rect[] ScatteredAreas(Random chance, int count)
    {
        const int Cells = 6;
        var cell = new Vector2(Screen.DefaultWidth + 40, Screen.DefaultHeight + 40) / Cells;
        return
        [
            .. Enumerable
                .Range(0, Cells * Cells)
                .OrderBy(_ => chance.Next())
                .Take(count)
                .Select(index =>
                {
                    var corner = new Vector2(index % Cells, index / Cells) * cell - new Vector2(20);
                    var size = cell * new Vector2(chance.NextSingle(), chance.NextSingle());
                    return new Rect(corner + (cell - size) * chance.NextSingle(), size);
                }),
        ];
    }

    /// <summary>Each batch's triangles from the vertex on held against each area in turn, as a driver would cut them.</summary>
    private static (Vertex[] Vertices, DrawBatch[] Batches) CutOneByOne(DrawList list, int from, Rect[] areas)
    {
        var (vertices, batches) = (new List<Vertex>(), new List<DrawBatch>());
        var all = list.Vertices.ToArray();
        for (int batch = 0; batch < list.Batches.Length; batch++)
        {
            int first = Math.Max(list.Batches[batch].FirstVertex, from);
            int end = batch + 1 < list.Batches.Length ? list.Batches[batch + 1].FirstVertex : all.Length;
            foreach (var area in areas)
            {
                var scissor = list.Batches[batch].Scissor.Intersect(area);
                var pixels = Rect.FromCorners(Vector2.Round(scissor.Min), Vector2.Round(scissor.Max));
                var triangles = all[Math.Min(first, end)..end].Chunk(3).Where(triangle => Reaches(triangle, pixels));
                var taken = pixels.IsEmpty ? [] : triangles.ToArray();
                if (taken.Length > 0)
                {
                    bool isWithin = taken.All(triangle => triangle.All(corner => pixels.Contains(corner.Position)));
                    var kept = isWithin ? list.Batches[batch].Scissor : scissor;
                    batches.Add(list.Batches[batch] with { Scissor = kept, FirstVertex = vertices.Count });
                    vertices.AddRange(taken.SelectMany(triangle => triangle));
                }
            }
        }
        return ([.. vertices], [.. batches]);
    }

    private static bool Reaches(Vertex[] triangle, Rect pixels)
    {
        var positions = triangle.Select(corner => corner.Position).ToArray();
        var (low, high) = (positions.Aggregate(Vector2.Min), positions.Aggregate(Vector2.Max));
        return low.X <= pixels.Right && high.X >= pixels.Left && low.Y <= pixels.Top && high.Y >= pixels.Bottom;
    }

    /// <summary>Whole pixels around the batch's corners, with a pixel or more beyond them on each side.</summary>
    private static Rect PixelsAround(DrawList list, int batch)
    {
        int end = batch + 1 < list.Batches.Length ? list.Batches[batch + 1].FirstVertex : list.Vertices.Length;
        var corners = list.Vertices[list.Batches[batch].FirstVertex..end].ToArray().Select(vertex => vertex.Position);
        var (low, high) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        return Rect.FromCorners(Vector2.Round(low) - 2 * Vector2.One, Vector2.Round(high) + 2 * Vector2.One);
    }

    private static Node Build(string markup)
    {
        foreach (var (name, color) in new[] { ("A", "#ff0000cc"), ("B", "#00ff00cc"), ("C", "#0000ffcc") })
        {
            markup = Regex.Replace(
                markup,
                $@"<{name}\b",
                $"""<SpriteView name="{name}" sprite="white" color="{color}" """
            );
        }
        return Template.FromText($"<Node>{markup}</Node>").Instantiate();
    }

    private static Vertex[] Corners() => World.Get<DrawQueue>().Build().Vertices.ToArray();

    private static string Drawn() =>
        string.Concat(
            Corners()
                .Chunk(DrawList.VerticesPerQuad)
                .Select(quad => "ABC"[BitOperations.TrailingZeroCount(quad[0].Color) / 8])
        );
}
