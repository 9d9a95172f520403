/*
 * Holds the fixed names and numbers by which interface code reaches its assets. UIManager is one
 * reader: it turns the layer in a panel's descriptor into a canvas through LayerCanvases, and
 * takes paths and controllers from ui_panel_config and ui_ctrl_config. Single names are const, so
 * the compiler copies their values into each library that uses them, and a changed value reaches
 * such a library only when it is rebuilt. The lists are static readonly and are read at run time.
 * Where a constant's name and its value differ, the value is what gets used.
 */
namespace Tarnwik.Game.UI;

/// <summary>The registry of the interface: panels, canvases and the names of shared assets.</summary>
public static partial class UIConst
{
    /// <summary>
    /// Counting up from this base in steps of canvas_sort_inteval_order gives 0, 120, 240 and so
    /// on. Moving the base shifts the whole row and leaves the gaps as they are.
    /// </summary>
    public const int canvas_sort_base_order = 0;

    /// <summary>The step in sorting order between two neighbouring panels of a canvas.</summary>
    public const int canvas_sort_inteval_order = 120;
    /// <summary>
    /// Smaller than the step of 120, so an order raised by this amount stays below the next
    /// panel's: 120 + 20 = 140, while the neighbour starts at 240. A value of 120 or more would
    /// reach into the next panel.
    /// </summary>
    public const int canvas_sort_allocation2d_order = 20;
    public const int canvas_sort_text_mesh_order = 1;

    /// <summary>
    /// The position in LayerCanvases is the layer number, counted from 0: this canvas is layer 0
    /// and canvas_common is layer 5. Add a new canvas at the end of that list, since one inserted
    /// earlier would move the panels of the later layers to another canvas.
    /// </summary>
    public const string canvas_bottom = "Canvas_Bottom";
    public const string canvas_main = "Canvas_Main";
    public const string canvas_middle = "Canvas_Middle";
    public const string canvas_top = "Canvas_Top";
    public const string canvas_guide = "Canvas_Guide";
    public const string canvas_common = "Canvas_Common";
    /// <summary>
    /// Neither this canvas nor canvas_adapter is in LayerCanvases, so no layer number in a
    /// descriptor leads to them through UIManager.GetUICanvas.
    /// </summary>
    public const string canvas_PostProcess = "Canvas_PostProcess";
    public const string canvas_adapter = "Canvas_Adapter";

    /// <summary>The canvas of each layer number.</summary>
    public static readonly IReadOnlyList<string> LayerCanvases =
    [
        canvas_bottom,
        canvas_main,
        canvas_middle,
        canvas_top,
        canvas_guide,
        canvas_common,
    ];

    // Atlases
    public const string Atlas_Building = "Atlas_Building";
    public const string Atlas_Common = "Atlas_Common";
    public const string Atlas_Equipment = "Atlas_Equipment";
    public const string Atlas_Item = "Atlas_Item";
    /// <summary>
    /// Has the same value as Atlas_Hero, so both constants lead to one atlas. If that asset is
    /// renamed, both need the new name, and so does the literal in atlas_task_package.
    /// </summary>
    public const string Atlas_Skill = "Atlas_Hero";
    public const string Atlas_Hero = "Atlas_Hero";
    public const string Atlas_Villager = "Atlas_Villager";
    public const string Atlas_Monster = "Atlas_Monster";
    public const string Atlas_Task = "Atlas_Task";
    public const string Atlas_Tech = "Atlas_Tech";

    // Atlas lists
    public static readonly string[] atlas_task_package =
    [
        "Atlas_Item",
        "Atlas_Equipment",
        "Atlas_Building",
        "Atlas_Task",
        "Atlas_Hero",
    ];
    /// <summary>
    /// A list of nine atlases, although it is named like its first entry; that single name is
    /// atlas_bag_item_base. The readonly covers only the reference: the array is shared, and code
    /// that writes to an element changes it for every reader.
    /// </summary>
    public static readonly string[] atlas_bag_item_01 =
    [
        "atlas_bag_item_01",
        "atlas_bag_item_02",
        "atlas_bag_item_03",
        "atlas_bag_item_event01",
        "atlas_bag_item_other01",
        "atlas_role_head_01",
        "atlas_pet_icon_small",
        "atlas_title_icon",
        "atlas_dress_skin_icon",
    ];
    public static readonly string[] atlas_heard_art =
    [
        "atlas_pet_icon_small",
        "atlas_role_img_01",
        "atlas_mansion_pic",
        "atlas_pet_icon",
    ];
    public static readonly string[] atlas_funcunlock =
    [
        "atlas_task_icon",
        "atlas_facility",
        "atlas_unlock",
        "atlas_common_01",
    ];
    public static readonly string[] atlas_pet_icon = ["atlas_pet_icon", "atlas_pet_adventure", "atlas_pet_other"];
    public static readonly string[] atlas_task_icon = ["atlas_task_icon", "atlas_unlock"];

