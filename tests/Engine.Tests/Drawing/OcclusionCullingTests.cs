/*
 * Checks, on the finished draw list, how much of a shape remains when opaque shapes are drawn over
 * it. Each test writes a small scene as markup, Build turns it into nodes, and DrawQueue builds a
 * list that Quads splits into arrays of corners. The other helpers pick quads by the colour of
 * their first corner and report them as letters in drawing order, as a count or as an area. Where
 * a test moves something, world.Frames must run between the move and the next list, since whether
 * a shape hides others depends on how it moved in recent frames.
 */
using System.Text.RegularExpressions;

namespace Tarnwik.Engine.Tests.Drawing;

/// <summary>What lies under an opaque shape drawn later is left out, or, for a large upright quad, cut away.</summary>
public sealed class OcclusionCullingTests : IDisposable
{
    /// <summary>A hundred pixels to a unit, over a view of 540 by 960.</summary>
    private const string MainCamera = """<Camera name="Main" orthographicSize="4.8" />""";

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>R, G and W stand for squares of one unit that are red, green and white; T for a see-through one.</summary>
    [Theory]
    [InlineData("""<R order="1" scale="2"/><G order="2" scale="3"/>""", "G")]
    [InlineData("""<R order="1" scale="2"/><T order="2" scale="3"/>""", "RT")]
    [InlineData("""<R order="1" scale="2"/><G order="2" scale="3" material="grey"/>""", "RG")]
    [InlineData(
        """<R order="-1" scale="2"/><Node><Canvas renderMode="Camera" camera="@Main"/><Node size="1200 2000"><Image color="#0f0"/></Node></Node>""",
        "G"
    )]
    [InlineData("""<R order="1" scale="2"/><G order="2" scale="3" angle="10"/>""", "G")]
    [InlineData("""<R order="1" scale="2.5"/><G order="2" scale="3" angle="30"/>""", "RG")]
    [InlineData("""<R order="1" scale="4.6 0.7"/><G order="2" scale="5 1" angle="-177"/>""", "G")]
    [InlineData("""<R order="1" scale="4.6 0.9"/><G order="2" scale="5 1" angle="-177"/>""", "RG")]
    [InlineData("""<R order="1" scale="0.7 4.6"/><G order="2" scale="1 5" angle="3"/>""", "G")]
    [InlineData("""<R order="1" scale="0.4" x="2.3" y="4.4"/><G order="2" scale="0.5" x="2.3" y="4.4"/>""", "G")]
    [InlineData("""<R order="1" scale="0.4" x="2.3" y="4.4"/><G order="2" scale="0.5" x="2.2" y="4.4"/>""", "RG")]
    [InlineData("""<R order="1" scale="0.4" x="-1" y="3"/><G order="2" scale="5 0.5" y="3"/>""", "G")]
    [InlineData("""<R order="1" scale="0.08" x="0.18" y="0.065"/><G order="2" scale="3 0.3" angle="20"/>""", "G")]
    [InlineData("""<R order="1" scale="0.1"/><G order="2" scale="0.3"/>""", "RG")]
    [InlineData("""<R order="3" scale="2"/><G order="2" scale="3"/>""", "GR")]
    [InlineData("""<R order="1" scale="2" x="1"/><G order="2" scale="3"/>""", "RG")]
    [InlineData("""<R order="1" scale="2"/><G order="2" scale="1.5"/>""", "RG")]
    [InlineData(
        """<R order="1" scale="2"/><G order="2" scale="2.5" x="-0.75"/><W order="3" scale="2.5" x="0.75"/>""",
        "GW"
    )]
    public void A_shape_wholly_under_opaque_ones_is_left_out(string markup, string drawn)
    {
        Build(markup);
        world.Frames();

        // Coverage is geometric. Under a green square of 3 turned by 30 degrees, a red one of 2.5
        // reaches 1.25 * (cos 30 + sin 30) = 1.71 along the green one's axes, past its half width
        // of 1.5, so it stays. Two occluders can also cover together: green from -2 to 0.5 and
        // white from -0.5 to 2 hide red from -1 to 1. A green square of 0.3 hides nothing, even a
        // red one of 0.1 within it.
        Assert.Equal(drawn, ColoursDrawn());
    }

