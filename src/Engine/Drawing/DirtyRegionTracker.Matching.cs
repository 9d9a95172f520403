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
        CountShownKinds();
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
    private void CountShownKinds()
    {
        kindsShown.Clear();
        unmatchedCounts.Clear();
        shownKinds.Clear();
        foreach (var triangle in shown)
        {
            ref int kind = ref CollectionsMarshal.GetValueRefOrAddDefault(kindsShown, triangle, out bool exists);
            if (!exists)
            {
                kind = unmatchedCounts.Count;
                unmatchedCounts.Add(0);
            }
            unmatchedCounts[kind]++;
            shownKinds.Add(kind);
        }
    }

    /// <summary>
    /// Takes one from the count of triangles presented like this one and not yet matched, if one is left: one lookup,
    /// in the longest part of a moving frame's comparison.
    /// </summary>
    private bool TakeUnmatched(Triangle triangle) =>
        kindsShown.TryGetValue(triangle, out int kind) && TakeUnmatchedOfKind(kind);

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
        CollectionsMarshal.SetCount(shownGone, shown.Count);
        var gone = CollectionsMarshal.AsSpan(shownGone);
        gone.Clear();
        var kinds = CollectionsMarshal.AsSpan(shownKinds);
        for (int index = gone.Length - 1; index >= 0; index--)
        {
            if (TakeUnmatchedOfKind(kinds[index]))
            {
                if (change.Add(shown[index].Box) && IsSureToBeDirect(still, viewSize))
                {
                    return true;
                }
                gone[index] = true;
            }
        }

        var shownTriangles = CollectionsMarshal.AsSpan(shown);
        var nextTriangles = CollectionsMarshal.AsSpan(next);
        var matched = CollectionsMarshal.AsSpan(nextMatched);
        int nextIndex = 0;
        for (int index = 0; index < shownTriangles.Length; index++)
        {
            if (gone[index])
            {
                continue;
            }
            while (nextIndex < nextTriangles.Length && !matched[nextIndex])
            {
                nextIndex++;
            }
            if (nextIndex == nextTriangles.Length || !nextTriangles[nextIndex].Equals(shownTriangles[index]))
            {
                return false;
            }
            nextIndex++;
        }
        return true;
    }
}
