/*
 * Opens a workbook and turns its sheets into rows of text. ReadTable, and ReadByRows and
 * ReadByColumns through it, log a failure and return null with counts of 0, while ReadExcel lets
 * the exception out. They share ReadWorkbook, which reads the whole file, even when one sheet is
 * wanted.
 */
using System.Globalization;
using MiniExcelLibs;

namespace Tarnwik.Game.Tables;

/// <summary>Reads spreadsheets as rows of texts.</summary>
public static partial class DataConfig
{
    /// <summary>Every sheet starts with descriptions, field names and type names.</summary>
    public const int HeaderRows = 3;

    /// <summary>The rows of one sheet, or null after logging why not. The counts are sheet 0's.</summary>
    public static List<SheetRow>? ReadTable(string path, out int columnCount, out int rowCount, int sheetIndex = 0)
    {
        (columnCount, rowCount) = (0, 0);
        List<List<SheetRow>> sheets;
        try
        {
            sheets = ReadWorkbook(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("read excel Error in File.Open:" + path);
            return null;
        }
        catch (Exception)
        {
            // The reader has no one exception type for a damaged workbook.
            Log.Error("read excel Error in excelReader:" + path);
            return null;
        }

        // A workbook without sheets stops here too, as index 0 is then already too high.
        if (sheetIndex >= sheets.Count)
        {
            Log.Error("read excel Error in DataSet:" + path);
            return null;
        }

        (columnCount, rowCount) = SizeOf(sheets[0]);
        return sheets[sheetIndex];
    }

    public static List<SheetRow>? ReadByRows(string path, out int columnCount, out int rowCount) =>
        ReadTable(path, out columnCount, out rowCount);

    public static List<string[]>? ReadByColumns(string path, out int columnCount, out int rowCount)
    {
        if (ReadTable(path, out columnCount, out rowCount) is not { } rows)
        {
            return null;
        }

        // A sheet of 5 rows and 2 columns gives two arrays of 5 texts, header rows included.
        return [.. Enumerable.Range(0, columnCount).Select(CellsOf)];

        string[] CellsOf(int column) => [.. rows.Select(row => row.Text(column))];
    }

    /// <summary>The rows of sheet 0; a file that cannot be read throws.</summary>
    public static List<SheetRow> ReadExcel(string path, out int columnCount, out int rowCount)
    {
        var rows = ReadWorkbook(path)[0];
        (columnCount, rowCount) = SizeOf(rows);
        return rows;
    }

    /// <summary>
    /// DefaultIfEmpty gives an empty sheet a width of 0, where Max alone would throw. Rows of 3 and
    /// 5 cells give (5, 2).
    /// </summary>
    private static (int Columns, int Rows) SizeOf(List<SheetRow> rows) =>
        (rows.Select(row => row.Count).DefaultIfEmpty().Max(), rows.Count);

    private static List<List<SheetRow>> ReadWorkbook(string path)
    {
        using var stream = File.Open(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var file = Path.GetFileName(path);
        // The list is filled here, while the stream is still open; a lazy sequence would read
        // after it was closed.
        return [.. stream.GetSheetNames().Select(sheet => ReadSheet(stream, sheet, file))];
    }

    /// <summary>
    /// Query is told of no header row, so the three header rows come out as ordinary rows, and the
    /// first of them gets number 1.
    /// </summary>
    private static List<SheetRow> ReadSheet(Stream stream, string sheet, string file) =>
        stream
            .Query(sheetName: sheet, excelType: ExcelType.XLSX)
            .Cast<IDictionary<string, object?>>()
            .Select((cells, index) => new SheetRow(file, index + 1, [.. cells.Values.Select(TextOf)]))
            .ToList();

    /// <summary>
    /// The invariant culture writes 1.5 with a point on any machine, as the parsers in this class
    /// expect; an empty cell becomes an empty text.
    /// </summary>
    private static string TextOf(object? cell) => Convert.ToString(cell, CultureInfo.InvariantCulture) ?? "";
}
