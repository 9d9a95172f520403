namespace Tarnwik.Engine.Behaviour;

/// <summary>Turns its child's success into failure, and its failure into success.</summary>
public sealed class Not : TreeTask
{
    protected internal override (int Least, int Most) ChildCount => (1, 1);

    protected override TaskState OnUpdate()
    {
        var state = Children[0].Tick();
        return state == TaskState.Running ? state : SucceedIf(state == TaskState.Failure);
    }
}
