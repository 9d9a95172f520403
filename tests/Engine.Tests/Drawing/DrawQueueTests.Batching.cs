/*
 * Checks how the batches of a built DrawList are regrouped and cut. Each test builds a scene from
 * markup, takes the list from DrawQueue.Build and compares what GroupedByTexture, Joined or CutTo
 * makes of it with quads or triangles picked from that same list. Lower orders are drawn first, so
 * quads and batches are numbered from back to front, not as the markup lists them. For scattered
 * areas the expected result comes from CutOneByOne, a plain search whose order of batches, areas
 * and triangles has to match that of CutTo, as whole arrays are compared.
 */
namespace Tarnwik.Engine.Tests.Drawing;

public sealed partial class DrawQueueTests
{
    [Fact]
    public void Grouping_by_texture_keeps_every_corner_and_each_texture_s_own_order()
    {
        Build(
            MainCamera
                + """
                <A order="3"/><SpriteView sprite="particle_puff" order="2" material="grey"/><B order="1"/>
                """
        );
        var list = World.Get<DrawQueue>().Build();
        var quads = list.Vertices.ToArray().Chunk(DrawList.VerticesPerQuad).ToArray();

        var grouped = list.GroupedByTexture();

        Assert.Equal(3, list.Batches.Length);
        // The list runs B (order 1), puff (2), A (3). Quads 0 and 2 share a texture and come
        // together, which puts A before the puff it was drawn after.
        Assert.Equal([.. quads[0], .. quads[2], .. quads[1]], grouped.Vertices.ToArray());
        Assert.Equal(
            [list.Batches[0].Texture, list.Batches[1].Texture],
            grouped.Batches.ToArray().Select(b => b.Texture)
        );
        Assert.Equal([0, 2 * DrawList.VerticesPerQuad], grouped.Batches.ToArray().Select(batch => batch.FirstVertex));
        // The puff is given a material, yet its grouped batch carries no effect either.
        Assert.All(grouped.Batches.ToArray(), batch => Assert.Null(batch.Effect));
    }

    /// <summary>
    /// The element A stands for a red square, B for a green one and C for a blue one. They are see-through, so that
    /// one in front of another does not hide it.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(-3, false)]
    public void A_batch_is_joined_to_an_earlier_one_of_its_kind_past_what_lies_apart_from_it_but_not_past_what_is_near(
        int puffPlace,
        bool isJoined
    )
    {
        Build(
            MainCamera
                + $"""
                <A order="3" x="-3"/><Node x="{puffPlace}"><SpriteView sprite="particle_puff" order="2"/></Node><B order="1" x="3"/>
                """
        );
        var list = World.Get<DrawQueue>().Build();
        var quads = list.Vertices.ToArray().Chunk(DrawList.VerticesPerQuad).ToArray();

        var joined = list.Joined();

        Assert.Equal(3, list.Batches.Length);
        // From the back the quads are B at 3, the puff, and A at -3. With the puff at 3, A is
        // clear of it and can move back to B, giving 0, 2, 1. With the puff at -3, A lies over it,
        // and the move would put A underneath, so the list stays as built.
        Vertex[] expected = isJoined ? [.. quads[0], .. quads[2], .. quads[1]] : list.Vertices.ToArray();
        Assert.Equal(expected, joined.Vertices.ToArray());
        Assert.Equal(isJoined ? 2 : 3, joined.Batches.Length);
        // The start is set to 0 on both sides, so that only the other fields of the batch are
        // compared.
        Assert.Equal(list.Batches[0] with { FirstVertex = 0 }, joined.Batches[0] with { FirstVertex = 0 });
    }

    [Fact]
    public void The_rest_of_a_list_from_a_vertex_on_is_joined_as_a_whole_list_is_without_what_lies_before_it()
    {
        Build(
            MainCamera
                + """
                <C order="0"/><A order="3" x="-3"/><Node x="3"><SpriteView sprite="particle_puff" order="2"/></Node><B order="1" x="3"/>
                """
        );
        var list = World.Get<DrawQueue>().Build();
        var quads = list.Vertices.ToArray().Chunk(DrawList.VerticesPerQuad).ToArray();

        // Skips one quad, that of C, which has the lowest order and so comes first.
        var rest = list.Joined(DrawList.VerticesPerQuad);

        Assert.Equal([.. quads[1], .. quads[3], .. quads[2]], rest.Vertices.ToArray());
        // Starts are counted within the rest, not the whole list: B and A fill two quads from 0,
        // and the puff follows.
        Assert.Equal([0, 2 * DrawList.VerticesPerQuad], rest.Batches.ToArray().Select(batch => batch.FirstVertex));
    }

