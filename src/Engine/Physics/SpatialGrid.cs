using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Physics;

/// <summary>A collider as it stood when it was filed.</summary>
internal readonly record struct FiledCollider(Collider Collider, long Ticket, Shape Shape);

/// <summary>
/// Files colliders under the square cell that holds their centre, to find those near a place without a scan. The cells
/// of a row lie side by side in one array, so a query reads a few short runs of memory.
/// </summary>
internal sealed class SpatialGrid
{
    /// <summary>In world units: a little over the size of the things that move.</summary>
    private const float CellSize = 2;

    /// <summary>Bounds the table; what lies farther out shares the last row or column.</summary>
    private const int MostCellsAcross = 64;

    private readonly List<FiledCollider> small = [];
    private readonly List<FiledCollider> oversized = [];
    private readonly List<FiledCollider> byCell = [];

    /// <summary>Where each cell begins in <see cref="byCell"/>, and where the last one ends.</summary>
    private readonly int[] cellStarts = new int[MostCellsAcross * MostCellsAcross + 1];

    private Vector2 origin;
    private Vector2 lastCell;

    /// <summary>How far any of the small colliders extends from its centre.</summary>
    private Vector2 reach;

    private int Columns => (int)lastCell.X + 1;

    public void Clear()
    {
        small.Clear();
        oversized.Clear();
        reach = Vector2.Zero;
    }

    public void Add(in FiledCollider filed)
    {
        var extent = filed.Shape.Extent;
        if (extent.X <= CellSize / 2 && extent.Y <= CellSize / 2)
        {
            small.Add(filed);
            reach = Vector2.Max(reach, extent);
        }
        else
        {
            oversized.Add(filed);
        }
    }

    /// <summary>Sorts what was added into its cells, by counting.</summary>
    public void Build()
    {
        FitToColliders();
        var starts = cellStarts.AsSpan(0, Columns * ((int)lastCell.Y + 1) + 1);
        starts.Clear();
        foreach (ref readonly var filed in CollectionsMarshal.AsSpan(small))
        {
            starts[IndexOf(filed)]++;
        }

        for (var cell = 1; cell < starts.Length; cell++)
        {
            starts[cell] += starts[cell - 1];
        }

        CollectionsMarshal.SetCount(byCell, small.Count);
        foreach (ref readonly var filed in CollectionsMarshal.AsSpan(small))
        {
            byCell[--starts[IndexOf(filed)]] = filed;
        }
    }

    /// <summary>Adds the colliders whose bounds, as filed, overlap the area.</summary>
    public void Collect(Rect area, List<FiledCollider> found)
    {
        Collect(CollectionsMarshal.AsSpan(oversized), area, found);
        var (first, last) = (CellOf(area.Min - reach), CellOf(area.Max + reach));
        for (var row = first.Y; row <= last.Y; row++)
        {
            var run = cellStarts[row * Columns + first.X]..cellStarts[row * Columns + last.X + 1];
            Collect(CollectionsMarshal.AsSpan(byCell)[run], area, found);
        }
    }

    /// <summary>Each candidate is written and then kept or overwritten, which is cheaper than a branch that is a toss-up.</summary>
    private static void Collect(ReadOnlySpan<FiledCollider> candidates, Rect area, List<FiledCollider> found)
    {
        var (center, extent, count) = (area.Center, area.Size / 2, found.Count);
        CollectionsMarshal.SetCount(found, count + candidates.Length);
        var room = CollectionsMarshal.AsSpan(found);
        foreach (ref readonly var filed in candidates)
        {
            var gap = Vector2.Abs(filed.Shape.Center - center) - filed.Shape.Extent - extent;
            room[count] = filed;
            count += ((gap.X <= 0) & (gap.Y <= 0)) ? 1 : 0;
        }

        CollectionsMarshal.SetCount(found, count);
    }

    private void FitToColliders()
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var filed in CollectionsMarshal.AsSpan(small))
        {
            (low, high) = (Vector2.MinNumber(low, filed.Shape.Center), Vector2.MaxNumber(high, filed.Shape.Center));
        }

        origin = low;
        lastCell = Vector2.Clamp((high - low) / CellSize, Vector2.Zero, new Vector2(MostCellsAcross - 1));
    }

    private int IndexOf(in FiledCollider filed)
    {
        var (x, y) = CellOf(filed.Shape.Center);
        return y * Columns + x;
    }

    private (int X, int Y) CellOf(Vector2 point)
    {
        var cell = Vector2.Clamp((point - origin) / CellSize, Vector2.Zero, lastCell);
        return ((int)cell.X, (int)cell.Y);
    }
}
