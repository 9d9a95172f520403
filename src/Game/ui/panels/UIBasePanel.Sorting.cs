namespace Tarnwik.Game.UI.Panels;

// Where the panel and the canvases inside it are drawn.
public partial class UIBasePanel
{
    private const string DefaultSortingLayer = "UI";

    protected Canvas? canvas;

    /// <summary>Every canvas in the panel, its own included.</summary>
    private List<Canvas>? child_canvas;

    /// <summary>Their orders in the template, which count from the panel's.</summary>
    private List<int> cachedSubSortingOrder = [];

    public string sortingLayerName => canvas.Exists() ? canvas.SortingLayer : DefaultSortingLayer;

    public int sortingLayerID => canvas.Exists() ? SortingLayers.IndexOf(canvas.SortingLayer) : 0;

    public int sortingOrder => canvas.Exists() ? canvas.SortingOrder : 0;

    public virtual void findCanvas()
    {
        canvas = Node.GetOrAddComponent<Canvas>();
        child_canvas = GetAllInChildren<Canvas>(includeInactive: true);
        cachedSubSortingOrder = child_canvas.ConvertAll(child => child.SortingOrder);
        SetGraphicRaycaster();
    }

    public virtual void SetGraphicRaycaster() => Node.GetOrAddComponent<Raycaster>();

    public virtual void SetLayerAndOrder() => SetChildLayerAndOrder();

    public virtual void SetChildLayerAndOrder()
    {
        if (!canvas.Exists() || child_canvas == null)
        {
            findCanvas();
        }

        foreach (var (child, order) in child_canvas!.Zip(cachedSubSortingOrder))
        {
            if (child.Exists() && child != canvas && child.OverrideSorting)
            {
                SortChild(child, sortingOrder + order);
            }
        }
    }

    /// <summary>Gives the panel an order of its own, by its place among the views on its layer canvas.</summary>
    protected void SortBySiblingIndex()
    {
        canvas = Node.GetOrAddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayer = canvas.RootCanvas.SortingLayer;
        canvas.SortingOrder = UIConst.canvas_sort_base_order + Node.SiblingIndex * UIConst.canvas_sort_inteval_order;
        SetGraphicRaycaster();
        SetChildLayerAndOrder();
    }

    private void SortChild(Canvas child, int order)
    {
        child.SortingLayer = sortingLayerName;
        child.SortingOrder = order;
        foreach (var render in child.GetAllInChildren<UIBaseRender>(includeInactive: true))
        {
            render.SetLayer(child.Node.Layer);
            render.SetSortLayer(child.SortingLayer);
            render.SetSortOrder(order);
        }
    }
}
