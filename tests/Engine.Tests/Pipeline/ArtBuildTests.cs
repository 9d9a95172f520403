/*
 * Turns small SVG sheets in a temporary folder into atlas pages, then checks the sprites, the
 * drawn vertices and the errors that come of them. A test writes a sheet with WriteSvg, runs
 * Build, and finds the sprite through Atlas; the drawing tests then instantiate a Template and
 * read what DrawQueue builds. The sheet must be built before its sprite is looked up or drawn.
 * xUnit makes a new instance for each test, so the folder and the world are shared by the steps of
 * one test only.
 */
using Tarnwik.Pipeline.Art;
using Tarnwik.Pipeline.Building;

namespace Tarnwik.Engine.Tests.Pipeline;

public sealed class ArtBuildTests : IDisposable
{
    private const string Sheet = "art/Atlas_Test/sheet.svg";
    /// <summary>
    /// SVG's y runs down, so this box puts the origin at the middle of its bottom edge. The cloth
    /// comes from shared.svg and fills the upper half, y -40 to -20.
    /// </summary>
    private const string Flag =
        """<symbol id="flag" viewBox="-10 -40 20 40" data-scale="2"><use href="#cloth"/></symbol>""";

    /// <summary>A soft disc and a faint square in a large empty sprite.</summary>
    private const string Moon = """
        <symbol id="moon" viewBox="0 0 240 160">
          <circle cx="150" cy="80" r="41.3" fill="#fff"/><rect x="21" y="19" width="17" height="23" fill="#fff" opacity="0.02"/>
        </symbol>
        """;

    private readonly TestWorld world = new();
    private readonly DirectoryInfo source = Directory.CreateTempSubdirectory("tarnwik-art-");

    public ArtBuildTests() =>
        WriteSvg(
            "art/shared.svg",
            """<defs><rect id="cloth" x="-10" y="-40" width="20" height="20" fill="#f00"/></defs>"""
        );

    public void Dispose()
    {
        source.Delete(recursive: true);
        world.Dispose();
    }

    [Fact]
    public void A_symbol_becomes_a_sprite_with_its_pivot_and_the_right_way_up()
    {
        WriteSvg(Sheet, Flag);
        Assert.Empty(Build());

        var sprite = Atlas.Find("Atlas_Test")!.GetSprite("flag")!;
        using var page = ((FileTexture)sprite.Texture).Decode();
        uint PixelAt(float height) =>
            (uint)
                page.GetPixel(
                    (int)(sprite.Uv.Center.X * page.Width),
                    (int)((sprite.Uv.Y + sprite.Uv.Height * height) * page.Height)
                );

        // The y axis is turned over: -40 to 0 in the SVG becomes 0 to 40 upwards.
        Assert.Equal(new Rect(-10, 0, 20, 40), sprite.Bounds);
        // Colours read as alpha, red, green, blue. A height of 0.75 falls in the cloth and 0.25 in
        // the empty half, so an upside-down sprite would swap the two results.
        Assert.Equal(0xffff0000, PixelAt(0.75f));
        Assert.Equal(0u, PixelAt(0.25f));
    }

    /// <summary>
    /// A marker text put in place of the page tells whether a build wrote the file: it outlasts a
    /// build with nothing changed and is lost once the page is rendered again.
    /// </summary>
    [Fact]
    public void Only_what_changed_is_built_again_and_what_is_gone_is_removed()
    {
        string page = Path.Combine(world.ContentFolder, "art/Atlas_Test.0.png");
        WriteSvg(Sheet, Flag);
        Build();
        File.WriteAllText(page, "untouched");

        Build();
        Assert.Equal("untouched", File.ReadAllText(page));

        // The sheet stays the same here; a change in the file its symbol draws from must be
        // enough.
        WriteSvg("art/shared.svg", """<defs><circle id="cloth" r="5"/></defs>""");
        Build();
        Assert.NotEqual("untouched", File.ReadAllText(page));

        File.Delete(Path.Combine(source.FullName, Sheet));
        Build();
        Assert.False(File.Exists(page));
    }

