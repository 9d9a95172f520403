/*
 * Places children by index in cells of one size. Measuring and arranging share ColumnCount, so the
 * measured block is the one that gets aligned.
 */
namespace Tarnwik.Engine.Interface;

/// <summary>Children in equal cells, row by row.</summary>
public sealed class Grid() : LayoutGroup(Alignment.Top)
{
    public Vector2 CellSize
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = new(100);

    public Vector2 Spacing
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    /// <summary>The cells in a row; 0 for as many as fit.</summary>
    public int Columns
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    private Vector2 Pitch => CellSize + Spacing;

    /// <summary>
    /// The last cell needs no spacing after it, so one is added to the width: 320 wide with cells
    /// of 100 and spacing of 10 gives 330 / 110, or 3 columns.
    /// </summary>
    private int ColumnCount =>
        Columns > 0 ? Columns : Math.Max(1, (int)((Box.Width - Padding.Total.X + Spacing.X) / Pitch.X));

    private protected override float MeasureItems(Axis axis)
    {
        // Rows round up: 7 items in 3 columns take 3.
        var cells = axis == Axis.X ? Math.Min(ColumnCount, Items.Count) : (Items.Count + ColumnCount - 1) / ColumnCount;
        // Without items this would be minus the spacing.
        return MathF.Max(0, (cells * Pitch - Spacing)[(int)axis]);
    }

    private protected override void ArrangeItems(Axis axis, float room)
    {
        var start = AlignedStart(axis, room - MeasureItems(axis));
        for (var i = 0; i < Items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, ColumnCount);
            Put(Items[i], axis, start + (new Vector2(column, row) * Pitch)[(int)axis], CellSize[(int)axis]);
        }
    }
}
