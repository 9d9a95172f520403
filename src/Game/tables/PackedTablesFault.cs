using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tarnwik.Game.Tables;

/// <summary>Says where the packed tables are broken, by table, row and column, for the player to pass on.</summary>
public static partial class PackedTablesFault
{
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

        return ReadRow(json, table, index) is { } row && column is not null && row.TryGetProperty(column, out var cell)
            ? $"{table} row {IdOf(row, index)} has {column} {cell.GetRawText()}, which is not {KindOf(table, column)}"
            : $"it is cut short or malformed in {table}, after {index} whole rows";
    }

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

    /// <summary>Null when the file is not whole JSON, so that the reader stopped in its syntax.</summary>
    private static JsonElement? ReadRow(byte[] json, string table, int index)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.GetProperty(table)[index].Clone();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string IdOf(JsonElement row, int index) =>
        row.TryGetProperty("id", out var id) ? id.GetRawText() : $"{index + 1} of the file";

    /// <summary>What the column's field of the row class holds, in words.</summary>
    private static string KindOf(string table, string column)
    {
        var rowClass = typeof(GameData)
            .GetFields()
            .FirstOrDefault(field =>
                field.GetCustomAttribute<System.Text.Json.Serialization.JsonPropertyNameAttribute>()?.Name == table
            )
            ?.FieldType.GetElementType();
        var type = rowClass?.GetField(column)?.FieldType;
        return type == typeof(int) || type == typeof(long) ? "a whole number"
            : type == typeof(float) || type == typeof(double) ? "a number"
            : type == typeof(string) ? "text"
            : "of the column's kind";
    }
}
