namespace Tarnwik.Engine.Scenes;

/// <summary>
/// On a member: markup can set it and a copy of the node keeps it, as holds anyway for public fields and for the
/// engine's own public properties. On a class: it is plain data inside a component, and each copy gets its own.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>A public member that is only run-time state: markup can't set it, and a copy starts without it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotAuthoredAttribute : Attribute;
