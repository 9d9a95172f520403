/*
 * Passes a layer, a sorting layer or an order on to the renderers below its node. The renderers
 * are collected once and kept; a subclass changes which ones are sorted by overriding Sorted and
 * FindRender.
 */
namespace Tarnwik.Game.UI.Canvases;

/// <summary>Draws the scene renderers below it in the sorting of the panel's inner canvas that holds it.</summary>
public class UIBaseRender : Component
{
    protected List<Renderer>? renders;

    protected virtual IEnumerable<Renderer> Sorted => renders ?? [];

    public virtual void FindRender() => renders ??= GetAllInChildren<Renderer>();

    public virtual void SetLayer(string layer) => TransformUtil.SwitchLayer(Node, layer);

    public virtual void SetSortLayer(string sortingLayer) => ForEach(renderer => renderer.SortingLayer = sortingLayer);

    public virtual void SetSortOrder(int order) => ForEach(renderer => renderer.Order = order);

    protected override void OnCreate() => FindRender();

    private void ForEach(Action<Renderer> change)
    {
        // A setter may be called before OnCreate has collected the renderers.
        FindRender();
        foreach (var renderer in Sorted.Where(renderer => renderer.Exists()))
        {
            change(renderer);
        }
    }
}
