/*
 * Gives names to numeric result codes, which fall into two families. The small positive ones run
 * from 100 to 201, and the SCODE ones use 0 for success and five-digit numbers grouped by feature.
 * The number is all that tells one outcome from another, so a new code needs a value that is not
 * yet taken.
 */
namespace Tarnwik.Game.Core.Values;

/// <summary>The codes that feature modules and the remote server have shown as tips.</summary>
public static class TipConst
{
    public const int SERVER_INNER_ERROR = 100;
    public const int unenough_silver_coin_code = 101;
    public const int unenough_item_code = 102;
    /// <summary>
    /// The same shortage can have a code in each family: too little silver coin is 101 here and
    /// -10001 among the SCODE values. Code that reacts to the shortage has to know which family it
    /// is given, or test for both.
    /// </summary>
    public const int chapter_unlock_code = 103;
    public const int unenough_knowlodge_code = 104;
    public const int unopen_module_code = 200;
    public const int unenough_res_to_upgrade_facility = 201;

    public const int SCODE_COMMON_TODO = -1;
    public const int SCODE_COMMON_SUCCESS_AND_RIGHT = 0;
    public const int SCODE_COMMON_SILVERCOIN_NOT_ENOUGH = -10001;
    public const int SCODE_COMMON_MATERIALS_NOT_ENOUGH = -10002;
    public const int SCODE_COMMON_REWARD_ALREADY_RECEIVED = -10003;
    public const int SCODE_COMMON_PLAYER_NOT_FOUND = -10004;
    public const int SCODE_COMMON_TABLE_NOT_FOUND = -10005;
    public const int SCODE_COMMON_CLAIM_CONDITION_MISS = -10006;
    public const int SCODE_COMMON_MAX_LEVEL_LIMIT = -10007;
    public const int SCODE_COMMON_NEED_CREATE_PLAYER = 10008;
    public const int SCODE_CAMPING_HAVE_NO_THIS_BUILDING = -11001;
    public const int SCODE_CAMPING_ALREADY_MAX_LEVEL = -11002;
    public const int SCODE_CAMPING_ALREADY_ACITVED = -11003;
    public const int SCODE_CAMPING_BUILDING_UNACTIVE = -11004;
    public const int SCODE_ROLE_HAVE_NO_ROLE = -12001;
    public const int SCODE_ROLE_AFFINITY_ITEM_EXCEPTION = -12002;
    public const int SCODE_ROLE_INEXSIT_AFFINITY_REWARD = -12003;
    public const int SCODE_ROLE_AFFINITY_NOT_ENOUGH = -12004;
    public const int SCODE_ROLE_COULD_NOT_FOUND_SKILL = -12005;
    public const int SCODE_ROLE_SKILL_UPGRADE_FAIL = -12006;
    public const int SCODE_ROLE_COULD_NOT_FOUND_SKILL_STAR = -12007;
    public const int SCODE_ROLE_EXP_NOT_ENOUGH = -12008;
    public const int SCODE_STAGE_HAVE_NO_STAGEMODEL = -13001;
    public const int SCODE_STAGE_ALREADY_PASS = -13002;
    public const int SCODE_STAGE_NOT_BOSS = -13003;
    public const int SCODE_STAGE_NOT_PARKOUR = -13004;
    public const int SCODE_STAGE_NOT_PASS = -13005;
    public const int SCODE_PLAYER_KNOWLEDGE_NOT_ENOUGH = -14001;
    /// <summary>
    /// The block from -15001 is shared by milestones and items, so the thousands digit alone does
    /// not identify the feature.
    /// </summary>
    public const int SCODE_MILESTONE_DATA_IS_NOT_INIT = -15001;
    public const int SCODE_ITEM_NOT_ENOUGH = -15002;
}
