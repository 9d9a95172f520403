namespace Tarnwik.Engine.Behaviour;

/// <summary>Runs its children side by side. The first to finish gives the answer and interrupts the others.</summary>
public sealed class Race : TreeTask
{
    protected internal override (int Least, int Most) ChildCount => (2, int.MaxValue);

    protected override TaskState OnUpdate()
    {
        for (var i = 0; i < Children.Count && IsRunning; i++)
        {
            var state = Children[i].Tick();
            if (state != TaskState.Running)
            {
                return state;
            }
        }

        return TaskState.Running;
    }
}
