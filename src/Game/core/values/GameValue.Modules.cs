/*
 * Holds shared state as public fields, a few of them static and the others belonging to a
 * GameValue object. Many fields also have an upper-case property over the same storage, so a
 * caller may use either name and see the same value. The properties of the default roles are the
 * exception: they read their field but ignore writes. No property here checks a value or announces
 * a change, so readers have to look again to notice one.
 */
namespace Tarnwik.Game.Core.Values;

// The values through which the separately loaded feature modules talk to each other.
public partial class GameValue
{
    /// <summary>
    /// The static fields exist once for the process, whichever GameValue object a caller holds, and
    /// so outlive any single object.
    /// </summary>
    public static List<string> lst_game_login_tips_record = [];
    public static int CURRENT_LOADING_TYPE;
    public static bool current_fight_role_is_helper;

    public int ui_resourceinformation_param_0;
    public int ui_resourceinformation_param_1;
    public bool PAUSE_NPC;
    /// <summary>
    /// 60 minutes x 60 seconds x 1,000 milliseconds = 3,600,000. It is an assignable field despite
    /// its constant-like name.
    /// </summary>
    public long A_HOUR_TO_MILLISECOND = 3_600_000;
    public float CAMERA_DEFAULT_FIELD = 22f;
    public Node? FlyLocalTarget;
    public List<int>? UI_JUMP_LIST_PARAM_0;
    public Node? UI_JUMP_OBJ;
    public object? UI_JUMP_OBJ_DATA;
    public bool UI_IS_JUMP_SCENE;
    public int FrendLinessRoleID;
    public int FrendLinessStage;
    /// <summary>
    /// Takes a callback as its argument, whereas LOAD_ACTION2 takes a number. Both are null until
    /// assigned.
    /// </summary>
    public Action<Action>? LOAD_ACTION;
    public Action<int>? LOAD_ACTION2;
    public bool IS_SHOW_CITY_NAME;
    public bool IS_IN_ISLE;
    public bool FirstLogin = true;
    /// <summary>
    /// Starts at -1 and not at the usual 0, so a test for 0 does not find an untouched value. The
    /// same holds for current_fight_role_id and parkour_vehicle.
    /// </summary>
    public int holdSliverCoin = -1;
    public bool auxiliarySceneMove = true;
    public bool mainCameraFollow;
    public bool cruiseMove = true;
    public bool isDraged;
    public int FacilityAudioSourceID = 1;
    public int ui_jump_param;
    public int ui_jump_param_0;
    public bool is_in_campsite;
    public int current_fight_role_id = -1;
    public int parkour_speed_x = 1;
    public int parkour_vehicle = -1;
    public bool unlock_scence_npc;
    public bool unlock_story;
    public int GameType;
    public bool IgnoreSkipConversationButton;
    public bool IgnoreFunctionUnlock;
    public int iPlayerRolesSortType;
    public int default_role_man_resource_id = 1001;
    public int default_role_woman_resource_id = 1002;
    public int default_role_man_talent_id = 2001;
    /// <summary>
    /// Spelled "rold" here and in the matching skin field, while the properties over them say ROLE.
    /// Code that uses the fields must keep this spelling.
    /// </summary>
    public int default_rold_woman_talent_id = 2002;
    public int default_role_man_skin_id = 30001;
    public int default_rold_woman_skin_id = 30002;

    /// <summary>
    /// From here to DIALOGUE_REPLACE_ROLE_ID, a write through the property lands in the field and
    /// is seen under both names.
    /// </summary>
    public int UI_RESOURCEINFORMATION_PARAM_0
    {
        get => ui_resourceinformation_param_0;
        set => ui_resourceinformation_param_0 = value;
    }
    public int UI_RESOURCEINFORMATION_PARAM_1
    {
        get => ui_resourceinformation_param_1;
        set => ui_resourceinformation_param_1 = value;
    }
    public int UI_JUMP_PARAM
    {
        get => ui_jump_param;
        set => ui_jump_param = value;
    }
    public int UI_JUMP_PARAM_0
    {
        get => ui_jump_param_0;
        set => ui_jump_param_0 = value;
    }
    public bool IS_IN_CONVER_SATION
    {
        get => is_in_conver_sation;
        set => is_in_conver_sation = value;
    }
    public bool IS_IN_CAMPSITE
    {
        get => is_in_campsite;
        set => is_in_campsite = value;
    }
    public int CURRENT_FIGHT_ROLE_ID
    {
        get => current_fight_role_id;
        set => current_fight_role_id = value;
    }
    public int PARKOUR_SPEED_X
    {
        get => parkour_speed_x;
        set => parkour_speed_x = value;
    }
    public int PARKOUR_VEHICLE
    {
        get => parkour_vehicle;
        set => parkour_vehicle = value;
    }
    public bool UNLOCK_SCENCE_NPC
    {
        get => unlock_scence_npc;
        set => unlock_scence_npc = value;
    }
    public int DIALOGUE_REPLACE_ROLE_ID
    {
        get => dialogue_replace_role_id;
        set => dialogue_replace_role_id = value;
    }

    // The default roles cannot be changed through their properties; a write is ignored.
    public int DEFAULT_ROLE_MAN_RESOURCE
    {
        // Reads the field each time, so an assignment to default_role_man_resource_id does show
        // here, although one to this property has no effect.
        get => default_role_man_resource_id;
        set { }
    }
    public int DEFAULT_ROLE_WOMAN_RESOURCE
    {
        get => default_role_woman_resource_id;
        set { }
    }
    public int DEFAULT_ROLE_MAN_TALENT_ID
    {
        get => default_role_man_talent_id;
        set { }
    }
    public int DEFAULT_ROLE_WOMAN_TALENT_ID
    {
        get => default_rold_woman_talent_id;
        set { }
    }
    public int DEFAULT_ROLE_MAN_SKIN_ID
    {
        get => default_role_man_skin_id;
        set { }
    }
    public int DEFAULT_ROLE_WOMAN_SKIN_ID
    {
        get => default_rold_woman_skin_id;
        set { }
    }
}
