namespace Tarnwik.Engine.Drawing;

/// <summary>
/// The occluders of a frame, each noted in the squares of a coarse grid over the view that it reaches into, so that
/// what may hide a shape is looked for only among the boxes over its own squares.
/// </summary>
internal sealed class OccluderGrid
{
    /// <summary>The side of a square of the grid, in pixels.</summary>
    private const float Side = 64;

    private const int None = -1;

    private readonly List<Box> occluders = [];

    /// <summary>For each occluder and each square it reaches into, the square's entry noted before it.</summary>
    private readonly List<(int Occluder, int Before)> entries = [];

    /// <summary>For each square, its latest entry.</summary>
    private int[] latest = [];

    /// <summary>
    /// For each occluder, the search that last found it, so that one found in several squares counts once.
    /// </summary>
    private readonly List<int> lastFoundBy = [];

    private readonly List<(float Order, int Occluder)> found = [];
    private int searches;
    private Vector2 origin;
    private int columns;
    private int rows;

    /// <summary>Empties the grid for a frame whose shapes all lie within the given box.</summary>
    public void Start(Box extent)
    {
        occluders.Clear();
        entries.Clear();
        lastFoundBy.Clear();
        searches = 0;
        origin = extent.Min;
        columns = Math.Max(1, (int)MathF.Ceiling((extent.Max.X - origin.X) / Side));
        rows = Math.Max(1, (int)MathF.Ceiling((extent.Max.Y - origin.Y) / Side));
        if (latest.Length < columns * rows)
        {
            latest = new int[columns * rows];
        }
        latest.AsSpan(0, columns * rows).Fill(None);
    }

    public void Add(Box occluder)
    {
        int index = occluders.Count;
        occluders.Add(occluder);
        lastFoundBy.Add(0);
        var (first, last) = SquaresUnder(occluder);
        for (int row = first.Row; row <= last.Row; row++)
        {
            for (int column = first.Column; column <= last.Column; column++)
            {
                int square = row * columns + column;
                entries.Add((index, latest[square]));
                latest[square] = entries.Count - 1;
            }
        }
    }

    /// <summary>
    /// Fills the list with the occluders that overlap a box, the largest first and, of those as large, the first added
    /// first: a large occluder often hides a shape at once, before small ones have cut it into many pieces.
    /// </summary>
    public void Overlapping(Box box, List<Box> into)
    {
        into.Clear();
        found.Clear();
        searches++;
        var (first, last) = SquaresUnder(box);
        for (int row = first.Row; row <= last.Row; row++)
        {
            for (int column = first.Column; column <= last.Column; column++)
            {
                for (int entry = latest[row * columns + column]; entry != None; entry = entries[entry].Before)
                {
                    Consider(entries[entry].Occluder, box);
                }
            }
        }

        found.Sort();
        foreach (var (_, occluder) in found)
        {
            into.Add(occluders[occluder]);
        }
    }

    private void Consider(int occluder, Box box)
    {
        if (lastFoundBy[occluder] != searches && occluders[occluder].Overlaps(box))
        {
            lastFoundBy[occluder] = searches;
            found.Add((-occluders[occluder].Area, occluder));
        }
    }

    private ((int Column, int Row) First, (int Column, int Row) Last) SquaresUnder(Box box) =>
        (SquareAt(box.Min), SquareAt(box.Max));

    private (int Column, int Row) SquareAt(Vector2 place)
    {
        var square = (place - origin) / Side;
        return (Math.Clamp((int)square.X, 0, columns - 1), Math.Clamp((int)square.Y, 0, rows - 1));
    }
}
