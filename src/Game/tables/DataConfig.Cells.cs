/*
 * Parses separated texts into arrays and fills objects from a sheet. CreateArrayWithExcel takes
 * the rows from ReadByRows; for a cell below the header, ConvertCell parses the text by the type
 * named in its column, and SetProperty stores the result by reflection under the name in that
 * column. Parse errors pass out of the public parsing methods, but ConvertCell catches and logs
 * them.
 */
using System.Globalization;

namespace Tarnwik.Game.Tables;

// Cells that hold separated values, and sheets whose header names the properties to fill.
public static partial class DataConfig
{
    private const int NameRow = 1;
    private const int TypeRow = 2;

    /// <summary>The pieces between separators; null for no text, the empty text or "null".</summary>
    public static string[]? ParseStr(string? text, char separator) =>
        text is null or "" or "null" ? null : text.Split(separator);

    /// <summary>
    /// No text gives an empty array; a piece that is no number throws, so "1,,2" fails as a whole.
    /// </summary>
    public static int[] ParseStrToInt(string? text, char separator) => ParseNumbers<int>(text, separator);

    public static float[] ParseStrToFloat(string? text, char separator) => ParseNumbers<float>(text, separator);

    public static Vector3 ParseStrToVector3(string? text, char separator) => new(ParseStrToFloat(text, separator));

    /// <summary>
    /// With ';' and ',' the text "1,2;;3" gives [1,2], [] and [3]; no text gives null, not an empty
    /// array.
    /// </summary>
    public static CustomIntArry[]? ParseStrToInt2(string? text, char separator, char innerSeparator) =>
        ParseStr(text, separator)?.Select(part => new CustomIntArry(ParseStrToInt(part, innerSeparator))).ToArray();

    public static CustomFloatArry[]? ParseStrToFloat2(string? text, char separator, char innerSeparator) =>
        ParseStr(text, separator)?.Select(part => new CustomFloatArry(ParseStrToFloat(part, innerSeparator))).ToArray();

    /// <summary>One object for each data row. A bad cell is logged and leaves its property alone.</summary>
    public static T[] CreateArrayWithExcel<T>(string path)
        where T : class, new()
    {
        var rows = ReadByRows(path, out int columnCount, out _) ?? [];
        var elements = new List<T>();
        // A sheet of three rows or fewer never enters the loop, so the name and type rows exist
        // whenever they are read.
        for (int row = HeaderRows; row < rows.Count; row++)
        {
            var element = new T();
            for (int column = 0; column < columnCount; column++)
            {
                string name = rows[NameRow].Text(column);
                if (name.Length > 0 && ConvertCell(path, rows, row, column) is { } value)
                {
                    SetProperty(path, element, name, value);
                }
            }
            elements.Add(element);
        }
        return [.. elements];
    }

    private static T[] ParseNumbers<T>(string? text, char separator)
        where T : IParsable<T> =>
        Array.ConvertAll(ParseStr(text, separator) ?? [], piece => T.Parse(piece, CultureInfo.InvariantCulture));

    private static object? ConvertCell(string path, List<SheetRow> rows, int row, int column)
    {
        string text = rows[row].Text(column);
        string type = rows[TypeRow].Text(column);
        try
        {
            // An empty cell is sorted out first, as int.Parse would throw on it and log an error;
            // a type not listed gives null without a log.
            return type switch
            {
                _ when text.Length == 0 => null,
                "int" => int.Parse(text, CultureInfo.InvariantCulture),
                "int[]" => ParseStrToInt(text, ','),
                "string" => text,
                _ => null,
            };
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            string reason = type == "int" ? "数据异常,错误的类型:" : "数据异常:";
            // Row and column count from 0 here, so the first data row is reported as 3.
            Log.Error($"{reason}{path}第{row}行第{column}列");
            return null;
        }
    }

    private static void SetProperty(string path, object element, string name, object value)
    {
        var property = element.GetType().GetProperty(name);
        // The type must fit as it is, without conversion: an int value for a long property ends in
        // the warning.
        if (property is { CanWrite: true } && property.PropertyType.IsInstanceOfType(value))
        {
            property.SetValue(element, value);
        }
        else
        {
            Log.Warning("参数名未找到:" + path + name);
        }
    }
}
