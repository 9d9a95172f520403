/*
 * Plans one job that packs the tables into a single JSON file, and one job per table that writes
 * its spreadsheet. A change to one table therefore repeats the pack and that table's sheet, but
 * not the other sheets. Both kinds of job parse through TableFile, so a mistake in a table fails
 * both.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using MiniExcelLibs;
using Tarnwik.Pipeline.Building;

namespace Tarnwik.Pipeline.Tables;

/// <summary>Makes both sources that the game can load its tables from: the packed asset and the spreadsheets.</summary>
public sealed class TableStep : IBuildStep
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void WriteSpreadsheet(string path, IEnumerable<IEnumerable<object>> rows)
    {
        // Cells are keyed by their column number only to give MiniExcel its columns; the keys are
        // not printed, so the first row given is the first row of the sheet.
        var keyed = rows.Select(row => row.Index().ToDictionary(cell => $"{cell.Index}", cell => cell.Item));
        MiniExcel.SaveAs(path, keyed.ToList(), printHeader: false, overwriteFile: true);
    }

    public IEnumerable<BuildJob> Plan(ContentFolder content)
    {
        string[] files = content.Files("tables", "*.tsv");
        // Planned even when there are no tables; the asset is then an empty JSON object.
        yield return new BuildJob("pack tables", files, output => Pack(files, output));
        foreach (string file in files)
        {
            yield return new BuildJob($"sheet {content.Relative(file)}", [file], output => Export(file, output));
        }
    }

    private static void Export(string file, JobOutput output)
    {
        var table = new TableFile(file);
        var rows = table.Rows.Values.Select(row => row.Cells);
        WriteSpreadsheet(output.PathFor($"Excels/{table.Name}.xlsx"), [.. table.Header, .. rows]);
    }

    /// <summary>The asset holds each table's rows as objects whose members are the row class's fields.</summary>
    private static void Pack(string[] files, JobOutput output)
    {
        // File names must be unique across subfolders, since ToDictionary throws on a repeated
        // key.
        var tables = files.Select(file => new TableFile(file)).ToDictionary(table => table.Name, NamedRows);
        File.WriteAllText(output.PathFor("tables/GameData.json"), JsonSerializer.Serialize(tables, Compact));
    }

    private static IEnumerable<Dictionary<string, object>> NamedRows(TableFile table)
    {
        var columns = Enumerable.Range(0, table.Fields.Length).Where(column => table.Types[column] != "note");
        return table.Rows.Values.Select(row => columns.ToDictionary(FieldOf, column => row.Cells[column]));

        // A "json" column stays a string of JSON text and gets a longer name: field "Cost" is
        // written as "CostData".
        string FieldOf(int column) => table.Fields[column] + (table.Types[column] == "json" ? "Data" : "");
    }
}
