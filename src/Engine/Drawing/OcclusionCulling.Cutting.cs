namespace Tarnwik.Engine.Drawing;

internal sealed partial class OcclusionCulling
{
    /// <summary>A shape is cut no further once it has fallen into more pieces.</summary>
    private const int MostPieces = 256;

    /// <summary>Smaller shapes are only ever left out whole.</summary>
    private const float LeastCutPixels = 64 * 64;

    private (int First, int Count) Outcome(Shape shape, Box scissor)
    {
        int first = pieces.Count;
        var seen = shape.Bounds.Intersect(scissor);
        AddIfAny(seen);
        bool cut = pieces.Count > first && CutByOccluders(first, seen);
        if (!cut || pieces.Count == first)
        {
            return cut ? GiveUpAs(first, Hidden) : GiveUp(first);
        }
        bool worthCutting = shape.Kind == ShapeKind.Cuttable && shape.Bounds.Area >= LeastCutPixels;
        return worthCutting ? (first, pieces.Count - first) : GiveUp(first);
    }

    /// <summary>
    /// Cuts the pieces from the given one on, which lie within the given box, by each occluder over it, the largest
    /// first, until they are as many as are worth drawing; the pieces cover what is left either way. Whether any was
    /// cut.
    /// </summary>
    private bool CutByOccluders(int first, Box seen)
    {
        occluderGrid.Overlapping(seen, above);
        return CutByAbove(first);
    }

    /// <summary>
    /// Cuts the pieces from the given one on by each occluder over them, as <see cref="CutByOccluders"/> does.
    /// </summary>
    private bool CutByAbove(int first)
    {
        bool cut = false;
        foreach (var occluder in above)
        {
            for (int index = first; index < pieces.Count; )
            {
                var piece = pieces[index];
                if (!piece.Overlaps(occluder))
                {
                    index++;
                    continue;
                }

                cut = true;
                pieces[index] = pieces[^1];
                pieces.RemoveAt(pieces.Count - 1);
                AddRemainder(piece, occluder);
                if (pieces.Count - first > MostPieces)
                {
                    return true;
                }
            }
        }
        return cut;
    }

    private (int, int) GiveUp(int first) => GiveUpAs(first, DrawnWhole);

    private (int, int) GiveUpAs(int first, int count)
    {
        pieces.RemoveRange(first, pieces.Count - first);
        return (first, count);
    }

    /// <summary>
    /// What lies outside the occluder: the strips below and above it, and those left and right between them.
    /// </summary>
    private void AddRemainder(Box piece, Box occluder)
    {
        var (low, high) = (piece.Min, piece.Max);
        float bottom = Math.Max(low.Y, occluder.Min.Y);
        float top = Math.Min(high.Y, occluder.Max.Y);
        AddIfAny(new Box(low, new Vector2(high.X, bottom)));
        AddIfAny(new Box(new Vector2(low.X, top), high));
        AddIfAny(new Box(new Vector2(low.X, bottom), new Vector2(occluder.Min.X, top)));
        AddIfAny(new Box(new Vector2(occluder.Max.X, bottom), new Vector2(high.X, top)));
    }

    private void AddIfAny(Box box)
    {
        if (!box.IsEmpty)
        {
            pieces.Add(box);
        }
    }
}