    [Fact]
    public void The_background_under_a_sprite_that_fills_the_view_is_left_out()
    {
        Build("""<G scale="6 10"/>""");
        Camera.Main!.Background = Color.Blue;
        Assert.Equal("G", ColoursDrawn());

        // The sprite is 600 pixels wide over a view of 540, which leaves 30 to spare on each side.
        // Moving the camera by 100 pixels bares a strip of 70, so the background has to be drawn
        // again.
        Camera.Main.Node.Position += new Vector3(1, 0, 0);
        Assert.Equal("BG", ColoursDrawn());
    }

    [Fact]
    public void A_large_quad_under_a_smaller_occluder_keeps_all_its_pixels_outside_it_with_the_same_texture_places()
    {
        Build("""<R order="1" scale="4"/><G order="2" scale="2" x="0.5"/>""");
        var list = World.Get<DrawQueue>().Build();
        var back = Quads(list).Where(quad => quad[0].Color == Red).ToList();
        var backArea = Rect.Around(new Vector2(270, 480), new Vector2(400));
        var solid = Rect.Around(new Vector2(320, 480), new Vector2(200)).Inset(1);

        Assert.True(back.Count > 1);
        // The areas add up to the square less the hidden part, so a gap between pieces or an
        // overlap would show here unless the two cancelled out.
        Assert.Equal(400 * 400 - solid.Width * solid.Height, back.Sum(quad => AreaOf(quad)), 1);
        foreach (var corner in back.SelectMany(quad => quad))
        {
            // The corner's place within the uncut square, from 0 to 1. V runs against Y, so the
            // corner at Min must carry the texture place (0, 1); a cut that stretched the picture
            // would fail here.
            var share = (corner.Position - backArea.Min) / backArea.Size;
            Assert.Equal(0, Vector2.Distance(new Vector2(share.X, 1 - share.Y), corner.Uv), 1e-5);
        }
        // Pieces may share an edge with the hidden part, where the intersection has no width or no
        // height. Only an overlap with some area counts.
        Assert.DoesNotContain(back, quad => Bounds(quad).Intersect(solid) is { Width: > 0, Height: > 0 });
    }

    [Fact]
    public void A_large_quad_under_more_occluders_than_it_is_worth_cutting_for_still_leaves_out_much_of_what_is_hidden()
    {
        // Twelve by twelve green squares, far more than a quad is cut for, over a red one that they mostly hide.
        var squares =
            from column in Enumerable.Range(0, 12)
            from row in Enumerable.Range(0, 12)
            select $"""<G order="2" scale="0.4" x="{(column - 5.5f) * 0.4f}" y="{(row - 5.5f) * 0.4f}"/>""";
        // The squares' centres run from -2.2 to 2.2 in steps of 0.4, so together they span 4.8
        // units, just the size of the red one.
        Build($"""<R order="1" scale="4.8"/>{string.Concat(squares)}""");

        var red = Quads(World.Get<DrawQueue>().Build()).Where(quad => quad[0].Color == Red);

        // Half of the red square's 480 by 480 pixels may remain, since not every occluder needs to
        // be cut for. Nothing remaining is accepted too.
        Assert.InRange(red.Sum(AreaOf), 0, 480 * 480 / 2);
    }

