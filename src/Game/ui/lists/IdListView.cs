namespace Tarnwik.Game.UI.Lists;

/// <summary>Shows a list of ids through a recycling list of <see cref="UIBaseItem"/> cells.</summary>
public abstract class IdListView<TList> : Component, IRecycle
    where TList : RecyclingList
{
    public TList scrollContent = null!;

    /// <summary>Invoke it with an id to select the cell of that id and deselect the others.</summary>
    public Action<int>? OnItemClickcallback;

    /// <summary>Told of each cell, and its index, after the cell has been given its id.</summary>
    public Action<Node, int>? OnItemInitHandler;
    public Action<UIBaseItem>? OnItemClickHandler;

    [NotAuthored]
    public bool isInited;

    protected IReadOnlyList<int> _lst = [];

    public TList ScrollContent => scrollContent;

    /// <summary>Builds the list afresh. The ids are not copied.</summary>
    public virtual void InitContent(IReadOnlyList<int>? lst)
    {
        if (lst == null)
        {
            return;
        }

        _lst = lst;
        scrollContent.Node.LocalPosition = Vector3.Zero;
        OnItemClickcallback = null;
        scrollContent.onResetItem.Clear();
        scrollContent.onResetItem.Add(OnItemInit);
        ClearUnlessKept();
        scrollContent.Init(lst.Count);
        isInited = true;
    }

    public void OnItemInit(Node cell, int index)
    {
        if (cell.GetComponent<UIBaseItem>() is { } item)
        {
            item.Init(_lst[index]);
            item.SetSelect(false);
            item.OnItemClick = OnItemClick;
            OnItemClickcallback -= item.ItemClickCallback;
            OnItemClickcallback += item.ItemClickCallback;
        }

        OnItemInitHandler?.Invoke(cell, index);
    }

    public void OnItemClick(UIBaseItem? item)
    {
        if (item.Exists())
        {
            OnItemClickHandler?.Invoke(item);
        }
    }

    public virtual bool OnRecycle()
    {
        ClearUnlessKept();
        isInited = false;
        return true;
    }

    private void ClearUnlessKept()
    {
        if (!scrollContent.keepsCells)
        {
            scrollContent.Clear();
        }
    }
}
