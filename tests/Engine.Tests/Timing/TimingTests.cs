/*
 * Checks when routines, delays and frame steps run as frames pass. The tests advance the world by
 * frames or seconds while routines and callbacks add words to the steps list, whose order is then
 * compared. Starting a routine already adds its first word, before a frame has passed.
 */
using System.Collections;
using Tarnwik.Engine.Tests.Scenes;

namespace Tarnwik.Engine.Tests.Timing;

public sealed class TimingTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<string> steps = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_routine_starts_inline_nests_and_outlives_its_components_switch_but_not_deactivation()
    {
        var owner = new Node("Owner").AddComponent<HookRecorder>();
        owner.Enabled = false;

        owner.StartRoutine(Outer());
        Assert.Equal(["outer", "inner"], steps);
        // Inner's wait of one second ends between 0.9 and 1.01, and only then does Outer go on.
        world.Seconds(0.9);
        Assert.Equal(2, steps.Count);
        world.Seconds(0.11);
        Assert.Equal("back", steps[^1]);

        // Comes during Outer's second wait. Two more seconds would be enough to reach its last
        // step, so the routine has stopped.
        owner.Node.SetActive(false);
        world.Seconds(2);
        Assert.Equal("back", steps[^1]);
        Assert.Equal(0, Routine.RunningCount);
    }

    [Fact]
    public void Only_game_time_and_fixed_steps_follow_the_scale()
    {
        var fixedSteps = 0;
        World.AddStep(FramePhase.FixedStep, () => fixedSteps++);
        Clock.Scale = 0.5f;
        Delay.Seconds(1, () => steps.Add("game"));
        Delay.RealSeconds(1.5, () => steps.Add("real"));
        Delay.RealSeconds(1, () => steps.Add("cancelled")).Cancel();

        // At half scale a game second takes two real ones, so the real delay of 1.5 comes first.
        // Fifty fixed steps in that game second make 0.02 seconds a step.
        world.Frames(121);

        Assert.Equal(["real", "game"], steps);
        Assert.Equal(50, fixedSteps);
    }

    [Fact]
    public void What_a_click_puts_off_to_the_next_frame_waits_for_it()
    {
        World.AddStep(FramePhase.Input, () => Delay.NextFrame(() => steps.Add("done")));

        world.Frames();
        Assert.Empty(steps);
        // This frame queues a call of its own too, which still waits, so only one is heard.
        world.Frames();
        Assert.Single(steps);
    }

    [Fact]
    public void A_seed_repeats_its_rolls_and_an_empty_range_gives_its_start()
    {
        int[] Roll()
        {
            Chance.Reseed(7);
            return [.. Enumerable.Range(0, 100).Select(_ => Chance.Range(1, 4))];
        }

        Assert.Equal(Roll(), Roll());
        // The upper end is left out: a range of 1 to 4 rolls 1, 2 and 3.
        Assert.Equal([1, 2, 3], Roll().Distinct().Order());
        Assert.Equal(5, Chance.Range(5, 5));
    }

    [Fact]
    public void Routines_resume_after_a_fixed_step_at_the_end_of_the_frame_or_next_frame_and_stop_by_name()
    {
        var owner = new Node("Owner").AddComponent<HookRecorder>();
        var isWatching = false;
        World.AddStep(FramePhase.Physics, () => Note("physics"));
        World.AddStep(FramePhase.Layout, () => Note("layout"));
        World.AddStep(FramePhase.Update, () =>
        {
            if (isWatching && steps.Count == 0)
            {
                owner.StartRoutine(Phases(), "phases");
                owner.StartRoutine(Phases(), "stopped");
                owner.StopRoutines("stopped");
            }
        });
        world.Frames();

        isWatching = true;
        world.Frames(3);

        // Both routines start in frame 2, after its physics, and the stopped one gets no further.
        // In frame 3 the other resumes after physics and again after layout; its null yield
        // resumes between physics and layout of frame 4.
        Assert.Equal(
            "start start layout2 physics3 fixed layout3 end-of-frame physics4 frame layout4",
            string.Join(' ', steps)
        );
        void Note(string phase)
        {
            if (isWatching && steps.Count > 0)
            {
                steps.Add(phase + Clock.FrameCount);
            }
        }
    }

    private IEnumerator Outer()
    {
        steps.Add("outer");
        yield return Inner();
        steps.Add("back");
        yield return Wait.Seconds(1);
        steps.Add("end");
    }

    private IEnumerator Inner()
    {
        steps.Add("inner");
        yield return Wait.Seconds(1);
    }

    private IEnumerator Phases()
    {
        steps.Add("start");
        yield return Wait.FixedStep;
        steps.Add("fixed");
        yield return Wait.EndOfFrame;
        steps.Add("end-of-frame");
        yield return null;
        steps.Add("frame");
    }
}
