/*
 * Walks a draw list batch by batch and credits each quad, or each triangle, to the sprite whose
 * texture place it draws. Draw lists carry no names, so a lookup from texture to sprites is built
 * from the atlases on every call and searched with the quad's middle texture coordinate. The
 * totals are kept per name and come out as shares of the view, largest first. The names per
 * triangle keep the order of the list, so that a caller can match them to its own walk over the
 * same vertices.
 */
namespace Tarnwik.Playtest.Benchmarks;

/// <summary>How much of a frame's fill each sprite takes, to find what is worth cutting.</summary>
public static class FillBySprite
{
    /// <summary>The names of what a list draws with the share of the view each fills, the most first.</summary>
    public static List<(string Name, int Quads, double Fill)> Of(DrawList list)
    {
        var sprites = SpritesByPage();
        var totals = new Dictionary<string, (int Quads, double Pixels)>();
        var vertices = list.Vertices;
        var batches = list.Batches;
        for (int index = 0; index < batches.Length; index++)
        {
            // A batch holds no end of its own: it runs to the next batch's first vertex, and the
            // last one to the end of the list.
            int end = index + 1 < batches.Length ? batches[index + 1].FirstVertex : vertices.Length;
            for (int corner = batches[index].FirstVertex; corner + 2 < end; corner += DrawList.VerticesPerQuad)
            {
                var quad = vertices[corner..Math.Min(corner + DrawList.VerticesPerQuad, end)];
                string name = NameOf(batches[index], quad, sprites);
                double pixels = Fill.AreaWithin(batches[index].Scissor, quad[..3]);
                // A batch may end on a lone triangle, which has no second half to measure but
                // still counts as one quad.
                if (quad.Length == DrawList.VerticesPerQuad)
                {
                    pixels += Fill.AreaWithin(batches[index].Scissor, quad[3..]);
                }
                var (quads, sum) = totals.GetValueOrDefault(name);
                totals[name] = (quads + 1, sum + pixels);
            }
        }
        // Overlapping quads add up, so a share can pass 1: a sprite drawn twice over the whole
        // view fills 2.
        double view = Screen.Size.X * Screen.Size.Y;
        return
        [
            .. totals
                .Select(pair => (pair.Key, pair.Value.Quads, pair.Value.Pixels / view))
                .OrderByDescending(row => row.Item3),
        ];
    }

    /// <summary>The name of what each triangle of a list draws, in order.</summary>
    public static List<string> NamesOfTriangles(DrawList list)
    {
        var sprites = SpritesByPage();
        var names = new List<string>();
        var vertices = list.Vertices;
        var batches = list.Batches;
        for (int index = 0; index < batches.Length; index++)
        {
            int end = index + 1 < batches.Length ? batches[index + 1].FirstVertex : vertices.Length;
            for (int corner = batches[index].FirstVertex; corner + 2 < end; corner += 3)
            {
                // Steps back to the start of the quad, counted from the batch's first vertex, so
                // both halves get one name. With six vertices to a quad, a batch from 12 and a
                // corner at 21 give 21 - 9 % 6 = 18.
                int quad = corner - (corner - batches[index].FirstVertex) % DrawList.VerticesPerQuad;
                names.Add(
                    NameOf(batches[index], vertices[quad..Math.Min(quad + DrawList.VerticesPerQuad, end)], sprites)
                );
            }
        }
        return names;
    }

    /// <summary>Prints the largest rows, for a developer reading the bench.</summary>
    public static void Print(DrawList list, int rows)
    {
        foreach (var (name, quads, fill) in Of(list).Take(rows))
        {
            Console.Error.WriteLine($"{name, -40}{quads, 8}{fill, 10:0.000}");
        }
    }

    private static Dictionary<Texture, List<Sprite>> SpritesByPage()
    {
        var pages = new Dictionary<Texture, List<Sprite>>();
        foreach (var atlas in World.Get<SpriteLibrary>().Atlases)
        {
            foreach (var (sprite, _) in atlas.Entries)
            {
                Add(pages, sprite.Texture, sprite);
                // A batch may draw from the half-size picture instead, so its sprites are listed
                // under that texture too, and the same Uv areas are searched.
                if (sprite.Texture is FileTexture { HalfSize: { } half })
                {
                    Add(pages, half, sprite);
                }
            }
        }
        Add(pages, Sprite.White.Texture, Sprite.White);
        return pages;
    }

    private static void Add(Dictionary<Texture, List<Sprite>> pages, Texture page, Sprite sprite)
    {
        if (!pages.TryGetValue(page, out var list))
        {
            pages[page] = list = [];
        }
        list.Add(sprite);
    }

    private static string NameOf(DrawBatch batch, ReadOnlySpan<Vertex> quad, Dictionary<Texture, List<Sprite>> sprites)
    {
        string material = batch.Effect is null ? "" : $" ({batch.Effect.Kind})";
        if (!sprites.TryGetValue(batch.Texture, out var onPage))
        {
            return $"{batch.Texture.GetType().Name}{material}";
        }
        // The middle between two corners lies inside the sprite's area, whereas a corner lies on
        // its border, where a neighbour could match as well.
        var middle = (quad[0].Uv + quad[2].Uv) / 2;
        foreach (var sprite in onPage)
        {
            if (Rect.FromCorners(sprite.Uv.Min, sprite.Uv.Max).Contains(middle))
            {
                return sprite.Name + material;
            }
        }
        // The question mark tells a known page on which no sprite holds the middle from a texture
        // that has no sprites listed at all.
        return $"{batch.Texture.GetType().Name}?{material}";
    }
}
