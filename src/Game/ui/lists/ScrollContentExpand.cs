/*
 * Shows a long list with a small pool of cells by giving the cells that leave the view the next
 * index on the other side. OnCreate finds the scroll view and has to run before Init, which turns
 * the content's children into spares and fills the pool. OnUpdate then compares the content's
 * position with the last one noted and recycles forwards or backwards. These steps go through
 * Bind, which renumbers a cell, tells the listeners and places it. The index dictionary and the
 * first and last index describe the same bound range and must change together.
 */
namespace Tarnwik.Game.UI.Lists;

/// <summary>A recycling list whose cells may differ in size: each is placed against its neighbour.</summary>
public partial class ScrollContentExpand : RecyclingList
{
    private const float InertiaPauseSeconds = 0.1f;

    /// <summary>A normalised position this small counts as the end.</summary>
    private const float AtTheEnd = 0.001f;

    /// <summary>Lays a cell out on every bind instead of reusing the position that its index had before.</summary>
    public bool isVariableSize;

    /// <summary>Set to have the list built afresh in the next frame.</summary>
    public bool refresh;
    public float tweenSpeed = 500;

    /// <summary>
    /// Sorted, so that the first entry is the cell to recycle forwards and the last the one to
    /// recycle backwards.
    /// </summary>
    private readonly SortedDictionary<int, Node> _contentItemIndexDictionary = [];
    /// <summary>
    /// An index keeps its position after its cell has moved on, so that scrolling back can reuse
    /// it.
    /// </summary>
    private readonly Dictionary<int, Vector3> _contentItemPositionDictionary = [];

    /// <summary>Spare cells, used before new ones are made.</summary>
    private readonly List<Node> _contentItemRemovedList = [];

    private Action<int>? onScrollOutRemoveAsycnTask;
    private bool _isVertical;

    /// <summary>The next bind of index 0 lays out every cell again.</summary>
    private bool _isAdjustLoadFirstPosition;

    /// <summary>A flag for the owner.</summary>
    public bool IsExtendBefore { get; set; }

    public ScrollView scrollRect { get; private set; } = null!;

    public List<Node> ContentItemList => _contentItemList;

    /// <summary>Every index that has been laid out so far.</summary>
    public List<int> ContentIndexList => [.. _contentItemPositionDictionary.Keys];

    /// <summary>
    /// A line lies across the scroll direction: a row in a vertical list, a column in a horizontal
    /// one.
    /// </summary>
    private int CellsPerLine => _isVertical ? col : row;

    public override void Init(int totalCount, bool shouldPlayInitAnimation = false, float delay = 0)
    {
        _totalCount = totalCount;
        Node.LocalPosition = new Vector3(Node.LocalPosition.X, 0, 0);
        _contentItemList.Clear();
        _contentItemIndexDictionary.Clear();
        _contentItemRemovedList.Clear();
        // The cells of an earlier filling serve again in place of new copies, so the prefab itself
        // must not be among the children.
        _contentItemRemovedList.AddRange(Node.Children);
        scrollRect.Inertia = false;
        CallLater(InertiaPauseSeconds, InertiaDelay);
        GenerateCells();
        // With the entrance, the last cell's tween signals completion; an empty list has no such
        // cell and signals at once.
        if (shouldPlayInitAnimation && _contentItemList.Count > 0)
        {
            PlayDebut(delay);
        }
        else
        {
            OnInitComplete();
        }
    }

    /// <summary>Changes the number of items; the cells from the given index on slide into place, unless it is -1.</summary>
    public void RefreshCount(int count, int playActionStartIndex)
    {
        // An estimate from the prefab's size, one slot per item: going from 4 to 6 items of height
        // 100 adds 200. Binding the last item replaces it through FitContentTo.
        var growth = contentItemPrefab.Rect.Size * (count - _totalCount);
        _totalCount = count;
        _isAdjustLoadFirstPosition = true;
        _contentHeight += _isVertical ? growth.Y : 0;
        _contentWidth += _isVertical ? 0 : growth.X;
        ApplyContentSize();
        FillPool();
        MoveSurplusToFront();
        RefreshAllContentItems();
        if (playActionStartIndex != -1)
        {
            SlideIn(playActionStartIndex);
        }

        // Comes last, since a surplus cell may still have found an index in MoveSurplusToFront.
        SpareUnboundCells();
    }

