using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Drawing;

public sealed partial class DirtyRegionTracker
{
    /// <summary>A painted texture with rows still to copy may change the texels of the triangles cut from it.</summary>
    private static bool HasNewTexels(DrawBatch batch) => batch.Texture is PaintedTexture { HasChanges: true };

    /// <summary>A batch as it was when its list was given, with the version of its effect or texels then.</summary>
    private readonly record struct BatchCopy(DrawBatch Batch, int Version);

    /// <summary>Triangles of a list, from the first on, that are those of another list from its first on.</summary>
    private readonly record struct SameRun(int First, int Count, int OtherFirst)
    {
        public int End => First + Count;

        /// <summary>Whether a run from the given triangles of both lists goes on from this one.</summary>
        public bool Follows(int first, int otherFirst) => first == End && otherFirst == OtherFirst + Count;
    }

    /// <summary>
    /// A list as it was given, which the world rebuilds in place the next frame: copied whole, which costs far less
    /// than taking it apart into triangles, and taken apart only when it is compared triangle by triangle.
    /// </summary>
    private sealed partial class ListSnapshot
    {
        private static readonly int TriangleBytes = Unsafe.SizeOf<Vertex>() * VerticesPerTriangle;

        private readonly List<Vertex> vertices = [];
        private readonly List<BatchCopy> batches = [];

        /// <summary>The triangles before each batch.</summary>
        private readonly List<int> trianglesBefore = [];

        /// <summary>The pixels that the triangles before each cover, as far as they have been counted.</summary>
        private readonly List<double> pixelsBefore = [];

        /// <summary>The pixels that each triangle covers, as far as they have been counted.</summary>
        private readonly List<float> pixelsOf = [];

        /// <summary>
        /// Runs of triangles that are those of runs of <see cref="sameAs"/>, bit for bit and drawn alike, in order:
        /// their pixels are taken as that list counted them, where it has.
        /// </summary>
        private readonly List<SameRun> sameRuns = [];
        private ListSnapshot? sameAs;

        /// <summary>The batch that the counting of pixels from corners goes on from.</summary>
        private int countedBatch;

        /// <summary>The first of <see cref="sameRuns"/> that does not end before the triangle being counted.</summary>
        private int countedRun;

        public int Triangles { get; private set; }

        public void Take(DrawList list)
        {
            vertices.Clear();
            vertices.AddRange(list.Vertices);
            batches.Clear();
            trianglesBefore.Clear();
            pixelsBefore.Clear();
            pixelsOf.Clear();
            ForgetSame();
            (countedBatch, countedRun) = (0, 0);
            Triangles = 0;
            foreach (var batch in list.Batches)
            {
                batches.Add(new BatchCopy(batch, HasNewTexels(batch) ? NewTexels : batch.Effect?.Version ?? 0));
            }
            for (int index = 0; index < batches.Count; index++)
            {
                trianglesBefore.Add(Triangles);
                Triangles += TrianglesOf(index);
            }
        }

        /// <summary>
        /// Notes that the triangles from the first on are, as many as given, the same bit for bit and drawn alike as
        /// the other's from its first on. Runs are noted in the order of the list, before its pixels are counted.
        /// </summary>
        public void NoteSame(ListSnapshot other, int first, int count, int otherFirst)
        {
            if (count == 0)
            {
                return;
            }

            sameAs = other;
            if (sameRuns.Count > 0 && sameRuns[^1].Follows(first, otherFirst))
            {
                sameRuns[^1] = sameRuns[^1] with { Count = sameRuns[^1].Count + count };
                return;
            }
            sameRuns.Add(new SameRun(first, count, otherFirst));
        }

        public void ForgetSame()
        {
            sameRuns.Clear();
            sameAs = null;
        }