    [Fact]
    public void A_large_quad_under_many_occluders_is_cut_anew_as_soon_as_one_of_them_goes()
    {
        // Three by three green squares apart from one another over a red one.
        var squares =
            from column in Enumerable.Range(-1, 3)
            from row in Enumerable.Range(-1, 3)
            select $"""<G order="2" scale="0.4" x="{column}" y="{row}"/>""";
        Build($"""<R order="1" scale="4.8"/>{string.Concat(squares)}""");
        float underAll = RedArea();
        // A second list with nothing changed must give the same area, so that a difference further
        // down can only come from the square that was switched off.
        Assert.Equal(underAll, RedArea());

        Squares().First().SetActive(false);
        float underAllButOne = RedArea();
        foreach (var square in Squares())
        {
            square.SetActive(false);
        }
        float underNone = RedArea();

        Assert.True(underNone > underAll);
        // The nine squares are of one size, lie apart and stay inside the red one, so each hides
        // the same area. Taking one away must bring back a ninth of what all of them hid.
        Assert.Equal((underNone - underAll) / 9, underAllButOne - underAll, 1);
    }

    [Fact]
    public void A_long_turned_quad_is_drawn_in_strips_that_meet_exactly_and_those_wholly_hidden_are_left_out()
    {
        // The same bar twice, in white in the open and in red under a green square.
        Build(
            """
            <W order="1" scale="6 1" angle="30" y="3"/>
            <R order="1" scale="6 1" angle="30" y="-2"/><G order="2" scale="3" y="-2"/>
            """
        );
        var quads = Quads(World.Get<DrawQueue>().Build()).ToList();
        var strips = quads.Where(quad => quad[0].Color == White).ToList();
        var kept = quads.Where(quad => quad[0].Color == Red);

        // With a single strip the loop below would compare nothing and pass.
        Assert.InRange(strips.Count, 2, int.MaxValue);
        // Pairs each strip with the one after it, which relies on the strips standing in the list
        // in order along the bar.
        foreach (var (strip, next) in strips.Zip(strips.Skip(1)))
        {
            // Bottom right and top right of one are bottom left and top left of the next, to the last bit.
            Assert.Equal(strip[1], next[0]);
            Assert.Equal(strip[2], next[5]);
        }
        // The red bar has the white one's shape, so uncovered it would give as many strips. Its
        // ends reach about 2.6 units to each side and the green square only 1.5, so some strips
        // must stay and at least one must go.
        Assert.InRange(kept.Count(), 1, strips.Count - 1);
    }

    [Theory]
    [InlineData("""<Node name="Solid" x="0.5"><G order="2" scale="2"/></Node>""")]
    [InlineData(
        """<Node><Canvas renderMode="Camera" camera="@Main"/><Node name="Solid" size="2 2"><Image color="#0f0"/></Node></Node>"""
    )]
    public void An_occluder_that_moves_hides_nothing_until_it_has_settled_so_the_quad_under_it_stays_as_it_was(
        string solid
    )
    {
        Build($"""<R order="-1" scale="4"/>{solid}""");
        var moving = SceneGraph.AllNodes.Single(node => node.Name == "Solid");
        world.Frames();
        // Shows that the occluder does cut the quad at rest. Without this, the single quad
        // expected below could just mean that it never hid anything.
        Assert.True(RedQuads() > 1, "an occluder that stands still cuts the quad under it");

        for (int frame = 0; frame < 5; frame++)
        {
            // Each step is 5 pixels and comes before the frame, so every list in this loop is
            // built right after a movement.
            moving.Position += new Vector3(0.05f, 0, 0);
            world.Frames();
            Assert.Equal(1, RedQuads());
        }

        for (int frame = 0; frame < 60; frame++)
        {
            world.Frames();
        }
        Assert.True(RedQuads() > 1, "once it has settled, it hides again");
    }