    public override void RefreshAllContentItems()
    {
        // Bind changes the dictionary, so the loop needs a copy.
        foreach (var (index, cell) in _contentItemIndexDictionary.ToList())
        {
            if (index < _totalCount)
            {
                Bind(cell, index);
            }
            else
            {
                _contentItemIndexDictionary.Remove(index);
            }
        }
    }

    public void RefreshContentItem(int index)
    {
        if (GetContentItem(index) is { } cell)
        {
            Bind(cell, index);
        }
    }

    public override void Clear()
    {
        _contentItemIndexDictionary.Clear();
        _contentItemRemovedList.Clear();
        base.Clear();
    }

    /// <summary>Numbers the pool from 0 without moving or binding anything.</summary>
    public void ResetItemIndex()
    {
        _contentItemIndexDictionary.Clear();
        foreach (var (index, cell) in _contentItemList.Take(_totalCount).Index())
        {
            _contentItemIndexDictionary[index] = cell;
        }
    }

    public Node? GetContentItem(int index) => _contentItemIndexDictionary.GetValueOrDefault(index);

    public (int Index, Node? Cell) GetContentItemIndexDictionaryPair(Node cell)
    {
        var entry = _contentItemIndexDictionary.FirstOrDefault(bound => bound.Value == cell);
        // The default entry has key 0, like the first item, so its null cell and not its key tells
        // that nothing was found.
        return entry.Value == null ? (-1, null) : (entry.Key, cell);
    }

    /// <summary>
    /// Still true for an index that has scrolled out, as its stored position stays.
    /// </summary>
    public bool IsInShowList(int idx) => _contentItemPositionDictionary.ContainsKey(idx);

    public void AddResetItemListener(Action<Node, int> listener) => onResetItem.Add(listener);

    public void RemoveAllResetItemListener() => onResetItem.Clear();

    /// <summary>The callback is told each index that scrolls out of a vertical list.</summary>
    public void RegisterScrollOutEvent(Action<int> callback) => onScrollOutRemoveAsycnTask += callback;

    public void RemoveScrollOutEvent() => onScrollOutRemoveAsycnTask = null;

    public void OnInitComplete() => onInitComplete.Invoke();

    public void InertiaDelay() => scrollRect.Inertia = true;

    public float GetTweenSpeed() => tweenSpeed;

    public float GetPaddingTop() => paddingTop;

    protected override void OnCreate()
    {
        if (shouldDisablePrefab)
        {
            contentItemPrefab.SetActive(false);
        }

        scrollRect = Node.GetInParents<ScrollView>()!;
        scrollRect.OnValueChanged.Add(OnScroll);
        _cachedLocalPosition = Node.LocalPosition;
        _isVertical = scrollRect.Vertical;
    }

    protected override void OnUpdate()
    {
        if (refresh)
        {
            refresh = false;
            Init(_totalCount);
            return;
        }

        var moved = Node.LocalPosition - _cachedLocalPosition;
        _cachedLocalPosition = Node.LocalPosition;
        // Content that moves up, or left, brings on later items: from y 100 to 130 the advance is
        // 30, which recycles forwards.
        var advance = _isVertical ? moved.Y : -moved.X;
        if (advance > 0)
        {
            RecycleForwards();
        }
        else if (advance < 0)
        {
            RecycleBackwards();
        }
    }

    private void OnScroll(Vector2 position)
    {
        if (_contentItemIndexDictionary.Count > 0 && (_isVertical ? position.Y : position.X) <= AtTheEnd)
        {
            FitContentTo(_contentItemIndexDictionary.Last().Value);
        }
    }

    private void GenerateCells()
    {
        _currentFirstIndex = _currentLastIndex = 0;
        // Needs a row other than 0, even in a vertical list. The division rounds down, so 7 items
        // in 2 rows count as 3 columns; the measured width replaces this once the last item is
        // bound.
        var columns = _totalCount / row;
        _contentHeight = GetContentTotalHeight();
        _contentWidth = paddingLeft + contentItemPrefab.Rect.Width * columns + horizontalSpacing * (columns - 1);
        ApplyContentSize();
        FillPool();
        _contentItemRemovedList.ForEach(spare => spare.SetActive(false));
    }

