namespace Tarnwik.Engine.Behaviour;

/// <summary>Runs its children in order, and fails with the first that fails.</summary>
public sealed class Sequence() : ChainTask(TaskState.Success);
