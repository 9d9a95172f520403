/*
 * Holds the vocabulary of event reporting as constants and, beside it, a small set of flags kept
 * in Preferences. SDKManager hands the constants to Track for analytics and to PelkoSDK.LogEvent
 * for the publisher, so the text of a constant, not its C# name, is what goes out. Some texts do
 * double duty, because an event sent through PublishAndTrackOnce uses its name as its flag key
 * too. The flag methods share one integer entry per key, where zero or a missing entry means not
 * yet reported. A caller that must tell the first time from later ones has to read the flag before
 * setting it.
 */
namespace Tarnwik.Game.Sdk;

/// <summary>Event names, spelt as their receivers know them, and the flags that remember what has been reported.</summary>
public static class SDKEvents
{
    /// <summary>The flag of the first launch. No event bears this name.</summary>
    public const string FIRST_OPEN = "first_open";

    // Events of the server, the start-up and the tutorial
    public const string Loading100 = "loading_p100";
    /// <summary>
    /// StartGame, PlayerLogin, NoviceGuidance and BuildingUnlock carry the same texts as
    /// START_GAME, PLAYER_LOGIN, NOVICE_GUIDANCE and BUILDING_UNLOCK below. By name alone a
    /// receiver cannot tell which constant was used, and a change to one of a pair would split the
    /// event in two.
    /// </summary>
    public const string StartGame = "start_game";
    public const string PlayerLogin = "player_login";
    public const string NoviceGuidance = "novice_guidance";
    public const string BuildingUnlock = "building_unlock";
    /// <summary>
    /// Upper and lower case are part of the name here and in hero_upStar and TechTree_level_up, so
    /// evening them out would produce a different event.
    /// </summary>
    public const string UpgradeGroupItem = "upgrade_GroupItem";
    public const string GetHero = "get_hero";
    public const string HeroLevelUp = "hero_level_up";
    public const string HeroUpStar = "hero_upStar";
    public const string ChallengeStage = "challenge_stage";
    public const string ChallengeStageComplete = "challenge_stage_complete";
    public const string ChallengeStageFail = "challenge_stage_fail";
    /// <summary>
    /// GetItem and ConsItem repeat the texts of GET_ITEM and CONS_ITEM, so both spellings in code
    /// lead to the same two events.
    /// </summary>
    public const string GetItem = "get_item";
    public const string ConsItem = "cons_item";
    /// <summary>
    /// Distinct from main_mission_complete, which MAIN_MISSION_COMPLETE holds.
    /// </summary>
    public const string MissionComplete = "mission_complete";
    public const string VillagersDead = "villagers_dead";
    public const string TechTreeLevelUp = "TechTree_level_up";

