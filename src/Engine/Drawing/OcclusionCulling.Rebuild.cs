/*
 * Turns what Find noted for each shape into the vertex and batch lists to draw. Rebuild walks the
 * shapes in order, skips hidden ones, copies whole ones and has AddPiece make two triangles for
 * each piece left of a cut one. It reads outcomes and pieces by index, so Find must have run last
 * on these same shapes.
 */
using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Drawing;

internal sealed partial class OcclusionCulling
{
    /// <summary>
    /// Rebuild swaps these with the lists it is given, so the next call clears and refills those:
    /// nothing may read them after that.
    /// </summary>
    private List<Vertex> spareVertices = [];
    private List<DrawBatch> spareBatches = [];

    /// <summary>The frame without what is hidden, in fresh lists; the given ones are kept for the next frame.</summary>
    public (List<Vertex>, List<DrawBatch>) Rebuild(
        List<Vertex> vertices,
        List<DrawBatch> batches,
        ReadOnlySpan<Shape> shapes
    )
    {
        var (keptVertices, keptBatches) = (spareVertices, spareBatches);
        keptVertices.Clear();
        keptBatches.Clear();
        for (int index = 0; index < shapes.Length; index++)
        {
            var (shape, (first, count)) = (shapes[index], outcomes[index]);
            if (count == Hidden)
            {
                continue;
            }

            var batch = batches[shape.Batch];
            // Starts are left out of the comparison because they shift as vertices drop out; equal
            // batches join once those between them are wholly hidden.
            if (keptBatches is not [.., var last] || last with { FirstVertex = 0 } != batch with { FirstVertex = 0 })
            {
                keptBatches.Add(batch with { FirstVertex = keptVertices.Count });
            }

            var corners = CollectionsMarshal.AsSpan(vertices).Slice(shape.FirstVertex, shape.VertexCount);
            if (count == DrawnWhole)
            {
                keptVertices.AddRange(corners);
            }
            else
            {
                for (int piece = first; piece < first + count; piece++)
                {
                    AddPiece(keptVertices, corners[0], corners[2], pieces[piece]);
                }
            }
        }

        (spareVertices, spareBatches) = (vertices, batches);
        return (keptVertices, keptBatches);
    }

    /// <summary>The part of an upright quad, given by two opposite corners, that covers a rectangle of pixels.</summary>
    private static void AddPiece(List<Vertex> into, Vertex start, Vertex end, Box pixels)
    {
        var span = end.Position - start.Position;
        var uvSpan = end.Uv - start.Uv;
        // Each axis is interpolated alone: with x from 100 to 300 and u from 0 to 0.5, x = 150
        // gives 50 / 200 * 0.5 = 0.125.
        Vertex At(Vector2 place) => new(place, start.Uv + (place - start.Position) / span * uvSpan, start.Color);

        var (bottomLeft, topRight) = (At(pixels.Min), At(pixels.Max));
        var bottomRight = At(new Vector2(pixels.Max.X, pixels.Min.Y));
        var topLeft = At(new Vector2(pixels.Min.X, pixels.Max.Y));
        ReadOnlySpan<Vertex> corners = [bottomLeft, bottomRight, topRight, bottomLeft, topRight, topLeft];
        into.AddRange(corners);
    }
}
