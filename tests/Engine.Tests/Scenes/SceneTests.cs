/*
 * Checks the order in which hooks run and how nodes load, die, move and are found. Several tests
 * put a HookRecorder on a node, act on the scene graph, and compare the log with one expected
 * string. Start and update need a frame, so they show up only after world.Frames.
 */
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

        // The failed load and the additive one have both left Lost alive until now. Kept being the
        // only node afterwards shows that A and B from the additive load are gone too.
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

        // Collector's OnDisable runs within this call and moves Guest under the dying Pool. Guest
        // logs no start, as no frame came before; the frame after shows that no hook runs twice.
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
        // The node only ends with the frame: A still exists here and gets its start and update
        // first. The second frame shows that nothing runs afterwards.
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

        // A throws before it can log its update, so B's coming last means the frame went on past
        // the failure.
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
        // The child is 4 above the parent. Undoing the quarter turn makes that (4, 0), and undoing
        // the scale of 2 makes it (2, 0).
        Assert.Equal(0, Vector3.Distance(new(2, 0, 0), child.LocalPosition), 4);
        Assert.Equal(0, child.Angle, 3);
        Assert.Equal(Vector3.One, child.Scale);

        // With the turn gone, the kept local place gives 10 + 2 * 2 = 14 across.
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

        // The edges now lie 300 and 150 from the centre. Bar keeps 10 clear at each side, so it is
        // 580 wide with its top at 150; Corner's right edge is 5 inside, at 295.
        panel.Rect.Size = new Vector2(600, 300);

        Assert.Equal(new Rect(-290, 100, 580, 50), panel.Find("Bar")!.Rect.WorldBounds);
        Assert.Equal(new Rect(275, -145, 20, 20), panel.Find("Corner")!.Rect.WorldBounds);
    }

    [Fact]
    public void Switching_a_node_off_and_on_runs_its_hooks_before_each_call_returns()
    {
        var recorder = new Node("A").AddComponent<HookRecorder>();

        recorder.Node.SetActive(false);
        recorder.Node.SetActive(true);

        // No frame runs in this test, so the log holds no start.
        Assert.Equal("create:A enable:A disable:A enable:A", HookRecorder.Hooks(world));
    }

    [Theory]
    [InlineData(1, "b a c")]
    [InlineData(99, "b c a")]
    [InlineData(-4, "a b c")]
    public void A_sibling_index_beyond_either_end_means_that_end(int index, string order)
    {
        var parent = new Node("Parent");
        var moved = new Node("a", parent);
        _ = (new Node("b", parent), new Node("c", parent));

        // Three siblings have places 0 to 2, so 99 is taken as 2 and -4 as 0.
        moved.SiblingIndex = index;

        Assert.Equal(order, string.Join(' ', parent.Children.Select(child => child.Name)));
    }

    [Fact]
    public void Corners_run_from_the_bottom_left_clockwise_and_a_positive_angle_turns_anticlockwise()
    {
        var box = Template.FromText("""<Node size="40 20" x="100" y="50" />""").Instantiate();
        Assert.Equal([new(80, 40, 0), new(80, 60, 0), new(120, 60, 0), new(120, 40, 0)], box.Rect.WorldCorners());

        box.LocalAngle = 90;

        // The bottom left corner lies (-20, -10) from the centre; a quarter turn anticlockwise
        // makes that (10, -20), which is (110, 30).
        Vector3[] turned = [new(110, 30, 0), new(90, 30, 0), new(90, 70, 0), new(110, 70, 0)];
        Assert.All(box.Rect.WorldCorners().Zip(turned), pair =>
            Assert.Equal(0, Vector3.Distance(pair.First, pair.Second), 3)
        );
    }

    [Fact]
    public void Paths_find_inactive_nodes_and_a_copy_keeps_its_name()
    {
        var cell = new Node("Cell");
        new Node("Badge", cell).SetActive(false);

        var copy = cell.Copy();

        Assert.Equal("Cell", copy.Name);
        Assert.False(copy.Find("Badge")!.ActiveSelf);
        Assert.Null(SceneGraph.FindActive("Cell/Badge"));
        // The copy is called Cell too, yet the path leads to the Badge of the first one.
        Assert.Same(cell.Find("Badge"), SceneGraph.FindActiveOrNot("Cell/Badge"));
    }

    private sealed class Collector : Component
    {
        public Node? Collected;

        protected override void OnDisable() => Collected?.SetParent(Node);
    }
}
