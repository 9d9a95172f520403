namespace Tarnwik.Game.Core.Entities;

/// <summary>Something whose place in the drawing order is set by its container.</summary>
public interface IRenderSortLayerAndOrder
{
    Node? GetParent();
    void SetLayerAndOrder(string layer, int order);
}
