using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Tarnwik.Game.Tables;

/// <summary>Says where the packed tables are broken, by table, row and column, for the player to pass on.</summary>
public static partial class PackedTablesFault
{
    private const string IdColumn = "id";

    /// <summary>The ending of the field that keeps the text of a JSON column (see <see cref="Table"/>).</summary>
    private const string JsonFieldEnding = "Data";

    /// <summary>The most characters of a broken cell that a message shows.</summary>
    private const int MostShown = 40;

    // How deep the reader stands on the names of the tables, and on the names of a row's columns.
    private const int TableDepth = 1;
    private const int ColumnDepth = 3;

    /// <param name="json">The file's text, which the reader found broken at the error's path.</param>
    public static string Describe(JsonException error, byte[] json)
    {
        if (json.Length == 0)
        {
            return "it is empty";
        }

        if (PlaceOf(error.Path) is not var (table, index, column))
        {
            return "it is cut short or malformed";
        }

        var (row, id) = ReadRow(json, table, index);
        var named = $"{table} row {id ?? $"{index + 1} of the file"}";
        if (row is { } whole && column is not null && whole.TryGetProperty(column, out var cell))
        {
            return $"{named} has {column} {cell.GetRawText()}, which is not {KindOf(table, column)}";
        }

        return column is null
            ? $"it is cut short or malformed in {named}"
            : $"it is cut short or malformed in {named}, column {column}";
    }

    /// <summary>
    /// Names the first JSON cell that does not hold JSON, or gives null. The rows read their JSON cells only when they
    /// are first asked, by which time the fault would look like another's.
    /// </summary>
    public static string? FindBrokenJsonCell(GameData data)
    {
        foreach (var table in typeof(GameData).GetFields())
        {
            if (table.GetValue(data) is not Table[] rows)
            {
                continue;
            }

            var cells = table.FieldType.GetElementType()!.GetFields().Where(IsJsonCell).ToList();
            foreach (var row in rows.OfType<Table>())
            {
                foreach (var cell in cells)
                {
                    if (cell.GetValue(row) is string text && !IsJson(text))
                    {
                        return $"{NameOf(table)} row {row.Id} has {cell.Name} {Shown(text)}, which is not JSON";
                    }
                }
            }
        }

        return null;
    }

    private static bool IsJsonCell(FieldInfo field) =>
        field.FieldType == typeof(string) && field.Name.EndsWith(JsonFieldEnding, StringComparison.Ordinal);

    /// <summary>As the rows read it: an empty cell is an empty list.</summary>
    private static bool IsJson(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return true;
        }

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

    private static string Shown(string text) => text.Length > MostShown ? text[..MostShown] + "…" : text;

    private static string NameOf(FieldInfo table) =>
        table.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? table.Name;

    /// <summary>A path such as <c>$.Buildings[3].level</c>.</summary>
    [GeneratedRegex(@"^\$\.(?<table>\w+)\[(?<index>\d+)\](\.(?<column>\w+))?")]
    private static partial Regex TablePath();

    private static (string Table, int Index, string? Column)? PlaceOf(string? path)
    {
        var match = TablePath().Match(path ?? "");
        if (!match.Success)
        {
            return null;
        }

        var column = match.Groups["column"];
        return (
            match.Groups["table"].Value,
            int.Parse(match.Groups["index"].Value),
            column.Success ? column.Value : null
        );
    }

    /// <summary>
    /// The row, if it is whole, and its id, if that can be read: the file is read as far as it goes, as if more were to
    /// come, so that a file cut short still gives the rows before the cut.
    /// </summary>
    private static (JsonElement? Row, string? Id) ReadRow(byte[] json, string table, int index)
    {
        var reader = new Utf8JsonReader(json, isFinalBlock: false, state: default);
        if (!ReadToRow(ref reader, table, index))
        {
            return (null, null);
        }

        if (WholeRow(reader) is { } row)
        {
            return (row, row.TryGetProperty(IdColumn, out var id) ? id.GetRawText() : null);
        }

        return (null, IdOfBrokenRow(reader));
    }

    /// <summary>Leaves the reader on the start of the row.</summary>
    private static bool ReadToRow(ref Utf8JsonReader reader, string table, int index)
    {
        try
        {
            if (
                !ReadToName(ref reader, table, TableDepth)
                || !reader.Read()
                || reader.TokenType != JsonTokenType.StartArray
            )
            {
                return false;
            }

            for (var row = 0; row < index; row++)
            {
                if (!reader.Read() || !reader.TrySkip())
                {
                    return false;
                }
            }

            return reader.Read() && reader.TokenType == JsonTokenType.StartObject;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <param name="reader">A copy, on the start of the row.</param>
    private static JsonElement? WholeRow(Utf8JsonReader reader)
    {
        try
        {
            if (!JsonDocument.TryParseValue(ref reader, out var document))
            {
                return null;
            }

            using (document)
            {
                return document.RootElement.Clone();
            }
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <param name="reader">A copy, on the start of the row.</param>
    private static string? IdOfBrokenRow(Utf8JsonReader reader)
    {
        try
        {
            return ReadToName(ref reader, IdColumn, ColumnDepth) && reader.Read()
                ? Encoding.UTF8.GetString(reader.ValueSpan)
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Reads on to the property of this name at this depth, but not out of the object that holds it.</summary>
    private static bool ReadToName(ref Utf8JsonReader reader, string name, int depth)
    {
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject && reader.CurrentDepth < depth)
            {
                return false;
            }

            if (
                reader.TokenType == JsonTokenType.PropertyName
                && reader.CurrentDepth == depth
                && reader.ValueTextEquals(name)
            )
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>What the column's field of the row class holds, in words.</summary>
    private static string KindOf(string table, string column)
    {
        var rowClass = typeof(GameData)
            .GetFields()
            .FirstOrDefault(field => NameOf(field) == table)
            ?.FieldType.GetElementType();
        var type = rowClass?.GetField(column)?.FieldType;
        return type == typeof(int) || type == typeof(long) ? "a whole number"
            : type == typeof(float) || type == typeof(double) ? "a number"
            : type == typeof(string) ? "text"
            : "of the column's kind";
    }
}
