namespace Tarnwik.Engine.Physics;

/// <summary>Files colliders under the square cells that they cover, to find those near a place without a scan.</summary>
internal sealed class SpatialGrid
{
    /// <summary>In world units: a little over the size of the things that move, so that each lies in few cells.</summary>
    private const float CellSize = 2;

    /// <summary>A collider or query that covers more cells than this is cheaper to test against everything.</summary>
    private const int MaxCells = 256;

    private readonly Dictionary<(int X, int Y), List<Entry>> cells = [];
    private readonly Stack<List<Entry>> spareCells = new();
    private readonly List<Entry> oversized = [];
    private readonly List<Entry> all = [];

    public void Clear()
    {
        foreach (var cell in cells.Values)
        {
            cell.Clear();
            spareCells.Push(cell);
        }

        cells.Clear();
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
                if (!cells.TryGetValue((x, y), out var cell))
                {
                    cells[(x, y)] = cell = spareCells.TryPop(out var spare) ? spare : [];
                }

                cell.Add(entry);
            }
        }
    }

    /// <summary>Adds, once each, the colliders that were filed with bounds overlapping the area and are still there.</summary>
    public void Collect(Rect area, List<Collider> found)
    {
        if (IsOversized(area))
        {
            Collect(all, area, null, found);
            return;
        }

        Collect(oversized, area, null, found);
        var (first, last) = (CellOf(area.Min), CellOf(area.Max));
        for (var y = first.Y; y <= last.Y; y++)
        {
            for (var x = first.X; x <= last.X; x++)
            {
                if (cells.TryGetValue((x, y), out var cell))
                {
                    Collect(cell, area, (x, y), found);
                }
            }
        }
    }

    /// <summary>An entry lies in several cells; only the one holding the overlap's lowest corner reports it.</summary>
    private static void Collect(List<Entry> entries, Rect area, (int, int)? cell, List<Collider> found)
    {
        foreach (var (collider, ticket, bounds) in entries)
        {
            var isHere = bounds.Overlaps(area) && (cell is null || cell == CellOf(Vector2.Max(bounds.Min, area.Min)));
            if (isHere && collider.Ticket == ticket)
            {
                found.Add(collider);
            }
        }
    }

    private static bool IsOversized(Rect area) =>
        !((area.Width / CellSize + 1) * (area.Height / CellSize + 1) <= MaxCells);

    private static (int X, int Y) CellOf(Vector2 point) =>
        ((int)MathF.Floor(point.X / CellSize), (int)MathF.Floor(point.Y / CellSize));

    private readonly record struct Entry(Collider Collider, long Ticket, Rect Bounds);
}
