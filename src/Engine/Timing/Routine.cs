/*
 * Advances iterators during the world's frames. Starting a routine runs its body at once up to the
 * first pause; from then on the world's one Runner offers it a turn in three phases, and the turn
 * is taken only if the current wait names that phase and is due. Nested iterators sit on a stack,
 * and the top one runs to its end before its caller goes on.
 */
using System.Collections;

namespace Tarnwik.Engine.Timing;

/// <summary>Work spread over frames: an iterator that yields a <see cref="Wait"/> wherever it pauses.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> calls = new();
    private Wait wait = Wait.Frame;
    private double dueTime;
    private long pausedInFrame;

    internal Routine(Component owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Name = name;
        calls.Push(body);
    }

    /// <summary>How many routines the running world holds.</summary>
    public static int RunningCount => World.Get<Runner>().Running.Count;

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    internal string? Name { get; }

    private double Now => wait.InRealTime ? Clock.RealTime : Clock.Time;

    public void Stop()
    {
        if (IsRunning)
        {
            IsRunning = false;
            World.Get<Runner>().Running.Remove(this);
            Owner.Forget(this);
        }
    }

    internal void Start()
    {
        World.Get<Runner>().Running.Add(this);
        Step();
    }

    private void ResumeIfDue(FramePhase phase)
    {
        // A routine that paused earlier in this frame waits for the next frame's Routines phase.
        // Fixed steps are exempt, since several can run in one frame.
        var sameFrame = phase == FramePhase.Routines && pausedInFrame == Clock.FrameCount;
        if (wait.Phase == phase && !sameFrame && Now >= dueTime)
        {
            Step();
        }
    }

    private void Step()
    {
        try
        {
            // A false condition leaves the wait unchanged, so it is asked again next frame. One
            // that throws ends the routine, as an exception in the body does.
            if (wait.Condition?.Invoke() != false)
            {
                RunToNextPause();
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Stop();
        }
    }

    private void RunToNextPause()
    {
        // IsRunning is checked again on each turn because the body may stop its own routine.
        // Entering or leaving a nested iterator costs no frame.
        while (IsRunning && calls.TryPeek(out var call))
        {
            if (!call.MoveNext())
            {
                calls.Pop();
            }
            else if (call.Current is IEnumerator nested)
            {
                calls.Push(nested);
            }
            else
            {
                Pause(call.Current is Routine other ? EndOf(other) : call.Current as Wait ?? Wait.Frame);
                return;
            }
        }

        Stop();
    }

    private static Wait EndOf(Routine other) => Wait.Until(() => !other.IsRunning);

    private void Pause(Wait next)
    {
        // Must be set first, because Now picks its clock by the current wait. Wait.Seconds(0.5)
        // yielded when Clock.Time is 10 gives a due time of 10.5.
        wait = next;
        dueTime = Now + next.Duration;
        pausedInFrame = Clock.FrameCount;
    }

    private sealed class Runner
    {
        public Runner()
        {
            foreach (var phase in new[] { FramePhase.AfterFixedStep, FramePhase.Routines, FramePhase.EndOfFrame })
            {
                Action<Routine> resume = routine => routine.ResumeIfDue(phase);
                World.AddStep(phase, () => Running.ForEach(resume));
            }
        }

        public OrderedSet<Routine> Running { get; } = new();
    }
}
