namespace Tarnwik.Engine.Scenes;

/// <summary>The nodes that were loaded together and are unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    /// <summary>The address that it was loaded from.</summary>
    public string Name { get; }

    public IReadOnlyList<Node> Roots => TopNodes;

    internal List<Node> TopNodes { get; } = [];
}