    private void FillPool()
    {
        var wanted = Math.Min(PoolSize, _totalCount);
        if (wanted != _contentItemList.Count)
        {
            _currentLastIndex = Math.Max(wanted - 1, 0);
        }

        while (_contentItemList.Count < wanted)
        {
            var cell = _contentItemRemovedList.FirstOrDefault() ?? contentItemPrefab.Copy(Node);
            _contentItemRemovedList.Remove(cell);
            Adopt(cell);
            Bind(cell, _contentItemList.Count - 1);
        }
    }

    /// <summary>The cells of items that are gone take the indexes before the first, as far as there are any.</summary>
    private void MoveSurplusToFront()
    {
        // With 6 to 11 bound and the count cut to 10, cell 10 moves to 5 and cell 11 to 4, which
        // leaves 4 to 9. With 0 to 5 bound and a count of 4, nothing lies before the first, so two
        // cells end up unbound.
        foreach (var (index, cell) in _contentItemIndexDictionary.Where(bound => bound.Key >= _totalCount).ToList())
        {
            // Read before the removal, which could empty the dictionary. The count caps it for
            // when the whole bound range lies past the end.
            var first = Math.Min(_contentItemIndexDictionary.First().Key, _totalCount);
            _contentItemIndexDictionary.Remove(index);
            if (first > 0)
            {
                Bind(cell, first - 1, before: true);
            }
        }

        FollowBoundRange();
    }

    private void FollowBoundRange()
    {
        _currentFirstIndex = _contentItemIndexDictionary.Keys.FirstOrDefault();
        _currentLastIndex = _contentItemIndexDictionary.Keys.LastOrDefault();
    }

    private void SpareUnboundCells()
    {
        foreach (var cell in _contentItemList.Except(_contentItemIndexDictionary.Values).ToList())
        {
            _contentItemList.Remove(cell);
            _contentItemRemovedList.Add(cell);
            cell.SetActive(false);
        }
    }

    private void Bind(Node cell, int index, bool before = false)
    {
        // Without this the cell would stand under two indexes; an unbound cell gives -1, which
        // removes nothing.
        _contentItemIndexDictionary.Remove(GetContentItemIndexDictionaryPair(cell).Index);
        _contentItemIndexDictionary[index] = cell;
        cell.Name = index.ToString();

        // Before the placement, so that a listener may resize the cell.
        onResetItem.Invoke(cell, index);
        Place(cell, index, before);
        if (index == _totalCount - 1)
        {
            FitContentTo(cell);
        }

        if (index == 0 && _isAdjustLoadFirstPosition)
        {
            // Cleared before the refresh, which binds index 0 again and would otherwise recurse
            // without end.
            _isAdjustLoadFirstPosition = false;
            RefreshAllContentItems();
        }
    }

    private void RecycleForwards()
    {
        var view = scrollRect.Node.Rect.WorldBounds;
        // Both indexes advance with a moved cell: with 0 to 5 bound and cell 0 above the view, 0
        // is reported and the cell becomes 6, which leaves 1 to 6. The loop repeats, as a fast
        // scroll can pass several cells in one frame.
        while (_currentLastIndex < _totalCount - 1 && _contentItemIndexDictionary.Values.FirstOrDefault() is { } cell)
        {
            var bounds = cell.Rect.WorldBounds;
            if (_isVertical ? bounds.Bottom <= view.Top : bounds.Right >= view.Left)
            {
                return;
            }

            TellScrolledOut(_currentFirstIndex++);
            Bind(cell, ++_currentLastIndex);
        }
    }

    private void RecycleBackwards()
    {
        var view = scrollRect.Node.Rect.WorldBounds;
        while (_currentFirstIndex > 0 && _contentItemIndexDictionary.Values.LastOrDefault() is { } cell)
        {
            var bounds = cell.Rect.WorldBounds;
            if (_isVertical ? bounds.Top >= view.Bottom : bounds.Left <= view.Right)
            {
                return;
            }

            TellScrolledOut(_currentLastIndex--);
            // Going back, the line after is the one still bound, so the cell is placed against
            // that.
            Bind(cell, --_currentFirstIndex, before: true);
        }
    }

    private void TellScrolledOut(int index)
    {
        if (_isVertical)
        {
            onScrollOutRemoveAsycnTask?.Invoke(index);
        }
    }
}
