/*
 * Parses and checks one table while it is constructed, so an instance that exists has unique ids
 * and cells that fit their columns. The constructor keeps the header rows and passes the data rows
 * to Add, which converts texts through Cell and ValueOf and stores them under the id in the first
 * column. The first mistake ends the parse with a ContentException that names the file and line.
 */
using System.Globalization;
using System.Text.Json;
using Tarnwik.Pipeline.Building;

namespace Tarnwik.Pipeline.Tables;

/// <summary>An authored table: tab-separated rows under three header rows (description, field, type).</summary>
public sealed class TableFile
{
    private const int FieldRow = 1;
    private const int TypeRow = 2;
    private const int HeaderRows = 3;

    private readonly string path;

    /// <exception cref="ContentException">A cell does not fit its column, or an id is used twice.</exception>
    public TableFile(string path)
    {
        this.path = path;
        var lines = File.ReadAllLines(path).Select(line => line.Split('\t')).ToList();
        // Fields and Types are later read with the same column index, so both rows must be equally
        // long.
        if (lines.Count < HeaderRows || lines[FieldRow].Length != lines[TypeRow].Length)
        {
            throw new ContentException(path, 1, "a table starts with rows of descriptions, fields and types");
        }

        Header = lines[..HeaderRows];
        foreach (var (index, cells) in lines.Index().Skip(HeaderRows).Where(line => line.Item[0].Length > 0))
        {
            Add(index + 1, cells);
        }
    }

    public string Name => Path.GetFileNameWithoutExtension(path);

    public IReadOnlyList<string[]> Header { get; }

    public string[] Fields => Header[FieldRow];

    /// <summary>For each column "int", "float", "string", "json" or "note".</summary>
    public string[] Types => Header[TypeRow];

    /// <summary>The data rows in file order, by id; a cell is an int, a double or a string.</summary>
    public OrderedDictionary<int, (int Line, object[] Cells)> Rows { get; } = [];

    private static bool IsJson(string text)
    {
        try
        {
            JsonDocument.Parse(text).Dispose();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// Null means that the text does not fit, which Cell turns into an error; an unknown type name
    /// ends there too. An empty text fits "string" and "note" but not the other types.
    /// </summary>
    private static object? ValueOf(string text, string type) =>
        type switch
        {
            "int" when int.TryParse(text, CultureInfo.InvariantCulture, out int whole) => whole,
            "float" when double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double real) =>
                real,
            "json" when IsJson(text) => text,
            "string" or "note" => text,
            _ => null,
        };

    private void Add(int line, string[] texts)
    {
        // Empty cells past the last column are accepted and missing ones are read as "". Under
        // three columns, a row of 7 and "a" gets "" as its third text.
        if (texts.Skip(Fields.Length).Any(text => text.Length > 0))
        {
            throw new ContentException(path, line, $"{texts.Length} cells under {Fields.Length} columns");
        }

        object[] cells = [.. Fields.Select((_, column) => Cell(line, column, texts.ElementAtOrDefault(column) ?? ""))];
        int id = cells[0] as int? ?? throw new ContentException(path, TypeRow + 1, "the first column must be an int");
        if (!Rows.TryAdd(id, (line, cells)))
        {
            throw new ContentException(path, line, $"id {id} is already used on line {Rows[id].Line}");
        }
    }

    private object Cell(int line, int column, string text) =>
        ValueOf(text, Types[column])
        ?? throw new ContentException(
            path,
            line,
            $"column {column + 1} ({Fields[column]}): \"{text}\" is not {Types[column]}"
        );
}
