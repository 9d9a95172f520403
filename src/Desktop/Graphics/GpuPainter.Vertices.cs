/*
 * Keeps the painter's vertices in one GPU buffer that is reused between uploads and replaced only
 * when too small. Begin binds the vertex array before it calls Upload, and Grow depends on that:
 * the attribute layout is recorded in the array bound at the time.
 */
using Raylib_cs;

namespace Tarnwik.Desktop.Graphics;

public sealed unsafe partial class GpuPainter
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    private uint vertexBuffer;
    private int capacity;

    /// <summary>Places the vertices in the buffer, and after them the others.</summary>
    private void Upload(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<Vertex> after)
    {
        int needed = vertices.Length + after.Length;
        if (needed > capacity)
        {
            // Doubling leaves room for later frames: 300 and 12 vertices in an empty painter make
            // room for 624. The old contents are lost, so this comes before both placements.
            Grow(needed * 2);
        }

        Place(vertices, offset: 0);
        Place(after, offset: vertices.Length);
    }

    private void Place(ReadOnlySpan<Vertex> vertices, int offset)
    {
        if (!vertices.IsEmpty)
        {
            fixed (Vertex* first = vertices)
            {
                Rlgl.UpdateVertexBuffer(vertexBuffer, first, vertices.Length * sizeof(Vertex), offset * sizeof(Vertex));
            }
        }
    }

    private void Grow(int vertexCount)
    {
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        capacity = vertexCount;
        vertexBuffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(Vertex), true);
        // The attributes refer to the buffer just loaded, so each new buffer needs them described
        // again.
        DescribeAttribute(0, count: 2, GlFloat, offset: 0);
        DescribeAttribute(1, count: 2, GlFloat, offset: sizeof(Vector2));
        DescribeAttribute(2, count: 4, GlUnsignedByte, offset: 2 * sizeof(Vector2));
    }

    private static void DescribeAttribute(uint location, int count, int type, int offset)
    {
        // Bytes are normalised, so a shader reads 255 as 1.0; floats pass unchanged.
        Rlgl.SetVertexAttribute(location, count, type, type == GlUnsignedByte, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute(location);
    }
}