    // Events of the feature modules
    public const string PLAYER_LOGIN = "player_login";
    /// <summary>
    /// Sent through PublishAndTrackOnce, as are GET_FIRST_ROLE and FIRST_TRAVEL_COMPLETE. Their
    /// texts are flag keys as well, so a new text would also start with a fresh flag and the event
    /// would be reported again.
    /// </summary>
    public const string LOAD_LOGIN_PAGE_COMPLETE = "load_login_page_complete";
    public const string CREATE_PLAYER = "create_player";
    public const string PV_PLAY_ENDS = "pv_play_ends";
    public const string COLLECT_LEADER = "collect_leader";
    /// <summary>
    /// The choice lies in the event name, not in a property: ChooseArtificialRespiration picks this
    /// one for true and the next one for false.
    /// </summary>
    public const string CHOOSE_ARTIFICIAL_RESPIRATION_SELF = "choose_artificial_respiration_self";
    public const string CHOOSE_ARTIFICIAL_RESPIRATION_GIRL = "choose_artificial_respiration_girl";
    public const string GET_FIRST_ROLE = "get_first_role";
    public const string GET_ROLE = "get_role";
    public const string ACTIVATE_RESTAURANT = "activate_restaurant";
    public const string GET_AFFINITY_FROM_RESTAURANT_EVENT = "get_affinity_from_restaurant_event";
    public const string GET_NO_AFFINITY_FROM_RESTAURANT_EVENT = "get_no_affinity_from_restaurant_event";
    public const string GET_CRAB_ENERGY = "get_crab_energy";
    public const string PLAYER_TUTORIAL_COMPLETE = "player_tutorial_complete";
    public const string FIRST_TRAVEL_COMPLETE = "first_travel_complete";
    /// <summary>
    /// Goes out on every call of TravelComplete, with is_first_travel as a property, whereas
    /// first_travel_complete is held back by its flag.
    /// </summary>
    public const string TRAVEL_COMPLETE = "travel_complete";
    public const string RESTAURANT_EVENT_COMPLETE = "restaurant_event_complete";
    public const string ACTIVATE_DORMITORY = "activate_dormitory";
    /// <summary>
    /// The texts of this pair stop at "dormitory", while those of the restaurant, bathroom and
    /// personal pairs go on to "_event". The text cannot be worked out from the constant's name.
    /// </summary>
    public const string GET_AFFINITY_FROM_DORMITORY_EVENT = "get_affinity_from_dormitory";
    public const string GET_NO_AFFINITY_FROM_DORMITORY_EVENT = "get_no_affinity_from_dormitory";
    public const string ACTIVATE_BATHROOM = "avtivate_bathroom";
    public const string CHOOSE_ENTER_BATHROOM = "choose_enter_bathroom";
    public const string CHOOSE_NOT_ENTER_BATHROOM = "choose_not_enter_bathroom";
    public const string GET_AFFINITY_FROM_BATHROOM_EVENT = "get_affinity_from_bathroom_event";
    public const string GET_NO_AFFINITY_FROM_BATHROOM_EVENT = "get_no_affinity_from_bathroom_event";
    public const string GET_AFFINITY_FROM_PERSONAL_EVENT = "get_affinity_from_personal_event";
    public const string GET_NO_AFFINITY_FROM_PERSONAL_EVENT = "get_no_affinity_from_personal_event";
    public const string GET_PHOTO = "get_photo";
    public const string UPGRADE_BONFIRE = "upgrade_bonfire";
    public const string ACTIVATE_BUILDING = "active_building";
    public const string UPGRADE_BUILDING = "upgrade_building";
    public const string PLAYER_LEVEL_UP = "player_level_up";
    public const string ROLE_LEVEL_UP = "role_level_up";
    /// <summary>
    /// Analytics gets this fixed name with the id as a property, while the publisher gets
    /// PASS_STAGE_X with the id inside the name. The chapter challenge and the two mission reward
    /// events are split in the same way.
    /// </summary>
    public const string PASS_STAGE = "pass_stage";
    public const string CHAPTER_CHALLENGE_COMPLETE = "chapter_challenge_complete";
    public const string CLAIM_INDUSTRY_MISSION_REWARDS = "claim_industry_mission_rewards";
    public const string CLAIM_MAIN_MISSION_REWARDS = "claim_main_mission_rewards";
    public const string ROLE_DISPATCH = "role_dispatch";
    public const string GET_ITEM = "get_item";
    public const string CONS_ITEM = "cons_item";
    /// <summary>
    /// Gains and losses are separate events, told apart by the get and cons prefixes.
    /// </summary>
    public const string GET_ENERGY = "get_energy";
    public const string CONS_ENERGY = "cons_energy";
    public const string GET_DOLLARS = "get_dollars";
    public const string CONS_DOLLARS = "cons_dollars";
    public const string MINIGAME_CUTFOOD = "minigame_cutfood";
    public const string MINIGAME_CUTFOOD_FAIL = "minigame_cutfood_fail";
    public const string MEDITATION_ROOM_FINISH = "meditation_room_finish";
    public const string BUY_LOTTERYTICKET = "buy_lotteryticket";
    public const string GET_GEM = "get_gem";
    public const string GEM_MATCH = "gem_match";
    public const string DUDU_INTERACTIVE = "dudu_interactive";
    public const string DUDU_SKILLUP = "dudu_skillup";
    public const string DANCESHOW_FINISH = "danceshow_finish";
    public const string GET_DIAMOND = "get_diamond";
    public const string CONS_DIAMOND = "cons_diamond";
    public const string DUDU_EXPLORE_FINISH = "dudu_explore_finish";
    public const string DUDU_FEED = "dudu_feed";
    public const string PARTOL_ADVENTURE = "partol_adventure";
    public const string WORSHIP_HALLOFGLORY = "worship_hallofglory";
    public const string WORSHIP_RANKING = "worship_ranking";
    public const string STORE_SHOPPING = "store_shopping";
    public const string PICK_BEACHITEMS = "pick_beachitems";
    public const string EXCHANGE_SKINSHOP = "exchange_skinshop";
    public const string DELIVERY_FINISH = "delivery_finish";
    public const string LOADING_P100 = "loading_p100";
    public const string BAR_CLOSE = "bar_close";
    public const string UPDATE_P100 = "update_p100";
    public const string START_GAME = "start_game";
    public const string NOVICE_GUIDANCE = "novice_guidance";
    public const string BUILDING_UNLOCK = "building_unlock";
    public const string LEADER_LEVEL_UP = "leader_level_up";
    public const string MAIN_MISSION_COMPLETE = "main_mission_complete";
    public const string CHECK_PHOTO = "check_photo";
    public const string GET_AFFINITY_FROM_TEAM = "get_affinity_from_team";
    public const string GET_ACHIEVEMENT = "get_achievement";
    public const string GET_ASSISTANT = "get_assistant";
    public const string ASSISTANT_SERVICE = "assistant_service";
    public const string ASSISTANT_SKILL_LEVEL_UP = "assistant_skill_level_up";
    public const string ASSISTANT_GROWTH = "assistant_growth";
    public const string ASSISTANT_POTENTIAL = "assistant_potential";
    public const string GET_AFFINITY_FROM_BUILDING = "get_affinity_from_building";
    public const string GET_NO_AFFINITY_FROM_BUILDING = "get_no_affinity_from_building";
    public const string WHEEL_OF_FORTUNE = "wheel_of_Fortune";
    public const string GEM_COMPLETE = "gem_complete";
    public const string OPEN_LOGINBOX = "open_loginbox";
    public const string SDK_LOGIN_REQUEST = "sdk_login_request";
    public const string SDK_LOGIN_RESPONSE = "sdk_login_response";
    public const string SKIP_PLOT = "skip_plot";

