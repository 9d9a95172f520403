/*
 * Measures a node's active children and places them one axis at a time, leaving the arrangement to
 * subclasses. Measure and Arrange each refill the shared Items list before calling MeasureItems or
 * ArrangeItems, and Put turns a subclass's distances into sizes and positions. Changes to the node
 * or its children only mark it dirty, so the placing waits for Layout.
 */
namespace Tarnwik.Engine.Interface;

/// <summary>Places its node's active children. Distances run from the top left, to the right and down.</summary>
public abstract class LayoutGroup(Alignment defaultAlign) : Widget, IMeasurable
{
    public Padding Padding
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    /// <summary>Where the children gather when there is room to spare.</summary>
    public Alignment Align
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = defaultAlign;

    private protected List<NodeRect> Items { get; } = [];

    public float Measure(Axis axis)
    {
        CollectItems();
        return MeasureItems(axis) + Padding.Total[(int)axis];
    }

    internal void Arrange(Axis axis)
    {
        CollectItems();
        // A box 200 wide with padding of 10 and 20 leaves a room of 170.
        ArrangeItems(axis, (Box.Size - Padding.Total)[(int)axis]);
    }

    protected override void OnEnable() => Layout.MarkDirty(Node);

    /// <summary>
    /// Layout drops marks made during a rebuild, so sizes set by Put cannot queue another pass from
    /// here.
    /// </summary>
    protected override void OnRectChanged() => Layout.MarkDirty(Node);

    protected override void OnChildrenChanged() => Layout.MarkDirty(Node);

    protected override void OnChildResized() => Layout.MarkDirty(Node);

    private protected abstract float MeasureItems(Axis axis);

    private protected abstract void ArrangeItems(Axis axis, float room);

    /// <summary>Where something starts that leaves so much room to spare.</summary>
    private protected float AlignedStart(Axis axis, float spare) => spare * Align.Shares()[(int)axis];

    private protected void Put(NodeRect item, Axis axis, float start, float size)
    {
        start += Padding.Leading[(int)axis];
        if (axis == Axis.X)
        {
            item.Width = size;
            // Subtracting Local.Left places the child's edge, not its origin: with Box.Left -100,
            // start 10 and Local.Left -20, X is -70 and the left edge lies at -90.
            item.Node.LocalPosition = item.Node.LocalPosition with { X = Box.Left + start - item.Local.Left };
        }
        else
        {
            item.Height = size;
            item.Node.LocalPosition = item.Node.LocalPosition with { Y = Box.Top - start - item.Local.Top };
        }
    }

    private void CollectItems()
    {
        Items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (
                Node.Children[i] is { ActiveSelf: true } child
                && child.GetComponent<LayoutItem>() is not { Ignore: true }
            )
            {
                Items.Add(child.Rect);
            }
        }
    }
}
