namespace Tarnwik.Game.Server;

/// <summary>Reads the shapes of JSON cell that several rules share.</summary>
internal static class TableCells
{
    /// <summary>The entry at an index, or an empty one when the list has none there.</summary>
    public static JsonTree At(this JsonTree list, int index) =>
        index >= 0 && index < list.Count ? list[index] : JsonTree.Empty;

    public static (int itemId, double amount) ToPair(this JsonTree pair) => (pair[0].Int, pair[1].Double);

    /// <summary>The [item, amount] entries of a list, without the empty ones.</summary>
    public static IEnumerable<(int itemId, double amount)> Pairs(this JsonTree list) =>
        list.Where(entry => entry.Count > 0).Select(ToPair);
}
