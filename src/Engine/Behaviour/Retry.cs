namespace Tarnwik.Engine.Behaviour;

/// <summary>Starts its child again after each failure, and succeeds when the child does.</summary>
public sealed class Retry : TreeTask
{
    /// <summary>Seconds between a failure and the next try; 0 tries again in the next frame.</summary>
    public float After;

    private double nextTry;

    protected internal override (int Least, int Most) ChildCount => (1, 1);

    protected override void OnStart() => nextTry = Clock.Time;

    protected override TaskState OnUpdate()
    {
        var state = Clock.Time < nextTry ? TaskState.Running : Children[0].Tick();
        if (state != TaskState.Failure)
        {
            return state;
        }

        nextTry = Clock.Time + After;
        return TaskState.Running;
    }
}
