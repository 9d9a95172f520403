namespace Tarnwik.Engine.Physics;

/// <summary>Files colliders under the square cells that they cover, to find those near a place without a scan.</summary>
internal sealed class SpatialGrid
{
    /// <summary>In world units: a little over the size of the things that move, so that each lies in few cells.</summary>
    private const float CellSize = 2;

    /// <summary>A collider or query that covers more cells than this is cheaper to test against everything.</summary>
    private const int MaxCells = 256;

    /// <summary>Cells repeat after this many in either direction, so that any world fits a fixed table.</summary>
    private const int CellsAcross = 64;

    /// <summary>For each cell, one more than the index of its newest link; zero for an empty cell.</summary>
    private readonly int[] newestLinks = new int[CellsAcross * CellsAcross];
    private readonly List<Link> links = [];
    private readonly List<Entry> oversized = [];
    private readonly List<Entry> all = [];

    public void Clear()
    {
        Array.Clear(newestLinks);
        links.Clear();
        oversized.Clear();
        all.Clear();
    }

    public void Add(Collider collider, Rect bounds)
    {
        var entry = new Entry(collider, collider.Ticket, bounds);
        all.Add(entry);
        if (IsOversized(bounds))
        {
            oversized.Add(entry);
            return;
        }

        var (first, last) = (CellOf(bounds.Min), CellOf(bounds.Max));
        for (var y = first.Y; y <= last.Y; y++)
        {
            for (var x = first.X; x <= last.X; x++)
            {
                links.Add(new Link(all.Count - 1, (x, y), NewestLink(x, y)));
                NewestLink(x, y) = links.Count;
            }
        }
    }

    /// <summary>Adds, once each, the colliders that were filed with bounds overlapping the area and are still there.</summary>
    public void Collect(Rect area, List<Collider> found)
    {
        if (IsOversized(area))
        {
            Collect(all, area, found);
            return;
        }

        Collect(oversized, area, found);
        var (first, last) = (CellOf(area.Min), CellOf(area.Max));
        for (var y = first.Y; y <= last.Y; y++)
        {
            for (var x = first.X; x <= last.X; x++)
            {
                CollectInCell((x, y), area, found);
            }
        }
    }

    private static void Collect(List<Entry> entries, Rect area, List<Collider> found)
    {
        foreach (var (collider, ticket, bounds) in entries)
        {
            if (bounds.Overlaps(area) && collider.Ticket == ticket)
            {
                found.Add(collider);
            }
        }
    }

    /// <summary>An entry lies in several cells; only the one holding the overlap's lowest corner reports it.</summary>
    private void CollectInCell((int X, int Y) cell, Rect area, List<Collider> found)
    {
        for (var next = NewestLink(cell.X, cell.Y); next > 0; next = links[next - 1].Older)
        {
            var link = links[next - 1];
            var (collider, ticket, bounds) = all[link.Entry];
            var corner = CellOf(Vector2.Max(bounds.Min, area.Min));

            // Working out every test is cheaper than the mispredicted branches of stopping early.
            var isHere = bounds.Overlaps(area) & corner.X == cell.X & corner.Y == cell.Y & link.Cell == cell;
            if (isHere && collider.Ticket == ticket)
            {
                found.Add(collider);
            }
        }
    }

    private ref int NewestLink(int x, int y) =>
        ref newestLinks[(y & (CellsAcross - 1)) * CellsAcross + (x & (CellsAcross - 1))];

    private static bool IsOversized(Rect area) =>
        !((area.Width / CellSize + 1) * (area.Height / CellSize + 1) <= MaxCells);

    private static (int X, int Y) CellOf(Vector2 point) =>
        ((int)MathF.Floor(point.X / CellSize), (int)MathF.Floor(point.Y / CellSize));

    private readonly record struct Entry(Collider Collider, long Ticket, Rect Bounds);

    /// <summary>An entry's presence in one cell, chained to the one filed there before it.</summary>
    private readonly record struct Link(int Entry, (int X, int Y) Cell, int Older);
}
