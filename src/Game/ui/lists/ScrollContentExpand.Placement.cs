/*
 * Works out the content's size and the local position of its cells, with y falling from 0 at the
 * content's top. Bind calls Place, which reuses the position stored for the index or asks LayOut
 * for a new one beside a bound neighbour; PlaceAt then writes it to both the cell and the store.
 * The content's height comes from the list of heights and its width from the last cell, so a
 * vertical list needs SetHeights before Init.
 */
namespace Tarnwik.Game.UI.Lists;

// The size of the content, and where each cell goes.
public partial class ScrollContentExpand
{
    /// <summary>The height of each item of a vertical list.</summary>
    private List<float> _lstHeights = [];
    private float _contentHeight;
    private float _contentWidth;

    public void SetHeights(IEnumerable<float> heights) => _lstHeights = [.. heights];

    public void SetHeight(int index, float value)
    {
        if (index >= 0 && index < _lstHeights.Count)
        {
            _lstHeights[index] = value;
        }
    }

    /// <summary>
    /// The last height brings its spacing too: paddings of 10 and 20, heights of 100 and 50 and a
    /// spacing of 5 give 10 + 105 + 55 + 20 = 190.
    /// </summary>
    public float GetContentTotalHeight() => GetCurVerticlePos(_lstHeights.Count) + paddingBottom;

    /// <summary>How far below the content's top an item begins.</summary>
    public float GetCurVerticlePos(int idx) =>
        paddingTop + _lstHeights.Take(idx).Sum(height => height + verticalSpacing);

    /// <summary>Makes the content taller until its height is next worked out.</summary>
    public void ExtendContendHeight(float extendY)
    {
        Log.Info($"_contentHeight: {_contentHeight}   OffsetY: {extendY}");
        // Adds to the stored height without changing it, so two calls with 50 on 500 give 550, not
        // 600.
        Node.Rect.Height = _contentHeight + extendY;
    }

    public bool IsItemInViewPort(Node go)
    {
        var y = Node.LocalPosition.Y + go.LocalPosition.Y;
        // A cell that shows in part counts as well; its horizontal place is not looked at.
        return y + go.Rect.Local.Bottom <= 0 && y + go.Rect.Local.Top >= -scrollRect.Node.Rect.Height;
    }

    private void ApplyContentSize()
    {
        if (_isVertical)
        {
            Node.Rect.Height = _contentHeight;
        }
        else
        {
            Node.Rect.Width = _contentWidth;
        }
    }

    private void FitContentTo(Node lastCell)
    {
        _contentHeight = GetContentTotalHeight();
        _contentWidth = Math.Abs(lastCell.LocalPosition.X) + lastCell.Rect.Local.Right + horizontalSpacing;
        ApplyContentSize();
    }

    private void Place(Node cell, int index, bool before)
    {
        // With cells of variable size a stored position may no longer fit, as the neighbour may
        // have been resized.
        if (isVariableSize || !_contentItemPositionDictionary.TryGetValue(index, out var position))
        {
            position = LayOut(cell, index, before) ?? ReportNoNeighbour(cell, index, before);
        }

        PlaceAt(cell, index, position);
    }

    private void PlaceAt(Node cell, int index, Vector3 position) =>
        cell.LocalPosition = _contentItemPositionDictionary[index] = position;

    /// <summary>The cell's place against the neighbour that it follows or precedes; null if that is not bound.</summary>
    private Vector3? LayOut(Node cell, int index, bool before)
    {
        if (index == 0)
        {
            // Taking off the rect's own edges makes any pivot work: a 100 × 80 cell pivoted at its
            // centre (Left -50, Top 40), with paddings of 10 and 20, goes to (60, -60).
            return new Vector3(paddingLeft - cell.Rect.Local.Left, -paddingTop - cell.Rect.Local.Top, 0);
        }

        if (before)
        {
            return _isVertical ? Above(cell, index + col) : LeftOf(cell, index + row);
        }

        // In a vertical list with col 3, index 4 goes to the right of 3, and index 3 below 0.
        if (index % CellsPerLine != 0)
        {
            return _isVertical ? RightOf(cell, index - 1) : Below(cell, index - 1);
        }

        return _isVertical ? Below(cell, index - col) : RightOf(cell, index - row);
    }

    private Vector3 ReportNoNeighbour(Node cell, int index, bool before)
    {
        var (line, cross) = _isVertical ? ("col", "add in same row") : ("row", "AddAfter in same col");
        var detail = _isVertical ? $"  {index - col}" : "";
        var message =
            before ? $"AddBefore in 0 {line},but go is null.index:{index}"
            : index % CellsPerLine != 0 ? $"{cross} ,but go is null.index:{index}"
            : $"AddAfter in 0 {line} ,but go is null.index:{index}{detail}";
        Log.Info("[ScrollContentExpand]" + message);
        return cell.LocalPosition;
    }

    /// <summary>
    /// Keeps the neighbour's x. A neighbour at -60 with Bottom -40, a spacing of 10 and an own Top
    /// of 30 give -140.
    /// </summary>
    private Vector3? Below(Node cell, int neighbour) =>
        Beside(neighbour, box => new Vector2(0, box.Bottom - verticalSpacing - cell.Rect.Local.Top));

    private Vector3? Above(Node cell, int neighbour) =>
        Beside(neighbour, box => new Vector2(0, box.Top + verticalSpacing - cell.Rect.Local.Bottom));

    private Vector3? RightOf(Node cell, int neighbour) =>
        Beside(neighbour, box => new Vector2(box.Right + horizontalSpacing - cell.Rect.Local.Left, 0));

    private Vector3? LeftOf(Node cell, int neighbour) =>
        Beside(neighbour, box => new Vector2(box.Left - horizontalSpacing - cell.Rect.Local.Right, 0));

    private Vector3? Beside(int neighbour, Func<Rect, Vector2> offsetFrom) =>
        GetContentItem(neighbour) is { } other ? other.LocalPosition + offsetFrom(other.Rect.Local).WithZ(0) : null;
}
