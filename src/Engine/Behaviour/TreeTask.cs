namespace Tarnwik.Engine.Behaviour;

public enum TaskState
{
    Running,
    Success,
    Failure,
}

/// <summary>
/// One node of a behaviour tree. Its public fields are set by the tree's file. A task may stop or replace its own tree
/// from any hook: every task that was started is ended exactly once.
/// </summary>
public abstract class TreeTask
{
    /// <summary>The runner whose tree this is.</summary>
    public TreeRunner Owner { get; private set; } = null!;

    /// <summary>The node that the tree runs on.</summary>
    public Node Node => Owner.Node;

    public bool IsRunning { get; private set; }

    protected internal IReadOnlyList<TreeTask> Children { get; internal set; } = [];

    /// <summary>The fewest and the most children that a file may give it.</summary>
    protected internal virtual (int Least, int Most) ChildCount => (0, 0);

    /// <summary>Restores the defaults of the fields that a file sets.</summary>
    public virtual void OnReset() { }

    internal void Awake(TreeRunner owner)
    {
        Owner = owner;
        OnAwake();
    }

    internal TaskState Tick()
    {
        if (!IsRunning)
        {
            IsRunning = true;
            OnStart();
        }

        var state = IsRunning ? OnUpdate() : TaskState.Failure;
        if (state != TaskState.Running)
        {
            End();
        }

        return state;
    }

    /// <summary>Asks a task that has succeeded whether it still does.</summary>
    internal virtual TaskState Recheck() => Tick();

    internal void End()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        for (var i = 0; i < Children.Count; i++)
        {
            Children[i].End();
        }

        Guard.Run(static task => task.OnEnd(), this);
    }

    internal void Pause(bool paused) => OnPause(paused);

    /// <summary>Once, before the tree first runs.</summary>
    protected virtual void OnAwake() { }

    protected virtual void OnStart() { }

    /// <summary>Once a frame while it runs, the first time right after <see cref="OnStart"/>.</summary>
    protected virtual TaskState OnUpdate() => TaskState.Success;

    /// <summary>When it has finished, and also when it is interrupted.</summary>
    protected virtual void OnEnd() { }

    protected virtual void OnPause(bool paused) { }

    protected static TaskState SucceedIf(bool condition) => condition ? TaskState.Success : TaskState.Failure;
}
