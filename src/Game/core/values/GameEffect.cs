/*
 * Maps the names that code uses for effects to the address strings of those effects. The values
 * are compile-time constants, so an assembly that refers to them carries its own copy and must be
 * rebuilt to see a changed address.
 */
namespace Tarnwik.Game.Core.Values;

/// <summary>Effect addresses that the feature modules share.</summary>
public static class GameEffect
{
    public const string effect_accum_tip = "P_Charge001";
    public const string effect_Ass = "P_BOSSfit001";
    public const string effect_box_get = "P_CaptainPoint";
    public const string effect_bullFight = "P_BOSSfit004";
    /// <summary>
    /// This address and the next have no P_ prefix. "levelup002" here and "P_levelup002" below are
    /// different strings, so neither can stand in for the other.
    /// </summary>
    public const string effect_camp_build = "levelup001";
    public const string effect_camp_change_view = "levelup002";
    public const string effect_camp_lvup = "P_levelup002";
    /// <summary>
    /// Shares its address with effect_role_get, so replacing the asset behind it changes both
    /// effects.
    /// </summary>
    public const string effect_draw_card = "P_levelup004";
    public const string effect_energy_tip = "P_Energy03";
    public const string effect_gold_get = "P_levelup005";
    public const string effect_items_droping = "P_levelup007";
    public const string effect_light = "P_Energy01";
    public const string effect_light2 = "P_Energy02";
    public const string effect_mansion_train_2 = "Sparkle";
    public const string effect_P_levelup008 = "P_levelup008";
    public const string effect_P_Loveup02 = "P_Loveup02";
    public const string effect_P_maplulock01 = "P_maplulock01";
    public const string effect_p_practice001 = "P_Practice001";
    public const string effect_P_rankup003 = "P_rankup003";
    public const string effect_press_to_save_role = "P_Help001";
    public const string effect_Rat = "P_Rat01";
    public const string effect_role_btn_lvup = "P_levelup001";
    public const string effect_role_get = "P_levelup004";
    public const string effect_role_Lvup = "P_leveup003";
    public const string effect_Slap = "P_BOSSfit003";
    public const string effect_sports_win = "P_Win";
    public const string effect_up_affinity = "P_UpHeart02";
    /// <summary>
    /// The four dust names hold the same address. Callers can pick by name, and one of them can be
    /// given another effect without touching the others.
    /// </summary>
    public const string effect_vehicle_dust_001 = "P_Dust001";
    public const string effect_vehicle_dust_002 = "P_Dust001";
    public const string effect_vehicle_dust_003 = "P_Dust001";
    public const string effect_vehicle_dust_004 = "P_Dust001";
    public const string effect_Wrestling = "P_BOSSfit002";
}
