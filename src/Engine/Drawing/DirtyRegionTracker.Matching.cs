using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Drawing;

public sealed partial class DirtyRegionTracker
{
    /// <summary>
    /// Finds the areas that changed, and where the cached background changed. It stops as soon as the frame is sure to
    /// be drawn directly and whole: the areas only grow as more is found, and where the cached background is as
    /// presented nothing else weighs on that choice. In a crowd that moves all over the view, that is often halfway
    /// through its triangles.
    /// </summary>
    /// <param name="still">The triangles at the start that are as presented, before those compared.</param>
    private void FindChangedAreas(int still, Vector2 viewSize)
    {
        hasOverdrawWhileFinding = false;
        CountPresentedKinds();
        nextMatched.Clear();
        foreach (var triangle in CollectionsMarshal.AsSpan(next))
        {
            bool isMatched = triangle.CanMatch && TakeUnmatched(triangle);
            nextMatched.Add(isMatched);
            if (!isMatched && change.Add(triangle.Box) && IsSureToBeDirect(still, viewSize))
            {
                ComparedTriangles = nextMatched.Count;
                return;
            }
        }

        if (!KeepOrderOfMatched(still, viewSize))
        {
            change.MarkWhole();
        }
        else if (!change.IsDrawnDirect && backgroundTriangles > still)
        {
            NoteBackgroundChanges(still);
        }
    }

    /// <summary>Counts the triangles presented of each kind, and notes the kind of each.</summary>
    private void CountPresentedKinds()
    {
        kindsPresented.Clear();
        unmatchedCounts.Clear();
        presentedKinds.Clear();
        foreach (var triangle in presented)
        {
            ref int kind = ref CollectionsMarshal.GetValueRefOrAddDefault(kindsPresented, triangle, out bool exists);
            if (!exists)
            {
                kind = unmatchedCounts.Count;
                unmatchedCounts.Add(0);
            }
            unmatchedCounts[kind]++;
            presentedKinds.Add(kind);
        }
    }

    /// <summary>
    /// Takes one from the count of triangles presented like this one and not yet matched, if one is left: one lookup,
    /// in the longest part of a moving frame's comparison.
    /// </summary>
    private bool TakeUnmatched(Triangle triangle) =>
        kindsPresented.TryGetValue(triangle, out int kind) && TakeUnmatchedOfKind(kind);

    private bool TakeUnmatchedOfKind(int kind)
    {
        ref int left = ref CollectionsMarshal.AsSpan(unmatchedCounts)[kind];
        if (left == 0)
        {
            return false;
        }

        left--;
        return true;
    }

    /// <summary>
    /// Whether the matched triangles come in the same order in both lists, or the gone ones have made the frame sure to
    /// be drawn directly, when their order no longer matters. Of equal triangles presented, the last ones are taken as
    /// gone; being equal, they cover the same box.
    /// </summary>
    private bool KeepOrderOfMatched(int still, Vector2 viewSize)
    {
        CollectionsMarshal.SetCount(presentedGone, presented.Count);
        var gone = CollectionsMarshal.AsSpan(presentedGone);
        gone.Clear();
        var kinds = CollectionsMarshal.AsSpan(presentedKinds);
        for (int index = gone.Length - 1; index >= 0; index--)
        {
            if (TakeUnmatchedOfKind(kinds[index]))
            {
                if (change.Add(presented[index].Box) && IsSureToBeDirect(still, viewSize))
                {
                    return true;
                }
                gone[index] = true;
            }
        }

        var presentedTriangles = CollectionsMarshal.AsSpan(presented);
        var nextTriangles = CollectionsMarshal.AsSpan(next);
        var matched = CollectionsMarshal.AsSpan(nextMatched);
        int nextIndex = 0;
        for (int index = 0; index < presentedTriangles.Length; index++)
        {
            if (gone[index])
            {
                continue;
            }
            while (nextIndex < nextTriangles.Length && !matched[nextIndex])
            {
                nextIndex++;
            }
            if (nextIndex == nextTriangles.Length || !nextTriangles[nextIndex].Equals(presentedTriangles[index]))
            {
                return false;
            }
            nextIndex++;
        }
        return true;
    }
}
