/*
 * Answers lookups by row class from _parsers, which the registration methods fill with one
 * TableParser per class. Texts take a further step: language picks a LocalizationTable row, and
 * that row names the field to read from the string row. A table that is not registered gives null,
 * an empty list or an empty text rather than an error, so a lookup made too early looks like a
 * missing row.
 */
namespace Tarnwik.Game.Tables;

/// <summary>Keeps the tables for the whole run and answers every lookup.</summary>
public sealed partial class TableManager : Component
{
    public static TableManager? _instance;

    /// <summary>The id of the <see cref="LocalizationTable"/> row whose texts are shown.</summary>
    public static int language = 2;

    private const string FallbackLanguage = "en";

    /// <summary>
    /// The value under typeof(T) must be a TableParser&lt;T&gt;, since GetTableParser casts to it.
    /// </summary>
    private readonly Dictionary<Type, object> _parsers = [];

    /// <summary>The name of the text column in use.</summary>
    public string currentLanguage => GetData<LocalizationTable>(language)?.language ?? FallbackLanguage;

    public static void SetLanguage(int id) => language = id;

    public TableParser<T>? GetTableParser<T>()
        where T : Table, new() => (TableParser<T>?)_parsers.GetValueOrDefault(typeof(T));

    public T? GetData<T>(int id)
        where T : Table, new() => GetTableParser<T>()?.GetData(id);

    public List<T> AllDatas<T>()
        where T : Table, new() => GetTableParser<T>()?.GetAllDatas2List() ?? [];

    public List<T> GetDatas<T>(string name, object? value)
        where T : Table, new() => GetTableParser<T>()?.GetDataByField(name, value) ?? [];

    public List<T> GetDatas<T>(string[] names, object?[] values)
        where T : Table, new() => GetTableParser<T>()?.GetDataByField(names, values) ?? [];

    public List<T> GetDatas<T>(int[]? ids)
        where T : Table, new() => GetTableParser<T>()?.GetDatas(ids) ?? [];

    public string GetString(int id) => LocalText(GetData<StringsTable>(id));

    public string GetUIString(int id) => LocalText(GetData<UIStringsTable>(id));

    private string LocalText(Table? row)
    {
        // A missing row, or a row class without a field of that name, gives an empty text.
        var text = row?.GetType().GetField(currentLanguage)?.GetValue(row) as string ?? "";
        return text.Replace("\\n", "\n").Replace("\\\"", "\"");
    }
}
