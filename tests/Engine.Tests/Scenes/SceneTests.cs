namespace Tarnwik.Engine.Tests.Scenes;

public sealed class SceneTests : IDisposable
{
    private readonly TestWorld world = new(
        content:
        [
            ("scenes/two.xml", """<Scene><HookRecorder name="A" /><HookRecorder name="B" /></Scene>"""),
            ("scenes/empty.xml", "<Scene />"),
        ]
    );

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_scene_is_created_whole_before_anything_in_it_is_enabled_or_started()
    {
        SceneGraph.LoadNow("two");
        world.Frames();

        Assert.Equal(
            "create:A create:B enable:A enable:B start:A start:B update:A update:B",
            HookRecorder.Hooks(world)
        );
    }

    [Fact]
    public void A_single_load_spares_only_kept_nodes_and_a_failed_load_spares_all()
    {
        var (kept, lost) = (new Node("Kept"), new Node("Lost"));
        kept.KeepAcrossScenes();
        world.ExpectError("scenes/absent.xml");

        Assert.Null(SceneGraph.LoadNow("absent"));
        SceneGraph.LoadNow("two", additive: true);
        Assert.True(lost.Exists());

        SceneGraph.LoadNow("empty");
        Assert.Equal([kept], SceneGraph.AllNodes);
        Assert.False(lost.Exists());
    }

    [Fact]
    public void What_a_hook_moves_into_a_dying_node_ends_with_it()
    {
        var guest = new Node("Guest").AddComponent<HookRecorder>();
        var pool = new Node("Pool").AddComponent<Collector>();
        pool.Collected = guest.Node;

        pool.Node.DestroyNow();
        world.Frames();

        Assert.Equal("create:Guest enable:Guest disable:Guest destroy:Guest", HookRecorder.Hooks(world));
    }

    [Fact]
    public void Hooks_wait_for_activation_and_destruction_for_the_end_of_the_frame()
    {
        var parent = new Node("Parent");
        parent.SetActive(false);
        var recorder = new Node("A", parent).AddComponent<HookRecorder>();
        Assert.Equal("", HookRecorder.Hooks(world));

        parent.SetActive(true);
        parent.Destroy();
        Assert.True(recorder.Exists());
        world.Frames(2);

        Assert.Equal("create:A enable:A start:A update:A disable:A destroy:A", HookRecorder.Hooks(world));
        Assert.False(recorder.Exists());
    }

    [Fact]
    public void A_failing_hook_ends_only_itself()
    {
        world.ExpectError("broken hook");
        new Node("A").AddComponent<HookRecorder>().FailsOnUpdate = true;
        new Node("B").AddComponent<HookRecorder>();

        world.Frames();

        Assert.EndsWith("update:B", HookRecorder.Hooks(world));
        Assert.True(world.HasLogged("broken hook"));
    }

    [Fact]
    public void A_node_keeps_its_world_placement_under_a_new_parent_and_then_follows_it()
    {
        var parent = new Node("Parent")
        {
            LocalPosition = new(10, 0, 0),
            LocalScale = new(2),
            LocalAngle = 90,
        };
        var child = new Node("Child") { LocalPosition = new(10, 4, 0) };

        child.SetParent(parent);
        Assert.Equal(0, Vector3.Distance(new(2, 0, 0), child.LocalPosition), 4);
        Assert.Equal(0, child.Angle, 3);
        Assert.Equal(Vector3.One, child.Scale);

        parent.LocalAngle = 0;
        Assert.Equal(0, Vector3.Distance(new(14, 0, 0), child.Position), 4);
    }

    [Fact]
    public void Anchored_rectangles_follow_their_parent()
    {
        var panel = Template
            .FromText(
                """
                <Node size="400 200">
                  <Node name="Bar" anchor="fill-top" height="50" margin="10" />
                  <Node name="Corner" anchor="bottom-right" size="20" x="-5" y="5" />
                </Node>
                """
            )
            .Instantiate();

        panel.Rect.Size = new Vector2(600, 300);

        Assert.Equal(new Rect(-290, 100, 580, 50), panel.Find("Bar")!.Rect.WorldBounds);
        Assert.Equal(new Rect(275, -145, 20, 20), panel.Find("Corner")!.Rect.WorldBounds);
    }

    private sealed class Collector : Component
    {
        public Node? Collected;

        protected override void OnDisable() => Collected?.SetParent(Node);
    }
}
