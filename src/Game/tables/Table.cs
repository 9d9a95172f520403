namespace Tarnwik.Game.Tables;

/// <summary>
/// One row of a configuration table. A column that holds JSON keeps its text in a field ending in
/// "Data"; the property of the same name without that ending gives the parsed tree.
/// </summary>
public abstract class Table
{
    /// <summary>The table's spreadsheet. Each row class declares its own; the loader finds it by name.</summary>
    public static string ExcelFile => "";

    public abstract int Id { get; }

    public static string ExcelFileOf(Type rowClass) =>
        rowClass.GetProperty(nameof(ExcelFile))?.GetValue(null) as string ?? "";

    /// <summary>Fills the fields from the cells of a spreadsheet row, by column position.</summary>
    public abstract void Read(SheetRow row);
}
