/*
 * Keeps the id, pause flag and sorting values of a bolt, while subclasses supply the renderer and
 * move the ends. FindComs runs on creation and again in Init, before which the bolt counts as
 * paused. Sorting goes to the group if one was found, otherwise to BoltRenderer.
 */
namespace Tarnwik.Game.Core.Effects;

/// <summary>A bolt of lightning between two points of the world.</summary>
public class ChainLightningBase : Entity
{
    protected int id = -1;
    protected string sortingLayerName = "";
    protected int sortingOrder;
    protected bool isPause = true;

    /// <summary>Orders the whole bolt, when there is one.</summary>
    protected SortingGroup? sortGroup;

    public override int Id
    {
        get => id;
        set => id = value;
    }

    /// <summary>What draws the bolt.</summary>
    protected virtual Renderer? BoltRenderer => null;

    public override void Init(int id)
    {
        this.id = id;
        isPause = false;
        FindComs();
    }

    public override void Pause() => isPause = true;

    public override void Resume() => isPause = false;

    /// <summary>
    /// A group already found is kept; repeated calls search again only while there is none.
    /// </summary>
    public virtual void FindComs() => sortGroup ??= GetInChildren<SortingGroup>(includeInactive: true);

    public virtual void SetNode(Vector3 starPos, Vector3 endPos) { }

    /// <summary>
    /// Call it after FindComs: with neither group nor renderer known, the name is only stored.
    /// </summary>
    public virtual void SetSortLayer(string sortingLayerName)
    {
        this.sortingLayerName = sortingLayerName;
        if (sortGroup != null)
        {
            sortGroup.SortingLayer = sortingLayerName;
        }
        else
        {
            BoltRenderer?.SortingLayer = sortingLayerName;
        }
    }

    public virtual void SetOrder(int sortingOrder)
    {
        this.sortingOrder = sortingOrder;
        if (sortGroup != null)
        {
            sortGroup.Order = sortingOrder;
        }
        else
        {
            BoltRenderer?.Order = sortingOrder;
        }
    }

    /// <param name="layer">A render layer.</param>
    public virtual void SetLayerAndOrder(string layer, int order)
    {
        // Switches the render layer of the node's subtree; the sorting layer stays as SetSortLayer
        // left it.
        TransformUtil.SwitchLayer(Node, layer);
        SetOrder(order);
    }

    protected override void OnCreate() => FindComs();
}
