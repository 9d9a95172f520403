/*
 * Checks path finding both through a scene, where a PathAgent crosses Field, and directly on
 * meshes from NavMeshBaker. Obstacles are widened by the clearance before paths go round them, so
 * lengths and end points are measured to the widened edges. The expected lengths come from the
 * numbers in Field and must change with them.
 */
using Tarnwik.Engine.Navigation;

namespace Tarnwik.Engine.Tests.Navigation;

public class NavigationTests
{
    /// <summary>A field of 20 by 20 with a wall across most of it, and a walled-in cell in its upper right corner.</summary>
    private const string Field = """
        <Node>
          <NavSurface clearance="0.25" />
          <WalkableArea outline="-10 -10; 10 -10; 10 10; -10 10" />
          <NavObstacle name="Wall" x="-2.25" extent="16 1.5" />
          <NavObstacle name="CellSide" x="7" y="8.5" extent="0.5 3.5" />
          <NavObstacle name="CellFloor" x="8.5" y="7" extent="3.5 0.5" />
          <PathAgent name="Walker" y="-4" speed="2" />
        </Node>
        """;

    [Fact]
    public async Task The_warm_up_bakes_a_whole_mesh_round_its_rock()
    {
        var mesh = await NavMeshBaker.WarmUp();

        Assert.True(mesh.Contains(new Vector2(0.5f, 3)));
        Assert.False(mesh.Contains(new Vector2(1.5f, 1.5f)));
        List<Vector2> path = [];
        Assert.True(mesh.FindPath(new Vector2(0.5f, 0.5f), new Vector2(3.5f, 3.5f), path));
    }

    /// <summary>
    /// With its clearance the wall reaches to x = 6 and from y = -1 to 1, and the walker starts at
    /// (0, -4). The second way goes to (6, -1), which is 6.708, up 2 to (6, 1), then 5 to (2, 4).
    /// The third target lies in the wall, so the agent stops at the nearest edge, (0, -1).
    /// </summary>
    [Theory]
    [InlineData(3, -8, 5, 3, -8)] // In plain sight.
    [InlineData(2, 4, 6.708 + 2 + 5, 2, 4)] // Round the wall's two corners.
    [InlineData(0, -0.5, 3, 0, -1)] // Inside the wall.
    public void An_agent_takes_the_shortest_way_and_ends_exactly_there(
        float x,
        float y,
        float length,
        float endX,
        float endY
    )
    {
        using var world = new TestWorld();
        var agent = Template.FromText(Field).Instantiate().GetInChildren<PathAgent>()!;

        Assert.True(agent.SetDestination(new Vector3(x, y, 0)));
        Assert.Equal(length, agent.RemainingDistance, 0.03f);
        // At speed 2 the walk takes length / 2 seconds, with half a second to spare. Leaving the
        // mesh ends the wait early, so a shortcut through the wall fails the check below.
        world.Until(
            () => agent.RemainingDistance == 0 || !NavSurface.Mesh!.Contains(agent.NextPosition.XY()),
            length / 2 + 0.5
        );

        Assert.InRange(Vector2.Distance(new Vector2(endX, endY), agent.NextPosition.XY()), 0, 0.01f);
    }

    [Fact]
    public void A_place_that_is_walled_in_is_never_reached()
    {
        using var world = new TestWorld();
        var agent = Template.FromText(Field).Instantiate().GetInChildren<PathAgent>()!;

        // The place itself is open ground, but no way leads into the cell, so the agent refuses it
        // and does not settle for a nearer spot.
        Assert.False(agent.SetDestination(new Vector3(9, 9, 0)));
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
    }

    [Fact]
    public void Paths_between_any_places_among_scattered_obstacles_stay_clear_and_are_as_short_both_ways()
    {
        var chance = new Random(1);
        Vector2 Anywhere() => new Vector2(chance.NextSingle(), chance.NextSingle()) * 20;
        static Vector2[] Square(Vector2 low, float side) =>
            [low, low + new Vector2(side, 0), low + new Vector2(side), low + new Vector2(0, side)];
        // Squares of 1.2 stand 2.4 apart and are shifted by up to 0.8, which leaves gaps of at
        // least 0.4. That is wider than twice the clearance of 0.1, so every place can be reached.
        var lows = Enumerable
            .Range(0, 64)
            .Select(i => new Vector2(i % 8, i / 8) * 2.4f + Anywhere() / 25 + new Vector2(0.5f))
            .ToList();
        var mesh = NavMeshBaker.Bake([Square(Vector2.Zero, 20)], lows.Select(low => Square(low, 1.2f)), 0.1f);

        float Walk(Vector2 from, Vector2 to)
        {
            List<Vector2> path = [];
            Assert.True(mesh.FindPath(from, to, path));
            // The path leaves out its starting point, so that is put in front to get the first
            // leg.
            var legs = path.Prepend(from).Zip(path).ToList();
            var steps = legs.SelectMany(leg =>
                Enumerable.Range(0, 50).Select(i => Vector2.Lerp(leg.First, leg.Second, i / 50f))
            );
            Assert.DoesNotContain(steps, step => lows.Any(low => new Rect(low.X, low.Y, 1.2f, 1.2f).Contains(step)));
            return legs.Sum(leg => Vector2.Distance(leg.First, leg.Second));
        }

        for (var trip = 0; trip < 200; trip++)
        {
            // A random place may fall inside a square, so Sample first moves it onto the mesh.
            var (a, b) = (mesh.Sample(Anywhere())!.Value, mesh.Sample(Anywhere())!.Value);
            // The shortest way is equally long in both directions, so a detour taken in just one
            // of them shows up here.
            Assert.Equal(Walk(a, b), Walk(b, a), 0.01f);
        }
    }
}