    // Feature atlases
    public const string atlas_bag_item_base = "atlas_bag_item_01";
    public const string atlas_bubble_icon = "atlas_bubble_icon";
    public const string atlas_dispatch = "atlas_dispatch";
    public const string atlas_title_icon = "atlas_title_icon";
    public const string atlas_dress_skin_icon = "atlas_dress_skin_icon";
    public const string atlas_skill_icon = "atlas_skill_icon";
    public const string atlas_pet_gradings = "atlas_pet_gradings";
    public const string atlas_role_head_01 = "atlas_role_head_01";
    public const string atlas_role_img_01 = "atlas_role_img_01";
    public const string atlas_conversation_mapping = "AtalsData";
    public const string atlas_conversation_emotion_01 = "atlas_conversation_emotion_01";
    public const string atlas_conversation_common = "atlas_conversation_common";
    public const string atlas_common_01 = "atlas_common_01";
    public const string atlas_task_7days = "atlas_task_7days";
    public const string atlas_common_02 = "atlas_common_02";
    public const string atlas_lose_item = "atlas_lost_item";
    public const string atlas_facility = "atlas_facility";
    public const string atlas_industry = "atlas_industry";
    public const string atlas_photo = "atlas_photo";
    public const string atlas_prop = "atlas_prop";
    /// <summary>
    /// Leads to the same atlas as atlas_industry, so the two change together if the asset is
    /// renamed.
    /// </summary>
    public const string atlas_farm = "atlas_industry";
    public const string atlas_player = "atlas_player";
    public const string atlas_mansion_icon = "atlas_mansion_icon";
    public const string atlas_mansion_pic = "atlas_mansion_pic";
    public const string atlas_pet_icon_small = "atlas_pet_icon_small";
    public const string atlas_role_img_01_default_male = "Avatar_unknown";
    public const string atlas_role_img_01_default_female = "Avatar030";

    // Colour formats
    public const string color_white = "<color='#FFFFFF'>{0}</color>";
    public const string color_purple = "<color='#FF00FF'>{0}</color>";
    /// <summary>
    /// string.Format puts the text at {0}: passing 5 gives a 5 between an opening tag with #ff190e
    /// and the closing tag. Used without string.Format, the {0} itself stays in the text. Braces in
    /// the argument do no harm, but formatting the result a second time would read them as
    /// placeholders.
    /// </summary>
    public const string color_red = "<color='#ff190e'>{0}</color>";
    public const string color_greeen = "<color='#16ab31'>{0}</color>";
    public const string color_blue = "<color='#0000FF'>{0}</color>";
    public const string color_peony_red = "<color='#FF00FF6'>{0}</color>";
    public const string color_cyan = "<color='#00FFFF'>{0}</color>";
    public const string color_yellow = "<color='#FFFF00'>{0}</color>";
    public const string color_black = "<color='#000000'>{0}</color>";
    public const string color_grey = "<color='#717171'>{0}</color>";
    public const string color_orange = "<color='#FF7F00'>{0}</color>";

    // World-bar and item templates
    public const string XBuildingInfoBar = "ui_building_bar";
    public const string XBuildingWorkingStateBar = "ui_villager_bar_02";
    public const string ui_npc_bar = "UINPCHead";
    public const string ui_base_bag_item = "ui_item_reward";
    public const string ui_create_role = "ui_create_role";
    public const string facility_role_item = "facility_role_item";
    public const string pet_item = "ui_pet_item";
    public const string facility_farm_game = "ui_farm_game";

    // Scene nodes
    public const string parkour_scence_node = "parkour_scence_node";
    public const string voyage_scence_node = "voyage_scence_node";
    public const string wrestling_node = "wrestling_node";

    // Materials
    public const string material_grey_sprite = "material_grey_sprite";
    public const string material_grey_sprite_mask = "material_grey_sprite_mask";

    // Don't-show-again keys of message boxes
    public const string login_tip_mansion_apprentice_train = nameof(login_tip_mansion_apprentice_train);
    /// <summary>
    /// With nameof the key equals the constant's name, so no two of these keys can be the same.
    /// Renaming a constant also changes its key, and a choice stored under the old key would no
    /// longer be found.
    /// </summary>
    public const string login_tip_mansion_apprentice_onekeytrain = nameof(login_tip_mansion_apprentice_onekeytrain);
    public const string login_tip_mansion_apprentice_slot_expand = nameof(login_tip_mansion_apprentice_slot_expand);
    public const string login_tip_mansion_apprentice_onekeyrestore = nameof(login_tip_mansion_apprentice_onekeyrestore);
    public const string login_tip_pet_interaction_energy_recovery = nameof(login_tip_pet_interaction_energy_recovery);
    public const string login_tip_shop_standard = nameof(login_tip_shop_standard);
    public const string login_tip_sports = nameof(login_tip_sports);
    public const string login_tip_parkour = nameof(login_tip_parkour);
    public const string login_tip_training = nameof(login_tip_training);
    public const string login_tip_tasteontongue = nameof(login_tip_tasteontongue);
    public const string login_tip_role_relieve = nameof(login_tip_role_relieve);
    public const string login_tip_help_battle = nameof(login_tip_help_battle);
    public const string login_tip_meditation_add_site = nameof(login_tip_meditation_add_site);
    public const string first_tip_illustration_synthetic_watermelon = nameof(
        first_tip_illustration_synthetic_watermelon
    );

    // Role resources
    public const string resource_base_male = "zhujue";
    public const string resource_base_female = "nvzhujue";
}
