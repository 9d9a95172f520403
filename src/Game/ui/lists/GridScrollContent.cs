/*
 * Shows a long list with a small pool of cells that are bound to new indexes as the content
 * scrolls. Init sizes the content and fills the pool; later RecycleIfMoved notices a shift and
 * Recycle moves the cells that fell out of the window to its other end. The window is the range
 * from _currentFirstIndex to _currentLastIndex, and a dictionary records which index each cell
 * holds. Bind ties the two together: it records the index, places the cell and tells the
 * listeners.
 */
namespace Tarnwik.Game.UI.Lists;

/// <summary>A recycling list of equal cells, pivoted at their centres, that scrolls along one axis.</summary>
public abstract class GridScrollContent : RecyclingList
{
    private const float TopOffset = 40;
    /// <summary>
    /// Compared with a squared distance, so it stands for a shift of 0.00001.
    /// </summary>
    private const float SquaredDeadZone = 1e-10f;

    /// <summary>The scroll view that moves this content; the one above it, if none is given.</summary>
    public ScrollView scrollRect = null!;
    public float paddingRight;

    /// <summary>Adds 40 to the top padding.</summary>
    public bool bUseTopOffSet = true;

    public Action<Node, int>? onResetItemAction;
    public Action? onInitCompleteAction;

    /// <summary>Plays one cell's entrance after the given seconds.</summary>
    public Action<Node, float>? onPlayAniAction;

    private readonly Dictionary<Node, int> _contentItemIndexDictionary = [];
    /// <summary>
    /// Carries the cells from the first loop of Recycle to the second.
    /// </summary>
    private readonly Queue<Node> freed = [];
    private Vector2 _firstContentItemPosition;

    protected Vector2 CellSize => contentItemPrefab.Rect.Size;

    /// <summary>From one cell's centre to the next one's.</summary>
    private Vector2 Step => CellSize + Spacing;

    private Vector2 Spacing => new(horizontalSpacing, verticalSpacing);

    /// <summary>The length of the pool along the list.</summary>
    protected float PoolLength =>
        scrollRect.Vertical ? Step.Y * row - verticalSpacing : Step.X * col - horizontalSpacing;

    /// <summary>How far from the middle of the view a cell may go before it is bound anew, on either side.</summary>
    protected virtual (float Before, float After) Band => (PoolLength / 2, PoolLength / 2);

    protected virtual float ExtraHeight => 0;

    public float GetPaddingTop() => paddingTop + (bUseTopOffSet ? TopOffset : 0);

    public override void Init(int totalCount, bool shouldPlayInitAnimation = false, float delay = 0)
    {
        scrollRect = scrollRect.IfExists() ?? Node.GetInParents<ScrollView>()!;
        _totalCount = totalCount;
        contentItemPrefab.SetActive(!shouldDisablePrefab);
        _cachedLocalPosition = Node.LocalPosition;
        // Half a cell is added because positions are centres, and y is negative because the list
        // runs downwards. A cell of 100 by 80 with 10 left and 40 top padding starts at (60, -80).
        _firstContentItemPosition = new Vector2(CellSize.X / 2 + paddingLeft, -CellSize.Y / 2 - GetPaddingTop());
        if (scrollRect.Vertical && scrollRect.Horizontal)
        {
            GameDebug.Instance.Log("The ScrollContent does not support both x and y axis scroll at the same time.");
            return;
        }

        // Leftover scrolling speed would carry the content away from its start.
        scrollRect.StopMovement();
        Node.LocalPosition = new Vector3(Node.LocalPosition.X, 0, 0);
        GenerateCells();
        if (!shouldPlayInitAnimation)
        {
            OnInitComplete();
            return;
        }

        foreach (var (index, cell) in _contentItemList.Index())
        {
            PlayDebutAnimation(cell, delay * index, index == _contentItemList.Count - 1);
        }
    }

    /// <summary>Changes the count without making or removing cells; beyond that, call <see cref="Init"/>.</summary>
    public void Reset(int totalCount)
    {
        _totalCount = totalCount;
        ResizeContent();
        // Needs the new count, which limits how far the window may reach. The refresh after it
        // binds the cells that stayed in the window too, as their data may have changed.
        Recycle();
        RefreshAllContentItems();
    }

