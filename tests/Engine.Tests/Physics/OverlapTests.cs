/*
 * Checks circle queries, point picks and contact reports on colliders in a TestWorld. xUnit
 * creates the class anew for each test, so each gets its own world, which Dispose ends. Query
 * results are compared in order, because the order in which colliders were switched on is part of
 * what is promised.
 */
using Tarnwik.Engine.Physics;

namespace Tarnwik.Engine.Tests.Physics;

public sealed class OverlapTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_circle_query_finds_exactly_what_a_scan_finds()
    {
        var circles = Enumerable
            .Range(0, 200)
            .Select(_ => Circle(Chance.InsideUnitCircle * 8, Chance.Range(0.1f, 1.5f)))
            .ToList();
        // Its centre is far outside the area queried, but it reaches in to x = 2, so a search that
        // went by centres alone would miss it.
        circles.Add(Circle(new(40, 0), 38));
        var buffer = new Collider?[circles.Count];

        for (var i = 0; i < 50; i++)
        {
            var (center, radius) = (Chance.InsideUnitCircle * 8, Chance.Range(0f, 10));
            // Circles that just touch count as overlapping. The scan keeps the order of creation,
            // and the query must give the same.
            var scanned = circles.Where(circle => Vector2.Distance(circle.Center, center) <= circle.Radius + radius);
            Assert.Equal(scanned, buffer.Take(Overlap.Circle(center, radius, buffer)));
        }
    }

    [Fact]
    public void Within_a_frame_a_switched_off_collider_is_left_out_and_one_switched_on_again_counts_as_the_newest()
    {
        var (first, second, third) = (Circle(Vector2.Zero, 1), Circle(Vector2.Zero, 1), Circle(Vector2.Zero, 1));
        var buffer = new Collider?[3];
        Assert.Equal([first, second, third], buffer.Take(Overlap.Circle(Vector2.Zero, 1, buffer)));

        // No frame passes between these switches and the next query, so the query has to see them
        // at once.
        first.Enabled = false;
        first.Enabled = true;
        second.Enabled = false;

        Assert.Equal([third, first], buffer.Take(Overlap.Circle(Vector2.Zero, 1, buffer)));
    }

    [Fact]
    public void A_turned_box_is_picked_by_its_true_shape_and_not_once_switched_off()
    {
        // Turned by 45 degrees, the plank reaches 2 along the diagonal and 0.25 across it. (1, 1)
        // is 1.41 along, so inside, while (1, -1) is 1.41 across, so outside, though an upright
        // box round the plank would hold both.
        var box = new Node("Plank") { LocalAngle = 45 }.AddComponent<BoxCollider>();
        box.Size = new Vector2(4, 0.5f);

        Assert.Equal(box, Overlap.Pick(new(1, 1)));
        Assert.Null(Overlap.Pick(new(1, -1)));
        box.Enabled = false;
        Assert.Null(Overlap.Pick(new(1, 1)));
    }

    [Fact]
    public void A_contact_is_reported_once_and_never_with_what_was_recycled_earlier_in_the_step()
    {
        var (first, second) = (Circle(Vector2.Zero, 1), Circle(Vector2.Zero, 1));
        var listener = Circle(Vector2.One, 1).Node.AddComponent<ContactRecorder>();
        // Both circles touch the listener in the same step. The first report hides the second
        // circle, whose contact must then not be reported, neither as entered nor later as left.
        listener.Entered = () => second.Node.SetActive(false);

        world.Seconds(0.2);
        first.Node.Position = new(9, 9, 0);
        world.Seconds(0.2);

        Assert.Equal([(first, true), (first, false)], listener.Contacts);
    }

    private static CircleCollider Circle(Vector2 center, float radius)
    {
        var circle = new Node("Circle") { Position = center.WithZ(0) }.AddComponent<CircleCollider>();
        circle.Radius = radius;
        return circle;
    }

    private sealed class ContactRecorder : Component, ITriggerListener
    {
        public Action? Entered;

        public List<(Collider, bool)> Contacts { get; } = [];

        public void OnTriggerEnter(Collider other)
        {
            // Recorded before Entered runs, so the list keeps the order of the reports whatever
            // the callback does.
            Contacts.Add((other, true));
            Entered?.Invoke();
        }

        public void OnTriggerExit(Collider other) => Contacts.Add((other, false));
    }
}
