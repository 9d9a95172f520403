namespace Tarnwik.Game.Tables;

/// <summary>Where the tables are loaded from. Both sources hold the same rows.</summary>
public enum EnumLoadTableMethod
{
    /// <summary>One spreadsheet per table.</summary>
    DirectLoad = 0,
    PackedAssetLoad = 1,
}
