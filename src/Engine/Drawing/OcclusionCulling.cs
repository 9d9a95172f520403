using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Drawing;

/// <summary>
/// Where a sprite hides what is behind it: the shapes before the given one, which were drawn before the sprite's own,
/// within the scissor of the given batch.
/// </summary>
internal readonly record struct OccluderBox(int HidesBefore, int Batch, Box Box);

/// <summary>A run of shapes added just as the build before added those from the given one on.</summary>
internal readonly record struct CachedSpan(int FirstShape, int Count, int FirstShapeBefore);

/// <summary>
/// Finds which shapes of a frame are hidden behind opaque ones drawn later, and which large ones are partly hidden.
/// Hidden pixels are painted over with full opacity, so leaving them out changes nothing that is seen.
/// </summary>
internal sealed partial class OcclusionCulling
{
    /// <summary>
    /// Smaller boxes hide too little to be worth testing against. A turned opaque part, such as the middle of a path,
    /// is larger than the boxes that fit inside it.
    /// </summary>
    private const float LeastOccluderPixels = 16 * 16;

    private const int Hidden = 0;
    private const int DrawnWhole = -1;

    private readonly OccluderGrid occluderGrid = new();

    /// <summary>The occluders over the shape being looked at, the largest first.</summary>
    private readonly List<Box> above = [];

    private List<Box> pieces = [];

    /// <summary>For each shape, its first piece and how many there are, or <see cref="DrawnWhole"/> when drawn whole.</summary>
    private List<(int First, int Count)> outcomes = [];

    /// <summary>What the last frame found, for the shapes that this one adds again just as it did.</summary>
    private List<(int First, int Count)> outcomesBefore = [];

    private List<Box> piecesBefore = [];

    /// <summary>
    /// Each occluder as it is noted, cut to its scissor, and whether it hides before the same shape as the one before
    /// it: those decide, with a shape's own place, what the shape is cut by, and in which order.
    /// </summary>
    private List<(Box Noted, bool JoinsPrevious)> occludersNoted = [];

    private List<(Box Noted, bool JoinsPrevious)> occludersNotedBefore = [];

    /// <summary>The build of the list whose shapes <see cref="outcomesBefore"/> holds; none at first.</summary>
    private long foundIn = -1;

    /// <summary>
    /// Itself when some shape is to be left out or cut, else null. The occluders come in the order of the shapes that
    /// they hide before, and those that hide before the same shape in the order they were noted.
    /// </summary>
    /// <param name="cachedSpans">
    /// The runs of shapes, in order, that the build before added just so, their occluders at the same places among
    /// all. Where the occluders of the two builds are the same too, such a shape has the same occluders in front of it
    /// as then, and is taken as it was found then.
    /// </param>
    /// <param name="build">The list's count of builds, which moves on by one each frame.</param>
    public OcclusionCulling? Find(
        ReadOnlySpan<Shape> shapes,
        ReadOnlySpan<OccluderBox> occluders,
        ReadOnlySpan<DrawBatch> batches,
        ReadOnlySpan<CachedSpan> cachedSpans,
        long build
    )
    {
        if (batches.IsEmpty)
        {
            return null;
        }

        occluderGrid.Start(Extent(batches));
        (pieces, piecesBefore) = (piecesBefore, pieces);
        (outcomes, outcomesBefore) = (outcomesBefore, outcomes);
        pieces.Clear();
        outcomes.Clear();
        bool isAsBefore = NoteOccluders(occluders, batches) && foundIn == build - 1;
        int span = isAsBefore ? cachedSpans.Length - 1 : -1;
        bool changes = false;
        int occludersLeft = occluders.Length;
        for (int index = shapes.Length - 1; index >= 0; index--)
        {
            occludersLeft = NoteOccludersAfter(index, occluders[..occludersLeft], batches);
            while (span >= 0 && cachedSpans[span].FirstShape > index)
            {
                span--;
            }

            var shape = shapes[index];
            var outcome =
                span >= 0 && index < cachedSpans[span].FirstShape + cachedSpans[span].Count
                    ? FoundBefore(index - cachedSpans[span].FirstShape + cachedSpans[span].FirstShapeBefore)
                    : Outcome(shape, Touched(batches[shape.Batch].Scissor));
            changes |= outcome.Count != DrawnWhole;
            outcomes.Add(outcome);
        }
        outcomes.Reverse();
        foundIn = build;
        return changes ? this : null;
    }

    /// <summary>
    /// Notes the occluders as they will be noted; true if they are the same as the last frame's, bit for bit.
    /// </summary>
    private bool NoteOccluders(ReadOnlySpan<OccluderBox> occluders, ReadOnlySpan<DrawBatch> batches)
    {
        (occludersNoted, occludersNotedBefore) = (occludersNotedBefore, occludersNoted);
        occludersNoted.Clear();
        for (int index = 0; index < occluders.Length; index++)
        {
            var occluder = occluders[index];
            bool joinsPrevious = index > 0 && occluders[index - 1].HidesBefore == occluder.HidesBefore;
            occludersNoted.Add((occluder.Box.Intersect(Touched(batches[occluder.Batch].Scissor)), joinsPrevious));
        }

        if (occludersNoted.Count != occludersNotedBefore.Count)
        {
            return false;
        }
        for (int index = 0; index < occludersNoted.Count; index++)
        {
            var (now, before) = (occludersNoted[index], occludersNotedBefore[index]);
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
        int at = pieces.Count;
        if (count > 0)
        {
            pieces.AddRange(CollectionsMarshal.AsSpan(piecesBefore).Slice(first, count));
        }
        return (at, count);
    }

    /// <summary>
    /// Notes the occluders, from the end of those given, that hide the shape at the given place: each sprite's in the
    /// order they were noted. Returns how many are left for the shapes before.
    /// </summary>
    private int NoteOccludersAfter(int shape, ReadOnlySpan<OccluderBox> occluders, ReadOnlySpan<DrawBatch> batches)
    {
        int end = occluders.Length;
        while (end > 0 && occluders[end - 1].HidesBefore > shape)
        {
            int start = end - 1;
            while (start > 0 && occluders[start - 1].HidesBefore == occluders[end - 1].HidesBefore)
            {
                start--;
            }

            foreach (var occluder in occluders[start..end])
            {
                var box = occluder.Box.Intersect(Touched(batches[occluder.Batch].Scissor));
                if (box.Area >= LeastOccluderPixels)
                {
                    occluderGrid.Add(box);
                }
            }
            end = start;
        }
        return end;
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

    /// <summary>The pixels that a scissor lets through: the GPU takes its edges to the nearest whole pixel.</summary>
    private static Box Touched(Rect scissor) => new(Vector2.Round(scissor.Min), Vector2.Round(scissor.Max));
}
