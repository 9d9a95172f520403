namespace Tarnwik.Engine.Behaviour;

/// <summary>A leaf that does something, perhaps over many frames.</summary>
public abstract class ActionTask : TreeTask;