    public override void RefreshAllContentItems()
    {
        _contentItemList.Sort(CompareContentItem);
        // Walks a copy, since List.ForEach throws if a listener changes the list meanwhile.
        _contentItemList.ToList().ForEach(cell => Bind(cell, _contentItemIndexDictionary[cell]));
    }

    public override void Clear()
    {
        _contentItemIndexDictionary.Clear();
        base.Clear();
    }

    public virtual void ScrollTo(int index)
    {
        if (scrollRect.Horizontal)
        {
            // The content moves left to bring a later cell in, hence the minus: with 10 padding
            // and a step of 110, index 3 gives -340.
            Node.Rect.AnchoredPosition = new Vector2(-(paddingLeft + Step.X * index), 0);
        }
    }

    public void ScrollToEnd()
    {
        if (scrollRect.Vertical)
        {
            // Zero is the bottom of a vertical view, while 1 is the right end of a horizontal one.
            scrollRect.VerticalPosition = 0;
        }
        else if (scrollRect.Horizontal)
        {
            scrollRect.HorizontalPosition = 1;
        }

        Recycle();
    }

    public virtual Vector3 GetItemLocalPositionByIndex(int index)
    {
        if (!scrollRect.Vertical && !scrollRect.Horizontal)
        {
            return Vector3.Zero;
        }

        // A vertical list fills row by row, a horizontal one column by column. With 3 cells to a
        // line, index 7 is at across 1, down 2 in the first case and across 2, down 1 in the
        // second.
        var (across, down) = scrollRect.Vertical ? (index % col, index / col) : (index / row, index % row);
        return (_firstContentItemPosition + Step * new Vector2(across, -down)).WithZ(0);
    }

    public Node[] GetContentItemList() => [.. _contentItemList];

    public void PlayDebutAnimation(Node cell, float delay, bool isLast) => onPlayAniAction?.Invoke(cell, delay);

    public void OnInitComplete()
    {
        onInitComplete.Invoke();
        onInitCompleteAction?.Invoke();
    }

    public int CompareContentItem(Node a, Node b) => a.SiblingIndex - b.SiblingIndex;

    protected void RecycleIfMoved()
    {
        if (Vector3.DistanceSquared(Node.LocalPosition, _cachedLocalPosition) >= SquaredDeadZone)
        {
            _cachedLocalPosition = Node.LocalPosition;
            Recycle();
        }
    }

    protected void ResizeContent()
    {
        // Without items there is no line, and the sums below would take off a spacing that was not
        // added.
        if (_totalCount < 1)
        {
            return;
        }

        if (scrollRect.Vertical)
        {
            // Each line counts one step, so the spacing after the last line is taken off again.
            Node.Rect.Height = GetPaddingTop() + Step.Y * LinesOf(col) - verticalSpacing + paddingBottom + ExtraHeight;
        }
        else if (scrollRect.Horizontal)
        {
            Node.Rect.Width = paddingLeft + Step.X * LinesOf(row) - horizontalSpacing + paddingRight;
        }
    }

    /// <summary>Binds the whole pool, in its order, to the indexes from the given one on.</summary>
    protected void BindFrom(int first)
    {
        // The caller must choose a start that leaves the whole pool within the count, as nothing
        // here checks it.
        SetWindow(first);
        for (var i = 0; i < _contentItemList.Count; i++)
        {
            Bind(_contentItemList[i], first + i);
        }
    }

    protected void PlaceCells()
    {
        foreach (var (cell, index) in _contentItemIndexDictionary)
        {
            // Only moves the cells; the listeners are not told, so the contents stay as they are.
            cell.LocalPosition = GetItemLocalPositionByIndex(index);
        }
    }

    /// <summary>
    /// Rounds up: 10 items at 3 to a line give 12 / 3 = 4 lines.
    /// </summary>
    private int LinesOf(int cellsPerLine) => (_totalCount + cellsPerLine - 1) / cellsPerLine;

    /// <summary>
    /// Both ends are inclusive: a start of 5 with a pool of 12 gives 5 to 16. In a list shorter
    /// than the pool the end lies past the last item.
    /// </summary>
    private void SetWindow(int first) => (_currentFirstIndex, _currentLastIndex) = (first, first + PoolSize - 1);