    [Fact]
    public void A_sprite_knows_where_it_is_solid_and_where_anything_shows()
    {
        WriteSvg(
            Sheet,
            """<symbol id="post" viewBox="0 0 200 100"><rect width="60" height="100" fill="#f00"/></symbol>"""
        );
        Assert.Empty(Build());

        var sprite = Atlas.Find("Atlas_Test")!.GetSprite("post")!;
        using var page = ((FileTexture)sprite.Texture).Decode();
        // Page rows count from the top, and shares of the sprite from its bottom.
        var size = new Vector2(page.Width, page.Height);
        var texels = Rect.FromCorners(sprite.Uv.Min * size, sprite.Uv.Max * size);
        SkiaSharp.SKColor TexelAt(Vector2 share) =>
            page.GetPixel((int)(texels.X + share.X * texels.Width), (int)(texels.Y + (1 - share.Y) * texels.Height));
        var everyTexel =
            from x in Enumerable.Range(0, (int)texels.Width)
            from y in Enumerable.Range(0, (int)texels.Height)
            select new Vector2((x + 0.5f) / texels.Width, (y + 0.5f) / texels.Height);

        var solid = Assert.Single(sprite.OpaqueParts);
        // The post fills 60 of 200 units across at full height, so a part inside it covers 0.3 at
        // most.
        Assert.InRange(solid.Width * solid.Height, 0.2f, 0.3f);
        // The two kinds of part err in opposite directions. An opaque part may leave solid texels
        // out but must hold none that is see-through, while the shown parts may hold clear texels
        // but must miss none that shows.
        Assert.All(everyTexel.Where(solid.Contains), share => Assert.Equal(255, TexelAt(share).Alpha));
        Assert.NotEmpty(sprite.ShownParts);
        Assert.InRange(sprite.ShownParts.Max(part => part.Right), 0.3f, 0.4f);
        Assert.All(everyTexel.Where(share => TexelAt(share).Alpha > 0), share =>
            Assert.Contains(sprite.ShownParts, part => part.Contains(share))
        );

        Template
            .FromText("""<Node><Camera orthographicSize="1"/><SpriteView name="Post" sprite="post" x="-1"/></Node>""")
            .Instantiate();
        var drawn = World.Get<DrawQueue>().Build().Vertices.ToArray();
        // At a half height of 1, a world unit is half the screen's height in pixels. The sprite is
        // 2 units wide from x -1, so a share of 0.3 lies 2 * 0.3 - 1 = -0.4 units from the middle.
        float ShareToPixel(float share) => Screen.Width / 2f + (2 * share - 1) * Screen.Height / 2f;
        Assert.InRange(drawn.Max(corner => corner.Position.X), ShareToPixel(0.3f), ShareToPixel(0.4f));
    }

