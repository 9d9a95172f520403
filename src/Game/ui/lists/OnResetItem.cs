namespace Tarnwik.Game.UI.Lists;

/// <summary>Raised by a recycling list when it binds a cell to an index.</summary>
public sealed class OnResetItem
{
    private Action<Node, int>? listeners;

    public void Add(Action<Node, int> listener) => listeners += listener;

    public void Clear() => listeners = null;

    public void Invoke(Node cell, int index) => listeners?.Invoke(cell, index);
}
