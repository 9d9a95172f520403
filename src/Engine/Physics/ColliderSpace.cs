namespace Tarnwik.Engine.Physics;

/// <summary>The live colliders, filed by tag and place, and the overlaps between them, reported each fixed step.</summary>
internal sealed class ColliderSpace
{
    /// <summary>World units that a collider may move between two filings and still be found.</summary>
    private const float Slack = 0.25f;

    private const long Absent = 0;

    private readonly OrderedSet<Collider> live = new();
    private readonly Dictionary<string, SpatialGrid> gridsByTag = [];
    private readonly List<Collider> unfiled = [];
    private readonly List<Collider> touching = [];
    private readonly Action<Collider> file;
    private readonly Action<Collider> reportContacts;
    private long lastTicket;
    private long filedInFrame = -1;

    public ColliderSpace()
    {
        file = File;
        reportContacts = ReportContacts;
        World.AddStep(FramePhase.Physics, Step);
    }

    public void Add(Collider collider)
    {
        collider.Ticket = ++lastTicket;
        live.Add(collider);
        if (!unfiled.Contains(collider))
        {
            unfiled.Add(collider);
        }
    }

    public void Remove(Collider collider)
    {
        collider.Ticket = Absent;
        collider.Contacts.Clear();
        live.Remove(collider);
        unfiled.Remove(collider);
    }

    /// <summary>Fills a list with the live colliders that overlap a shape, the longest in the world first.</summary>
    public void Query(Shape shape, List<string>? tags, List<Collider> found)
    {
        if (filedInFrame != Clock.FrameCount)
        {
            FileAll();
        }

        found.Clear();
        CollectNear(shape.Bounds, tags, found);
        var kept = 0;
        for (var i = 0; i < found.Count; i++)
        {
            if (found[i].Shape.Overlaps(shape))
            {
                found[kept++] = found[i];
            }
        }

        found.RemoveRange(kept, found.Count - kept);
        found.Sort(static (a, b) => a.Ticket.CompareTo(b.Ticket));
    }

    private static bool Wanted(string tag, List<string>? tags) => tags is not { Count: > 0 } || tags.Contains(tag);

    private static void Tell(Collider own, Collider other, bool entered)
    {
        var components = own.Node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ITriggerListener listener && entered)
            {
                listener.OnTriggerEnter(other);
            }
            else if (components[i] is ITriggerListener leaving)
            {
                leaving.OnTriggerExit(other);
            }
        }
    }

    private void CollectNear(Rect area, List<string>? tags, List<Collider> found)
    {
        foreach (var (tag, grid) in gridsByTag)
        {
            if (Wanted(tag, tags))
            {
                grid.Collect(area, found);
            }
        }

        foreach (var collider in unfiled)
        {
            if (Wanted(collider.Node.Tag, tags))
            {
                found.Add(collider);
            }
        }
    }

    /// <summary>Filing waits for the first query, so colliders that nobody asks about cost nothing.</summary>
    private void Step()
    {
        filedInFrame = -1;
        live.ForEach(reportContacts);
    }

    private void FileAll()
    {
        foreach (var grid in gridsByTag.Values)
        {
            grid.Clear();
        }

        unfiled.Clear();
        live.ForEach(file);
        filedInFrame = Clock.FrameCount;
    }

    private void File(Collider collider)
    {
        if (!gridsByTag.TryGetValue(collider.Node.Tag, out var grid))
        {
            gridsByTag[collider.Node.Tag] = grid = new SpatialGrid();
        }

        var bounds = collider.Bounds;
        grid.Add(collider, Rect.Around(bounds.Center, bounds.Size + new Vector2(2 * Slack)));
    }

    /// <summary>A listener may recycle either side, so both are checked again before each report.</summary>
    private void ReportContacts(Collider own)
    {
        if (!own.IsTrigger || own.GetComponent<ITriggerListener>() is null)
        {
            return;
        }

        var (ticket, newest) = (own.Ticket, lastTicket);
        Query(own.Shape, own.ContactTags, touching);
        ReportExits(own);
        for (var i = 0; i < touching.Count && own.Ticket == ticket; i++)
        {
            var other = touching[i];
            var isSameStay = other.Ticket != Absent && other.Ticket <= newest;
            if (isSameStay && other.Node != own.Node && !own.Contacts.Contains((other, other.Ticket)))
            {
                own.Contacts.Add((other, other.Ticket));
                Tell(own, other, entered: true);
            }
        }
    }

    private void ReportExits(Collider own)
    {
        for (var i = own.Contacts.Count - 1; i >= 0 && i < own.Contacts.Count; i--)
        {
            var (other, ticket) = own.Contacts[i];
            if (other.Ticket != ticket || !touching.Contains(other))
            {
                own.Contacts.RemoveAt(i);
                Tell(own, other, entered: false);
            }
        }
    }
}
