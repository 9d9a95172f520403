namespace Tarnwik.Game.UI.Lists;

/// <summary>
/// A list of any length over a pool of row × col cells. It sits on a scroll view's content, whose pivot is at the top
/// left; the pool must be two lines longer than the view.
/// </summary>
public abstract class RecyclingList : Component
{
    /// <summary>The cell; it lies outside the content.</summary>
    public Node contentItemPrefab = null!;

    /// <summary>Hides the cell's original.</summary>
    public bool shouldDisablePrefab;

    /// <summary>
    /// The cells stay from one filling of the list to the next, as its panel closes and opens again, and are bound
    /// afresh: for a list whose cells take long to make.
    /// </summary>
    public bool keepsCells;

    public int row;
    public int col;
    public float paddingTop;
    public float paddingBottom;
    public float paddingLeft;
    public float horizontalSpacing;
    public float verticalSpacing;

    [NotAuthored]
    public readonly OnResetItem onResetItem = new();

    public readonly Signal onInitComplete = new();

    protected readonly List<Node> _contentItemList = [];
    protected Vector3 _cachedLocalPosition;
    protected int _totalCount;
    protected int _currentFirstIndex;
    protected int _currentLastIndex;

    protected int PoolSize => row * col;

    public abstract void Init(int totalCount, bool shouldPlayInitAnimation = false, float delay = 0);

    /// <summary>Binds every cell again, so that the owner shows fresh data.</summary>
    public abstract void RefreshAllContentItems();

    public List<T?> GetContentItemComponentList<T>()
        where T : class => _contentItemList.ConvertAll(cell => cell.GetComponent<T>());

    /// <summary>Destroys the cells at once.</summary>
    public virtual void Clear()
    {
        _contentItemList.Clear();
        TransformUtil.ClearChildren(Node, immediate: true);
    }

    /// <summary>Hangs a cell from the content's top left corner, so that it stays put when the content grows.</summary>
    protected void Adopt(Node cell)
    {
        var size = contentItemPrefab.Rect.Size;
        UICommon.PlaceOn(Node, cell);
        cell.Rect.AnchorMin = cell.Rect.AnchorMax = Vector2.UnitY;
        cell.Rect.Size = size;
        cell.SetActive(true);
        _contentItemList.Add(cell);
    }
}
