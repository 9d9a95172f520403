using Tarnwik.Engine.Behaviour;

namespace Tarnwik.Engine.Tests.Behaviour;

public class TreeTests
{
    /// <summary>In the traces, + is a start, - an end, and a slash the end of a frame.</summary>
    [Theory]
    [InlineData("<Sequence><Step n='a'/><Step n='b' frames='1' fails='true'/><Step n='c'/></Sequence>", "+a-a+b/-b//")]
    [InlineData("<Selector><Not><Step n='a'/></Not><Step n='b'/><Step n='c'/></Selector>", "+a-a+b-b///")]
    [InlineData("<Race><Step n='a' frames='9'/><Step n='b' frames='1'/></Race>", "+a+b/-b-a//")]
    [InlineData("<Retry><Step n='a' fails='true'/></Retry>", "+a-a/+a-a/+a-a/")]
    [InlineData("<Forever><Step n='a' frames='1'/></Forever>", "+a/-a+a/-a+a/")]
    [InlineData("<While><Flag up='$Up'/><Step n='a' frames='9'/></While>", "+a//-a/")]
    [InlineData("<Forever><Sequence><Step n='a' stopsOn='start'/><Step n='b'/></Sequence></Forever>", "+a-a///")]
    [InlineData(
        "<Race><Step n='a' frames='9'/><Sequence><Step n='b' stopsOn='end'/><Step n='c'/></Sequence></Race>",
        "+a+b-b-a///"
    )]
    public void Tasks_start_and_end_in_order_also_when_one_stops_its_own_tree(string tree, string trace)
    {
        using var world = new TestWorld();
        var runner = Run(tree);

        for (var frame = 0; frame < 3; frame++)
        {
            runner.SetVariable("Up", frame < 2);
            world.Frames();
            runner.Node.Name += "/";
        }

        Assert.Equal(trace, runner.Node.Name);
    }

    [Fact]
    public void A_tree_rests_while_its_runner_is_off_and_ends_with_it()
    {
        using var world = new TestWorld();
        var runner = Run("<Step n='a' frames='2'/>");
        world.Frames();

        runner.Enabled = false;
        world.Frames(5);
        Assert.Equal("+a", runner.Node.Name);

        runner.DestroyNow();
        Assert.Equal("+a-a", runner.Node.Name);
    }

    [Theory]
    [InlineData("<Dance />", "there is no task <Dance>")]
    [InlineData("<Linger hours='1' />", "hours: Linger has no such field")]
    [InlineData("<Not />", "<Not> can't have 0 children")]
    [InlineData("<Use tree='Broken' />", "in a circle")]
    public void A_broken_tree_fails_to_load_with_its_file_and_line(string task, string reason)
    {
        using var world = new TestWorld(1, ("trees/Broken.xml", $"<Sequence>\n{task}\n</Sequence>"));

        var fault = Assert.Throws<ContentException>(() => Content.Require<BehaviourTree>("Broken"));

        Assert.StartsWith("trees/Broken.xml:2", fault.Message);
        Assert.Contains(reason, fault.Message);
    }

    private static TreeRunner Run(string markup)
    {
        var runner = new Node("").AddComponent<TreeRunner>();
        runner.Tree = BehaviourTree.FromText(markup);
        runner.Run();
        return runner;
    }

    public sealed class Flag : ConditionTask
    {
        public Shared<bool> Up = new();

        protected override TaskState OnUpdate() => SucceedIf(Up.Value);
    }

    /// <summary>Writes its start and its end into the node's name.</summary>
    public sealed class Step : ActionTask
    {
        public string N = "";
        public int Frames;
        public bool Fails;
        public string StopsOn = "";

        private int left;

        protected override void OnStart()
        {
            left = Frames;
            Note("+", "start");
        }

        protected override TaskState OnUpdate() => left-- > 0 ? TaskState.Running : SucceedIf(!Fails);

        protected override void OnEnd() => Note("-", "end");

        private void Note(string sign, string moment)
        {
            Node.Name += sign + N;
            if (StopsOn == moment)
            {
                Owner.Stop();
            }
        }
    }
}
