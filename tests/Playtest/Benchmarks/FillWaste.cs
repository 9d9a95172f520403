/*
 * Rebuilds on the processor what each sampled pixel of a frame receives, as one stack of layers
 * per cell of a grid over the view. Every triangle is tested against the cells in its box, its
 * texel is read from the decoded picture, and a layer is added in drawing order. The stacks are
 * then read from the last opaque layer down: what lies beneath it is hidden, and clear texels
 * elsewhere are counted apart. The order of the layers carries the result, so batches and
 * triangles must be walked as they are drawn.
 */
using SkiaSharp;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>
/// Where a draw list paints in vain: under a fully opaque pixel drawn later, or from a fully clear texel. It looks at
/// every other pixel of the view in each direction, with the texel that each triangle takes there, nearest first.
/// </summary>
public static class FillWaste
{
    private const int Step = 2;

    private const int RowsShown = 12;

    /// <summary>Prints the shares of the view painted in vain, and what does it most, for a developer reading the bench.</summary>
    public static void Print(DrawList list)
    {
        var layers = LayersAt(list);
        var (hidden, clear) = (new Dictionary<string, double>(), new Dictionary<string, double>());
        foreach (var stack in layers)
        {
            // This is -1 where nothing is opaque, so no layer of that stack counts as hidden.
            int top = stack.FindLastIndex(layer => layer.IsOpaque);
            for (int index = 0; index < stack.Count; index++)
            {
                // Hidden is tested first, so a clear layer under an opaque one is counted once. In
                // a stack of clear, opaque, clear, with top at 1, the first is hidden, the second
                // is useful and the third is clear.
                var (tally, key) =
                    index < top ? (hidden, $"{stack[index].Name} under {stack[top].Name}")
                    : stack[index].IsClear ? (clear, stack[index].Name)
                    : (null, "");
                if (tally is not null)
                {
                    tally[key] = tally.GetValueOrDefault(key) + 1;
                }
            }
        }

        // One count is one cell, so dividing by the number of cells gives shares of the view.
        double view = layers.Length;
        Console.Error.WriteLine(
            $"painted under opaque pixels {hidden.Values.Sum() / view:0.000}, clear {clear.Values.Sum() / view:0.000}"
        );
        foreach (var (name, count) in hidden.Concat(clear).OrderByDescending(pair => pair.Value).Take(RowsShown))
        {
            Console.Error.WriteLine($"  {name, -56}{count / view, 8:0.000}");
        }
    }

    /// <summary>
    /// Both flags are false for a layer that is partly see-through, or whose opacity is not
    /// certain.
    /// </summary>
    private readonly record struct Layer(string Name, bool IsOpaque, bool IsClear);

    /// <summary>For each pixel looked at, what each triangle that covers it paints there, in drawing order.</summary>
    private static List<Layer>[] LayersAt(DrawList list)
    {
        var (columns, rows) = ((int)Screen.Size.X / Step, (int)Screen.Size.Y / Step);
        var layers = new List<Layer>[columns * rows];
        for (int index = 0; index < layers.Length; index++)
        {
            layers[index] = [];
        }

        // The names are matched by position alone, so the triangle counter below must advance
        // exactly as that method's loops do.
        var names = FillBySprite.NamesOfTriangles(list);
        var pictures = new Dictionary<Texture, SKBitmap>();
        var vertices = list.Vertices;
        var batches = list.Batches;
        int triangle = 0;
        for (int index = 0; index < batches.Length; index++)
        {
            var batch = batches[index];
            if (!pictures.TryGetValue(batch.Texture, out var picture))
            {
                pictures[batch.Texture] = picture = PixelsOf(batch.Texture);
            }

            int end = index + 1 < batches.Length ? batches[index + 1].FirstVertex : vertices.Length;
            for (int corner = batch.FirstVertex; corner + 2 < end; corner += 3, triangle++)
            {
                var corners = vertices.Slice(corner, 3);
                foreach (var (cell, uv) in Covered(corners, batch.Scissor, columns, rows))
                {
                    // A coordinate of 1 would fall just past the picture: at a width of 64 it
                    // gives 64, which is held to 63.
                    var texel = picture.GetPixel(
                        Math.Clamp((int)(uv.X * picture.Width), 0, picture.Width - 1),
                        Math.Clamp((int)(uv.Y * picture.Height), 0, picture.Height - 1)
                    );
                    // The top byte of the vertex colour is its alpha, and the first corner stands
                    // for the whole triangle. A batch with an effect never counts as opaque,
                    // whatever its texel.
                    bool isOpaque = texel.Alpha == byte.MaxValue && corners[0].Color >> 24 == byte.MaxValue;
                    layers[cell].Add(new Layer(names[triangle], isOpaque && batch.Effect is null, texel.Alpha == 0));
                }
            }
        }
        return layers;
    }

    /// <summary>
    /// A list with any other kind of texture cannot be measured, and the exception ends the whole
    /// print.
    /// </summary>
    private static SKBitmap PixelsOf(Texture texture) =>
        texture switch
        {
            FileTexture file => file.Decode(),
            PaintedTexture painted => painted.Pixels,
            _ => throw new NotSupportedException($"textures of {texture.GetType().Name}"),
        };

    /// <summary>The cells whose middle a triangle covers within a scissor, with its texture place there.</summary>
    private static List<(int Cell, Vector2 Uv)> Covered(
        ReadOnlySpan<Vertex> corners,
        Rect scissor,
        int columns,
        int rows
    )
    {
        var (a, b, c) = (corners[0], corners[1], corners[2]);
        var low = Vector2.Max(Vector2.Min(a.Position, Vector2.Min(b.Position, c.Position)), scissor.Min);
        var high = Vector2.Min(Vector2.Max(a.Position, Vector2.Max(b.Position, c.Position)), scissor.Max);
        float twiceArea = Cross(b.Position - a.Position, c.Position - a.Position);
        var covered = new List<(int, Vector2)>();
        // A triangle without area covers nothing, and the weights below would divide by zero.
        if (twiceArea == 0)
        {
            return covered;
        }

        for (int row = Math.Max(0, (int)(low.Y / Step)); row < Math.Min(rows, (int)(high.Y / Step) + 1); row++)
        {
            for (
                int column = Math.Max(0, (int)(low.X / Step));
                column < Math.Min(columns, (int)(high.X / Step) + 1);
                column++
            )
            {
                // This is the centre of the cell's first pixel, not of the cell: column 3 is
                // sampled at 6.5.
                var middle = new Vector2(column * Step + 0.5f, row * Step + 0.5f);
                // Each weight is the share of the area opposite its corner. Dividing by the signed
                // area makes them positive inside for either winding. For corners (0,0), (4,0) and
                // (0,4), the point (0.5,0.5) gives 12/16, 2/16 and the remaining 2/16.
                float fromA = Cross(b.Position - middle, c.Position - middle) / twiceArea;
                float fromB = Cross(c.Position - middle, a.Position - middle) / twiceArea;
                float fromC = 1 - fromA - fromB;
                if (fromA >= 0 && fromB >= 0 && fromC >= 0)
                {
                    // Cells are numbered row by row, as the array of layers is indexed.
                    covered.Add((row * columns + column, a.Uv * fromA + b.Uv * fromB + c.Uv * fromC));
                }
            }
        }
        return covered;
    }

    private static float Cross(Vector2 first, Vector2 second) => first.X * second.Y - first.Y * second.X;
}
