/*
 * Gives code a compile-time name for each clip address, so a misspelt name stops the build. A
 * constant's value is its name without the last underscore and number: SE_Hit_03_203 holds
 * SE_Hit_03. The numbers run in blocks by use, from 1 for the click to the 1400s for hero talk.
 * Constant values are copied into the code that uses them, so a changed address reaches another
 * assembly only when that assembly is rebuilt.
 */
namespace Tarnwik.Game.Tables;

/// <summary>Clip addresses; each name ends in the clip's id in the sound table.</summary>
public static class SoundConfig
{
    // Fight and interface effects
    public const string SE_Click_1 = "SE_Click";
    /// <summary>
    /// Attack clips count from 101 and hit clips from 201, so the clip's own number matches the
    /// last two digits of the id: SE_Attack_04 is 104.
    /// </summary>
    public const string SE_Attack_01_101 = "SE_Attack_01";
    public const string SE_Attack_02_102 = "SE_Attack_02";
    public const string SE_Attack_03_103 = "SE_Attack_03";
    public const string SE_Attack_04_104 = "SE_Attack_04";
    public const string SE_Attack_05_105 = "SE_Attack_05";
    public const string SE_Attack_06_106 = "SE_Attack_06";
    public const string SE_Hit_01_201 = "SE_Hit_01";
    public const string SE_Hit_02_202 = "SE_Hit_02";
    public const string SE_Hit_03_203 = "SE_Hit_03";
    public const string SE_Hit_04_204 = "SE_Hit_04";
    public const string SE_Hit_05_205 = "SE_Hit_05";
    public const string SE_Hit_06_206 = "SE_Hit_06";
    public const string SE_Born_Monster_01_301 = "SE_Born_Monster_01";
    public const string SE_Born_Monster_02_302 = "SE_Born_Monster_02";
    public const string SE_Born_Monster_03_303 = "SE_Born_Monster_03";
    public const string SE_Born_Monster_04_304 = "SE_Born_Monster_04";
    public const string SE_Born_Monster_05_305 = "SE_Born_Monster_05";
    public const string SE_Born_Monster_06_306 = "SE_Born_Monster_06";
    /// <summary>
    /// Within the 300s four runs of six follow each other, so the digits no longer agree: death
    /// clip n of a monster is 306 + n, six above its birth clip, as with 303 and 309.
    /// </summary>
    public const string SE_Die_Monster_01_307 = "SE_Die_Monster_01";
    public const string SE_Die_Monster_02_308 = "SE_Die_Monster_02";
    public const string SE_Die_Monster_03_309 = "SE_Die_Monster_03";
    public const string SE_Die_Monster_04_310 = "SE_Die_Monster_04";
    public const string SE_Die_Monster_05_311 = "SE_Die_Monster_05";
    public const string SE_Die_Monster_06_312 = "SE_Die_Monster_06";
    /// <summary>
    /// Zombie births are 312 + n and deaths 318 + n, so SE_Born_Zombie_02 is 314 and
    /// SE_Die_Zombie_02 is 320.
    /// </summary>
    public const string SE_Born_Zombie_01_313 = "SE_Born_Zombie_01";
    public const string SE_Born_Zombie_02_314 = "SE_Born_Zombie_02";
    public const string SE_Born_Zombie_03_315 = "SE_Born_Zombie_03";
    public const string SE_Born_Zombie_04_316 = "SE_Born_Zombie_04";
    public const string SE_Born_Zombie_05_317 = "SE_Born_Zombie_05";
    public const string SE_Born_Zombie_06_318 = "SE_Born_Zombie_06";
    public const string SE_Die_Zombie_01_319 = "SE_Die_Zombie_01";
    public const string SE_Die_Zombie_02_320 = "SE_Die_Zombie_02";
    public const string SE_Die_Zombie_03_321 = "SE_Die_Zombie_03";
    public const string SE_Die_Zombie_04_322 = "SE_Die_Zombie_04";
    public const string SE_Die_Zombie_05_323 = "SE_Die_Zombie_05";
    public const string SE_Die_Zombie_06_324 = "SE_Die_Zombie_06";
    public const string SE_Born_Boss_01_401 = "SE_Born_Boss_01";
    public const string SE_Born_Boss_02_402 = "SE_Born_Boss_02";
    public const string SE_Born_Boss_03_403 = "SE_Born_Boss_03";
    public const string SE_Born_Boss_04_404 = "SE_Born_Boss_04";
    public const string SE_Born_Boss_05_405 = "SE_Born_Boss_05";
    public const string SE_Born_Boss_06_406 = "SE_Born_Boss_06";
    /// <summary>
    /// The zombie boss has one birth clip, which takes 407, straight after the six of the other
    /// bosses.
    /// </summary>
    public const string SE_Born_ZombieBoss_01_407 = "SE_Born_ZombieBoss_01";
    public const string SE_Selection_501 = "SE_Selection";
    public const string SE_Gate_502 = "SE_Gate";

