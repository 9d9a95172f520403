using System.Collections;

namespace Tarnwik.Engine.Scenes;

/// <summary>
/// A behaviour on a node. Its hooks run in this order:
/// <list type="number">
/// <item><see cref="OnCreate"/>, once, when its node is first active, even if the component is switched off;</item>
/// <item><see cref="OnEnable"/>, whenever it becomes live, after the creation of all that appeared with it;</item>
/// <item><see cref="OnStart"/>, once, before its first step or update;</item>
/// <item><see cref="OnFixedStep"/>, <see cref="OnUpdate"/> and <see cref="OnLateUpdate"/>, while it is live;</item>
/// <item><see cref="OnDisable"/>, whenever it stops being live;</item>
/// <item><see cref="OnDestroy"/>, once, if it was created.</item>
/// </list>
/// </summary>
public abstract class Component : SceneObject
{
    private List<Routine>? routines;
    private bool isCreated;

    public Node Node { get; internal set; } = null!;

    /// <summary>The component's own switch.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            UpdateLiveness();
        }
    } = true;

    /// <summary>Switched on, and on a node that is active in a scene.</summary>
    public bool IsLive { get; private set; }

    internal bool IsEnding { get; private set; }

    internal bool HasStarted { get; private set; }

    internal sealed override Node Place => Node;

    /// <summary>
    /// Runs a routine's first step at once. It ends with the component or when the node is deactivated, but not when
    /// the component is switched off. On an inactive node nothing starts.
    /// </summary>
    public Routine? StartRoutine(IEnumerator body, string? name = null)
    {
        if (IsEnding || !Node.ActiveInHierarchy)
        {
            Log.Warning($"A routine of {this} was not started: its node is inactive.");
            return null;
        }

        var routine = new Routine(this, body, name);
        (routines ??= []).Add(routine);
        routine.Start();
        return routine;
    }

    public void StopRoutines(string name) =>
        routines?.FindAll(routine => routine.Name == name).ForEach(routine => routine.Stop());

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
        {
            last.Stop();
        }
    }

    /// <summary>Calls after some game time, whether or not the node is active then, unless this was destroyed.</summary>
    public Delay CallLater(double seconds, Action action) => Delay.Seconds(seconds, () =>
        {
            if (!IsDestroyed)
            {
                action();
            }
        });

    public sealed override void DestroyNow()
    {
        if (!IsEnding)
        {
            End();
            Node.Remove(this);
            MarkDestroyed();
        }
    }

    public override string ToString() => $"{GetType().Name} on {Node?.Path}";

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>While live: the size or pivot of the node's rectangle changed.</summary>
    protected virtual void OnRectChanged() { }

    /// <summary>While live: the node, or a node above it, was given another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>While live: a child was added, removed, reordered, activated or deactivated.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>While live: the size or pivot of a child's rectangle changed.</summary>
    protected virtual void OnChildResized() { }

    internal void Forget(Routine routine) => routines?.Remove(routine);

    internal void CreateIfActive()
    {
        if (!isCreated && !IsEnding && Node.ActiveInHierarchy)
        {
            isCreated = true;
            Guard.Run(static component => component.OnCreate(), this);
        }
    }

    internal void UpdateLiveness()
    {
        var shouldBeLive = isCreated && !IsEnding && Enabled && Node.ActiveInHierarchy;
        if (shouldBeLive == IsLive)
        {
            return;
        }

        IsLive = shouldBeLive;
        if (IsLive)
        {
            World.Get<HookRunner>().Add(this);
            Guard.Run(static component => component.OnEnable(), this);
        }
        else
        {
            World.Get<HookRunner>().Remove(this);
            Guard.Run(static component => component.OnDisable(), this);
        }
    }

    internal void End()
    {
        if (IsEnding)
        {
            return;
        }

        IsEnding = true;
        StopAllRoutines();
        UpdateLiveness();
        if (isCreated)
        {
            Guard.Run(static component => component.OnDestroy(), this);
        }
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void RunStart()
    {
        HasStarted = true;
        OnStart();
    }

    internal void RunFixedStep() => OnFixedStep();

    internal void RunUpdate() => OnUpdate();

    internal void RunLateUpdate() => OnLateUpdate();

    internal void RunRectChanged() => OnRectChanged();

    internal void RunParentChanged() => OnParentChanged();

    internal void RunChildrenChanged() => OnChildrenChanged();

    internal void RunChildResized() => OnChildResized();
}
