using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Drawing;

public sealed partial class DrawList
{
    /// <summary>
    /// A sprite over a rectangle, stretched, sliced or tiled, as the methods of each way draw it; what it adds is kept
    /// in the given corners, and added again from there while nothing that it follows from has changed.
    /// </summary>
    /// <param name="scale">The borders' scale of a sliced sprite, or the tiles' of a tiled one.</param>
    public void Sprite(Sprite sprite, Rect rect, Color color, SpriteMode mode, float scale, SpriteGeometryCache kept)
    {
        var drawing = new SpriteDrawing(
            sprite,
            rect,
            color,
            mode,
            scale,
            localToScreen,
            scissor,
            effect,
            materialTint,
            IsMoving
        );
        bool isAsBefore = kept.Drawn == drawing;
        if (isAsBefore && kept.IsCached)
        {
            AddFromCache(kept);
            return;
        }

        var (firstVertex, firstShape, firstOccluder) = (vertices.Count, shapes.Count, occluders.Count);
        switch (mode)
        {
            case SpriteMode.Sliced:
                Sliced(sprite, rect, color, scale);
                break;
            case SpriteMode.Tiled:
                Tiled(sprite, rect, color, scale);
                break;
            default:
                Sprite(sprite, rect, color);
                break;
        }

        // What moves is drawn anew in every frame, so only a sprite drawn twice alike is worth copying.
        if (isAsBefore)
        {
            CacheGeometry(kept, firstVertex, firstShape, firstOccluder);
        }
        else
        {
            kept.NoteDrawn(drawing);
            kept.NoteAdded(this, build, firstShape, firstOccluder);
        }
    }

    /// <summary>Notes in the corners what a sprite just added from the given places in the lists on.</summary>
    private void CacheGeometry(SpriteGeometryCache kept, int firstVertex, int firstShape, int firstOccluder)
    {
        kept.IsCached = true;
        kept.Vertices.Clear();
        kept.Vertices.AddRange(Vertices[firstVertex..]);
        kept.Shapes.Clear();
        kept.Shapes.EnsureCapacity(shapes.Count - firstShape);
        foreach (var shape in CollectionsMarshal.AsSpan(shapes)[firstShape..])
        {
            kept.Shapes.Add(
                (shape with { FirstVertex = shape.FirstVertex - firstVertex }, batches[shape.Batch].Texture)
            );
        }
        kept.Occluders.Clear();
        kept.Occluders.EnsureCapacity(occluders.Count - firstOccluder);
        foreach (var occluder in CollectionsMarshal.AsSpan(occluders)[firstOccluder..])
        {
            kept.Occluders.Add((occluder.HidesBefore - firstShape, occluder.Box));
        }
        kept.NoteAdded(this, build, firstShape, firstOccluder);
    }

    /// <summary>
    /// Adds again what a sprite added when it was last drawn, in the view being drawn and with the given material, as
    /// its drawing would with nothing changed.
    /// </summary>
    internal void AddCached(SpriteGeometryCache kept, Material? material)
    {
        Material = material;
        Clip = null;
        AddFromCache(kept);
    }

    /// <summary>Adds again what a sprite added when it was drawn just as now.</summary>
    private void AddFromCache(SpriteGeometryCache kept)
    {
        int firstShape = shapes.Count;
        NoteCachedSpan(kept, firstShape, occluders.Count);
        var corners = CollectionsMarshal.AsSpan(kept.Vertices);
        foreach (var (shape, texture) in CollectionsMarshal.AsSpan(kept.Shapes))
        {
            Add(texture, corners.Slice(shape.FirstVertex, shape.VertexCount), shape.Bounds, shape.Kind);
        }
        foreach (var (hidesBefore, box) in CollectionsMarshal.AsSpan(kept.Occluders))
        {
            int shape = firstShape + hidesBefore;
            occluders.Add(new OccluderBox(shape, shapes[shape].Batch, box));
        }
    }

    /// <summary>
    /// Notes that the sprite's kept shapes are added from the given places on, and where they lay in the build before,
    /// if they were added there once, with their occluders at the same place among all: only then can what <see
    /// cref="OcclusionCulling"/> found for them there still hold. Neighbours in both builds make one run.
    /// </summary>
    private void NoteCachedSpan(SpriteGeometryCache kept, int firstShape, int firstOccluder)
    {
        var before = kept.AddedIn(this, build - 1);
        kept.NoteAdded(this, build, firstShape, firstOccluder);
        int count = kept.Shapes.Count;
        if (before is not var (shapeBefore, occluderBefore) || occluderBefore != firstOccluder || count == 0)
        {
            return;
        }

        if (
            cachedSpans is [.., var last]
            && last.FirstShape + last.Count == firstShape
            && last.FirstShapeBefore + last.Count == shapeBefore
        )
        {
            cachedSpans[^1] = last with { Count = last.Count + count };
            return;
        }
        cachedSpans.Add(new CachedSpan(firstShape, count, shapeBefore));
    }
}
