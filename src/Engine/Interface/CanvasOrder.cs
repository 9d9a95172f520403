using Tarnwik.Engine.Drawing;

namespace Tarnwik.Engine.Interface;

/// <summary>Compares canvases as they are drawn: by camera, sorting layer, order, and place in the tree.</summary>
public static class CanvasOrder
{
    public static IComparer<Canvas> BackToFront { get; } = Comparer<Canvas>.Create(Compare);

    /// <summary>Whether the first node on a canvas is drawn before the second, and so lies under it where they meet.</summary>
    public static bool IsDrawnBefore(Node first, Node second)
    {
        var (canvas, other) = (SorterOf(first), SorterOf(second));
        return canvas == other
            ? TreePath(first).AsSpan().SequenceCompareTo(TreePath(second)) < 0
            : Compare(canvas, other) < 0;
    }

    private static Canvas SorterOf(Node node) =>
        node.GetInParents<Canvas>()?.Sorter ?? throw new ArgumentException($"{node.Path} is on no canvas.");

    private static int Compare(Canvas a, Canvas b)
    {
        var order = RankOf(a).CompareTo(RankOf(b));
        return order != 0 ? order : TreePath(a.Node).AsSpan().SequenceCompareTo(TreePath(b.Node));
    }

    private static (float Depth, int PlaceInStack, int Layer, int Order) RankOf(Canvas canvas)
    {
        var (depth, place) = RankOf(canvas.EventCamera);
        return (depth, place, SortingLayers.IndexOf(canvas.SortingLayer), canvas.SortingOrder);
    }

    private static (float Depth, int PlaceInStack) RankOf(Camera? camera)
    {
        if (camera is null)
        {
            return (float.MaxValue, 0);
        }

        var bottom = camera.BottomOfStack ?? camera;
        return (bottom.Depth, bottom.Stack.IndexOf(camera));
    }

    private static int[] TreePath(Node? node) => node is null ? [] : [.. TreePath(node.Parent), node.SiblingIndex];
}
