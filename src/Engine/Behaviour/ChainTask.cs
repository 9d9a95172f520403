namespace Tarnwik.Engine.Behaviour;

/// <summary>Runs its children one after another for as long as they give the same answer.</summary>
public abstract class ChainTask(TaskState goOnAfter) : TreeTask
{
    private int current;

    protected internal override (int Least, int Most) ChildCount => (1, int.MaxValue);

    protected override void OnStart() => current = 0;

    protected override TaskState OnUpdate()
    {
        for (; current < Children.Count && IsRunning; current++)
        {
            var state = Children[current].Tick();
            if (state != goOnAfter)
            {
                return state;
            }
        }

        return goOnAfter;
    }
}
