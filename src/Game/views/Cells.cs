namespace Tarnwik.Game.Views;

/// <summary>Filling the rows of cells that panels hold.</summary>
public static class Cells
{
    /// <summary>Shows one cell for each value and hides the rest. Values beyond the last cell are left out.</summary>
    public static void Fill<TCell, TValue>(
        this IReadOnlyList<TCell> cells,
        IReadOnlyList<TValue>? values,
        Action<TCell, TValue> fill
    )
        where TCell : Component => cells.FillFirst(values?.Count ?? 0, (cell, index) => fill(cell, values![index]));

    /// <summary>
    /// Shows the first cells and hides the rest, filling each shown cell by its place. Generic over the cells alone,
    /// so that the code compiled ahead holds it: filling over values of the framework's structs, such as its tuples, is
    /// compiled in the frame that first runs it.
    /// </summary>
    public static void FillFirst<TCell>(this IReadOnlyList<TCell> cells, int count, Action<TCell, int> fill)
        where TCell : Component
    {
        for (var index = 0; index < cells.Count; index++)
        {
            var cell = cells[index];
            cell.Node.SetActive(index < count);
            if (index < count)
            {
                fill(cell, index);
            }
        }
    }

    /// <summary>Makes one more cell like this one, at the end of a list.</summary>
    public static TCell CopyInto<TCell>(this TCell template, Node list)
        where TCell : Component
    {
        var node = template.Node.Copy(list);
        UICommon.PlaceOn(list, node);
        node.SetActive(true);
        return node.GetComponent<TCell>()!;
    }

    public static void ShowFirst(this IReadOnlyList<Node> nodes, int count)
    {
        foreach (var (index, node) in nodes.Index())
        {
            node.SetActive(index < count);
        }
    }
}
