namespace Tarnwik.Game.UI.Lists;

/// <summary>A recycling list that can open a panel between two of its rows.</summary>
public class ScrollContentEx : GridScrollContent
{
    private const int NoInsert = 1_000_000;

    /// <summary>The height of the inserted panel.</summary>
    private float insertLength;

    /// <summary>The first index below the inserted panel.</summary>
    private int insertIndex = NoInsert;

    protected override float ExtraHeight => insertLength;

    protected override (float Before, float After) Band
    {
        get
        {
            var padded = GetPaddingTop() + PoolLength + paddingBottom;
            return scrollRect.Vertical ? (padded / 2, (padded + insertLength) / 2) : base.Band;
        }
    }

    public override void Init(int totalCount, bool shouldPlayInitAnimation = false, float delay = 0)
    {
        (insertLength, insertIndex) = (0, NoInsert);
        base.Init(totalCount, shouldPlayInitAnimation, delay);
    }

    public override Vector3 GetItemLocalPositionByIndex(int index)
    {
        var lowered = scrollRect.Vertical && index >= insertIndex ? insertLength : 0;
        return base.GetItemLocalPositionByIndex(index) - Vector3.UnitY * lowered;
    }

    /// <summary>Opens a panel, pivoted at its top edge, below the row of an item.</summary>
    public void InsertVerticleItem(Node InsertPanel, int newIndex, float insertLength)
    {
        this.insertLength = insertLength;
        insertIndex = col * (newIndex / col + 1);
        ResizeContent();
        InsertPanel.SetParent(Node);
        InsertPanel.SiblingIndex = Math.Min(insertIndex, Node.Children.Count - 1);
        var below = GetItemLocalPositionByIndex(insertIndex);
        var top = below.Y + CellSize.Y / 2 + insertLength + verticalSpacing / 2;
        InsertPanel.LocalPosition = new Vector3(Node.Rect.Width / 2, top, below.Z);
        InsertPanel.SetActive(true);
        PlaceCells();
        AlignInsertToCenterView(InsertPanel);
    }

    /// <summary>Scrolls just enough to show the panel; one taller than the view gets the row above it at the top.</summary>
    public void AlignInsertToCenterView(Node InsertPanel, Vector3 anchoredItem = default)
    {
        var view = Node.Parent!.Rect.Local;
        var pivotY = InsertPanel.LocalPosition.Y + Node.LocalPosition.Y;
        var rise =
            insertLength >= view.Height
                ? view.Top - (pivotY + CellSize.Y)
                : Math.Max(0, view.Bottom - (pivotY + InsertPanel.Rect.Local.Bottom));
        Node.Rect.AnchoredPosition += new Vector2(0, rise);
    }

    /// <summary>Closes the gap and puts the panel, hidden, beside the scroll view.</summary>
    public void ResumVerticleItem(Node Item)
    {
        (insertLength, insertIndex) = (0, NoInsert);
        ResizeContent();
        Item.SetParent(scrollRect.Node.Parent);
        Item.SetActive(false);
        PlaceCells();
    }

    protected override void OnUpdate() => RecycleIfMoved();
}
