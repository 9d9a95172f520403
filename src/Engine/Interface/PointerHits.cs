using Tarnwik.Engine.Drawing;

namespace Tarnwik.Engine.Interface;

/// <summary>Finds what of the interface lies under a screen point.</summary>
public static class PointerHits
{
    /// <summary>An element with this tag lets taps and gestures through to the scene.</summary>
    public const string PassThroughTag = "IgnoreInputUIRaycast";

    /// <summary>The nodes that catch the pointer there, the foremost first.</summary>
    public static List<Node> All(Vector2 screenPoint)
    {
        var hits = new List<Node>();
        foreach (var canvas in Canvas.All.Where(TakesPointer).OrderDescending(CanvasOrder.BackToFront))
        {
            var camera = canvas.EventCamera;
            if (IsReachable(canvas.Node.Parent, screenPoint, camera))
            {
                Collect(canvas.Node, screenPoint, camera, hits);
            }
        }

        return hits;
    }

    public static Node? Foremost(Vector2 screenPoint) => All(screenPoint).FirstOrDefault();

    /// <summary>Whether a tap there is the interface's and not the scene's.</summary>
    public static bool IsOverInterface(Vector2 screenPoint) => Foremost(screenPoint) is { Tag: not PassThroughTag };

    /// <summary>Like <see cref="IsOverInterface"/>, but signs that hang in the scene do not keep it from being dragged.</summary>
    internal static bool ShieldsScene(Vector2 screenPoint) =>
        Foremost(screenPoint) is { Tag: not PassThroughTag } hit && !hit.GetInParents<Canvas>()!.IsInWorld;

    private static bool TakesPointer(Canvas canvas) =>
        canvas.DrawsItself && (canvas.GetInParents<Raycaster>()?.Enabled ?? !canvas.IsInWorld) && canvas.ReachesScreen;

    /// <summary>A canvas with its own sorting escapes the clips above it, but not the groups and other filters.</summary>
    private static bool IsReachable(Node? node, Vector2 point, Camera? camera) =>
        node is null || (Admits(node, point, camera, heedsClips: false) && IsReachable(node.Parent, point, camera));

    private static void Collect(Node node, Vector2 point, Camera? camera, List<Node> hits)
    {
        if (!Admits(node, point, camera, heedsClips: true))
        {
            return;
        }

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i] is { ActiveSelf: true } child && !Canvas.SetsApart(child))
            {
                Collect(child, point, camera, hits);
            }
        }

        if (node.Components.Any(Catches) && CanvasSpace.Contains(node, point, camera))
        {
            hits.Add(node);
        }
    }

    private static bool Catches(Component component) =>
        component.IsLive && component is IPointerSurface { CatchesPointer: true };

    private static bool Admits(Node node, Vector2 point, Camera? camera, bool heedsClips)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            var component = node.Components[i];
            var isHeeded = component.IsLive && (heedsClips || component is not Clip);
            if (isHeeded && component is IPointerFilter filter && !filter.AcceptsPointer(point, camera))
            {
                return false;
            }
        }

        return CanvasGroup.On(node) is not { BlocksPointer: false };
    }
}
