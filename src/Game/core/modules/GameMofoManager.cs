/*
 * Keeps one IRepositoryVisitor per module number and forwards queries to it, so that callers need
 * only the number and a record type. A module has to register before its records can be found:
 * without a visitor, single lookups give null, lists are empty, the count is 0 and IsHaveInfo is
 * false. The typed lookups cast with "as", so a record of another type also reads as null.
 */
namespace Tarnwik.Game.Core.Modules;

/// <summary>Where feature modules offer their records to each other, by <see cref="GameModuleType"/> number.</summary>
public class GameMofoManager : SafeSingleton<GameMofoManager>
{
    private readonly Dictionary<int, IRepositoryVisitor> dic_visitors = [];

    /// <summary>
    /// A second registration under the same number replaces the first without an error.
    /// </summary>
    public void RegisterModuleData(IRepositoryVisitor dataVisitor, int moduleType) =>
        dic_visitors[moduleType] = dataVisitor;

    public void UnRegisterModuleData(int moduleType) => dic_visitors.Remove(moduleType);

    public IRepositoryVisitor? GetModuleData(int moduleType) => dic_visitors.GetValueOrDefault(moduleType);

    public T? GetInfoFrom<T>(int moduleType)
        where T : class => GetModuleData(moduleType)?.GetData() as T;

    public object? GetInfoFrom(int moduleType, string key) => GetModuleData(moduleType)?.GetData(key);

    public object? GetInfoFrom(int moduleType, object[] keys) => GetModuleData(moduleType)?.GetData(keys);

    public T? GetInfoByIdFrom<T>(int moduleType, int Id)
        where T : class => GetModuleData(moduleType)?.GetDataById(Id) as T;

    public List<T?> GetAllInfoFrom<T>(int moduleType)
        where T : class => As<T>(GetModuleData(moduleType)?.GetAllDatas());

    public List<T?> GetInfosFrom<T>(int moduleType, object[] value)
        where T : class => As<T>(GetModuleData(moduleType)?.GetDatas(value));

    public int GetInfoCountFrom(int moduleType) => GetModuleData(moduleType)?.GetDataCount() ?? 0;

    public bool IsHaveInfo(int moduleType, int Id) => GetModuleData(moduleType)?.IsHaveData(Id) ?? false;

    public IInfo? GetPlayerInfo() => GetInfoFrom<IInfo>((int)GameModuleType.Player);

    public IInfo? GetRoleInfo(int id) => GetInfoByIdFrom<IInfo>((int)GameModuleType.Role, id);

    public IInfo? GetBagItemInfoById(int id) => GetInfoByIdFrom<IInfo>((int)GameModuleType.Bag, id);

    public IInfo? GetPetInfo(int id) => GetInfoByIdFrom<IInfo>((int)GameModuleType.Pet, id);

    /// <summary>
    /// Positions are kept: three records of which the second is not a T give a list of three with
    /// null in the middle, so callers must expect null entries.
    /// </summary>
    private static List<T?> As<T>(List<IInfo>? records)
        where T : class => records?.ConvertAll(record => record as T) ?? [];
}
