/*
 * Base for the table checks: it loads the tables, runs the subclass's Inspect and collects faults
 * as text. Inspect calls Cells or Cell to hold a value against a Shape, or Require for a rule of
 * its own, and these all add to one shared list. FindFaults loads the shipped tables first,
 * whereas FaultsOfLoadedTables judges whatever is loaded when it is called.
 */
using System.Text.Json;
using Tarnwik.Game.Tables;
using Tarnwik.Pipeline.Tables;

namespace Tarnwik.Playtest.Checks.Tables;

/// <summary>A pass over the tables. Each fault names its file, row and column.</summary>
public abstract class TableCheck : IContentCheck
{
    private readonly List<string> faults = [];

    protected static DataManager Data => DataManager.instance;

    public IEnumerable<string> FindFaults()
    {
        using var world = new TestWorld();
        TestTables.UseShipped();
        return FaultsOfLoadedTables();
    }

    public List<string> FaultsOfLoadedTables()
    {
        // The list belongs to the instance, so without this a second run would repeat the first
        // one's faults; the caller gets a copy for the same reason.
        faults.Clear();
        Inspect();
        return [.. faults];
    }

    protected static List<T> All<T>()
        where T : Table, new() => Data.GetAllDatas<T>();

    protected abstract void Inspect();

    /// <summary>
    /// Records the fault and returns, so an Inspect goes on after a failed rule and must guard its
    /// own later reads.
    /// </summary>
    protected void Require(bool holds, Table row, string column, string fault)
    {
        if (!holds)
        {
            string file = FileOf(row.GetType());
            var authored = new TableFile(Path.Combine(Folders.AuthoredContent, file));
            int line = authored.Rows.GetValueOrDefault(row.Id).Line;
            faults.Add($"{file}:{line}: row {row.Id}, column {column}: {fault}");
        }
    }

    /// <summary>
    /// A missing row has no line to point to, so these faults name just the file and the id.
    /// </summary>
    protected void RequireRows<T>(params IEnumerable<int> ids)
        where T : Table, new() =>
        faults.AddRange(
            ids.Where(id => Data.GetDataById<T>(id) is null).Select(id => $"{FileOf(typeof(T))}: row {id} is missing")
        );

    /// <summary>Holds the named columns of every row against a shape.</summary>
    protected void Cells<T>(Shape shape, params string[] columns)
        where T : Table, new()
    {
        foreach (var row in All<T>())
        {
            Array.ForEach(columns, column => Cell(row, column, shape));
        }
    }

    protected void Cell(Table row, string column, Shape shape)
    {
        var type = row.GetType();
        // A JsonTree property is used as it is; otherwise the public field of that name is turned
        // into JSON and parsed, so that shapes see plain numbers and strings as trees too. A name
        // that is neither throws instead of giving a fault.
        var value =
            type.GetProperty(column)?.GetValue(row) as JsonTree
            ?? JsonTree.Parse(JsonSerializer.Serialize(type.GetField(column)!.GetValue(row)));
        string? fault = shape(value);
        Require(fault is null, row, column, fault!);
    }

    private static string FileOf(Type rowClass) => "tables/" + Path.ChangeExtension(Table.ExcelFileOf(rowClass), "tsv");
}
