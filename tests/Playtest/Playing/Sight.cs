namespace Tarnwik.Playtest.Playing;

/// <summary>What a person at the screen can see and reach.</summary>
public static class Sight
{
    private const float FaintestAlpha = 0.02f;

    /// <summary>Where a finger tries a control, as shares of its sides: the middle first.</summary>
    private static readonly float[] Aims = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f];

    public static Rect View => new(Vector2.Zero, Screen.Size);

    /// <summary>The labels in view that have something to say.</summary>
    public static IEnumerable<Label> Labels =>
        SceneGraph
            .FindComponents<Label>()
            .Where(label =>
                label is { IsLive: true, Text.Length: > 0, Color.A: > FaintestAlpha } && IsVisible(label.Node)
            );

    /// <summary>The labels in view whose words do not fit their box, each as its path and its words.</summary>
    public static IEnumerable<string> Overflows =>
        Labels.Where(label => label.Overflows).Select(label => $"{label.Node.Path}: {label.PlainText}");

    /// <summary>The nodes, active or not, at a path of names. Each name may lie any depth below the one before.</summary>
    public static List<Node> Matching(string path)
    {
        var names = path.Split('/');
        var found = SceneGraph.AllNodes.Where(node => node.Name == names[0]);
        foreach (var name in names.Skip(1))
        {
            found = found.SelectMany(node => node.SelfAndDescendants().Skip(1)).Where(node => node.Name == name);
        }

        return [.. found.Distinct()];
    }

    public static bool IsVisible(Node node) => WhyUnseen(node) is null;

    public static string? WhyUnseen(Node node) =>
        !node.ActiveInHierarchy ? "is hidden"
        : node.GetInParents<Canvas>() is not { } canvas ? "is on no canvas"
        : !canvas.ReachesScreen || CanvasGroup.AlphaAt(node) < FaintestAlpha ? "is not drawn"
        : node.IsHeldBackInHierarchy ? "is not drawn yet"
        : CanvasSpace.ScreenRect(node).Intersect(View).IsEmpty ? "is off the screen"
        : VisiblePart(node).IsEmpty ? "is scrolled out of view"
        : null;

    public static string? WhyUntappable(Node node) =>
        WhyUnseen(node) is { } unseen ? unseen
        : EventSystem.Current is null ? "cannot be tapped while input is paused"
        : PointOn(node) is null
            ? $"is covered by {PointerHits.Foremost(VisiblePart(node).Center)?.Path ?? "nothing, but takes no taps"}"
        : node.GetInParents<Selectable>() is { IsUsable: false } control ? $"does not answer: {control} is switched off"
        : null;

    /// <summary>A screen point at which a finger reaches the node, if there is one.</summary>
    public static Vector2? PointOn(Node node)
    {
        var part = VisiblePart(node);
        var points = Aims.SelectMany(y => Aims.Select(x => part.Min + part.Size * new Vector2(x, y)));
        return points.Where(point => Reaches(point, node)).Select(point => (Vector2?)point).FirstOrDefault();
    }

    /// <summary>Whether another canvas, such as that of a panel opened later, lies over the node's middle.</summary>
    public static bool IsBehindAnotherCanvas(Node node) =>
        PointerHits.Foremost(VisiblePart(node).Center) is { } hit
        && hit.GetInParents<Canvas>() != node.GetInParents<Canvas>();

    /// <summary>What the screen and the clips leave of the node's rectangle, in pixels.</summary>
    public static Rect VisiblePart(Node node) =>
        Above(node)
            .TakeWhile(above => above.GetComponent<Canvas>() is not { OverrideSorting: true })
            .Where(above => above.GetComponent<Clip>() is { IsLive: true })
            .Aggregate(CanvasSpace.ScreenRect(node).Intersect(View), (part, clip) =>
                part.Intersect(CanvasSpace.ScreenRect(clip))
            );

    /// <summary>Whether a tap at the point is the node's.</summary>
    public static bool Reaches(Vector2 point, Node node) =>
        PointerHits.Foremost(point) is { } hit
        && (hit.IsInside(node) || node.IsInside(hit))
        && (ControlOf(node) is not { } control || ControlOf(hit) == control);

    private static Node? ControlOf(Node node) =>
        Above(node).FirstOrDefault(above => above.GetComponent<IPressHandler>() is not null);

    private static IEnumerable<Node> Above(Node node) =>
        node.Parent is null ? [node] : Above(node.Parent).Prepend(node);
}
