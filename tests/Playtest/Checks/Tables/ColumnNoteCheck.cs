using System.Globalization;
using System.Text.RegularExpressions;
using Tarnwik.Pipeline.Tables;

namespace Tarnwik.Playtest.Checks.Tables;

/// <summary>
/// A column's meaning is the summary of the row class's field that reads it; the table's first header row repeats it
/// for whoever edits the file, word for word but for the summary's closing full stop. A column that no field reads
/// keeps its note in the table alone.
/// </summary>
public sealed partial class ColumnNoteCheck : IContentCheck
{
    private const string RowFolder = "src/Game/tables/rows";

    public IEnumerable<string> FindFaults() =>
        from path in Directory.GetFiles(Path.Combine(Folders.Project, RowFolder), "*.cs")
        let code = File.ReadAllText(path)
        let file = TableFileOf(code)
        where file is not null
        let table = new TableFile(Path.Combine(Folders.AuthoredContent, file))
        from fault in FaultsOf(Path.GetFileNameWithoutExtension(path), code, file, table.Header[0])
        select fault;

    /// <summary>One fault for each column read by the class whose summary is missing or differs from its note.</summary>
    public static IEnumerable<string> FaultsOf(string rowClass, string code, string file, IReadOnlyList<string> notes)
    {
        var summaries = SummariesOf(code);
        foreach (Match read in ReadCell().Matches(code))
        {
            string field = read.Groups["field"].Value;
            int column = int.Parse(read.Groups["column"].Value, CultureInfo.InvariantCulture);
            string note = notes.ElementAtOrDefault(column) ?? "";
            string where = $"{file}: column {column + 1} ({rowClass}.{field})";
            if (!summaries.TryGetValue(field, out string? summary))
            {
                yield return $"{where}: the field has no summary; the table's note is \"{note}\"";
            }
            else if (summary.TrimEnd('.') != note)
            {
                yield return $"{where}: the table's note \"{note}\" differs from the field's summary \"{summary}\"";
            }
        }
    }

    private static string? TableFileOf(string code) =>
        ExcelFile().Match(code) is { Success: true } found ? $"tables/{found.Groups["name"].Value}.tsv" : null;

    private static Dictionary<string, string> SummariesOf(string code) =>
        Documented()
            .Matches(code)
            .ToDictionary(
                found => found.Groups["member"].Value,
                found =>
                    string.Join(' ', found.Groups["line"].Captures.Select(line => line.Value.Trim()))
                        .Replace("<summary>", "")
                        .Replace("</summary>", "")
                        .Trim()
            );

    [GeneratedRegex(@"ExcelFile => ""(?<name>\w+)\.xlsx""")]
    private static partial Regex ExcelFile();

    [GeneratedRegex(@"(?<field>\w+) = row\.\w+\((?<column>\d+)\)")]
    private static partial Regex ReadCell();

    [GeneratedRegex(@"(?:^[ \t]*///(?<line>.*)\n)+[ \t]*public [\w<>\[\]?]+ (?<member>\w+)", RegexOptions.Multiline)]
    private static partial Regex Documented();
}
