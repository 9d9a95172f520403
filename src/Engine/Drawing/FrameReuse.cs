using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Drawing;

/// <summary>Compares each frame's draw list with the one shown before it, so that a list that has not changed is not drawn again.</summary>
public sealed class FrameReuse
{
    private readonly List<Vertex> shownVertices = [];
    private readonly List<(DrawBatch Batch, int MaterialVersion)> shownBatches = [];
    private bool isShown;

    /// <summary>Whether the view already shows the list; either way, the list is taken as shown.</summary>
    public bool IsShown(DrawList list)
    {
        bool isSame = isShown && HasSameVertices(list) && HasSameBatches(list);
        Remember(list);
        return isSame;
    }

    /// <summary>After this, the next list is drawn: the view may have lost its picture.</summary>
    public void Forget() => isShown = false;

    private bool HasSameVertices(DrawList list) =>
        MemoryMarshal
            .AsBytes(list.Vertices)
            .SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(shownVertices)));

    /// <summary>Drawn with the same textures, texels, effects and scissors as the batches shown.</summary>
    private bool HasSameBatches(DrawList list)
    {
        var batches = list.Batches;
        if (batches.Length != shownBatches.Count)
        {
            return false;
        }
        for (int index = 0; index < batches.Length; index++)
        {
            var batch = batches[index];
            if (
                shownBatches[index] != (batch, batch.Effect?.Version ?? 0)
                || batch.Texture is PaintedTexture { HasChanges: true }
            )
            {
                return false;
            }
        }
        return true;
    }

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
