/*
 * Passes the player's identity and properties to the SDKs in analyticsSdks, one after the other.
 * UserSet wraps a single value for the plain properties, building a new dictionary for each SDK.
 */
namespace Tarnwik.Game.Sdk;

// Who the player is: the login, the user properties and the common property.
public sealed partial class SDKManager
{
    public void LoginSDK(string userName, int gender, string serverId, string account, string? playerId) =>
        analyticsSdks.ForEach(sdk => sdk.Login(userName, gender, serverId, account, playerId));

    /// <summary>
    /// Sets the level that rides on events. UserSetPlayerLevel sets the user property instead, and
    /// neither calls the other.
    /// </summary>
    public void SetPlayerLevel(int level) =>
        analyticsSdks.ForEach(sdk => sdk.SetCommonProps(new() { [SDKCommonProps.PLAYER_LEVEL] = level }));

    public void UserSetPlayerName(string name) => UserSet(SDKUserProps.PLAYER_NAME, name);

    public void UserSetPlayerLevel(int level) => UserSet(SDKUserProps.CURRENT_LEVEL, level);

    public void UserSetCurrentStage(int stageId) => UserSet(SDKUserProps.CURRENT_STAGE, stageId);

    public void UserSetCurrentChapter(int chapter) => UserSet(SDKUserProps.CURRENT_CHAPTER, chapter);

    /// <summary>Of two pairs with the same role, the later one counts.</summary>
    public void UserSetRoleList(List<(string Role, int Value)> list)
    {
        var roles = new Dictionary<string, int>();
        foreach (var (role, value) in list)
        {
            // The indexer overwrites where Add would throw: (a, 1), (b, 2), (a, 3) gives a = 3 and
            // b = 2.
            roles[role] = value;
        }

        UserSet(SDKUserProps.ROLE_LIST, roles);
    }

    /// <summary>
    /// Hands over a step of 1, not a total, so call it once per travel.
    /// </summary>
    public void UserSetTravelFrequency() =>
        analyticsSdks.ForEach(sdk => sdk.UserAdd(new() { [SDKUserProps.TRAVEL_FREQUENCY] = 1 }));

    private void UserSet(string key, object value) =>
        analyticsSdks.ForEach(sdk => sdk.UserSet(new() { [key] = value }));
}
