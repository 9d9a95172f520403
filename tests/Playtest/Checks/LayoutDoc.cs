using System.Globalization;

namespace Tarnwik.Playtest.Checks;

/// <summary>
/// The fight's docs list every skill and every trait with the names of its numbers, as its rule reads them, so that
/// it can be tuned from the docs alone. A row is found by the id in its first column.
/// </summary>
public static class LayoutDoc
{
    public const string Doc = "docs/fight.md";

    public static string[] Lines() => File.ReadAllLines(Path.Combine(Folders.Project, Doc));

    /// <summary>The docs' row: the id, the name and the names of the numbers, one to a column.</summary>
    public static string RowOf(int id, string name, IEnumerable<string> layout) =>
        $"| {id} | {name} | {string.Join(" | ", layout.DefaultIfEmpty(""))} |";

    /// <summary>A fault for each expected row that the docs lack or write otherwise; it gives the row they should have.</summary>
    /// <param name="expected">Each row's id, what a fault calls it, and the row itself.</param>
    public static IEnumerable<string> FaultsOf(
        IEnumerable<string> doc,
        IEnumerable<(int Id, string What, string Row)> expected
    )
    {
        var written = doc.Where(line => line.StartsWith("| ", StringComparison.Ordinal))
            .Select(line => line.Trim('|', ' '))
            .Where(line => int.TryParse(line.Split(' ')[0], out _))
            .ToDictionary(line => int.Parse(line.Split(' ')[0], CultureInfo.InvariantCulture), RowText);
        foreach (var (id, what, row) in expected)
        {
            if (written.GetValueOrDefault(id) is not { } found)
            {
                yield return $"{Doc}: no row for {what}; add \"{row}\"";
            }
            else if (found != RowText(row))
            {
                yield return $"{Doc}: {what} reads \"{found}\"; its rule has \"{RowText(row)}\"";
            }
        }
    }

    private static string RowText(string line) =>
        string.Join(" | ", line.Trim('|', ' ').Split('|').Select(cell => cell.Trim()).Where(cell => cell.Length > 0));
}
