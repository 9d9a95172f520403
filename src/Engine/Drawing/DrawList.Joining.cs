using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Drawing;

public sealed partial class DrawList
{
    /// <summary>How many batches back a batch looks for an earlier one of its kind to join.</summary>
    private const int JoiningReach = 16;

    /// <summary>
    /// Triangles nearer than this may share a pixel at their edges, and are never drawn in another order. A pixel is
    /// painted only where its centre lies in a triangle, so farther ones never share one.
    /// </summary>
    private const float JoiningMargin = 1;

    /// <summary>The most pairs of triangles that one batch is tested against; past it, the batch is taken as covered.</summary>
    private const int MostPairsTested = 4096;

    private const int NoBatch = -1;

    private const int VerticesPerTriangle = 3;

    private readonly List<Run> runs = [];
    private readonly List<Box> batchBoxes = [];

    /// <summary>The box of each triangle of the list, found once for all the pairs that it is tested in.</summary>
    private readonly List<Box> triangleBoxes = [];
    private readonly List<int> nextInRun = [];
    private DrawList? joined;

    /// <summary>The part of this list that <see cref="Joined(int)"/> was last asked for.</summary>
    private DrawList? rest;

    /// <summary>
    /// The same list with each batch drawn together with an earlier one of the same texture, effect and scissor when
    /// no triangle drawn between them comes near its own: those never share a pixel, so their order does not change
    /// the picture, and the list takes fewer switches and calls. It is good until the next call; this list itself if
    /// no batch can be joined. The order of the triangles is not kept, so it is for drawing a whole list.
    /// </summary>
    public DrawList Joined()
    {
        FindRuns();
        if (runs.Count == batches.Count)
        {
            return this;
        }

        joined ??= new DrawList();
        LayOutRuns(joined);
        return joined;
    }

    /// <summary>The list from the given vertex on, joined as <see cref="Joined()"/> joins a whole list.</summary>
    public DrawList Joined(int firstVertex)
    {
        if (firstVertex == 0)
        {
            return Joined();
        }

        rest ??= new DrawList();
        rest.CopyFrom(this, firstVertex);
        return rest.Joined();
    }

    /// <summary>Makes this list the given one's triangles from the given vertex on, in their batches.</summary>
    public void CopyFrom(DrawList list, int firstVertex = 0)
    {
        vertices.Clear();
        batches.Clear();
        vertices.AddRange(list.Vertices[firstVertex..]);
        for (int batch = 0; batch < list.batches.Count; batch++)
        {
            int first = list.batches[batch].FirstVertex - firstVertex;
            if (list.EndOf(batch) > firstVertex)
            {
                batches.Add(list.batches[batch] with { FirstVertex = Math.Max(0, first) });
            }
        }
    }

    private void FindRuns()
    {
        runs.Clear();
        batchBoxes.Clear();
        nextInRun.Clear();
        FindTriangleBoxes();
        for (int batch = 0; batch < batches.Count; batch++)
        {
            batchBoxes.Add(BoxOf(Vertices[batches[batch].FirstVertex..EndOf(batch)]));
            nextInRun.Add(NoBatch);
            int joined = RunToJoin(batch);
            if (joined == NoBatch)
            {
                runs.Add(new Run(batch, batch, batchBoxes[batch]));
                continue;
            }

            var run = runs[joined];
            nextInRun[run.Last] = batch;
            runs[joined] = new Run(run.First, batch, Union(run.Bounds, batchBoxes[batch]));
        }
    }

    /// <summary>The latest run of the batch's kind that it can be drawn with; none if a run after it comes near.</summary>
    private int RunToJoin(int batch)
    {
        int pairsLeft = MostPairsTested;
        int farthest = Math.Max(0, runs.Count - JoiningReach);
        for (int index = runs.Count - 1; index >= farthest; index--)
        {
            var run = runs[index];
            if (IsSameKind(batches[run.First], batches[batch]))
            {
                return index;
            }
            if (ComesNear(run, batch, ref pairsLeft))
            {
                return NoBatch;
            }
        }
        return NoBatch;
    }

    private static bool IsSameKind(DrawBatch a, DrawBatch b) =>
        a.Texture == b.Texture && a.Effect == b.Effect && a.Scissor == b.Scissor;

    private bool ComesNear(Run run, int batch, ref int pairsLeft)
    {
        var box = batchBoxes[batch];
        if (!AreNear(run.Bounds, box))
        {
            return false;
        }

        for (int inRun = run.First; inRun != NoBatch; inRun = nextInRun[inRun])
        {
            if (AreNear(batchBoxes[inRun], box) && TrianglesComeNear(inRun, batch, ref pairsLeft))
            {
                return true;
            }
        }
        return false;
    }

    private bool TrianglesComeNear(int earlier, int batch, ref int pairsLeft)
    {
        var boxes = CollectionsMarshal.AsSpan(triangleBoxes);
        var ours = boxes[TrianglesOf(batch)];
        var theirs = boxes[TrianglesOf(earlier)];
        foreach (var myBox in ours)
        {
            foreach (var theirBox in theirs)
            {
                if (--pairsLeft < 0 || AreNear(myBox, theirBox))
                {
                    return true;
                }
            }
        }
        return false;
    }

    private Range TrianglesOf(int batch) =>
        (batches[batch].FirstVertex / VerticesPerTriangle)..(EndOf(batch) / VerticesPerTriangle);

    private void FindTriangleBoxes()
    {
        triangleBoxes.Clear();
        var corners = Vertices;
        for (int first = 0; first + VerticesPerTriangle <= corners.Length; first += VerticesPerTriangle)
        {
            triangleBoxes.Add(BoxOf(corners.Slice(first, VerticesPerTriangle)));
        }
    }

    private static bool AreNear(Box a, Box b) =>
        a.Min.X < b.Max.X + JoiningMargin
        && b.Min.X < a.Max.X + JoiningMargin
        && a.Min.Y < b.Max.Y + JoiningMargin
        && b.Min.Y < a.Max.Y + JoiningMargin;

    private static Box Union(Box a, Box b) => new(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private static Box BoxOf(ReadOnlySpan<Vertex> corners)
    {
        if (corners.IsEmpty)
        {
            return new Box(new Vector2(float.MaxValue), new Vector2(float.MinValue));
        }

        var (low, high) = (corners[0].Position, corners[0].Position);
        foreach (var corner in corners)
        {
            (low, high) = (Vector2.Min(low, corner.Position), Vector2.Max(high, corner.Position));
        }
        return new Box(low, high);
    }

    private int EndOf(int batch) => batch + 1 < batches.Count ? batches[batch + 1].FirstVertex : vertices.Count;

    /// <summary>Lays out the vertices run after run, each run as one batch.</summary>
    private void LayOutRuns(DrawList into)
    {
        into.vertices.Clear();
        into.batches.Clear();
        foreach (var run in CollectionsMarshal.AsSpan(runs))
        {
            into.batches.Add(batches[run.First] with { FirstVertex = into.vertices.Count });
            for (int batch = run.First; batch != NoBatch; batch = nextInRun[batch])
            {
                into.vertices.AddRange(Vertices[batches[batch].FirstVertex..EndOf(batch)]);
            }
        }
    }

    /// <summary>Batches drawn as one, linked from the first through <see cref="nextInRun"/> to the last.</summary>
    private readonly record struct Run(int First, int Last, Box Bounds);
}
