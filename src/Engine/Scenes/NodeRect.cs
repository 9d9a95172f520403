namespace Tarnwik.Engine.Scenes;

/// <summary>
/// A node's rectangle, anchored in its parent's. The node's origin is the pivot. Anchors and pivot are fractions,
/// from (0, 0) at the bottom left to (1, 1) at the top right.
/// </summary>
public sealed class NodeRect
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchorMin = Middle;
    private Vector2 anchorMax = Middle;
    private Vector2 pivot = Middle;
    private Vector2 sizeDelta = new(100);
    private Vector2 anchoredPosition;

    internal NodeRect(Node node) => Node = node;

    public Node Node { get; }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>The size beyond the span of the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>The pivot's offset from its own place in the span of the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Change(ref anchoredPosition, value);
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Local { get; private set; }

    public Vector2 Size
    {
        get => Local.Size;
        set => SizeDelta = value - AnchorSpan.Size;
    }

    public float Width
    {
        get => Local.Width;
        set => SizeDelta = sizeDelta with { X = value - AnchorSpan.Width };
    }

    public float Height
    {
        get => Local.Height;
        set => SizeDelta = sizeDelta with { Y = value - AnchorSpan.Height };
    }

    /// <summary>The bottom-left corner's offset from the bottom-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top-right corner's offset from the top-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + sizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The upright rectangle that holds this one in world space.</summary>
    public Rect WorldBounds => Local.Transformed(Node.WorldMatrix);

    private Rect AnchorSpan
    {
        get
        {
            var parent = Node.Parent is { HasRect: true } above ? above.Rect.Local : default;
            return new Rect(parent.Min + parent.Size * anchorMin, parent.Size * (anchorMax - anchorMin));
        }
    }

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public Vector3[] WorldCorners() =>
        [
            Node.LocalToWorld(new Vector3(Local.Left, Local.Bottom, 0)),
            Node.LocalToWorld(new Vector3(Local.Left, Local.Top, 0)),
            Node.LocalToWorld(new Vector3(Local.Right, Local.Top, 0)),
            Node.LocalToWorld(new Vector3(Local.Right, Local.Bottom, 0)),
        ];

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + sizeDelta * pivot;
        Refresh();
    }

    public void CopyFrom(NodeRect other)
    {
        (anchorMin, anchorMax, pivot) = (other.anchorMin, other.anchorMax, other.pivot);
        (sizeDelta, anchoredPosition) = (other.sizeDelta, other.anchoredPosition);
        Refresh();
    }

    internal void FollowLocalPosition()
    {
        var span = AnchorSpan;
        anchoredPosition = Node.LocalPosition.XY() - (span.Min + span.Size * pivot);
    }

    /// <summary>Places the node from its anchors and, if that changes the rectangle, its children too.</summary>
    internal void Refresh()
    {
        var span = AnchorSpan;
        Node.MoveTo((span.Min + span.Size * pivot + anchoredPosition).WithZ(Node.LocalPosition.Z));
        var size = span.Size + sizeDelta;
        var local = new Rect(-size * pivot, size);
        if (local == Local)
        {
            return;
        }

        Local = local;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { HasRect: true } child)
            {
                child.Rect.Refresh();
            }
        }

        Node.NotifyRectChanged();
    }

    private void Change(ref Vector2 stored, Vector2 value)
    {
        if (stored != value)
        {
            stored = value;
            Refresh();
        }
    }
}
