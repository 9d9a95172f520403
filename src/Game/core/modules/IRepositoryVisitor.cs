namespace Tarnwik.Game.Core.Modules;

/// <summary>A module's records as other modules see them.</summary>
public interface IRepositoryVisitor
{
    IInfo? GetData();
    T? GetData<T>()
        where T : class;
    object? GetData(string key);

    /// <summary>Calls the module's public method that the first key names, with the other keys as arguments.</summary>
    object? GetData(object[]? keys);
    IInfo? GetDataById(int Id);
    List<IInfo>? GetAllDatas();
    List<IInfo>? GetDatas(object[]? value);
    int GetDataCount();
    bool IsHaveData(int Id);
}
