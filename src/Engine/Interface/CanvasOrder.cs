using Tarnwik.Engine.Drawing;

namespace Tarnwik.Engine.Interface;

/// <summary>Compares canvases as they are drawn: by camera, sorting layer, order, and place in the tree.</summary>
internal static class CanvasOrder
{
    public static IComparer<Canvas> BackToFront { get; } = Comparer<Canvas>.Create(Compare);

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