    // Publisher events whose name ends in an id
    public const string PASS_STAGE_X = "pass_stage_{0}";
    /// <summary>
    /// string.Format puts the id in place of {0}, so chapter 3 gives
    /// "chapter_challenge_complete_3". Without the placeholder, every chapter would end up under
    /// one name.
    /// </summary>
    public const string CHAPTER_CHALLENGE_COMPLETE_X = "chapter_challenge_complete_{0}";
    public const string CLAIM_INDUSTRY_MISSION_REWARDS_X = "claim_industry_mission_rewards_{0}";
    public const string CLAIM_MAIN_MISSION_REWARDS_X = "claim_main_mission_rewards_{0}";

    /// <summary>
    /// A missing entry reads as 0 and so counts as not set. Zero and negative values do too; 1 or
    /// more counts as set.
    /// </summary>
    public static bool HasLogFlag(string key) => GetLogFlag(key) > 0;

    /// <summary>
    /// The fallback of 0 is what makes a key that was never written look unreported to HasLogFlag.
    /// </summary>
    public static int GetLogFlag(string key) => Preferences.GetInt(key, 0);

    /// <summary>
    /// The default of 1 is the plain "reported" mark. Passing 0 makes HasLogFlag answer false
    /// again, and an earlier value is overwritten, not added to.
    /// </summary>
    public static void SetLogFlag(string key, int value = 1)
    {
        Preferences.SetInt(key, value);
        // Every flag is followed by its own Save, so callers need not call it themselves.
        Preferences.Save();
    }
}
