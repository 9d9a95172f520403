namespace Tarnwik.Game.Core.Entities;

/// <summary>The base of every animated figure: villagers, heroes, monsters, projectiles and moving building parts.</summary>
public partial class BaseRole : Entity, IRecycle, IRenderSortLayerAndOrder
{
    protected int id = -1;
    protected string sortingLayerName = "";
    protected int sortingOrder;

    /// <summary>1 faces as drawn; -1 is mirrored.</summary>
    protected int _flip = 1;
    protected bool isPause = true;

    /// <summary>The renderer on the rig's own node, which takes the order when there is no sorting group.</summary>
    protected Renderer? rendererX;
    protected Renderer? rendererShadow;
    protected SortingGroup? sortGroup;

    public override int Id
    {
        get => id;
        set => id = value;
    }

    public Animator? Animator { get; protected set; }

    /// <summary>The cut-out figure that the animator poses.</summary>
    public Rig? SkeletonAnimator { get; protected set; }

    /// <summary>The cut-out figure, when it carries an animator of its own.</summary>
    public Rig? SkeletonAnimation { get; protected set; }

    public override void Init(int id)
    {
        this.id = id;
        isPause = false;
        FindComs();
        SetAnimalSpeed(anmationInitSpeed);
    }

    /// <summary>Finds whichever parts are not known yet, inactive ones included.</summary>
    public virtual void FindComs()
    {
        Animator ??= GetInChildren<Animator>(includeInactive: true);
        SkeletonAnimator ??= GetInChildren<Rig>(includeInactive: true);
        rendererX = SkeletonAnimator?.GetComponent<Renderer>() ?? rendererX;
        sortGroup ??= GetInChildren<SortingGroup>(includeInactive: true);
        SkeletonAnimation ??= SkeletonAnimator?.GetComponent<Animator>() != null ? SkeletonAnimator : null;
        findShadow();
    }

    public virtual void findShadow()
    {
        if (Node.FindChildLowerContainEx("shadow") is { } shadow)
        {
            rendererShadow = shadow.GetComponent<Renderer>();
        }
    }

    public virtual void SetSortLayer(string sortingLayerName)
    {
        this.sortingLayerName = sortingLayerName;
        if (sortGroup != null)
        {
            sortGroup.SortingLayer = sortingLayerName;
        }
        else
        {
            rendererX?.SortingLayer = sortingLayerName;
        }
    }

    public virtual void SetOrder(int sortingOrder)
    {
        this.sortingOrder = sortingOrder;
        if (sortGroup != null)
        {
            sortGroup.Order = sortingOrder;
            return;
        }

        rendererX?.Order = sortingOrder;
        rendererShadow?.Order = sortingOrder;
    }

    /// <param name="layer">A render layer.</param>
    public virtual void SetLayerAndOrder(string layer, int order)
    {
        TransformUtil.SwitchLayer(Node, layer);
        SetOrder(order);
    }

    /// <summary>Faces the figure and the parent of its shadow: 1 as drawn, -1 mirrored.</summary>
    public virtual void SetflipX(int flip)
    {
        _flip = flip;
        SkeletonAnimator?.ScaleX = flip;
        if (rendererShadow?.Node.Parent is { } holder)
        {
            holder.LocalScale = holder.LocalScale with { X = Math.Abs(holder.LocalScale.X) * flip };
        }
    }

    public virtual void SetSkin(string skinName) => SkeletonAnimator?.Skin = skinName;

    /// <summary>The first node whose name contains the text; failing that, an error and where the search began.</summary>
    public virtual Node? GetTransform(string nodeName, bool fromAniRoot = false)
    {
        if (SearchRoot(fromAniRoot) is not { } root)
        {
            return null;
        }

        var found = TransformUtil.Find(nodeName, root, equal: false);
        if (found == null)
        {
            Log.Error($"find nodeName:{nodeName} faild in {Node.Name}");
        }

        return found ?? root;
    }

    public virtual List<Node>? GetAllTransform(string nodeName, bool fromAniRoot = false) =>
        SearchRoot(fromAniRoot) is { } root ? TransformUtil.FindAll(nodeName, root, equal: false) : null;

    public Animator? GetAnimatorComponent() => Animator;

    public Node? GetParent() => Node.Parent;

    public virtual bool OnRecycle()
    {
        if (Node.Exists())
        {
            GamePool.instance.RecycleNPC(Node);
        }

        return true;
    }

    protected override void OnCreate()
    {
        FindComs();
        anmationInitSpeed = Animator?.Speed ?? anmationInitSpeed;
    }

    private Node? SearchRoot(bool fromAniRoot) => (fromAniRoot ? Animator?.Node : Node).IfExists();
}
