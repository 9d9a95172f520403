using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Drawing;

public sealed partial class DirtyRegionTracker
{
    private sealed partial class ListSnapshot
    {
        /// <summary>A large odd number with its bits spread, by which each word is mixed into a triangle's hash.</summary>
        private const ulong HashFactor = 0x9E3779B97F4A7C15;

        /// <summary>
        /// The triangles from the first on to the end, not counting the end, all of one span; and, if asked, where
        /// each lies in the list.
        /// </summary>
        public void Gather(List<Triangle> triangles, int first, int end, List<int>? places = null)
        {
            triangles.Clear();
            places?.Clear();
            int place = 0;
            for (int index = 0; index < batches.Count && place < end; index++)
            {
                int count = TrianglesOf(index);
                int from = Math.Clamp(first - place, 0, count);
                AddFromBatch(triangles, places, index, from..Math.Clamp(end - place, from, count), span: 0);
                place += count;
            }
        }

        /// <summary>
        /// Whether the two have as many batches, each of the same texture, effect, version of either and scissor as
        /// its own in the other.
        /// </summary>
        public bool HasSameBatchesAs(ListSnapshot other)
        {
            if (batches.Count != other.batches.Count)
            {
                return false;
            }

            for (int index = 0; index < batches.Count; index++)
            {
                if (!DrawsAlike(index, other, index))
                {
                    return false;
                }
            }
            return true;
        }

        /// <summary>
        /// Of two lists with the same batches, the triangles of each batch between the start and the end that it
        /// shares with its own in the other, bit for bit; each batch is a span of its own, and a triangle matches only
        /// one of its own span. A batch cut from new texels is taken whole.
        /// </summary>
        public void GatherWithinBatches(
            ListSnapshot other,
            List<Triangle> mine,
            List<int> myPlaces,
            List<Triangle> theirs
        )
        {
            mine.Clear();
            myPlaces.Clear();
            theirs.Clear();
            for (int index = 0; index < batches.Count; index++)
            {
                var (start, end) = SameEndsOf(index, other, index);
                AddFromBatch(mine, myPlaces, index, start..(TrianglesOf(index) - end), span: index);
                other.AddFromBatch(theirs, null, index, start..(other.TrianglesOf(index) - end), span: index);
                NoteSameEnds(index, other, index, start, end);
            }
        }

        /// <summary>
        /// Notes the start and the end of each batch that are as those of its own in the other: the batches at the
        /// start that draw alike are taken as each other's in order, and so are those at the end, counted from it, so
        /// that a batch that came or went between them leaves the rest to be noted.
        /// </summary>
        public void NoteSameBatchEnds(ListSnapshot other)
        {
            int fewest = Math.Min(batches.Count, other.batches.Count);
            int front = 0;
            while (front < fewest && DrawsAlike(front, other, front))
            {
                NoteSameEnds(front, other, front);
                front++;
            }

            int back = 0;
            while (front + back < fewest && DrawsAlike(batches.Count - back - 1, other, other.batches.Count - back - 1))
            {
                back++;
            }
            for (int fromEnd = back; fromEnd > 0; fromEnd--)
            {
                NoteSameEnds(batches.Count - fromEnd, other, other.batches.Count - fromEnd);
            }
        }

        /// <summary>Notes the triangles at the start and at the end of the batch as those of the other's batch.</summary>
        private void NoteSameEnds(int index, ListSnapshot other, int otherIndex)
        {
            var (start, end) = SameEndsOf(index, other, otherIndex);
            NoteSameEnds(index, other, otherIndex, start, end);
        }

        private void NoteSameEnds(int index, ListSnapshot other, int otherIndex, int start, int end)
        {
            NoteSame(other, trianglesBefore[index], start, other.trianglesBefore[otherIndex]);
            int endFirst = trianglesBefore[index] + TrianglesOf(index) - end;
            NoteSame(other, endFirst, end, other.trianglesBefore[otherIndex] + other.TrianglesOf(otherIndex) - end);
        }

        /// <summary>
        /// The triangles at the start and at the end of the batch, which do not overlap, that are the same bit for bit
        /// as those of the other's batch, which draws alike; none if it is cut from new texels.
        /// </summary>
        private (int Start, int End) SameEndsOf(int index, ListSnapshot other, int otherIndex)
        {
            var ours = BytesOf(index);
            var others = other.BytesOf(otherIndex);
            bool isNew = batches[index].Version == NewTexels;
            int fewest = isNew ? 0 : Math.Min(TrianglesOf(index), other.TrianglesOf(otherIndex));
            int start = Math.Min(ours.CommonPrefixLength(others) / TriangleBytes, fewest);
            int end = 0;
            while (start + end < fewest && IsSameTriangle(ours, others, end + 1))
            {
                end++;
            }
            return (start, end);
        }

        /// <summary>The batch's triangles in the range, counted from its first, and where each lies in the list.</summary>
        private void AddFromBatch(List<Triangle> triangles, List<int>? places, int index, Range range, int span)
        {
            if (range.Start.Value == range.End.Value)
            {
                return;
            }

            var (batch, version) = batches[index];
            int kindHash = HashCode.Combine(batch with { FirstVertex = 0 }, version, span);
            for (int triangle = range.Start.Value; triangle < range.End.Value; triangle++)
            {
                int corner = batch.FirstVertex + triangle * VerticesPerTriangle;
                places?.Add(corner / VerticesPerTriangle);
                triangles.Add(new Triangle(HashOf(corner, kindHash), this, index, corner, span));
            }
        }

        /// <summary>
        /// The corners hashed as memory, eight bytes at a time, which costs a fraction of hashing each of their
        /// numbers; equal corners whose bits differ, as a zero and a negative zero, are then taken as changed.
        /// </summary>
        /// <param name="kindHash">The hash of what the triangle's batch draws with and of its span, taken once for the
        /// batch.</param>
        private int HashOf(int corner, int kindHash)
        {
            var corners = CollectionsMarshal.AsSpan(vertices).Slice(corner, VerticesPerTriangle);
            var bytes = MemoryMarshal.AsBytes(corners);
            var words = MemoryMarshal.Cast<byte, ulong>(bytes);
            ulong hash = (ulong)kindHash;
            foreach (ulong word in words)
            {
                hash = Mixed(hash, word);
            }
            foreach (byte rest in bytes[(words.Length * sizeof(ulong))..])
            {
                hash = Mixed(hash, rest);
            }
            return (int)(hash ^ hash >> 32);
        }

        /// <summary>Takes a word into a hash, so that each of its bits moves many of the hash's.</summary>
        private static ulong Mixed(ulong hash, ulong word) => BitOperations.RotateLeft((hash ^ word) * HashFactor, 29);
    }
}
