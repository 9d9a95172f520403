/*
 * Lets code name an effect by constant and get its address, which is the name without the trailing
 * underscore and number.
 */
namespace Tarnwik.Game.Tables;

/// <summary>Effect addresses; each name ends in the effect's number.</summary>
public static class EffectConfig
{
    public const string P_Effect025_101 = "P_Effect025";
    public const string P_Effect026_102 = "P_Effect026";
    public const string Die_01_01_103 = "Die_01_01";
    public const string Die_01_02_104 = "Die_01_02";
    public const string P_selected04_105 = "P_selected04";
    public const string P_Effect033_106 = "P_Effect033";
    /// <summary>
    /// Numbers 106 and 107 share one address, so an address alone does not identify the number.
    /// </summary>
    public const string P_Effect033_107 = "P_Effect033";
    public const string P_Effect034_108 = "P_Effect034";
    public const string P_Effect035_109 = "P_Effect035";
    public const string P_Effect035_110 = "P_Effect035";
    public const string P_leveup02_111 = "P_leveup02";
}
