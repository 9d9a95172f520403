/*
 * Builds the paths under which the tables are looked up: an asset name for the packed tables and a
 * path for each spreadsheet. The path properties join a relative file name to excelsFolderPath,
 * which is worked out from the content folders of the current world, so World.Current must be set
 * before one is read. GameData.FileName takes its name from game_data, while
 * TableManager.getFilepath joins excelsFolderPath to the file name that a row class declares and
 * does not go through the properties here.
 */
namespace Tarnwik.Game.Tables;

/// <summary>Where the tables are found.</summary>
public static class ExcelConfig
{
    /// <summary>The address of the packed tables.</summary>
    public static string game_data = "GameData";

    // Addresses and spreadsheets of other game modes; the village reads none of them.
    public const string assetPath = "Assets/Art/GameData/";
    public const string battle_data_path = "BattleData";
    public const string npc_data_path = "NPCData";
    public const string common_data = "CommomData";
    /// <summary>
    /// Ends in a slash, unlike its neighbours, so a name can be joined to it directly.
    /// </summary>
    public const string data_path_fix = "DataAssets/";
    public const string shop_data_path = "ShopData";
    public const string role_data_path = "RoleDatas";
    public const string parkour_path = "ParkourData";

    /// <summary>The spreadsheets of the topmost content folder that has any.</summary>
    public static string excelsFolderPath
    {
        // Nothing is cached: each read lists the content folders and probes the disk again, so a
        // change of folders shows at the next read.
        get
        {
            // Keeps the order of the content folders, on which the choice below depends. The
            // closing slash lets a bare file name be appended.
            var folders = World.Current.Options.ContentFolders.Select(folder => folder + "/Excels/").ToList();
            // The search runs from the end, so a later folder wins: if both "base" and "mod" have
            // an Excels folder, the result is "mod/Excels/". The folder is chosen as a whole, so a
            // spreadsheet missing from it is not looked for in an earlier one. If none exists the
            // first path is returned anyway and the failure surfaces when a sheet is read; an
            // empty list of content folders throws here.
            return folders.FindLast(Directory.Exists) ?? folders[0];
        }
    }

    /// <summary>
    /// With a content folder "base" this gives "base/Excels/NPC/npc.xlsx"; the subfolder is part of
    /// the relative name.
    /// </summary>
    public static string npc_path => excelsFolderPath + "NPC/npc.xlsx";
    public static string npc_refresh_frequency_path => excelsFolderPath + "npc_refresh_frequency.xlsx";
    public static string scence_way_point_1001_path => excelsFolderPath + "scence_way_point_1001.xlsx";
    public static string scence_way_point_1002_path => excelsFolderPath + "scence_way_point_1002.xlsx";
    public static string role_common_config_path => excelsFolderPath + "role_common_config.xlsx";
    public static string role_register_path => excelsFolderPath + "role_register.xlsx";
    public static string role_art_path => excelsFolderPath + "role_art.xlsx";
    public static string role_attribute_path => excelsFolderPath + "role_attribute.xlsx";
    public static string role_level_path => excelsFolderPath + "role_level.xlsx";
    public static string role_talent_path => excelsFolderPath + "role_talent.xlsx";
    public static string role_talent_level_path => excelsFolderPath + "role_talent_level.xlsx";
    public static string archaeology_path => excelsFolderPath + "archaeology.xlsx";
    public static string archaeology_level_path => excelsFolderPath + "archaeology_level.xlsx";
    public static string fashion_art_path => excelsFolderPath + "fashion_art.xlsx";
    /// <summary>
    /// Gives a path like the others, though its name does not end in _path.
    /// </summary>
    public static string parkour_config => excelsFolderPath + "parkour_config.xlsx";
    public static string parkour_road_config => excelsFolderPath + "parkour_road_config.xlsx";
    public static string parkour_level_config => excelsFolderPath + "parkour_level_config.xlsx";
    public static string block_group_config => excelsFolderPath + "parkour/block_group_config.xlsx";
    public static string wrestling_path => excelsFolderPath + "sports/wrestling.xlsx";
    public static string bag_universal_item_path => excelsFolderPath + "bag_universal_item.xlsx";
    public static string item_table_path => excelsFolderPath + "Item.xlsx";
    public static string icon_table_path => excelsFolderPath + "icon_table.xlsx";
    public static string resource_table_path => excelsFolderPath + "resource_table.xlsx";
    public static string string_table_path => excelsFolderPath + "string_table.xlsx";
    public static string pet_table_path => excelsFolderPath + "pet_table.xlsx";
    public static string pet_characterlv_table_path => excelsFolderPath + "pet_characterlv_table.xlsx";
    public static string pet_character_table_path => excelsFolderPath + "pet_character_table.xlsx";
    public static string pet_exclusiveSkill_table_path => excelsFolderPath + "pet_exclusiveSkill_table.xlsx";
    public static string pet_rate_table_path => excelsFolderPath + "pet_rate_table.xlsx";
    public static string pet_skillClassUpgrade_table_path => excelsFolderPath + "pet_skillClassUpgrade_table.xlsx";
    public static string pet_skill_table_path => excelsFolderPath + "pet_skill_table.xlsx";
    public static string pet_skillUpgrade_table_path => excelsFolderPath + "pet_skillUpgrade_table.xlsx";
    public static string pet_star_table_path => excelsFolderPath + "pet_star_table.xlsx";
    public static string gameconfig_path => excelsFolderPath + "gameconfig.xlsx";
    public static string equip_path => excelsFolderPath + "equip.xlsx";
    public static string m_role_skill_path => excelsFolderPath + "m_role_skill.xlsx";
    public static string simple_skill_pool_path => excelsFolderPath + "simple_skill_pool.xlsx";
    public static string facility_art_path => excelsFolderPath + "facility_art.xlsx";
    public static string pet_art_path => excelsFolderPath + "pet_art.xlsx";
    public static string pet_attr_path => excelsFolderPath + "pet_attr.xlsx";
    /// <summary>
    /// Names pet_skill.xlsx, a different file from the pet_skill_table.xlsx of
    /// pet_skill_table_path.
    /// </summary>
    public static string pet_skill_path => excelsFolderPath + "pet_skill.xlsx";
}
