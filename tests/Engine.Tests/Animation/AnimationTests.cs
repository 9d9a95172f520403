/*
 * Checks tweens, authored tween components, clip animators and curves by stepping a TestWorld
 * through frames and reading the nodes afterwards. xUnit creates the class anew for each test, so
 * each has its own world, holding the Clips text as a content file. The nested counters are
 * components that tests attach to a figure to count the animator's calls. Expected values rest on
 * 60 frames to the second.
 */
using Tarnwik.Engine.Animation;
using Tarnwik.Engine.Drawing;

namespace Tarnwik.Engine.Tests.Animation;

public sealed class AnimationTests : IDisposable
{
    private const string Clips = """
        <AnimationSet>
          <Clip name="Walk" length="1" loop="true">
            <Track node="Arm" property="angle" keys="0:0 1:40" ease="linear" />
            <Event time="0.5" name="Step" />
          </Clip>
          <Clip name="Fade" length="1" next="Walk">
            <Track property="alpha" keys="0:1 1:0" ease="linear" />
          </Clip>
        </AnimationSet>
        """;

    private readonly TestWorld world = new(content: ("animations/test_figure.xml", Clips));

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_tween_reads_its_start_after_its_delay_and_calls_back_once()
    {
        var (node, calls) = (new Node("Box"), 0);
        node.TweenLocalPosition(new(10, 0, 0), 1).WithEase(Ease.Linear).WithDelay(0.5f).OnComplete(() => calls++);
        world.Frames(10);
        // Moved while the delay still runs. After 60 frames, or one second, the half-second delay
        // is over and the tween is half way from 6 to 10, at 8; a start read at creation would
        // give 5.
        node.LocalPosition = new(6, 0, 0);

        world.Frames(50);
        Assert.Equal(8, node.LocalPosition.X, 2);
        world.Seconds(1);

        // The count of 0 shows that the finished tween is no longer held.
        Assert.Equal((10, 1, 0), (node.LocalPosition.X, calls, Tweens.Count));
    }

    [Fact]
    public void Only_a_kill_with_completion_reaches_the_end_and_calls_back()
    {
        var finished = new List<string>();
        Node[] nodes = [new("Killed"), new("Completed"), new("Destroyed")];
        Array.ForEach(nodes, node => node.TweenScale(new(2), 1).OnComplete(() => finished.Add(node.Name)));

        // No frame has run yet, so a killed or destroyed node keeps scale 1, while completing
        // jumps to 2.
        Tweens.Kill(nodes[0]);
        Tweens.Kill(nodes[1], complete: true);
        nodes[2].DestroyNow();
        world.Seconds(2);

        Assert.Equal(["Completed"], finished);
        Assert.Equal([1, 2, 1], nodes.Select(node => node.LocalScale.X));
    }

    [Fact]
    public void An_authored_tween_plays_forwards_and_back_and_reports_both_ends()
    {
        var node = Template
            .FromText("""<Node x="4"><TweenAnimation Property="Move" From="-3 0" Relative="true" /></Node>""")
            .Instantiate();
        var (animation, ends) = (node.GetComponent<TweenAnimation>()!, new List<float>());
        animation.OnComplete.Add(() => ends.Add(node.LocalPosition.X));
        animation.OnRewind.Add(() => ends.Add(node.LocalPosition.X));

        // The start is relative to the authored x of 4, so the move runs from 4 - 3 = 1 to 4.
        // Playing forwards, back and forwards again ends at 4, 1 and 4.
        foreach (var play in new[] { animation.Restart, animation.PlayBackwards, animation.Restart })
        {
            play();
            world.Seconds(1);
        }

        Assert.Equal([4, 1, 4], ends);
    }

    [Fact]
    public void Clips_work_from_the_rest_pose_raise_events_each_loop_and_leave_nothing_behind()
    {
        var figure = Template
            .FromText(
                """<Node><Animator Clips="test_figure" /><StepCounter /><SpriteView name="Arm" angle="10" /></Node>"""
            )
            .Instantiate();
        var (animator, arm) = (figure.GetComponent<Animator>()!, figure.GetInChildren<SpriteView>()!);

        // 165 frames are 2.75 seconds, three quarters into the third loop: the track gives 30,
        // added to the rest angle of 10. The Step event at half a second into each loop has fired
        // at 0.5, 1.5 and 2.5.
        world.Frames(165);
        Assert.Equal(40, arm.Node.LocalAngle, 1);
        Assert.Equal(3, figure.GetComponent<StepCounter>()!.Steps);

        animator.Play("Fade", 0.25f);
        // Advancing by 0 applies the pose without moving time. Fade starts a quarter in, so alpha
        // is 0.75, and as it has no angle track the arm is back at its rest angle.
        animator.Advance(0);
        Assert.Equal(10, arm.Node.LocalAngle, 1);
        Assert.Equal(0.75f, arm.Color.A);

        world.Seconds(1);
        // Fade ends after the remaining 0.75 seconds and hands over to Walk, which has no alpha
        // track, so alpha is back at 1.
        Assert.Equal(("Walk", 1), (animator.CurrentClip!.Name, arm.Color.A));
    }

    [Fact]
    public void The_first_motion_listener_beside_an_animator_hears_of_each_frame_as_listeners_come_and_go()
    {
        var figure = Template
            .FromText("""<Node><Animator Clips="test_figure" /><SpriteView name="Arm" /></Node>""")
            .Instantiate();
        world.Frames(2);

        var first = figure.AddComponent<MotionCounter>();
        world.Frames(3);
        var second = figure.AddComponent<MotionCounter>();
        world.Frames(2);
        first.DestroyNow();
        world.Frames(4);

        // The first listener hears 3 + 2 frames. The second hears nothing during the 2 frames they
        // share, then the 4 after the first is destroyed.
        Assert.Equal((5, 4), (first.Moves, second.Moves));
    }

    [Fact]
    public void A_smooth_curve_passes_through_its_keys_and_never_beyond_them()
    {
        var curve = Curve.Parse("0:0 0.1:0.9 1:1 2:0");
        // Samples run from -0.1 to 2.19, past both ends of the keys. The steep rise to 0.9
        // followed by a nearly flat stretch is where a plain smooth curve would overshoot 1.
        var samples = Enumerable.Range(-10, 230).Select(step => curve.Evaluate(step / 100f));

        Assert.All(samples, value => Assert.InRange(value, 0, 1));
        Assert.Equal(0.9f, curve.Evaluate(0.1f));
    }

    public sealed class MotionCounter : Component, IAnimatorMotionListener
    {
        public int Moves { get; private set; }

        public void OnAnimatorMove() => Moves++;
    }

    public sealed class StepCounter : Component
    {
        public int Steps { get; private set; }

        /// <summary>
        /// Reached by name from the Step event in Clips, so the two names must stay the same.
        /// </summary>
        public void Step() => Steps++;
    }
}
