using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Drawing;

public sealed partial class DrawList
{
    /// <summary>A batch near at most this many areas holds each triangle against them all, without asking the grid.</summary>
    private const int FewAreas = 4;

    /// <summary>The box of each triangle of the list being cut to areas, found once for all areas.</summary>
    private readonly List<Box> cutTriangleBoxes = [];

    private readonly AreaGrid areaGrid = new();

    /// <summary>The areas near the batch being cut, and near its triangle being cut.</summary>
    private readonly List<int> nearBatch = [];
    private readonly List<int> nearAreas = [];

    /// <summary>The areas being cut to, held here for the cut, as the caller's list is read through its interface.</summary>
    private readonly List<Rect> cutAreas = [];

    /// <summary>The pixels of each area that <see cref="cutPixelsScissor"/> lets through.</summary>
    private readonly List<Rect> cutPixels = [];

    /// <summary>The scissor that the areas' pixels were last found for: most batches share the view's.</summary>
    private Rect? cutPixelsScissor;

    /// <summary>Each triangle of the batch being cut that reaches into an area, as it is found: area, then corner.</summary>
    private readonly List<(int Area, int Corner)> reached = [];

    /// <summary>The same, in the order of the areas, as the batch's parts in them are added.</summary>
    private readonly List<int> reachedByArea = [];
    private readonly List<int> areaStarts = [];

    /// <summary>
    /// Makes this list the given one's triangles in the range that reach into each of the areas, batch by batch, in
    /// their order, each batch's part in each area with its scissor cut to the area, unless all of that part lies
    /// within the area: drawn after the areas are cleared, it paints what the whole range would paint within them,
    /// while the driver takes in only the triangles that show there. The areas must not overlap, as those of a
    /// <see cref="DirtyRegion"/> do not, so a pixel is painted by its own area's parts alone, in the order of the
    /// list; and parts of a batch in other areas, left with its scissor, are drawn with one call.
    /// </summary>
    public void CutTo(DrawList list, Range drawn, IReadOnlyList<Rect> areas)
    {
        vertices.Clear();
        batches.Clear();
        var (from, length) = drawn.GetOffsetAndLength(list.vertices.Count);
        list.FindBoxesFrom(from, cutTriangleBoxes);
        cutAreas.Clear();
        cutAreas.AddRange(areas);
        areaGrid.Place(cutAreas);
        cutPixelsScissor = null;
        for (int batch = 0; batch < list.batches.Count; batch++)
        {
            int first = Math.Max(list.batches[batch].FirstVertex, from);
            int end = Math.Min(list.EndOf(batch), from + length);
            if (first < end)
            {
                FindCutPixels(list.batches[batch].Scissor);
                FindReached(first..end, from);
                TakeReached(list, batch, from);
            }
        }
    }

    /// <summary>The boxes of the triangles from the given vertex on.</summary>
    private void FindBoxesFrom(int firstVertex, List<Box> triangles)
    {
        triangles.Clear();
        var corners = Vertices;
        for (int first = firstVertex; first + VerticesPerTriangle <= corners.Length; first += VerticesPerTriangle)
        {
            triangles.Add(BoxOf(corners.Slice(first, VerticesPerTriangle)));
        }
    }

    /// <summary>The pixels of each area that the scissor lets through, as the driver cuts a batch's scissor to it.</summary>
    private void FindCutPixels(Rect scissor)
    {
        if (cutPixelsScissor == scissor)
        {
            return;
        }

        cutPixelsScissor = scissor;
        cutPixels.Clear();
        foreach (var area in cutAreas)
        {
            cutPixels.Add(InWholePixels(scissor.Intersect(area)));
        }
    }

