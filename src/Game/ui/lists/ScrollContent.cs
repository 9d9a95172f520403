namespace Tarnwik.Game.UI.Lists;

/// <summary>The recycling list that the game's panels use.</summary>
public class ScrollContent : GridScrollContent
{
    /// <summary>Scrolls so that the item comes first, or as near to first as the end of the list allows.</summary>
    public override void ScrollTo(int index)
    {
        if (!scrollRect.Vertical)
        {
            base.ScrollTo(index);
            return;
        }

        var page = (int)MathF.Ceiling(scrollRect.Viewport.Rect.Height / (CellSize.Y + verticalSpacing));
        var limit = _totalCount - page;
        if (limit < 1)
        {
            return;
        }

        var line = Math.Min(index, limit) / col;
        var y = paddingTop + CellSize.Y * line + verticalSpacing * Math.Max(line - 1, 0) + paddingBottom;
        Node.Rect.AnchoredPosition = new Vector2(0, y);
        var lastFirst = _totalCount - PoolSize;
        BindFrom(Math.Max(0, index < limit ? Math.Min(index, lastFirst) : lastFirst));
    }

    protected override void OnFixedStep() => RecycleIfMoved();
}
