using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Drawing;

public sealed partial class DrawList
{
    /// <summary>
    /// A sprite over a rectangle, stretched, sliced or tiled, as the methods of each way draw it; what it adds is cached
    /// in the given geometry cache, and added again from there while nothing that it follows from has changed.
    /// </summary>
    /// <param name="scale">The borders' scale of a sliced sprite, or the tiles' of a tiled one.</param>
    public void Sprite(Sprite sprite, Rect rect, Color color, SpriteMode mode, float scale, SpriteGeometryCache cache)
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
        bool isAsBefore = cache.Drawn == drawing;
        if (isAsBefore && cache.IsCached)
        {
            AddFromCache(cache);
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
            CacheGeometry(cache, firstVertex, firstShape, firstOccluder);
        }
        else
        {
            cache.NoteDrawn(drawing);
            cache.NoteAdded(this, build, firstShape, firstOccluder);
        }
    }

    /// <summary>Notes in the corners what a sprite just added from the given places in the lists on.</summary>
    private void CacheGeometry(SpriteGeometryCache cache, int firstVertex, int firstShape, int firstOccluder)
    {
        cache.IsCached = true;
        cache.Vertices.Clear();
        cache.Vertices.AddRange(Vertices[firstVertex..]);
        cache.Shapes.Clear();
        cache.Shapes.EnsureCapacity(shapes.Count - firstShape);
        foreach (var shape in CollectionsMarshal.AsSpan(shapes)[firstShape..])
        {
            cache.Shapes.Add(
                (shape with { FirstVertex = shape.FirstVertex - firstVertex }, batches[shape.Batch].Texture)
            );
        }
        cache.Occluders.Clear();
        cache.Occluders.EnsureCapacity(occluders.Count - firstOccluder);
        foreach (var occluder in CollectionsMarshal.AsSpan(occluders)[firstOccluder..])
        {
            cache.Occluders.Add((occluder.HidesBefore - firstShape, occluder.Box));
        }
        cache.NoteAdded(this, build, firstShape, firstOccluder);
    }

    /// <summary>
    /// Adds again what a sprite added when it was last drawn, in the view being drawn and with the given material, as
    /// its drawing would with nothing changed.
    /// </summary>
    internal void AddCached(SpriteGeometryCache cache, Material? material)
    {
        Material = material;
        Clip = null;
        AddFromCache(cache);
    }

    /// <summary>Adds again what a sprite added when it was drawn just as now.</summary>
    private void AddFromCache(SpriteGeometryCache cache)
    {
        int firstShape = shapes.Count;
        NoteCachedSpan(cache, firstShape, occluders.Count);
        var corners = CollectionsMarshal.AsSpan(cache.Vertices);
        foreach (var (shape, texture) in CollectionsMarshal.AsSpan(cache.Shapes))
        {
            Add(texture, corners.Slice(shape.FirstVertex, shape.VertexCount), shape.Bounds, shape.Kind);
        }
        foreach (var (hidesBefore, box) in CollectionsMarshal.AsSpan(cache.Occluders))
        {
            int shape = firstShape + hidesBefore;
            occluders.Add(new OccluderBox(shape, shapes[shape].Batch, box));
        }
    }

    /// <summary>
    /// Notes that the sprite's cached shapes are added from the given places on, and where they lay in the build before,
    /// if they were added there once, with their occluders at the same place among all: only then can what <see
    /// cref="OcclusionCulling"/> found for them there still hold. Neighbours in both builds make one run.
    /// </summary>
    private void NoteCachedSpan(SpriteGeometryCache cache, int firstShape, int firstOccluder)
    {
        var before = cache.AddedIn(this, build - 1);
        cache.NoteAdded(this, build, firstShape, firstOccluder);
        int count = cache.Shapes.Count;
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