    /// <summary>B is drawn first, the puff over it, then A, of B's texture, far from both.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(4, false)]
    public void Cut_to_areas_what_lies_wholly_in_its_area_is_drawn_with_its_kind_from_other_areas_and_the_rest_is_cut(
        float cutIntoFirst,
        bool liesWithin
    )
    {
        Build(
            MainCamera
                + """
                <A order="3" x="-1.5"/><Node x="1.5" scale="0.5"><SpriteView sprite="particle_puff" order="2"/></Node><B order="1" x="1.5"/>
                """
        );
        var list = World.Get<DrawQueue>().Build();
        // The areas are laid around batches 0 and 2, B and A; the puff, at B's place and half the
        // scale, falls in the first. PixelsAround leaves about 2 pixels beyond the corners, so an
        // inset of 4 cuts about 2 pixels into B.
        Rect[] areas = [PixelsAround(list, 0).Inset(cutIntoFirst), PixelsAround(list, 2)];
        var cut = new DrawList();

        cut.CutTo(list, .., areas);
        var joined = cut.Joined();

        Assert.Equal(3, list.Batches.Length);
        Assert.Equal(liesWithin ? 2 : 3, joined.Batches.Length);
        // While B lies within its area it keeps the list's scissor and can share a batch with A.
        // Once cut, it takes the area as its scissor, which A does not have, so the two stay
        // apart.
        Assert.Equal(liesWithin ? list.Batches[0].Scissor : areas[0], joined.Batches[0].Scissor);
        // The count holds even when B is cut, as the scissor does the trimming and the triangles
        // stay whole.
        Assert.Equal(list.Vertices.Length, joined.Vertices.Length);
    }

    /// <summary>
    /// Scattered sprites of two textures in interleaved orders, cut to areas that lie in cells across the view, some
    /// reaching past its edges, with corners between pixels: each batch's part in each area holds the very triangles,
    /// in their order and with the scissor, that holding every triangle against every area finds.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 9)]
    [InlineData(3, 30)]
    public void Cut_to_areas_each_area_takes_its_own_triangles_of_each_batch_in_order(int seed, int areaCount)
    {
        var chance = new Random(seed);
        // This query is lazy and draws from chance as it is read, so it must be read just once, by
        // the Concat below, and before ScatteredAreas draws from the same sequence. A second
        // reading would give other sprites and other areas.
        var sprites = Enumerable
            .Range(0, 60)
            .Select(index =>
                $"""<Node x="{chance.Next(-40, 40) / 8f}" y="{chance.Next(-60, 60) / 8f}" scale="{chance.Next(1, 16) / 4f}">"""
                + $"""<SpriteView sprite="{(index % 3 == 0 ? "particle_puff" : "white")}" color="#ff000080" order="{index % 7}"/></Node>"""
            );
        Build(MainCamera + string.Concat(sprites));
        var list = World.Get<DrawQueue>().Build();
        var areas = ScatteredAreas(chance, areaCount);
        var cut = new DrawList();
        // About a third of the way in, and a multiple of three, so that no triangle is split: 372
        // vertices give 41 * 3 = 123. It may fall inside a batch.
        int from = list.Vertices.Length / 9 * 3;

        cut.CutTo(list, from.., areas);

        var (vertices, batches) = CutOneByOne(list, from, areas);
        // Guards the test itself: with few batches, the interleaving it is meant to try would be
        // missing.
        Assert.True(list.Batches.Length > 10);
        Assert.Equal(batches, cut.Batches.ToArray());
        Assert.Equal(vertices, cut.Vertices.ToArray());
    }

