namespace Tarnwik.Game.Core.Entities;

/// <summary>Something drawn with sprites, whose place in the drawing order its container sets.</summary>
public class BaseSprite : Entity, IRenderSortLayerAndOrder
{
    public int id;

    public override int Id
    {
        get => id;
        set => id = value;
    }

    public override void Init(int id) { }

    public override void Pause() { }

    public override void Resume() { }

    public virtual Node? GetParent() => Node.Parent;

    /// <param name="layer">A sorting layer.</param>
    public virtual void SetLayerAndOrder(string layer, int order)
    {
        foreach (var view in GetAllInChildren<SpriteView>(includeInactive: true))
        {
            view.SortingLayer = layer;
            view.Order = order;
        }
    }
}
