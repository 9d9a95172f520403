/*
 * Loads the rows of one class, from a spreadsheet or from ready rows, into a map by id. Column
 * lookups go through GetDataByField, which builds an index for the named field or property by
 * reflection and compares values as culture-independent text. An index once kept is not refreshed,
 * so a row changed afterwards is still found under its old value.
 */
using System.Globalization;

namespace Tarnwik.Game.Tables;

/// <summary>The rows of one table, by id and, through indexes built on first use, by any column.</summary>
public sealed class TableParser<T>
    where T : Table, new()
{
    private readonly Dictionary<int, T> _dataMap = [];

    /// <summary>Column name, then a value's text, to the rows that hold it.</summary>
    private readonly Dictionary<string, Dictionary<string, List<T>>> _dataMap_index = [];

    private readonly Type clazz = typeof(T);

    /// <exception cref="TableLoadException">The file cannot be read, or has a bad cell.</exception>
    public TableParser(string path) => load(path);

    public TableParser(IEnumerable<T> rows) => load(rows);

    public T? GetData(int id) => _dataMap.GetValueOrDefault(id);

    /// <summary>
    /// Follows the order of the ids, repeats a row for a repeated id and drops ids without a row.
    /// </summary>
    public List<T> GetDatas(int[]? ids) => [.. (ids ?? []).Select(GetData).OfType<T>()];

    /// <summary>
    /// Hands out the map itself, so a change made by the caller changes the table; GetAllDatas2List
    /// gives a new list.
    /// </summary>
    public Dictionary<int, T> GetAllDatas() => _dataMap;

    public List<T> GetAllDatas2List() => [.. _dataMap.Values];

    /// <summary>The list is the index's own: copy it before adding or removing rows.</summary>
    public List<T> GetDataByField(string? name, object? value)
    {
        if (value is null || string.IsNullOrEmpty(name))
        {
            return [];
        }

        autoCreateIndex(name);
        // Because both sides are compared as text, the number 3 and the text "3" find the same
        // rows.
        return _dataMap_index.GetValueOrDefault(name)?.GetValueOrDefault(TextOf(value)) ?? [];
    }

    /// <summary>The rows that match every pair of name and value.</summary>
    public List<T> GetDataByField(string[] names, object?[] values)
    {
        List<T>? rows = null;
        for (var i = 0; i < names.Length; i++)
        {
            var matches = GetDataByField(names[i], values[i]);
            // The first pair's list belongs to the index, so narrowing must build a new list and
            // leave that one untouched.
            rows = rows is null ? matches : retainAll(rows, matches);
        }

        // No names at all gives no rows, not the whole table.
        return rows ?? [];
    }

    public bool ContainIndex(string name) => _dataMap_index.ContainsKey(name);

    public void AddIndex(string name)
    {
        // An unknown column is passed over quietly, and the lookup then finds nothing.
        if (ContainIndex(name) || ColumnReader(name) is not { } read)
        {
            return;
        }

        var index = _dataMap
            .Values.GroupBy(row => TextOf(read(row)))
            .Where(group => group.Key.Length > 0)
            .ToDictionary(group => group.Key, group => group.ToList());
        // An index without entries is not kept, so the next lookup on that column goes through the
        // rows again.
        if (index.Count > 0)
        {
            _dataMap_index[name] = index;
        }
    }

    public bool autoCreateIndex(string name)
    {
        AddIndex(name);
        return true;
    }

    public List<T> retainAll(List<T> src, List<T> target) => src.FindAll(target.Contains);

    private static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private Func<object, object?>? ColumnReader(string name)
    {
        if (clazz.GetField(name) is { } field)
        {
            return field.GetValue;
        }

        return clazz.GetProperty(name) is { } property ? property.GetValue : null;
    }

    private void load(string path)
    {
        var sheet = DataConfig.ReadByRows(path, out _, out _)
            ?? throw new TableLoadException($"{Path.GetFileName(path)} cannot be read");
        foreach (var cells in sheet.Skip(DataConfig.HeaderRows))
        {
            // A row with an empty first cell is skipped before Read could reject its cells.
            if (cells.Text(0).Length == 0)
            {
                continue;
            }

            var row = new T();
            row.Read(cells);
            // When an id occurs twice, the later row replaces the earlier one.
            _dataMap[row.Id] = row;
        }
    }

    private void load(IEnumerable<T> rows)
    {
        foreach (var row in rows)
        {
            _dataMap[row.Id] = row;
        }
    }
}
