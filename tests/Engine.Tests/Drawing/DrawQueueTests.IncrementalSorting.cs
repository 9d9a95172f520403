namespace Tarnwik.Engine.Tests.Drawing;

public sealed partial class DrawQueueTests
{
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
}