    /// <summary>A soft disc and a faint square in a large empty sprite, drawn big from the page and half size from its copy.</summary>
    [Theory]
    [InlineData(4f)]
    [InlineData(9.6f)]
    public void A_large_sprite_is_drawn_close_around_what_shows_and_over_every_pixel_that_shows(float viewHalfHeight)
    {
        WriteSvg(Sheet, Moon);
        Assert.Empty(Build());
        var sprite = Atlas.Find("Atlas_Test")!.GetSprite("moon")!;
        Template
            .FromText(
                $"""<Node><Camera orthographicSize="{viewHalfHeight}"/><SpriteView name="Moon" sprite="moon"/></Node>"""
            )
            .Instantiate();
        var list = World.Get<DrawQueue>().Build();
        var batch = Assert.Single(list.Batches.ToArray(), batch => batch.Texture is FileTexture);
        var quads = list.Vertices[batch.FirstVertex..].ToArray().Chunk(DrawList.VerticesPerQuad).ToArray();
        // The batch may draw from a smaller copy. A uv is a share of its page, so the same one
        // reads both bitmaps.
        using var drawnPage = ((FileTexture)batch.Texture).Decode();
        using var fullPage = ((FileTexture)sprite.Texture).Decode();

        // Texture places and pixels are tied the same way in every piece, so one of them maps the whole sprite.
        var (low, high) = (quads[0][0], quads[0][2]);
        // Corners 0 and 2 must be opposite ones: two that share an edge would leave a zero width
        // or height to divide by.
        Vector2 PixelAt(Vector2 uv) =>
            low.Position + (uv - low.Uv) / (high.Uv - low.Uv) * (high.Position - low.Position);
        Vector2 UvAt(Vector2 pixel) =>
            low.Uv + (pixel - low.Position) / (high.Position - low.Position) * (high.Uv - low.Uv);
        var whole = Rect.FromCorners(PixelAt(sprite.Uv.Min), PixelAt(sprite.Uv.Max));
        bool IsDrawn(Vector2 pixel) => quads.Any(quad => BoundsOf(quad).Contains(pixel));
        // Visits pixel centres across the whole sprite. The extra one in each range reaches a
        // pixel only partly covered at the far edge, and the where clause drops centres outside.
        var centres =
            from x in Enumerable.Range((int)whole.Left, (int)whole.Width + 1)
            from y in Enumerable.Range((int)whole.Bottom, (int)whole.Height + 1)
            let centre = new Vector2(x + 0.5f, y + 0.5f)
            where whole.Contains(centre)
            select centre;

        Assert.True(quads.Length > 1);
        // The GPU samples the batch's own texture, so blending is judged on drawnPage, while the
        // squares of eight texels are counted on the full page.
        Assert.All(centres.Where(centre => Blends(drawnPage, UvAt(centre))), centre => Assert.True(IsDrawn(centre)));
        // The rectangles are squares of eight texels kept where a texel within two of them shows.
        const int FarthestTexels = 10;
        Assert.All(centres.Where(IsDrawn), centre => Assert.True(ShowsNear(fullPage, UvAt(centre), FarthestTexels)));
    }

    /// <summary>
    /// Finer squares would fit closer, but in the village their pieces cost the draw list and the driver more than the
    /// pixels they leave out; so however close a sprite is drawn, it is cut in squares of eight texels.
    /// </summary>
    [Fact]
    public void A_large_sprite_is_cut_on_a_grid_of_eight_texels_from_its_corner()
    {
        const int Side = 8;
        WriteSvg(Sheet, Moon);
        Assert.Empty(Build());
        var sprite = Atlas.Find("Atlas_Test")!.GetSprite("moon")!;
        var page = (FileTexture)sprite.Texture;
        var texels = Vector2.Abs(sprite.Uv.Size) * new Vector2(page.Width, page.Height);
        // Rounding takes up float error. The far edge is allowed because a side need not be a
        // multiple of eight: with a side of 100, 96 and 100 pass and 98 does not.
        bool OnTheGrid(float share, float side) =>
            MathF.Round(share * side) is var texel && (texel % Side == 0 || texel == side);

        foreach (var parts in new[] { sprite.ShownParts, sprite.CloseShownParts })
        {
            Assert.True(parts.Count > 1);
            Assert.All(parts, part =>
            {
                Assert.True(OnTheGrid(part.Left, texels.X) && OnTheGrid(part.Right, texels.X), $"{part} across");
                Assert.True(OnTheGrid(part.Bottom, texels.Y) && OnTheGrid(part.Top, texels.Y), $"{part} up");
            });
        }
    }

    /// <summary>
    /// Cutting this sprite would add vertices and leave nothing out. It is alone in the scene, so
    /// the length of the whole vertex list shows that it took one quad.
    /// </summary>
    [Fact]
    public void A_large_sprite_that_shows_all_over_is_drawn_in_one_piece()
    {
        WriteSvg(
            Sheet,
            """<symbol id="slab" viewBox="0 0 240 160"><rect width="240" height="160" fill="#f00"/></symbol>"""
        );
        Assert.Empty(Build());
        Template
            .FromText("""<Node><Camera orthographicSize="4"/><SpriteView name="Slab" sprite="slab"/></Node>""")
            .Instantiate();

        Assert.Equal(DrawList.VerticesPerQuad, World.Get<DrawQueue>().Build().Vertices.Length);
    }

