namespace Tarnwik.Engine.Behaviour;

/// <summary>Starts its child again whenever it has finished, at most once a frame.</summary>
public sealed class Forever : TreeTask
{
    protected internal override (int Least, int Most) ChildCount => (1, 1);

    protected override TaskState OnUpdate()
    {
        var child = Children[0];
        var beganEarlier = child.IsRunning;
        if (child.Tick() != TaskState.Running && beganEarlier && IsRunning)
        {
            child.Tick();
        }

        return TaskState.Running;
    }
}
