/*
 * Keeps the live colliders findable by place and turns their overlaps into enter and exit calls on
 * listeners. Joining and leaving touch only the live set, the unfiled set and a ticket; the first
 * search after a step begins, or in a new frame, files the whole live set into one grid per tag.
 * Query then retests its candidates where they stand now, while contact reports test them as
 * filed. Both rely on tickets: a filed entry whose ticket differs from its collider's belongs to a
 * stay that has ended, and is passed over.
 */
using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Physics;

/// <summary>The live colliders, filed by tag and place, and the overlaps between them, reported each fixed step.</summary>
internal sealed class ColliderSpace
{
    /// <summary>World units that a collider may move between two filings and still be found.</summary>
    private const float Slack = 0.25f;

    /// <summary>
    /// Tickets count up from 1, so no live collider holds this value.
    /// </summary>
    private const long Absent = 0;

    private static readonly List<string> AnyTag = [];

    private readonly OrderedSet<Collider> live = new();
    private readonly Dictionary<string, SpatialGrid> gridsByTag = [];
    private readonly HashSet<Collider> unfiled = [];
    /// <summary>
    /// Separate from the touching list, because a listener may run a query while ReportContacts is
    /// still walking that one.
    /// </summary>
    private readonly List<FiledCollider> near = [];
    private readonly List<FiledCollider> touching = [];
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
        unfiled.Add(collider);
    }

    public void Remove(Collider collider)
    {
        // The grids keep their entry until the next filing; the changed ticket is what marks it as
        // stale.
        collider.Ticket = Absent;
        collider.Contacts.Clear();
        live.Remove(collider);
        unfiled.Remove(collider);
    }

    /// <summary>Fills a list with the live colliders that overlap a shape, the longest in the world first.</summary>
    public void Query(Shape shape, List<Collider> found)
    {
        // Slack widens each side: a circle of radius 1 searches a square 2.5 across, so a collider
        // filed just outside that has since moved in is still a candidate.
        CollectNear(Rect.Around(shape.Center, 2 * (shape.Extent + new Vector2(Slack))), AnyTag, near);
        KeepOverlapping(near, shape);
        near.Sort(ByTicket);
        found.Clear();
        foreach (var (collider, _, _) in near)
        {
            found.Add(collider);
        }
    }

    /// <summary>Leaves those candidates that are still filed as they were and overlap the shape, in their order.</summary>
    private static void KeepOverlapping(List<FiledCollider> candidates, Shape shape)
    {
        var room = CollectionsMarshal.AsSpan(candidates);
        var kept = 0;
        foreach (var candidate in room)
        {
            // The ticket is compared first, so the shape of a collider that has left is not
            // computed.
            if (candidate.Collider.Ticket == candidate.Ticket && candidate.Collider.Shape.Overlaps(shape))
            {
                room[kept++] = candidate;
            }
        }

        CollectionsMarshal.SetCount(candidates, kept);
    }

    private static int ByTicket(FiledCollider a, FiledCollider b) => a.Ticket.CompareTo(b.Ticket);

    private static FiledCollider AsItStands(Collider collider) => new(collider, collider.Ticket, collider.Shape);

    private static bool Wanted(string tag, List<string> tags) => tags.Count == 0 || tags.Contains(tag);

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

    private void CollectNear(Rect area, List<string> tags, List<FiledCollider> found)
    {
        if (filedInFrame != Clock.FrameCount)
        {
            FileAll();
        }

        found.Clear();
        foreach (var (tag, grid) in gridsByTag)
        {
            if (Wanted(tag, tags))
            {
                grid.Collect(area, found);
            }
        }

        // Colliders that joined after the filing are in no grid. They are added without a look at
        // the area, so callers must test the overlap themselves.
        foreach (var collider in unfiled)
        {
            if (Wanted(collider.Node.Tag, tags))
            {
                found.Add(AsItStands(collider));
            }
        }
    }

    /// <summary>Filing waits for the first query, so colliders that nobody asks about cost nothing.</summary>
    private void Step()
    {
        // Forces a new filing in each step, even when several steps share a frame.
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
        // Collect finds small colliders through the cells that Build lays out, so this must follow
        // the last Add.
        foreach (var grid in gridsByTag.Values)
        {
            grid.Build();
        }

        filedInFrame = Clock.FrameCount;
    }

    private void File(Collider collider)
    {
        if (!gridsByTag.TryGetValue(collider.Node.Tag, out var grid))
        {
            gridsByTag[collider.Node.Tag] = grid = new SpatialGrid();
        }

        grid.Add(AsItStands(collider));
    }

    /// <summary>Others count where they stood as the step began. A listener may recycle either side at any report.</summary>
    private void ReportContacts(Collider own)
    {
        if (!own.IsTrigger || own.GetComponent<ITriggerListener>() is null)
        {
            return;
        }

        // Leaving or rejoining changes the ticket, which ends the loop below if a listener
        // recycles this collider.
        var ticket = own.Ticket;
        FindTouching(own);
        if (!HaveContactsChanged(own))
        {
            return;
        }

        touching.Sort(ByTicket);
        ReportExits(own);
        for (var i = 0; i < touching.Count && own.Ticket == ticket; i++)
        {
            var (other, stay, _) = touching[i];
            if (other.Ticket == stay && other.Node != own.Node && !own.Contacts.Contains((other, stay)))
            {
                // Recorded before the call: if the listener removes this collider, Remove clears
                // the list, and a later add would leak into its next stay.
                own.Contacts.Add((other, stay));
                Tell(own, other, entered: true);
            }
        }
    }

    private void FindTouching(Collider own)
    {
        var shape = own.Shape;
        CollectNear(shape.Bounds, own.ContactTags, touching);
        var candidates = CollectionsMarshal.AsSpan(touching);
        var count = 0;
        foreach (var other in candidates)
        {
            // The slot is overwritten unless the count moves on: from A, own, B, with A and B
            // overlapping, B replaces own and two remain.
            candidates[count] = other;
            count += ((other.Collider != own) & other.Shape.Overlaps(shape)) ? 1 : 0;
        }

        CollectionsMarshal.SetCount(touching, count);
    }

    /// <summary>
    /// Compares by counting: contacts 3 and 5 against touching 3 and 7 give one lasting, not two,
    /// so something changed. Contacts 3 and 5 against touching 5 and 3 give two on both sides, and
    /// the step ends early.
    /// </summary>
    private bool HaveContactsChanged(Collider own)
    {
        var lasting = 0;
        foreach (var (_, ticket) in own.Contacts)
        {
            lasting += IsTouching(ticket) ? 1 : 0;
        }

        return lasting != own.Contacts.Count || lasting != touching.Count;
    }

    private bool IsTouching(long ticket)
    {
        var isFound = false;
        foreach (ref readonly var other in CollectionsMarshal.AsSpan(touching))
        {
            isFound |= other.Ticket == ticket;
        }

        return isFound;
    }

    private void ReportExits(Collider own)
    {
        // Runs backwards so that RemoveAt shifts no unvisited entry; the upper bound is checked
        // again because a listener may empty the list.
        for (var i = own.Contacts.Count - 1; i >= 0 && i < own.Contacts.Count; i--)
        {
            var (other, ticket) = own.Contacts[i];
            if (other.Ticket != ticket || !IsTouching(ticket))
            {
                own.Contacts.RemoveAt(i);
                Tell(own, other, entered: false);
            }
        }
    }
}
