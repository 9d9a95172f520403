namespace Tarnwik.Engine.Behaviour;

/// <summary>Tries its children in order, and succeeds with the first that succeeds.</summary>
public sealed class Selector() : ChainTask(TaskState.Failure);
