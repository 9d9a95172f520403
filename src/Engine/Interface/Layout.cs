namespace Tarnwik.Engine.Interface;

/// <summary>
/// Redoes layout where something changed, once a frame after the late updates. Widths are settled before heights:
/// on each axis fitters take their content's size from the leaves up, then groups place their children from the top down.
/// </summary>
public sealed class Layout
{
    private readonly List<CanvasScaler> scalers = [];
    private readonly HashSet<Node> dirty = [];
    private int rebuildCount;
    private bool isRebuilding;

    public Layout() => World.AddStep(FramePhase.Layout, Step);

    /// <summary>How many subtrees have been laid out. It stands still while the interface does.</summary>
    public static int RebuildCount => Instance.rebuildCount;

    internal static List<CanvasScaler> Scalers => Instance.scalers;

    private static Layout Instance => World.Get<Layout>();

    /// <summary>Has a node, and the groups that hold it, laid out before the frame is drawn.</summary>
    public static void MarkDirty(Node node)
    {
        if (node.ActiveInHierarchy && !Instance.isRebuilding)
        {
            Instance.dirty.Add(OutermostGroupOf(node));
        }
    }

    /// <summary>Lays out a node, and the groups that hold it, at once.</summary>
    public static void RebuildNow(Node node)
    {
        if (!Instance.isRebuilding)
        {
            Instance.Rebuild(OutermostGroupOf(node));
        }
    }

    /// <summary>Lays out at once every group and fitter of a subtree, hidden ones included, each of them once.</summary>
    public static void RebuildAllNow(Node root)
    {
        if (!Instance.isRebuilding)
        {
            Instance.RebuildOutermost(root, root, isDone: false);
        }
    }

    /// <summary>Does at once all the layout that is waiting.</summary>
    public static void Flush()
    {
        var layout = Instance;
        if (layout.isRebuilding)
        {
            return;
        }

        foreach (var node in layout.dirty)
        {
            if (node.ActiveInHierarchy)
            {
                layout.Rebuild(node);
            }
        }

        layout.dirty.Clear();
    }

    private static Node OutermostGroupOf(Node node) =>
        node.Parent?.GetComponent<LayoutGroup>() is { Enabled: true } ? OutermostGroupOf(node.Parent) : node;

    private static void Fit(Node node, Axis axis)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].ActiveSelf)
            {
                Fit(node.Children[i], axis);
            }
        }

        if (node.GetComponent<SizeFitter>() is { Enabled: true } fitter)
        {
            fitter.Apply(axis);
        }
    }

    private static void Arrange(Node node, Axis axis)
    {
        if (node.GetComponent<LayoutGroup>() is { Enabled: true } group)
        {
            group.Arrange(axis);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].ActiveSelf)
            {
                Arrange(node.Children[i], axis);
            }
        }
    }

    private void Step()
    {
        scalers.ForEach(static scaler => scaler.Fit());
        Flush();
    }

    private void RebuildOutermost(Node root, Node node, bool isDone)
    {
        if (!isDone && (node.GetComponent<LayoutGroup>() is not null || node.GetComponent<SizeFitter>() is not null))
        {
            Rebuild(node == root ? OutermostGroupOf(node) : node);
            isDone = true;
        }

        // A rebuild does not reach into hidden children.
        for (var i = 0; i < node.Children.Count; i++)
        {
            RebuildOutermost(root, node.Children[i], isDone && node.Children[i].ActiveSelf);
        }
    }

    private void Rebuild(Node node)
    {
        rebuildCount++;
        isRebuilding = true;
        try
        {
            for (var axis = Axis.X; axis <= Axis.Y; axis++)
            {
                Fit(node, axis);
                Arrange(node, axis);
            }
        }
        finally
        {
            isRebuilding = false;
        }
    }
}
