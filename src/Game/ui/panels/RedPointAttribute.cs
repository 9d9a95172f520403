namespace Tarnwik.Game.UI.Panels;

/// <summary>Marks a panel's method as the handler of a node of the red-point tree.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RedPointAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
