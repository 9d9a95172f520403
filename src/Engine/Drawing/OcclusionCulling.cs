using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Drawing;

internal enum ShapeKind
{
    /// <summary>Drawn whole or left out whole.</summary>
    Whole,

    /// <summary>An upright, plainly drawn quad, which may be drawn as the pieces of it that are not hidden.</summary>
    Cuttable,
}

/// <summary>A quad or triangle of a draw list, with where it lies.</summary>
internal readonly record struct Shape(int FirstVertex, int VertexCount, int Batch, Box Bounds, ShapeKind Kind);

/// <summary>
/// Where a sprite hides what is behind it: the shapes before the given one, which were drawn before the sprite's own,
/// within the scissor of the given batch.
/// </summary>
internal readonly record struct OccluderBox(int HidesBefore, int Batch, Box Box);

/// <summary>A run of shapes added just as the build before added those from the given one on.</summary>
internal readonly record struct CachedSpan(int FirstShape, int Count, int FirstShapeBefore);

/// <summary>
/// An upright rectangle by its corners. Cuts keep the very numbers of the edges they cut at, so that pieces meet
/// exactly, which a width added to a corner would not.
/// </summary>
internal readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public bool IsEmpty => !(Min.X < Max.X && Min.Y < Max.Y);

    public float Area => IsEmpty ? 0 : (Max.X - Min.X) * (Max.Y - Min.Y);

    public static Box Of(Rect rect) => new(rect.Min, rect.Max);

    public bool Overlaps(Box other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public Box Intersect(Box other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
}

/// <summary>
/// Finds which shapes of a frame are hidden behind solid ones drawn later, and which large ones are partly hidden.
/// Hidden pixels are painted over with full opacity, so leaving them out changes nothing that is seen.
/// </summary>
internal sealed class OcclusionCulling
{
    /// <summary>A shape is cut no further once it has fallen into more pieces.</summary>
    private const int MostPieces = 256;

    /// <summary>
    /// Smaller boxes hide too little to be worth testing against. A turned solid part, such as the middle of a path, is
    /// larger than the boxes that fit inside it.
    /// </summary>
    private const float LeastSolidPixels = 16 * 16;

    /// <summary>Smaller shapes are only ever left out whole.</summary>
    private const float LeastCutPixels = 64 * 64;

    /// <summary>
    /// A large shape under so many solids is cut as it was in the frame before when it lies where it lay and the same
    /// solids lie over it: cutting it by each of them, piece by piece, costs far more than finding that. Most shapes are
    /// small or lie under fewer, and are cut at once; many of them move, and would only be kept to be let go.
    /// </summary>
    private const int LeastSolidsToRemember = 8;

    private const int Hidden = 0;
    private const int DrawnWhole = -1;

    private readonly OccluderGrid solids = new();

    /// <summary>The solids over the shape being looked at, the largest first.</summary>
    private readonly List<Box> above = [];

    private List<Box> pieces = [];

    /// <summary>How the shapes under many solids were cut in the last frames, found again while those solids stay.</summary>
    private readonly OcclusionCutCache cutCache = new();

    /// <summary>For each shape, its first piece and how many there are, or <see cref="DrawnWhole"/> when drawn whole.</summary>
    private List<(int First, int Count)> outcomes = [];

    /// <summary>What the last frame found, for the shapes that this one adds again just as it did.</summary>
    private List<(int First, int Count)> outcomesBefore = [];

    private List<Box> piecesBefore = [];

    /// <summary>For each shape, the kept cut that it was cut as, if any: one taken up again is kept on for it.</summary>
    private List<OcclusionCutCache.Cut?> cutsFound = [];

    private List<OcclusionCutCache.Cut?> cutsFoundBefore = [];

    /// <summary>The kept cut that the shape being looked at was found as or kept as.</summary>
    private OcclusionCutCache.Cut? cutUsed;

    /// <summary>
    /// Each solid box as it is noted, cut to its scissor, and whether it hides before the same shape as the one before
    /// it: those decide, with a shape's own place, what the shape is cut by, and in which order.
    /// </summary>
    private List<(Box Noted, bool JoinsPrevious)> solidsNoted = [];

    private List<(Box Noted, bool JoinsPrevious)> solidsNotedBefore = [];

    /// <summary>The build of the list whose shapes <see cref="outcomesBefore"/> holds; none at first.</summary>
    private long foundIn = -1;

    private List<Vertex> spareVertices = [];
    private List<DrawBatch> spareBatches = [];

    /// <summary>
    /// Itself when some shape is to be left out or cut, else null. The solid boxes come in the order of the shapes that
    /// they hide before, and those that hide before the same shape in the order they were noted.
    /// </summary>
    /// <param name="cachedSpans">
    /// The runs of shapes, in order, that the build before added just so, their solid boxes at the same places among all.
    /// Where the solid boxes of the two builds are the same too, such a shape has the same solids in front of it as
    /// then, and is taken as it was found then.
    /// </param>
    /// <param name="build">The list's count of builds, which moves on by one each frame.</param>
    public OcclusionCulling? Find(
        ReadOnlySpan<Shape> shapes,
        ReadOnlySpan<OccluderBox> solidBoxes,
        ReadOnlySpan<DrawBatch> batches,
        ReadOnlySpan<CachedSpan> cachedSpans,
        long build
    )
    {
        if (batches.IsEmpty)
        {
            return null;
        }

        solids.Start(Extent(batches));
        cutCache.NextFrame();
        (pieces, piecesBefore) = (piecesBefore, pieces);
        (outcomes, outcomesBefore) = (outcomesBefore, outcomes);
        (cutsFound, cutsFoundBefore) = (cutsFoundBefore, cutsFound);
        pieces.Clear();
        outcomes.Clear();
        cutsFound.Clear();
        bool isAsBefore = NoteSolids(solidBoxes, batches) && foundIn == build - 1;
        int span = isAsBefore ? cachedSpans.Length - 1 : -1;
        bool changes = false;
        int solidsLeft = solidBoxes.Length;
        for (int index = shapes.Length - 1; index >= 0; index--)
        {
            solidsLeft = NoteSolidsAfter(index, solidBoxes[..solidsLeft], batches);
            while (span >= 0 && cachedSpans[span].FirstShape > index)
            {
                span--;
            }

            var shape = shapes[index];
            cutUsed = null;
            var outcome =
                span >= 0 && index < cachedSpans[span].FirstShape + cachedSpans[span].Count
                    ? FoundBefore(index - cachedSpans[span].FirstShape + cachedSpans[span].FirstShapeBefore)
                    : Outcome(shape, Touched(batches[shape.Batch].Scissor));
            changes |= outcome.Count != DrawnWhole;
            outcomes.Add(outcome);
            cutsFound.Add(cutUsed);
        }
        outcomes.Reverse();
        cutsFound.Reverse();
        foundIn = build;
        return changes ? this : null;
    }

    /// <summary>Notes the solid boxes as they will be noted; true if they are the same as the last frame's, bit for bit.</summary>
    private bool NoteSolids(ReadOnlySpan<OccluderBox> solidBoxes, ReadOnlySpan<DrawBatch> batches)
    {
        (solidsNoted, solidsNotedBefore) = (solidsNotedBefore, solidsNoted);
        solidsNoted.Clear();
        for (int index = 0; index < solidBoxes.Length; index++)
        {
            var solidBox = solidBoxes[index];
            bool joinsPrevious = index > 0 && solidBoxes[index - 1].HidesBefore == solidBox.HidesBefore;
            solidsNoted.Add((solidBox.Box.Intersect(Touched(batches[solidBox.Batch].Scissor)), joinsPrevious));
        }

        if (solidsNoted.Count != solidsNotedBefore.Count)
        {
            return false;
        }
        for (int index = 0; index < solidsNoted.Count; index++)
        {
            var (now, before) = (solidsNoted[index], solidsNotedBefore[index]);
            if (now.JoinsPrevious != before.JoinsPrevious || !AreSame(now.Noted, before.Noted))
            {
                return false;
            }
        }
        return true;
    }

    private static bool AreSame(Box one, Box other) =>
        Unsafe.BitCast<Box, Int128>(one) == Unsafe.BitCast<Box, Int128>(other);

    /// <summary>What the last frame found for the shape at the given place in it, its pieces copied over.</summary>
    private (int First, int Count) FoundBefore(int shapeBefore)
    {
        var (first, count) = outcomesBefore[shapeBefore];
        if (cutsFoundBefore[shapeBefore] is { } cut)
        {
            cutCache.KeepOn(cut);
            cutUsed = cut;
        }

        int at = pieces.Count;
        if (count > 0)
        {
            pieces.AddRange(CollectionsMarshal.AsSpan(piecesBefore).Slice(first, count));
        }
        return (at, count);
    }

    /// <summary>
    /// Notes the solid boxes, from the end of those given, that hide the shape at the given place: each sprite's in the
    /// order they were noted. Returns how many are left for the shapes before.
    /// </summary>
    private int NoteSolidsAfter(int shape, ReadOnlySpan<OccluderBox> solidBoxes, ReadOnlySpan<DrawBatch> batches)
    {
        int end = solidBoxes.Length;
        while (end > 0 && solidBoxes[end - 1].HidesBefore > shape)
        {
            int start = end - 1;
            while (start > 0 && solidBoxes[start - 1].HidesBefore == solidBoxes[end - 1].HidesBefore)
            {
                start--;
            }

            foreach (var solidBox in solidBoxes[start..end])
            {
                var solid = solidBox.Box.Intersect(Touched(batches[solidBox.Batch].Scissor));
                if (solid.Area >= LeastSolidPixels)
                {
                    solids.Add(solid);
                }
            }
            end = start;
        }
        return end;
    }

    /// <summary>The frame without what is hidden, in fresh lists; the given ones are kept for the next frame.</summary>
    public (List<Vertex>, List<DrawBatch>) Rebuild(
        List<Vertex> vertices,
        List<DrawBatch> batches,
        ReadOnlySpan<Shape> shapes
    )
    {
        var (keptVertices, keptBatches) = (spareVertices, spareBatches);
        keptVertices.Clear();
        keptBatches.Clear();
        for (int index = 0; index < shapes.Length; index++)
        {
            var (shape, (first, count)) = (shapes[index], outcomes[index]);
            if (count == Hidden)
            {
                continue;
            }

            var batch = batches[shape.Batch];
            if (keptBatches is not [.., var last] || last with { FirstVertex = 0 } != batch with { FirstVertex = 0 })
            {
                keptBatches.Add(batch with { FirstVertex = keptVertices.Count });
            }

            var corners = CollectionsMarshal.AsSpan(vertices).Slice(shape.FirstVertex, shape.VertexCount);
            if (count == DrawnWhole)
            {
                keptVertices.AddRange(corners);
            }
            else
            {
                for (int piece = first; piece < first + count; piece++)
                {
                    AddPiece(keptVertices, corners[0], corners[2], pieces[piece]);
                }
            }
        }

        (spareVertices, spareBatches) = (vertices, batches);
        return (keptVertices, keptBatches);
    }

    /// <summary>Where the shapes may lie: no shape is drawn outside its batch's scissor.</summary>
    private static Box Extent(ReadOnlySpan<DrawBatch> batches)
    {
        var extent = Touched(batches[0].Scissor);
        foreach (var batch in batches)
        {
            var touched = Touched(batch.Scissor);
            extent = new Box(Vector2.Min(extent.Min, touched.Min), Vector2.Max(extent.Max, touched.Max));
        }
        return extent;
    }

    private (int First, int Count) Outcome(Shape shape, Box scissor)
    {
        int first = pieces.Count;
        var seen = shape.Bounds.Intersect(scissor);
        AddIfAny(seen);
        bool cut = pieces.Count > first && CutBySolids(first, seen);
        if (!cut || pieces.Count == first)
        {
            return cut ? GiveUpAs(first, Hidden) : GiveUp(first);
        }
        bool worthCutting = shape.Kind == ShapeKind.Cuttable && shape.Bounds.Area >= LeastCutPixels;
        return worthCutting ? (first, pieces.Count - first) : GiveUp(first);
    }

    /// <summary>
    /// Cuts the pieces from the given one on, which lie within the given box, by each solid over it, the largest first,
    /// until they are as many as are worth drawing; the pieces cover what is left either way. Whether any was cut.
    /// </summary>
    private bool CutBySolids(int first, Box seen)
    {
        solids.Overlapping(seen, above);
        if (above.Count < LeastSolidsToRemember || seen.Area < LeastCutPixels)
        {
            return CutByAbove(first);
        }

        if (cutCache.Find(seen, above) is { } cutBefore)
        {
            cutUsed = cutBefore;
            pieces.RemoveRange(first, pieces.Count - first);
            pieces.AddRange(cutBefore.Pieces);
            return cutBefore.IsCut;
        }

        bool cut = CutByAbove(first);
        cutUsed = cutCache.Keep(seen, above, CollectionsMarshal.AsSpan(pieces)[first..], cut);
        return cut;
    }

    /// <summary>Cuts the pieces from the given one on by each solid over them, as <see cref="CutBySolids"/> does.</summary>
    private bool CutByAbove(int first)
    {
        bool cut = false;
        foreach (var solid in above)
        {
            for (int index = first; index < pieces.Count; )
            {
                var piece = pieces[index];
                if (!piece.Overlaps(solid))
                {
                    index++;
                    continue;
                }

                cut = true;
                pieces[index] = pieces[^1];
                pieces.RemoveAt(pieces.Count - 1);
                AddRemainder(piece, solid);
                if (pieces.Count - first > MostPieces)
                {
                    return true;
                }
            }
        }
        return cut;
    }

    /// <summary>The pixels that a scissor lets through: the GPU takes its edges to the nearest whole pixel.</summary>
    private static Box Touched(Rect scissor) => new(Vector2.Round(scissor.Min), Vector2.Round(scissor.Max));

    private (int, int) GiveUp(int first) => GiveUpAs(first, DrawnWhole);

    private (int, int) GiveUpAs(int first, int count)
    {
        pieces.RemoveRange(first, pieces.Count - first);
        return (first, count);
    }

    /// <summary>What lies outside the solid: the strips below and above it, and those left and right between them.</summary>
    private void AddRemainder(Box piece, Box solid)
    {
        var (low, high) = (piece.Min, piece.Max);
        float bottom = Math.Max(low.Y, solid.Min.Y);
        float top = Math.Min(high.Y, solid.Max.Y);
        AddIfAny(new Box(low, new Vector2(high.X, bottom)));
        AddIfAny(new Box(new Vector2(low.X, top), high));
        AddIfAny(new Box(new Vector2(low.X, bottom), new Vector2(solid.Min.X, top)));
        AddIfAny(new Box(new Vector2(solid.Max.X, bottom), new Vector2(high.X, top)));
    }

    private void AddIfAny(Box box)
    {
        if (!box.IsEmpty)
        {
            pieces.Add(box);
        }
    }

    /// <summary>The part of an upright quad, given by two opposite corners, that covers a rectangle of pixels.</summary>
    private static void AddPiece(List<Vertex> into, Vertex start, Vertex end, Box pixels)
    {
        var span = end.Position - start.Position;
        var uvSpan = end.Uv - start.Uv;
        Vertex At(Vector2 place) => new(place, start.Uv + (place - start.Position) / span * uvSpan, start.Color);

        var (bottomLeft, topRight) = (At(pixels.Min), At(pixels.Max));
        var bottomRight = At(new Vector2(pixels.Max.X, pixels.Min.Y));
        var topLeft = At(new Vector2(pixels.Min.X, pixels.Max.Y));
        ReadOnlySpan<Vertex> corners = [bottomLeft, bottomRight, topRight, bottomLeft, topRight, topLeft];
        into.AddRange(corners);
    }
}
