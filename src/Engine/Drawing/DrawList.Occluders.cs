using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Drawing;

public sealed partial class DrawList
{
    /// <summary>
    /// Smaller opaque parts hide too little to be worth testing against. They are also the ones that most often move,
    /// and a large quad cut by one would change with it, to be drawn again all over.
    /// </summary>
    private const float LeastOccluderPixels = 32 * 32;

    /// <summary>
    /// Leaves out what opaque shapes in front hide, and draws of large upright ones only what is left.
    /// </summary>
    internal void CullOccluded()
    {
        var shapeSpan = CollectionsMarshal.AsSpan(shapes);
        var spans = CollectionsMarshal.AsSpan(cachedSpans);
        if (occlusion.Find(shapeSpan, CollectionsMarshal.AsSpan(occluders), Batches, spans, build) is { } plan)
        {
            (vertices, batches) = plan.Rebuild(vertices, batches, shapeSpan);
        }
    }

    /// <summary>
    /// Notes where a share of a sprite just drawn over a quad hides what lies under it: what the shapes before its
    /// first quad draw, so that its own quads are not taken as hidden. A turned quad hides the upright boxes inside
    /// its opaque parts.
    /// </summary>
    private void AddOccluders(int firstShape, Sprite sprite, Rect share, Parallelogram quad, Color color)
    {
        if (!HidesUnder(firstShape, color) || !IsExact(sprite, share, quad.Across, quad.Up))
        {
            return;
        }

        var opaqueParts = sprite.OpaqueParts;
        for (int part = 0; part < opaqueParts.Count; part++)
        {
            var covered = opaqueParts[part].Intersect(share);
            if (!covered.IsEmpty)
            {
                var withinQuad = new Rect((covered.Min - share.Min) / share.Size, covered.Size / share.Size);
                AddOccluderBoxes(firstShape, quad.Share(withinQuad));
            }
        }
    }

    /// <summary>Whether shapes added from the given one on, drawn in this colour, may hide what lies under them.</summary>
    private bool HidesUnder(int firstShape, Color color) =>
        shapes.Count > firstShape && Pack(color) >> 24 == byte.MaxValue && effect is null && !IsMoving;

    /// <summary>
    /// Drawn from texels near enough to what the content build looked at for its opaque parts to hold.
    /// </summary>
    private static bool IsExact(Sprite sprite, Rect share, Vector2 across, Vector2 up) =>
        sprite.Texture is not FileTexture page
        || TexelScale(page, ShareOf(sprite.Uv, share), across, up) >= LeastExactScale;

    /// <summary>
    /// Notes the upright boxes inside an opaque quad as hiding what the shapes before the given one draw, unless the
    /// quad is too small to be worth it. A sliced sprite notes its whole after its cells, so its boxes go after theirs.
    /// </summary>
    private void AddOccluderBoxes(int firstShape, Parallelogram opaque)
    {
        if (opaque.Area < LeastOccluderPixels)
        {
            return;
        }

        int place = occluders.Count;
        while (place > 0 && occluders[place - 1].HidesBefore > firstShape)
        {
            place--;
        }

        Span<Rect> boxes = stackalloc Rect[Parallelogram.MostBoxes];
        int count = opaque.UprightBoxesInside(boxes);
        for (int index = 0; index < count; index++)
        {
            occluders.Insert(place++, new OccluderBox(firstShape, shapes[firstShape].Batch, Box.Of(boxes[index])));
        }
    }
}