    /// <summary>
    /// Finds, in their order, the triangles of the corners that reach into each area's cut pixels. A batch near few
    /// areas holds each of its triangles against those; one near more, only against the areas near each triangle.
    /// </summary>
    private void FindReached(Range corners, int boxesFrom)
    {
        reached.Clear();
        var boxes = CollectionsMarshal.AsSpan(cutTriangleBoxes);
        var (first, end) = (corners.Start.Value, corners.End.Value);
        var ofBatch = boxes[((first - boxesFrom) / VerticesPerTriangle)..((end - boxesFrom) / VerticesPerTriangle)];
        areaGrid.FindNear(BoundsOf(ofBatch), nearBatch);
        for (int corner = first; corner < end && nearBatch.Count > 0; corner += VerticesPerTriangle)
        {
            var box = boxes[(corner - boxesFrom) / VerticesPerTriangle];
            var near = nearBatch;
            if (nearBatch.Count > FewAreas)
            {
                areaGrid.FindNear(box, nearAreas);
                near = nearAreas;
            }
            foreach (int area in near)
            {
                var pixels = cutPixels[area];
                if (!pixels.IsEmpty && Reaches(box, pixels))
                {
                    reached.Add((area, corner));
                }
            }
        }
    }

    private static Box BoundsOf(ReadOnlySpan<Box> boxes)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var box in boxes)
        {
            (low, high) = (Vector2.Min(low, box.Min), Vector2.Max(high, box.Max));
        }
        return new Box(low, high);
    }

    /// <summary>Adds the batch's part in each area, area by area, from the triangles found to reach into them.</summary>
    private void TakeReached(DrawList list, int batch, int boxesFrom)
    {
        if (reached.Count == 0)
        {
            return;
        }

        SortReachedByArea(cutAreas.Count);
        var boxes = CollectionsMarshal.AsSpan(cutTriangleBoxes);
        for (int area = 0; area < cutAreas.Count; area++)
        {
            if (areaStarts[area] == areaStarts[area + 1])
            {
                continue;
            }

            int before = vertices.Count;
            bool isWithin = true;
            for (int index = areaStarts[area]; index < areaStarts[area + 1]; index++)
            {
                int corner = reachedByArea[index];
                vertices.AddRange(list.Vertices.Slice(corner, VerticesPerTriangle));
                isWithin &= LiesWithin(boxes[(corner - boxesFrom) / VerticesPerTriangle], cutPixels[area]);
            }
            // Triangles that lie wholly within the area paint nothing outside it without the cut, and so can be drawn
            // together with those of the same kind in other areas.
            var scissor = list.batches[batch].Scissor;
            var kept = isWithin ? scissor : scissor.Intersect(cutAreas[area]);
            batches.Add(list.batches[batch] with { Scissor = kept, FirstVertex = before });
        }
    }

    /// <summary>
    /// Orders the triangles found by area, keeping their order within each: each area's are counted, and then placed
    /// from where the areas before end, so that the parts of area <c>n</c> lie from <c>areaStarts[n]</c> to
    /// <c>areaStarts[n + 1]</c>.
    /// </summary>
    private void SortReachedByArea(int areaCount)
    {
        CollectionsMarshal.SetCount(areaStarts, areaCount + 2);
        var starts = CollectionsMarshal.AsSpan(areaStarts);
        starts.Clear();
        foreach (var (area, _) in reached)
        {
            starts[area + 2]++;
        }
        for (int area = 2; area < starts.Length; area++)
        {
            starts[area] += starts[area - 1];
        }

        CollectionsMarshal.SetCount(reachedByArea, reached.Count);
        var sorted = CollectionsMarshal.AsSpan(reachedByArea);
        foreach (var (area, corner) in reached)
        {
            sorted[starts[area + 1]++] = corner;
        }
    }

    /// <summary>The pixels that a scissor lets through: its corners are rounded to whole pixels as it is set.</summary>
    private static Rect InWholePixels(Rect scissor) =>
        Rect.FromCorners(Vector2.Round(scissor.Min), Vector2.Round(scissor.Max));

    /// <summary>Whether no pixel that the box reaches lies outside the whole pixels, as none whose centre lies outside them.</summary>
    private static bool LiesWithin(Box box, Rect pixels) =>
        box.Min.X >= pixels.Left && box.Max.X <= pixels.Right && box.Min.Y >= pixels.Bottom && box.Max.Y <= pixels.Top;

    /// <summary>
    /// A pixel is painted only where its centre lies in the triangle, so one whose box lies wholly beside the pixels
    /// paints none of them.
    /// </summary>
    internal static bool Reaches(Box box, Rect pixels) =>
        box.Min.X <= pixels.Right && box.Max.X >= pixels.Left && box.Min.Y <= pixels.Top && box.Max.Y >= pixels.Bottom;
}
