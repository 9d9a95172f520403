using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Drawing;

/// <summary>
/// The areas that a list is cut to, found by place: the rectangle around them is split into cells, and each cell names
/// the areas that reach into it, so that a triangle is held only against the few areas near it.
/// </summary>
internal sealed class AreaGrid
{
    private const int CellsPerSide = 16;

    /// <summary>
    /// Pixels added around each area as it is placed in the cells, so that the whole pixels of any part of it, however
    /// its edges were rounded, lie within what it is placed as.
    /// </summary>
    private const float Margin = 1;

    /// <summary>Where each cell's areas begin in <see cref="cellAreas"/>, and after the last cell where they end.</summary>
    private readonly int[] cellStarts = new int[CellsPerSide * CellsPerSide + 1];
    private readonly List<int> cellAreas = [];

    /// <summary>Where the next area goes in each cell's part of <see cref="cellAreas"/>, as they are placed.</summary>
    private readonly int[] filled = new int[CellsPerSide * CellsPerSide];

    /// <summary>The query in which each area was last found, so that one found in several cells is named once.</summary>
    private readonly List<int> foundIn = [];
    private int queries;

    /// <summary>Around all the areas as they are placed; a box beside it reaches none.</summary>
    private Rect bounds;
    private Vector2 low;
    private Vector2 cellSize;

    /// <summary>Places the areas in the cells, for the queries that follow.</summary>
    public void Place(IReadOnlyList<Rect> areas)
    {
        Bound(areas);
        Array.Clear(cellStarts);
        for (int area = 0; area < areas.Count; area++)
        {
            var (first, last) = CellsOf(Grown(areas[area]));
            for (int row = first.Row; row <= last.Row; row++)
            {
                for (int column = first.Column; column <= last.Column; column++)
                {
                    cellStarts[row * CellsPerSide + column + 1]++;
                }
            }
        }
        for (int cell = 0; cell < CellsPerSide * CellsPerSide; cell++)
        {
            cellStarts[cell + 1] += cellStarts[cell];
        }

        CollectionsMarshal.SetCount(cellAreas, cellStarts[^1]);
        Array.Copy(cellStarts, filled, filled.Length);
        for (int area = 0; area < areas.Count; area++)
        {
            var (first, last) = CellsOf(Grown(areas[area]));
            for (int row = first.Row; row <= last.Row; row++)
            {
                for (int column = first.Column; column <= last.Column; column++)
                {
                    cellAreas[filled[row * CellsPerSide + column]++] = area;
                }
            }
        }

        CollectionsMarshal.SetCount(foundIn, areas.Count);
        CollectionsMarshal.AsSpan(foundIn).Fill(queries = 0);
    }

    /// <summary>
    /// Puts in <paramref name="near"/> every area that the box may reach, each once, and maybe some that it does not.
    /// </summary>
    public void FindNear(Box box, List<int> near)
    {
        near.Clear();
        if (!DrawList.Reaches(box, bounds))
        {
            return;
        }

        queries++;
        var (first, last) = (CellOf(box.Min), CellOf(box.Max));
        for (int row = first.Row; row <= last.Row; row++)
        {
            for (int column = first.Column; column <= last.Column; column++)
            {
                int cell = row * CellsPerSide + column;
                for (int index = cellStarts[cell]; index < cellStarts[cell + 1]; index++)
                {
                    int area = cellAreas[index];
                    if (foundIn[area] != queries)
                    {
                        foundIn[area] = queries;
                        near.Add(area);
                    }
                }
            }
        }
    }

    private void Bound(IReadOnlyList<Rect> areas)
    {
        if (areas.Count == 0)
        {
            (bounds, low, cellSize) = (default, Vector2.Zero, Vector2.One);
            return;
        }

        bounds = Grown(areas[0]);
        for (int index = 1; index < areas.Count; index++)
        {
            bounds = bounds.Union(Grown(areas[index]));
        }
        low = bounds.Min;
        cellSize = Vector2.Max(bounds.Size / CellsPerSide, Vector2.One);
    }

    private static Rect Grown(Rect area) =>
        Rect.FromCorners(area.Min - new Vector2(Margin), area.Max + new Vector2(Margin));

    private ((int Row, int Column) First, (int Row, int Column) Last) CellsOf(Rect rect) =>
        (CellOf(rect.Min), CellOf(rect.Max));

    /// <summary>
    /// The cell that holds the point, the nearest one for a point beside them all. Each side's cell only grows with the
    /// point, so a box that reaches an area reaches one of its cells.
    /// </summary>
    private (int Row, int Column) CellOf(Vector2 point)
    {
        var place = (point - low) / cellSize;
        return (Clamped(place.Y), Clamped(place.X));
    }

    private static int Clamped(float place) => Math.Clamp((int)MathF.Floor(place), 0, CellsPerSide - 1);
}