    private void GenerateCells()
    {
        ResizeContent();
        SetWindow(0);
        var count = Math.Min(_totalCount, PoolSize);
        // Kept cells are reused unless there are too many; then the whole pool is built anew.
        if (!keepsCells || _contentItemList.Count > count)
        {
            Clear();
        }

        _contentItemIndexDictionary.Clear();
        for (var index = 0; index < count; index++)
        {
            // Kept cells are used up first, and a copy is made only when the pool runs out. Adopt
            // has to append it to the list, which the next step reads at this index.
            if (index == _contentItemList.Count)
            {
                Adopt(contentItemPrefab.Copy(Node));
            }
            Bind(_contentItemList[index], index);
        }
    }

    private void Bind(Node cell, int index)
    {
        _contentItemIndexDictionary[cell] = index;
        // An index can exceed the number of children: 40 among 12 children becomes 11.
        cell.SiblingIndex = Math.Min(index, Node.Children.Count - 1);
        cell.LocalPosition = GetItemLocalPositionByIndex(index);
        cell.Name = index.ToString();
        onResetItem.Invoke(cell, index);
        onResetItemAction?.Invoke(cell, index);
    }

    /// <summary>Moves the cells that have left the band to its other end, however far the content has jumped.</summary>
    private void Recycle()
    {
        // A list shorter than the pool has nothing to recycle, and the clamp in FirstIndexInBand
        // needs an upper limit that is not negative.
        if (_contentItemList.Count < PoolSize || _totalCount < PoolSize || PoolSize == 0)
        {
            return;
        }

        // Saved before SetWindow overwrites them, because the last loop must know which indexes
        // already have a cell.
        var (oldFirst, oldLast) = (_currentFirstIndex, _currentLastIndex);
        SetWindow(FirstIndexInBand());
        foreach (var cell in _contentItemList)
        {
            var index = _contentItemIndexDictionary[cell];
            if (index < _currentFirstIndex || index > _currentLastIndex)
            {
                freed.Enqueue(cell);
            }
        }

        for (var index = _currentFirstIndex; index <= _currentLastIndex; index++)
        {
            // Going from 0-11 to 3-14 frees the cells of 0, 1 and 2 for 12, 13 and 14; a jump to
            // 40-51 frees all twelve.
            if ((index < oldFirst || index > oldLast) && freed.TryDequeue(out var cell))
            {
                Bind(cell, index);
            }
        }
    }

    private int FirstIndexInBand()
    {
        // The centre of the view is taken through world space into the content's space, where the
        // cells' positions are measured.
        var middle = Along(Node.WorldToLocal(scrollRect.Node.LocalToWorld(scrollRect.Node.Rect.Local.Center.WithZ(0))));
        var halfCell = (scrollRect.Vertical ? CellSize.Y : CellSize.X) / 2;
        // Counts the cells that lie wholly before the band; the window may start no earlier than
        // after them.
        var atLeast = CountCellsUpTo(middle - Band.Before - halfCell);
        // Counts the cells that begin within the band or before it; starting later than this would
        // put the pool's last cell wholly beyond the band.
        var atMost = CountCellsUpTo(middle + Band.After + halfCell) - PoolSize;
        // Keeps the present start while it is within both limits, and otherwise moves it no
        // further than needed, so small scrolls bind nothing.
        var first = Math.Max(atLeast, Math.Min(_currentFirstIndex, atMost));
        return Math.Clamp(first, 0, _totalCount - PoolSize);
    }

    /// <summary>How far along the list a point of the content lies.</summary>
    private float Along(Vector3 point) => scrollRect.Vertical ? -point.Y : point.X;

    /// <summary>How many items have their centre at or before a place along the list.</summary>
    private int CountCellsUpTo(float place)
    {
        // A binary search, which needs places that never decrease with the index; an override of
        // GetItemLocalPositionByIndex must keep to that. Cells of one line share a place and are
        // counted together.
        var (low, high) = (0, _totalCount);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = Along(GetItemLocalPositionByIndex(middle)) <= place ? (middle + 1, high) : (low, middle);
        }

        return low;
    }
}