    [Fact]
    public void A_sprite_solid_in_two_places_hides_what_lies_under_either()
    {
        WriteSvg(
            Sheet,
            """
            <symbol id="gate" viewBox="0 0 200 100">
              <rect width="60" height="100" fill="#f00"/><rect x="140" width="60" height="100" fill="#f00"/>
            </symbol>
            """
        );
        Assert.Empty(Build());
        var gate = Atlas.Find("Atlas_Test")!.GetSprite("gate")!;
        Assert.Equal(2, gate.OpaqueParts.Count);

        // The gate is two units wide, its pivot at its left; a magenta square behind the middle of each post.
        var gatePlace = new Vector2(-1, 0);
        // Puts a square behind the middle of each post: 0.15 of 200 canvas units is 30, or 0.3
        // world units, so the first x is -0.7 and the second 0.7.
        var behind =
            from share in new[] { 0.15f, 0.85f }
            let place = gatePlace
                + (gate.Bounds.Min + gate.Bounds.Size * new Vector2(share, 0.5f)) / Sprite.CanvasUnitsPerWorldUnit
            select $"""<SpriteView name="Behind" sprite="white" color="#f0f" order="-1" scale="0.2" x="{place.X}" y="{place.Y}"/>""";
        Template
            .FromText(
                $"""<Node><Camera orthographicSize="2"/><SpriteView name="Gate" sprite="gate" x="{gatePlace.X}"/>{string.Concat(behind)}</Node>"""
            )
            .Instantiate();
        AssertNothingBehindIsDrawn();
    }

    [Fact]
    public void A_sliced_panel_hides_what_lies_under_its_solid_middle_however_far_it_is_stretched()
    {
        // The slices leave a middle cell from 30 to 70, wholly inside the red square from 10 to
        // 90. It is this cell that stretches both ways to fill the 1200 by 2000 panel.
        WriteSvg(
            Sheet,
            """
            <symbol id="card" viewBox="0 0 100 100" data-slice="30 30 30 30">
              <rect x="10" y="10" width="80" height="80" rx="10" fill="#f00"/>
            </symbol>
            """
        );
        Assert.Empty(Build());
        Template
            .FromText(
                """
                <Node><Camera name="Main" orthographicSize="4.8"/>
                  <SpriteView name="Behind" sprite="white" color="#f0f" order="-1" scale="2"/>
                  <Node><Canvas renderMode="Camera" camera="@Main"/><Node size="1200 2000"><Image sprite="card"/></Node></Node>
                </Node>
                """
            )
            .Instantiate();
        world.Frames();
        AssertNothingBehindIsDrawn();
    }

    /// <summary>
    /// The slices split 60 units into 25, 10 and 25, of which the solid square from -26 to 26
    /// covers 21, 10 and 21. Only joined across the cells do these make a part 52 units wide.
    /// </summary>
    [Fact]
    public void A_small_sliced_sprite_hides_what_lies_under_its_solid_part_across_its_cells()
    {
        // At a pixel to a texel, each cell holds too little of the solid square to hide anything by itself.
        WriteSvg(
            Sheet,
            """
            <symbol id="knob" viewBox="-30 -30 60 60" data-slice="25 25 25 25">
              <rect x="-26" y="-26" width="52" height="52" rx="4" fill="#f00"/>
            </symbol>
            """
        );
        Assert.Empty(Build());
        Template
            .FromText(
                """
                <Node><Camera orthographicSize="4.8"/>
                  <SpriteView name="Behind" sprite="white" color="#f0f" order="-1" scale="0.2"/>
                  <SpriteView name="Knob" sprite="knob" mode="Sliced"/>
                </Node>
                """
            )
            .Instantiate();
        AssertNothingBehindIsDrawn();
    }