    [Fact]
    public void A_picture_settled_as_its_animation_ends_hides_at_once_and_counts_as_moving_again_when_it_moves()
    {
        Build(
            """<R order="-1" scale="4"/><Node><Canvas renderMode="Camera" camera="@Main"/><Node name="Solid" size="2 2"><Image color="#0f0"/></Node></Node>"""
        );
        var solid = SceneGraph.AllNodes.Single(node => node.Name == "Solid");
        world.Frames();
        Assert.True(RedQuads() > 1, "an occluder that stands still cuts the quad under it");
        solid.Position += new Vector3(0.05f, 0, 0);
        world.Frames();
        Assert.Equal(1, RedQuads());

        // The animation's last step and its end come in the same frame.
        solid.Position += new Vector3(0.05f, 0, 0);
        // Settle comes after the last step and before the frame, so the frame finds both. The step
        // before it, without Settle, left the red quad whole, so the cut that follows is owed to
        // this call.
        solid.GetComponent<Image>()!.Settle();
        world.Frames();
        Assert.True(RedQuads() > 1, "settled, it hides from the frame in which it came to rest");
        world.Frames();
        Assert.True(RedQuads() > 1, "and goes on hiding while it rests");

        // Settling holds only for the rest it ended in; a later step makes the picture count as
        // moving again.
        solid.Position += new Vector3(0.05f, 0, 0);
        world.Frames();
        Assert.Equal(1, RedQuads());
    }

    /// <summary>
    /// Colours are packed with alpha in the highest byte and red in the lowest, so 0xffff0000 is
    /// blue.
    /// </summary>
    private const uint Red = 0xff0000ff;
    private const uint White = 0xffffffff;

    private static void Build(string markup)
    {
        foreach (var (name, color) in new[] { ("R", "#f00"), ("G", "#0f0"), ("W", "#fff"), ("T", "#ffffffcc") })
        {
            // Only the start of the tag is replaced, so the shape's own attributes follow the
            // added ones and the tag must close itself. For example, <R order="1"/> becomes a
            // SpriteView named R, white sprite tinted #f00, with order 1. The name is what Squares
            // looks for.
            markup = Regex.Replace(
                markup,
                $@"<{name}\b",
                $"""<SpriteView name="{name}" sprite="white" color="{color}" """
            );
        }
        Template.FromText($"<Node>{MainCamera}{markup}</Node>").Instantiate();
    }

    /// <summary>A letter for each quad's colour, once for each run of quads of that colour.</summary>
    private static string ColoursDrawn()
    {
        var letters = Quads(World.Get<DrawQueue>().Build())
            .Select(quad =>
                quad[0].Color switch
                {
                    Red => 'R',
                    0xff00ff00 => 'G',
                    0xffff0000 => 'B',
                    White => 'W',
                    _ => 'T',
                }
            );
        // Keeps a letter only where it differs from the one before, so a red quad cut into four
        // pieces and then a green one give "RG", not "RRRRG".
        return string.Concat(letters.Where((letter, index) => index == 0 || letters.ElementAt(index - 1) != letter));
    }

    /// <summary>
    /// Gathers the nodes into a list first, so callers can switch them on or off while going
    /// through it.
    /// </summary>
    private static List<Node> Squares() => [.. SceneGraph.AllNodes.Where(node => node.Name == "G")];

    private static float RedArea() =>
        Quads(World.Get<DrawQueue>().Build()).Where(quad => quad[0].Color == Red).Sum(AreaOf);

    private static int RedQuads() => Quads(World.Get<DrawQueue>().Build()).Count(quad => quad[0].Color == Red);

    private static IEnumerable<Vertex[]> Quads(DrawList list) =>
        list.Vertices.ToArray().Chunk(DrawList.VerticesPerQuad);

    private static Rect Bounds(Vertex[] quad) =>
        Rect.FromCorners(
            quad.Select(corner => corner.Position).Aggregate(Vector2.Min),
            quad.Select(corner => corner.Position).Aggregate(Vector2.Max)
        );

    /// <summary>
    /// The area of the upright box around the quad, which is the quad's own area only if it is not
    /// turned. The tests that use it measure upright squares.
    /// </summary>
    private static float AreaOf(Vertex[] quad) => Bounds(quad).Width * Bounds(quad).Height;
}
