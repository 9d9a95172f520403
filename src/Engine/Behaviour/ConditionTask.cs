namespace Tarnwik.Engine.Behaviour;

/// <summary>A leaf that answers at once. As the guard of a <see cref="While"/> it is asked again without a new start.</summary>
public abstract class ConditionTask : TreeTask
{
    internal sealed override TaskState Recheck() => OnUpdate();
}