    [Theory]
    [InlineData("""<symbol id="a" viewBox="0 0 9 9"><use href="#lost"/></symbol>""", "'lost'")]
    [InlineData("""<symbol id="a"/>""", "viewBox")]
    [InlineData("""<symbol id="a" viewBox="0 0 9000 9"/>""", "data-scale")]
    [InlineData("""<symbol id="a" <""", "error")]
    public void A_mistake_is_reported_with_its_file_and_line_on_every_build(string symbol, string reason)
    {
        WriteSvg(Sheet, symbol);
        // The result of the first build is dropped on purpose: the second must report the mistake
        // again and not take the unchanged sheet as done.
        Build();

        string error = Assert.Single(Build());
        Assert.Contains("sheet.svg(2)", error);
        Assert.Contains(reason, error);
    }

    /// <summary>Whether the GPU, blending the four texels around a texture place, takes in any that is not clear.</summary>
    private static bool Blends(SkiaSharp.SKBitmap page, Vector2 uv)
    {
        // Texel centres lie at halves, so taking 0.5 away puts them on whole numbers: a place of
        // 3.75 becomes 3.25, which blends column 3 by 0.75 and column 4 by 0.25.
        var texel = uv * new Vector2(page.Width, page.Height) - new Vector2(0.5f);
        var (left, bottom) = ((int)MathF.Floor(texel.X), (int)MathF.Floor(texel.Y));
        var (right, top) = (texel.X - left, texel.Y - bottom);
        // A place right on a texel's centre gives the next texel a weight of 0, and that one is
        // left out since its colour can't reach the pixel. Clamping repeats the border texel for
        // places at the page's edge.
        var taps =
            from across in new[] { (left, 1 - right), (left + 1, right) }
            from down in new[] { (bottom, 1 - top), (bottom + 1, top) }
            where across.Item2 * down.Item2 > 0
            select page.GetPixel(
                Math.Clamp(across.Item1, 0, page.Width - 1),
                Math.Clamp(down.Item1, 0, page.Height - 1)
            );
        return taps.Any(color => color.Alpha > 0);
    }

    /// <summary>
    /// Searches a square, not a disc: a reach of 10 reads up to 21 by 21 texels. Those beyond the
    /// page are skipped.
    /// </summary>
    private static bool ShowsNear(SkiaSharp.SKBitmap page, Vector2 uv, int reach)
    {
        var (x, y) = ((int)(uv.X * page.Width), (int)(uv.Y * page.Height));
        var near =
            from column in Enumerable.Range(x - reach, 2 * reach + 1)
            from row in Enumerable.Range(y - reach, 2 * reach + 1)
            where column >= 0 && row >= 0 && column < page.Width && row < page.Height
            select page.GetPixel(column, row);
        return near.Any(color => color.Alpha > 0);
    }

    private static Rect BoundsOf(Vertex[] quad) =>
        Rect.FromCorners(
            quad.Select(corner => corner.Position).Aggregate(Vector2.Min),
            quad.Select(corner => corner.Position).Aggregate(Vector2.Max)
        );

    /// <summary>
    /// Returns the errors, so an empty list means the build went through. Each call makes a new
    /// builder, so repeated builds in a test share the folders but not the object.
    /// </summary>
    private List<string> Build() =>
        new ContentBuilder(new ContentFolder(source.FullName), world.ContentFolder).Build([new ArtStep()]);

    /// <summary>The squares put behind an opaque part, coloured magenta, are left out of the frame.</summary>
    private static void AssertNothingBehindIsDrawn()
    {
        // The value is the same whether red or blue comes first, and nothing else in these scenes
        // is given this colour.
        const uint Magenta = 0xffff00ff;
        var drawn = World.Get<DrawQueue>().Build();
        Assert.DoesNotContain(drawn.Vertices.ToArray(), corner => corner.Color == Magenta);
    }

    private void WriteSvg(string path, string body)
    {
        var file = new FileInfo(Path.Combine(source.FullName, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, $"<svg xmlns=\"http://www.w3.org/2000/svg\">\n{body}\n</svg>");
    }
}