        /// <summary>
        /// Whether the two are the same triangles in the same order, none of them cut from new texels: a list that
        /// the comparison would find unchanged. Corners are compared bit for bit, which at worst finds a change that
        /// is none.
        /// </summary>
        public bool IsSameAs(ListSnapshot other)
        {
            var mine = CollectionsMarshal.AsSpan(batches);
            if (!mine.SequenceEqual(CollectionsMarshal.AsSpan(other.batches)))
            {
                return false;
            }

            foreach (var batch in mine)
            {
                if (batch.Version == NewTexels)
                {
                    return false;
                }
            }

            var corners = MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(vertices));
            return corners.SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(other.vertices)));
        }

        /// <summary>
        /// How many triangles at the start are the same in both, bit for bit, none of them cut from new texels; it
        /// ends with the first batch that differs, which at worst keeps a shorter start.
        /// </summary>
        public int SameStart(ListSnapshot other)
        {
            int same = 0;
            int count = Math.Min(batches.Count, other.batches.Count);
            for (int index = 0; index < count; index++)
            {
                if (!IsSameKind(batches[index], other.batches[index]))
                {
                    break;
                }

                var mine = BytesOf(index);
                var theirs = other.BytesOf(index);
                int triangles = mine.CommonPrefixLength(theirs) / TriangleBytes;
                same += triangles;
                if (triangles != TrianglesOf(index) || triangles != other.TrianglesOf(index))
                {
                    break;
                }
            }
            return same;
        }

        /// <summary>How many triangles at the end, at most the given number, are the same in both, as at the start.</summary>
        public int SameEnd(ListSnapshot other, int most)
        {
            int same = 0;
            int count = Math.Min(batches.Count, other.batches.Count);
            for (int back = 1; back <= count && same < most; back++)
            {
                var (index, otherIndex) = (batches.Count - back, other.batches.Count - back);
                if (!IsSameKind(batches[index], other.batches[otherIndex]))
                {
                    break;
                }

                var mine = BytesOf(index);
                var theirs = other.BytesOf(otherIndex);
                int triangles = 0;
                int fewest = Math.Min(mine.Length, theirs.Length) / TriangleBytes;
                while (triangles < fewest && same + triangles < most && IsSameTriangle(mine, theirs, triangles + 1))
                {
                    triangles++;
                }
                same += triangles;
                if (triangles != TrianglesOf(index) || triangles != other.TrianglesOf(otherIndex))
                {
                    break;
                }
            }
            return same;
        }

        /// <summary>Where the corners of the triangle that begins at the given vertex lie.</summary>
        public Corners CornersAt(int corner)
        {
            var corners = CollectionsMarshal.AsSpan(vertices).Slice(corner, VerticesPerTriangle);
            return new(corners[0].Position, corners[1].Position, corners[2].Position);
        }

        /// <summary>The corners of the triangle that begins at the given vertex, as memory.</summary>
        public ReadOnlySpan<byte> CornerBytes(int corner) =>
            MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(vertices).Slice(corner, VerticesPerTriangle));

        /// <summary>Whether the batch draws with the same texture, effect, version of either and scissor as the other's.</summary>
        public bool DrawsAlike(int batch, ListSnapshot other, int otherBatch)
        {
            var (mine, theirs) = (batches[batch], other.batches[otherBatch]);
            return mine.Version == theirs.Version
                && mine.Batch with { FirstVertex = 0 } == theirs.Batch with { FirstVertex = 0 };
        }

        /// <summary>The version of the batch's effect or texels when the list was given.</summary>
        public int VersionOf(int batch) => CollectionsMarshal.AsSpan(batches)[batch].Version;

        public Rect ScissorOf(int batch) => CollectionsMarshal.AsSpan(batches)[batch].Batch.Scissor;

        /// <summary>The same texture, effect, version of either and scissor, and none of them new texels.</summary>
        private static bool IsSameKind(BatchCopy mine, BatchCopy theirs) =>
            mine.Version != NewTexels
            && mine.Version == theirs.Version
            && mine.Batch with { FirstVertex = 0 } == theirs.Batch with { FirstVertex = 0 };

        /// <summary>Whether the triangles at the given place from the ends of the two are the same, bit for bit.</summary>
        private static bool IsSameTriangle(ReadOnlySpan<byte> mine, ReadOnlySpan<byte> theirs, int fromEnd) =>
            mine[^(fromEnd * TriangleBytes)..]
                [..TriangleBytes]
                .SequenceEqual(theirs[^(fromEnd * TriangleBytes)..][..TriangleBytes]);

        private int TrianglesOf(int batch) => (EndOf(batch) - FirstVertexOf(batch)) / VerticesPerTriangle;

        private int EndOf(int batch) => batch + 1 < batches.Count ? FirstVertexOf(batch + 1) : vertices.Count;

        private int FirstVertexOf(int batch) => CollectionsMarshal.AsSpan(batches)[batch].Batch.FirstVertex;

        /// <summary>The corners of the batch's whole triangles, as memory.</summary>
        private ReadOnlySpan<byte> BytesOf(int batch)
        {
            int first = batches[batch].Batch.FirstVertex;
            var corners = CollectionsMarshal.AsSpan(vertices).Slice(first, TrianglesOf(batch) * VerticesPerTriangle);
            return MemoryMarshal.AsBytes(corners);
        }
    }
}
