/*
 * Keeps, for the fixed-step, update and late-update phases, the live components that override that
 * phase's hook, and calls it on them when the phase's step runs. Component.UpdateLiveness calls
 * Add just before OnEnable and Remove just before OnDisable. Components not yet started wait in a
 * queue, which StartNewComponents empties.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tarnwik.Engine.Scenes;

/// <summary>Runs the per-frame hooks of the live components. A component that doesn't override one costs nothing.</summary>
internal sealed class HookRunner
{
    private readonly Queue<Component> unstarted = new();
    private readonly Hook[] hooks =
    [
        new(FramePhase.FixedStep, "OnFixedStep", static component => component.RunFixedStep()),
        new(FramePhase.Update, "OnUpdate", static component => component.RunUpdate()),
        new(FramePhase.LateUpdate, "OnLateUpdate", static component => component.RunLateUpdate()),
    ];

    public HookRunner()
    {
        World.AddStep(FramePhase.Start, StartNewComponents);
        foreach (var hook in hooks)
        {
            // Starting is repeated ahead of each hook, so a component enabled since the Start
            // phase still gets OnStart first.
            World.AddStep(hook.Phase, StartNewComponents);
            World.AddStep(hook.Phase, hook.Run);
        }
    }

    public void Add(Component component)
    {
        if (!component.HasStarted)
        {
            unstarted.Enqueue(component);
        }

        foreach (var hook in hooks)
        {
            if (hook.IsOverriddenBy(component))
            {
                hook.Members.Add(component);
            }
        }
    }

    public void Remove(Component component)
    {
        foreach (var hook in hooks)
        {
            hook.Members.Remove(component);
        }
    }

    private void StartNewComponents()
    {
        // Components that go live during an OnStart join the queue and are started in this same
        // pass.
        while (unstarted.TryDequeue(out var component))
        {
            // One switched off before its start is dropped here, and Add queues it again when it
            // goes live. Off and on before starting queues it twice; HasStarted, set before
            // OnStart runs, skips the second.
            if (component is { IsLive: true, HasStarted: false })
            {
                Guard.Run(static starting => starting.RunStart(), component);
            }
        }
    }

    private sealed record Hook(FramePhase Phase, string MethodName, Action<Component> Call)
    {
        private static readonly ConcurrentDictionary<(Type Type, string Method), bool> Overrides = new();

        public OrderedSet<Component> Members { get; } = new();

        public bool IsOverriddenBy(Component component) =>
            Overrides.GetOrAdd((component.GetType(), MethodName), static key => Declares(key.Type, key.Method));

        public void Run() => Members.ForEach(Call);

        private static bool Declares(Type type, string methodName)
        {
            // The lookup includes base classes, so an override inherited from a class between this
            // type and Component counts too.
            var method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            return method?.DeclaringType != typeof(Component);
        }
    }
}
