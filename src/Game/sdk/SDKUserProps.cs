/*
 * Names entries in the property maps that analytics sends for a user, as AnalyticsSDK.Login does.
 * The journal's naming policy rewrites the names of its own line fields but not the keys of a map,
 * so these strings reach the file exactly as spelled here.
 */
namespace Tarnwik.Game.Sdk;

/// <summary>Keys of the properties that analytics keeps for each user.</summary>
public static class SDKUserProps
{
    public const string PLAYER_ID = "player_id";
    public const string PELKO_ACCOUNT_ID = "pelkoaccount_id";
    public const string PLAYER_NAME = "player_name";
    public const string PLAYER_GENDER = "player_gender";
    public const string SERVER_ID = "server_id";
    public const string REGISTER_TIME = "register_time";
    public const string FIRST_LOGIN_TIME = "first_login_time";
    public const string LAST_LOGIN_TIME = "last_login_time";
    public const string CURRENT_LEVEL = "current_level";
    public const string CURRENT_STAGE = "current_stage";
    public const string CURRENT_CHAPTER = "current_chapter";
    public const string ROLE_LIST = "role_list";
    public const string TRAVEL_FREQUENCY = "travel_frequency";
}
