namespace Tarnwik.Game.UI.Lists;

// Bringing an item of a vertical list to the top, and laying the cells out again after heights have changed.
public partial class ScrollContentExpand
{
    private const float RepositionedX = -540;
    private const float CloseUpSeconds = 0.25f;

    private Action<List<int>>? onRepositionOutRemoveAsycnTask;

    /// <summary>The callback is told the bound indexes after <see cref="ResetVerticlePosition"/>.</summary>
    public void RegisterRepositionOutEvent(Action<List<int>> callback) => onRepositionOutRemoveAsycnTask += callback;

    public void RemoveRepositionOutEvent() => onRepositionOutRemoveAsycnTask = null;

    public Vector3 GetTopPosByIndex(int index) => new(RepositionedX, GetCurVerticlePos(index) - paddingTop, 0);

    public void SetToTop(int index) => Node.Rect.AnchoredPosition = GetTopPosByIndex(index).XY();

    /// <summary>Puts an item at the top of the view and slides the cells after it up to its lower edge.</summary>
    public void TweenVerticlePosition(int lastTweenIndex, int tweenIndex, float offsetValue)
    {
        StackByHeights(upTo: tweenIndex);
        SetToTop(tweenIndex);
        if (GetContentItem(tweenIndex) is { } cell && GetContentItem(tweenIndex + col) is { } mover)
        {
            var goalY = cell.LocalPosition.Y + cell.Rect.Local.Bottom - verticalSpacing;
            StartRoutine(Approach(mover, goalY, CloseUpSeconds, () => DragAlong(tweenIndex + 2)));
        }
        else
        {
            _currentLastIndex = tweenIndex;
            RecycleForwards();
            SetToTop(tweenIndex);
        }

        _cachedLocalPosition = Node.LocalPosition;
    }

    /// <summary>Renumbers the bound cells from the item before the given one; those past the end go in front.</summary>
    public void ResortPos(int reIdx)
    {
        var cells = _contentItemIndexDictionary.Values.ToList();
        _contentItemIndexDictionary.Clear();
        foreach (var (position, cell) in cells.Index())
        {
            var index = position + Math.Max(reIdx - 1, 0);
            _contentItemIndexDictionary[index < _totalCount ? index : _totalCount - 1 - position] = cell;
        }

        _currentFirstIndex = LowestBoundIndex();
        _currentLastIndex = _contentItemIndexDictionary.Last().Key;
    }

    /// <summary>Jumps to an item and binds the cells around it.</summary>
    public void ResetVerticlePosition(int reIdx, float offsetValue)
    {
        ResortPos(reIdx);
        StackByHeights(upTo: _totalCount);
        SetToTop(reIdx);
        _cachedLocalPosition = Node.LocalPosition;
        var indexes = _contentItemIndexDictionary.Keys.ToList();
        indexes.ForEach(RefreshContentItem);
        onRepositionOutRemoveAsycnTask?.Invoke(indexes);
    }

    /// <summary>Lays the cells out again; one without its neighbour moves by the offset.</summary>
    public void ReOffsetPositionY(float OffsetY)
    {
        foreach (var (index, cell) in BoundCells())
        {
            PlaceAt(cell, index, LayOut(cell, index, before: false) ?? cell.LocalPosition + Vector3.UnitY * OffsetY);
        }
    }

    private List<KeyValuePair<int, Node>> BoundCells() =>
        [.. _contentItemIndexDictionary.Where(bound => bound.Key >= 0 && bound.Key < _totalCount)];

    private int LowestBoundIndex() => _contentItemIndexDictionary.First().Key;

    /// <summary>Places the first cell by the heights and those up to an index each below the one before.</summary>
    private void StackByHeights(int upTo)
    {
        var first = LowestBoundIndex();
        foreach (var (index, cell) in BoundCells())
        {
            if (index >= _totalCount - row)
            {
                FitContentTo(cell);
            }

            if (index == first)
            {
                cell.Rect.AnchoredPosition = new Vector2(0, -GetCurVerticlePos(first));
            }

            var stacked = index > first && index <= upTo ? Below(cell, index - col) : null;
            PlaceAt(cell, index, stacked ?? cell.LocalPosition);
        }
    }

    private void DragAlong(int fromIndex)
    {
        foreach (var (index, cell) in BoundCells().Where(bound => bound.Key >= fromIndex))
        {
            cell.LocalPosition = Below(cell, index - col) ?? cell.LocalPosition;
        }
    }
}
