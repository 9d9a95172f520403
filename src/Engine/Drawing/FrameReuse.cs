using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Drawing;

/// <summary>How the host brings the view up to date with a draw list.</summary>
/// <param name="Draws">False when the view already shows the list: nothing need be drawn or shown.</param>
/// <param name="KeptVertices">The vertices at the start of the list that a kept picture already shows.</param>
/// <param name="Keeps">The kept picture is to be drawn again first, of <paramref name="KeptVertices"/>.</param>
public readonly record struct FramePlan(bool Draws, int KeptVertices, bool Keeps)
{
    public static FramePlan Still => new(false, 0, false);

    public static FramePlan Whole => new(true, 0, false);
}

/// <summary>
/// Compares each frame's draw list with the one shown before it. A list that has not changed is not drawn again; one
/// whose start has not changed for two frames is drawn over a picture of that start, which the host keeps.
/// </summary>
public sealed class FrameReuse
{
    /// <summary>A smaller unchanged start is not worth the picture's own drawing.</summary>
    private const float LeastKeptShare = 0.25f;

    private readonly List<Vertex> shownVertices = [];
    private readonly List<(DrawBatch Batch, int MaterialVersion)> shownBatches = [];
    private int keptVertices;
    private bool isShown;

    /// <summary>Decides how to bring the view up to date, and takes the list as shown.</summary>
    public FramePlan Plan(DrawList list)
    {
        int unchanged = isShown ? UnchangedVertices(list) : 0;
        bool isStill = isShown && unchanged == list.Vertices.Length && unchanged == shownVertices.Count;
        Remember(list);
        if (isStill)
        {
            return FramePlan.Still;
        }

        if (keptVertices > 0 && unchanged >= keptVertices)
        {
            return new FramePlan(true, keptVertices, false);
        }

        bool worthKeeping = unchanged > 0 && unchanged >= LeastKeptShare * list.Vertices.Length;
        keptVertices = worthKeeping ? unchanged : 0;
        return worthKeeping ? new FramePlan(true, unchanged, true) : FramePlan.Whole;
    }

    /// <summary>After this, the next list is drawn whole: the view or the kept picture may have been lost.</summary>
    public void Forget()
    {
        isShown = false;
        keptVertices = 0;
    }

    /// <summary>How many vertices at the start would be drawn just as they were, at a triangle's end.</summary>
    private int UnchangedVertices(DrawList list)
    {
        var now = MemoryMarshal.AsBytes(list.Vertices);
        var before = MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(shownVertices));
        int unchanged = now.CommonPrefixLength(before) / Unsafe.SizeOf<Vertex>();

        var batches = list.Batches;
        for (int index = 0; index < Math.Max(batches.Length, shownBatches.Count); index++)
        {
            int start = Math.Min(
                index < batches.Length ? batches[index].FirstVertex : int.MaxValue,
                index < shownBatches.Count ? shownBatches[index].Batch.FirstVertex : int.MaxValue
            );
            if (start >= unchanged)
            {
                break;
            }
            if (index >= batches.Length || !IsAsShown(batches[index], index))
            {
                unchanged = start;
            }
        }
        return unchanged - unchanged % 3;
    }

    /// <summary>Drawn with the same texture, texels, effect and scissor as the batch shown in this place.</summary>
    private bool IsAsShown(DrawBatch batch, int index) =>
        index < shownBatches.Count
        && shownBatches[index] == (batch, batch.Effect?.Version ?? 0)
        && batch.Texture is not PaintedTexture { HasChanges: true };

    private void Remember(DrawList list)
    {
        shownVertices.Clear();
        shownVertices.AddRange(list.Vertices);
        shownBatches.Clear();
        foreach (var batch in list.Batches)
        {
            shownBatches.Add((batch, batch.Effect?.Version ?? 0));
        }
        isShown = true;
    }
}
