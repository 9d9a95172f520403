using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Drawing;

public sealed partial class DirtyRegionTracker
{
    private sealed partial class ListSnapshot
    {
        /// <summary>Stands for a stretch of triangles whose pixels are counted from their own corners.</summary>
        private const int CountedHere = -1;

        /// <summary>The pixels that the triangles from the given one on cover, each counted as often as it is covered.</summary>
        public float PixelsFrom(int firstTriangle) => PixelsBetween(firstTriangle, Triangles);

        /// <summary>The pixels that the triangles from the first on to the end cover, not counting the end.</summary>
        public float PixelsBetween(int firstTriangle, int end)
        {
            CountPixelsTo(end);
            return (float)(pixelsBefore[end] - pixelsBefore[firstTriangle]);
        }

        /// <summary>
        /// Sums the pixels of the triangles up to the given one, going on from where the frame's last question left
        /// off: it is asked of several starts and ends, and each pass over the list's triangles costs about as much;
        /// a frame drawn directly over a still start asks only of that start. It goes a stretch at a time, each either
        /// taken whole from the list compared with or counted whole from its corners, batch by batch.
        /// </summary>
        private void CountPixelsTo(int end)
        {
            if (pixelsBefore.Count == 0)
            {
                pixelsBefore.Add(0);
            }

            while (pixelsOf.Count < end)
            {
                int first = pixelsOf.Count;
                var (theirs, stop) = StretchFrom(first, end);
                if (theirs != CountedHere)
                {
                    AddCounted(CollectionsMarshal.AsSpan(sameAs!.pixelsOf).Slice(theirs, stop - first));
                }
                else
                {
                    CountFromCorners(first, stop);
                }
            }
        }

        /// <summary>
        /// Where the stretch from the given triangle on ends, up to the end, whose pixels all lie in a run that is the
        /// same as one of the list it was compared with, which has counted them, or none of them do; and where its
        /// first lies in that list if they do, or <see cref="CountedHere"/>. The pixels of such a run are the very
        /// same, worked out from the same bits.
        /// </summary>
        private (int Theirs, int Stop) StretchFrom(int first, int end)
        {
            while (countedRun < sameRuns.Count && sameRuns[countedRun].End <= first)
            {
                countedRun++;
            }
            if (countedRun == sameRuns.Count)
            {
                return (CountedHere, end);
            }

            var run = sameRuns[countedRun];
            if (run.First > first)
            {
                return (CountedHere, Math.Min(run.First, end));
            }

            int theirs = run.OtherFirst + first - run.First;
            int countedThere = sameAs!.pixelsOf.Count - theirs;
            int stop = Math.Min(run.End, end);
            return countedThere > 0 ? (theirs, Math.Min(stop, first + countedThere)) : (CountedHere, stop);
        }

        /// <summary>Counts the pixels of the triangles from the first on to the stop from their corners.</summary>
        private void CountFromCorners(int first, int stop)
        {
            while (first < stop)
            {
                while (TrianglesThrough(countedBatch) <= first)
                {
                    countedBatch++;
                }

                var batch = batches[countedBatch].Batch;
                int batchStop = Math.Min(stop, TrianglesThrough(countedBatch));
                int corner = batch.FirstVertex + (first - trianglesBefore[countedBatch]) * VerticesPerTriangle;
                for (; first < batchStop; first++, corner += VerticesPerTriangle)
                {
                    AddCounted(Triangle.PixelsOf(CornersAt(corner), batch.Scissor));
                }
            }
        }

        private void AddCounted(ReadOnlySpan<float> triangles)
        {
            foreach (float triangle in triangles)
            {
                AddCounted(triangle);
            }
        }

        /// <summary>Takes the pixels of the next triangle, summed in the list's order.</summary>
        private void AddCounted(float triangle)
        {
            pixelsOf.Add(triangle);
            pixelsBefore.Add(pixelsBefore[^1] + triangle);
        }

        /// <summary>The triangles of the batches up to the given one, that one included.</summary>
        private int TrianglesThrough(int batch) => batch + 1 < batches.Count ? trianglesBefore[batch + 1] : Triangles;
    }
}