    // Music
    public const string lgoin_1001 = "lgoin";
    public const string Forest_ready_1002 = "Forest_ready";
    public const string Forest_bgm2_loop_1003 = "Forest_bgm2_loop";
    public const string Forest_danger_1004 = "Forest_danger";
    public const string win_1005 = "win";
    public const string Game_over_1006 = "Game_over";

    // Village ambience
    public const string SceneSound01_1101 = "SceneSound01";
    public const string SceneSound02_1102 = "SceneSound02";
    public const string SceneSound03_1103 = "SceneSound03";
    /// <summary>
    /// The clip names skip 04, 06 and 07 while the ids run on without a gap, so from here the id
    /// can't be worked out from the name: SceneSound05 is 1104.
    /// </summary>
    public const string SceneSound05_1104 = "SceneSound05";
    public const string SceneSound08_1105 = "SceneSound08";
    public const string SceneSound09_1106 = "SceneSound09";
    public const string SceneSound10_1107 = "SceneSound10";

    // Interface
    public const string stargame_1201 = "stargame";
    public const string UI_sound01_1202 = "UI_sound01";
    public const string UI_sound02_1203 = "UI_sound02";
    public const string UI_sound03_1204 = "UI_sound03";
    public const string UI_sound04_1205 = "UI_sound04";
    /// <summary>
    /// There is no UI_sound05, which ends the offset of one: UI_sound04 is 1205, but UI_sound06 is
    /// 1206.
    /// </summary>
    public const string UI_sound06_1206 = "UI_sound06";
    public const string UI_sound07_1207 = "UI_sound07";
    public const string UI_sound08_1208 = "UI_sound08";
    public const string UI_sound09_1209 = "UI_sound09";

    // Fight ambience
    public const string FightingSound_01_1210 = "FightingSound_01";
    public const string FightingSound_02_1211 = "FightingSound_02";
    public const string FightingSound_03_1212 = "FightingSound_03";

    // The calls of heroes 3001 to 3006
    public const string pea_1301 = "pea";
    public const string corn_1302 = "corn";
    public const string cactus_1303 = "cactus";
    public const string durian_1304 = "durian";
    public const string garlic01_1305 = "garlic01";
    public const string sunflower_1306 = "sunflower";

    // Rewards and story
    public const string UI_sound10_1307 = "UI_sound10";
    /// <summary>
    /// Ids 1308 and 1309 hold clips 12 and 11, in that order, so sorting these lines by clip name
    /// would break the rise of the ids.
    /// </summary>
    public const string UI_sound12_1308 = "UI_sound12";
    public const string UI_sound11_1309 = "UI_sound11";
    public const string Forest_finalwave_1310 = "Forest_finalwave";
    public const string BG_fell01_1311 = "BG_fell01";
    public const string BG_firstinto_1312 = "BG_firstinto";

    // Hero talk
    public const string Ylva_talk01_1401 = "Ylva_talk01";
    public const string Ylva_talk02_1402 = "Ylva_talk02";
    public const string Ylva_talk03_1403 = "Ylva_talk03";
    public const string Ylva_talk04_1404 = "Ylva_talk04";
    public const string Ylva_talk05_1405 = "Ylva_talk05";
    public const string Ylva_talk06_1406 = "Ylva_talk06";
    public const string Ylva_talk07_1407 = "Ylva_talk07";
    public const string Ylva_talk08_1408 = "Ylva_talk08";
    /// <summary>
    /// After Ylva's eight lines the other heroes have one each, so talk01 recurs and only the
    /// speaker's name tells the clips apart: Ylva_talk01 is 1401, Brand_talk01 is 1409.
    /// </summary>
    public const string Brand_talk01_1409 = "Brand_talk01";
    public const string Nessa_talk01_1410 = "Nessa_talk01";
    public const string Torvald_talk01_1411 = "Torvald_talk01";
    public const string Edda_talk01_1412 = "Edda_talk01";
    public const string Pim_talk01_1413 = "Pim_talk01";
}