    /// <summary>At most one area in each of a grid of cells over the view and somewhat beyond it.</summary>
    private static Rect[] ScatteredAreas(Random chance, int count)
    {
        const int Cells = 6;
        var cell = new Vector2(Screen.DefaultWidth + 40, Screen.DefaultHeight + 40) / Cells;
        return
        [
            .. Enumerable
                .Range(0, Cells * Cells)
                .OrderBy(_ => chance.Next())
                .Take(count)
                .Select(index =>
                {
                    // The index gives column and row: 8 is column 2, row 1. Taking 20 off each
                    // axis centres the grid, which is 40 pixels larger than the view.
                    var corner = new Vector2(index % Cells, index / Cells) * cell - new Vector2(20);
                    var size = cell * new Vector2(chance.NextSingle(), chance.NextSingle());
                    // The room left in the cell is scaled by a number from 0 to below 1, so the
                    // area stays in its cell and areas do not overlap.
                    return new Rect(corner + (cell - size) * chance.NextSingle(), size);
                }),
        ];
    }

    /// <summary>Each batch's triangles from the vertex on held against each area in turn, as a driver would cut them.</summary>
    private static (Vertex[] Vertices, DrawBatch[] Batches) CutOneByOne(DrawList list, int from, Rect[] areas)
    {
        var (vertices, batches) = (new List<Vertex>(), new List<DrawBatch>());
        var all = list.Vertices.ToArray();
        for (int batch = 0; batch < list.Batches.Length; batch++)
        {
            int first = Math.Max(list.Batches[batch].FirstVertex, from);
            // A batch stores only its start; it ends where the next one starts, and the last ends
            // with the list.
            int end = batch + 1 < list.Batches.Length ? list.Batches[batch + 1].FirstVertex : all.Length;
            foreach (var area in areas)
            {
                var scissor = list.Batches[batch].Scissor.Intersect(area);
                // Triangles are held against whole pixels, but a batch that is cut keeps the
                // unrounded scissor.
                var pixels = Rect.FromCorners(Vector2.Round(scissor.Min), Vector2.Round(scissor.Max));
                // For a batch that ends before the given vertex, first is past end. Taking the
                // smaller makes the range empty, where first..end would throw: with from 120 and
                // end 60 it is 60..60.
                var triangles = all[Math.Min(first, end)..end].Chunk(3).Where(triangle => Reaches(triangle, pixels));
                var taken = pixels.IsEmpty ? [] : triangles.ToArray();
                if (taken.Length > 0)
                {
                    // One corner outside is enough to give the narrower scissor to all that the
                    // batch has in this area.
                    bool isWithin = taken.All(triangle => triangle.All(corner => pixels.Contains(corner.Position)));
                    var kept = isWithin ? list.Batches[batch].Scissor : scissor;
                    // The count is this part's start only until its vertices are added, so the
                    // batch has to go in first.
                    batches.Add(list.Batches[batch] with { Scissor = kept, FirstVertex = vertices.Count });
                    vertices.AddRange(taken.SelectMany(triangle => triangle));
                }
            }
        }
        return ([.. vertices], [.. batches]);
    }

    /// <summary>
    /// Compares the box around the triangle, edges included, so a slanted triangle whose box alone
    /// meets the pixels is taken too.
    /// </summary>
    private static bool Reaches(Vertex[] triangle, Rect pixels)
    {
        var positions = triangle.Select(corner => corner.Position).ToArray();
        var (low, high) = (positions.Aggregate(Vector2.Min), positions.Aggregate(Vector2.Max));
        return low.X <= pixels.Right && high.X >= pixels.Left && low.Y <= pixels.Top && high.Y >= pixels.Bottom;
    }

    /// <summary>Whole pixels around the batch's corners, with a pixel or more beyond them on each side.</summary>
    private static Rect PixelsAround(DrawList list, int batch)
    {
        int end = batch + 1 < list.Batches.Length ? list.Batches[batch + 1].FirstVertex : list.Vertices.Length;
        var corners = list.Vertices[list.Batches[batch].FirstVertex..end].ToArray().Select(vertex => vertex.Position);
        var (low, high) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        // Rounding shifts a corner by at most half a pixel, so 1.5 to 2.5 pixels remain beyond it:
        // a low of 10.4 gives 8, one of 10.6 gives 9.
        return Rect.FromCorners(Vector2.Round(low) - 2 * Vector2.One, Vector2.Round(high) + 2 * Vector2.One);
    }
}
