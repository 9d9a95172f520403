using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Drawing;

public sealed partial class DrawList
{
    /// <summary>The box of each triangle and of each batch of the list being cut to areas, found once for all areas.</summary>
    private readonly List<Box> cutTriangleBoxes = [];
    private readonly List<Box> cutBatchBoxes = [];

    /// <summary>
    /// Makes this list the given one's triangles in the range that reach into each of the areas, batch by batch, in
    /// their order, each batch's part in each area with its scissor cut to the area, unless all of that part lies
    /// within the area: drawn after the areas are cleared, it paints what the whole range would paint within them,
    /// while the driver takes in only the triangles that show there. The areas must not overlap, as those of a
    /// <see cref="FrameChange"/> do not, so a pixel is painted by its own area's parts alone, in the order of the
    /// list; and parts of a batch in other areas, left with its scissor, are drawn with one call.
    /// </summary>
    public void CutTo(DrawList list, Range drawn, IReadOnlyList<Rect> areas)
    {
        vertices.Clear();
        batches.Clear();
        var (from, length) = drawn.GetOffsetAndLength(list.vertices.Count);
        list.FindBoxesFrom(from, cutTriangleBoxes, cutBatchBoxes);
        for (int batch = 0; batch < list.batches.Count; batch++)
        {
            int first = Math.Max(list.batches[batch].FirstVertex, from);
            int end = Math.Min(list.EndOf(batch), from + length);
            // By index: an enumerator of the list as read-only would be made anew each frame.
            for (int index = 0; index < areas.Count && first < end; index++)
            {
                TakeWithin(list, batch, first..end, areas[index], from);
            }
        }
    }

    /// <summary>The boxes of the triangles from the given vertex on, and of each batch's part of them.</summary>
    private void FindBoxesFrom(int firstVertex, List<Box> triangles, List<Box> ofBatches)
    {
        triangles.Clear();
        var corners = Vertices;
        for (int first = firstVertex; first + VerticesPerTriangle <= corners.Length; first += VerticesPerTriangle)
        {
            triangles.Add(BoxOf(corners.Slice(first, VerticesPerTriangle)));
        }

        ofBatches.Clear();
        for (int batch = 0; batch < batches.Count; batch++)
        {
            int first = Math.Max(batches[batch].FirstVertex, firstVertex);
            ofBatches.Add(BoxOf(corners[Math.Min(first, EndOf(batch))..EndOf(batch)]));
        }
    }

    /// <summary>The triangles of the batch that reach into the area, as the driver cuts the batch's scissor to it.</summary>
    private void TakeWithin(DrawList list, int batch, Range corners, Rect area, int boxesFrom)
    {
        var cut = list.batches[batch].Scissor.Intersect(area);
        var pixels = InWholePixels(cut);
        if (pixels.IsEmpty || !Reaches(cutBatchBoxes[batch], pixels))
        {
            return;
        }

        var boxes = CollectionsMarshal.AsSpan(cutTriangleBoxes);
        int before = vertices.Count;
        bool isWithin = true;
        var (first, end) = (corners.Start.Value, corners.End.Value);
        for (int corner = first; corner < end; corner += VerticesPerTriangle)
        {
            var box = boxes[(corner - boxesFrom) / VerticesPerTriangle];
            if (Reaches(box, pixels))
            {
                vertices.AddRange(list.Vertices.Slice(corner, VerticesPerTriangle));
                isWithin &= LiesWithin(box, pixels);
            }
        }
        if (vertices.Count > before)
        {
            // Triangles that lie wholly within the area paint nothing outside it without the cut, and so can be drawn
            // together with those of the same kind in other areas.
            var scissor = isWithin ? list.batches[batch].Scissor : cut;
            batches.Add(list.batches[batch] with { Scissor = scissor, FirstVertex = before });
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
    private static bool Reaches(Box box, Rect pixels) =>
        box.Min.X <= pixels.Right && box.Max.X >= pixels.Left && box.Min.Y <= pixels.Top && box.Max.Y >= pixels.Bottom;
}
