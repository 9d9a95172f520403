/*
 * Holds a module's records and answers lookups on them, both for direct callers and through
 * IRepositoryVisitor. The static instance gives each T its own object, made at first use.
 * OnGameInit empties the records and marks the data ready. OnGameOver drops the list itself, after
 * which the list queries here return null and the count is 0 until a list is assigned.
 */
namespace Tarnwik.Game.Core.Modules;

/// <summary>The single data object of a client module, with one main record and a list of further ones.</summary>
public abstract class BaseModuleData<T> : IModuleData, IRepositoryVisitor
    where T : class, new()
{
    private static T? _instance;

    protected List<base_info>? lst_info = [];
    protected base_info? info;
    protected bool isDataReady = true;

    public static T instance => _instance ??= new T();

    public bool IsDataReady => isDataReady;

    public virtual void OnFirstCreate() { }

    public virtual void OnGameInit()
    {
        isDataReady = true;
        lst_info?.Clear();
        info = null;
    }

    public virtual void OnGameOver()
    {
        lst_info?.Clear();
        lst_info = null;
        info = null;
        isDataReady = false;
    }

    public virtual IInfo? GetData() => info;

    public virtual object? GetData(string key) => info;

    public virtual TInfo? GetData<TInfo>()
        where TInfo : class => info as TInfo;

    /// <summary>
    /// The first key's text names a public method and the rest become its arguments: a lone
    /// "GetDataCount" invokes it with none and returns the boxed count. The name must not be
    /// overloaded, or GetMethod throws AmbiguousMatchException. An unknown name is logged and gives
    /// null.
    /// </summary>
    public virtual object? GetData(object[]? keys)
    {
        var name = keys?.FirstOrDefault()?.ToString();
        if (keys == null || string.IsNullOrEmpty(name))
        {
            return null;
        }

        var method = GetType().GetMethod(name);
        if (method == null)
        {
            Log.Error($"can't not find method->{name} in {this}");
        }

        return method?.Invoke(this, keys[1..]);
    }

    public virtual IInfo? GetDataById(int Id) => lst_info?.Find(record => record.Id == Id);

    public virtual TInfo? GetDataById<TInfo>(int Id)
        where TInfo : class => GetDataById(Id) as TInfo;

    /// <summary>
    /// Builds a new list, so adding or removing there leaves lst_info alone; the records themselves
    /// are shared.
    /// </summary>
    public virtual List<IInfo>? GetAllDatas() => lst_info?.ToList<IInfo>();

    public virtual List<TInfo>? GetAllDatas<TInfo>()
        where TInfo : class => lst_info?.OfType<TInfo>().ToList();

    public virtual List<IInfo>? GetDatas(object[]? value) => value == null ? null : GetAllDatas();

    public virtual int GetDataCount() => lst_info?.Count ?? 0;

    public virtual bool IsHaveData(int Id) => GetDataById(Id) != null;

    public virtual bool IsHaveData<TInfo>(int Id)
        where TInfo : class => GetDataById<TInfo>(Id) != null;
}
