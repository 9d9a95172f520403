using System.Globalization;
using System.Text.Json;

namespace Tarnwik.Game.Tables;

/// <summary>The cells of one spreadsheet row, as text. Columns count from 0.</summary>
/// <param name="number">The row's number as a spreadsheet program shows it, from 1.</param>
public sealed class SheetRow(string file, int number, IReadOnlyList<string> cells)
{
    public int Count => cells.Count;

    public string Text(int column) => column < cells.Count ? cells[column] : "";

    public int Int(int column) =>
        int.TryParse(Text(column), CultureInfo.InvariantCulture, out var value)
            ? value
            : throw BadCell(column, "a whole number");

    public float Float(int column) =>
        float.TryParse(Text(column), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw BadCell(column, "a number");

    /// <summary>The cell's text, once it is known to be JSON.</summary>
    public string Json(int column)
    {
        try
        {
            JsonTree.Parse(Text(column));
            return Text(column);
        }
        catch (JsonException)
        {
            throw BadCell(column, "JSON");
        }
    }

    private TableLoadException BadCell(int column, string expected) =>
        new($"{file}, row {number}, column {column + 1}: \"{Text(column)}\" is not {expected}");
}
