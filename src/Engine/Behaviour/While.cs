namespace Tarnwik.Engine.Behaviour;

/// <summary>Runs its second child for as long as its first, the guard, succeeds; it fails when the guard does.</summary>
public sealed class While : TreeTask
{
    private bool hasPassed;

    protected internal override (int Least, int Most) ChildCount => (2, 2);

    protected override void OnStart() => hasPassed = false;

    protected override TaskState OnUpdate()
    {
        var guard = Children[0];
        hasPassed = (hasPassed ? guard.Recheck() : guard.Tick()) == TaskState.Success;
        return hasPassed && IsRunning ? Children[1].Tick() : TaskState.Failure;
    }
}
