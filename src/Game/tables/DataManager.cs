namespace Tarnwik.Game.Tables;

/// <summary>
/// The door through which the game reads its tables. A missing table, row or text gives null, an
/// empty list or an empty text.
/// </summary>
public sealed partial class DataManager : SingletonPersistent<DataManager>
{
    private static TableManager? Tables => TableManager._instance;

    public T? GetDataById<T>(int id)
        where T : Table, new() => Tables?.GetData<T>(id);

    public List<T> GetAllDatas<T>()
        where T : Table, new() => Tables?.AllDatas<T>() ?? [];

    /// <summary>The rows whose column holds the value. The list is shared: copy it before changing it.</summary>
    public List<T> GetDatas<T>(string name, object? value)
        where T : Table, new() => Tables?.GetDatas<T>(name, value) ?? [];

    public List<T> GetDatas<T>(string[] names, object?[] values)
        where T : Table, new() => Tables?.GetDatas<T>(names, values) ?? [];

    public T? GetFirstData<T>(string name, object? value)
        where T : Table, new() => GetDatas<T>(name, value).FirstOrDefault();

    public T? GetLastData<T>(string name, object? value)
        where T : Table, new() => GetDatas<T>(name, value).LastOrDefault();

    public string GetString(int id) => Tables?.GetString(id) ?? "";

    /// <summary>A text that is not a number stands for itself.</summary>
    public string GetString(string id) => int.TryParse(id, out var number) ? GetString(number) : id;

    public string GetUIString(int id) => Tables?.GetUIString(id) ?? "";

    /// <summary>The name of the icon's sprite.</summary>
    public string GetIcon(int id) => GetDataById<IconTable>(id)?.skillicon ?? "";

    public string GetIcon(string id) => int.TryParse(id, out var number) ? GetIcon(number) : "";
}
