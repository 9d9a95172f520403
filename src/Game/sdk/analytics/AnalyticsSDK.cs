/*
 * Turns the calls of ISDK into lines of the analytics journal. Init opens the gate _appActivated;
 * before that, logins, events and user changes are dropped, not queued. A user change goes out as
 * an operation name with a map, and nothing here compares it with earlier values.
 */
namespace Tarnwik.Game.Sdk.Analytics;

/// <summary>The back-end that writes to the journal. Until it is started it keeps only common properties.</summary>
public sealed class AnalyticsSDK : SDKBase
{
    private readonly AnalyticsJournal _journal = World.Get<AnalyticsJournal>();
    private bool _appActivated;

    public override void Init()
    {
        // Run once: each further call would note another start and subscribe the journal's
        // handlers again.
        _journal.StartAutomaticEvents();
        _appActivated = true;
    }

    public override void Login(string userName, int gender, string serverId, string account, string? playerId)
    {
        if (!_appActivated)
        {
            return;
        }

        string id = string.IsNullOrEmpty(playerId) ? _journal.DeviceId : playerId;
        // Must come before the user changes below, since the journal stamps each line with the
        // account it holds at that moment. Without a player id that account is the device id.
        _journal.Login(id);

        // Read once, so that the three times sent for this login are equal.
        var now = Clock.UtcNow;
        UserSetOnce(
            new()
            {
                [SDKUserProps.PLAYER_ID] = id,
                [SDKUserProps.SERVER_ID] = serverId,
                [SDKUserProps.PELKO_ACCOUNT_ID] = account,
                [SDKUserProps.REGISTER_TIME] = now,
                [SDKUserProps.FIRST_LOGIN_TIME] = now,
            }
        );
        UserSet(
            new()
            {
                [SDKUserProps.PLAYER_NAME] = userName,
                [SDKUserProps.PLAYER_GENDER] = gender,
                [SDKUserProps.LAST_LOGIN_TIME] = now,
            }
        );
    }

    /// <summary>
    /// Not gated, so properties set before Init are already on the app_start line.
    /// </summary>
    public override void SetCommonProps(Dictionary<string, object> props) => _journal.SetCommonProps(props);

    public override void UserSetOnce(Dictionary<string, object> props) => ChangeUser("user_set_once", props);

    public override void UserSet(Dictionary<string, object> props) => ChangeUser("user_set", props);

    public override void UserAdd(Dictionary<string, object> props) => ChangeUser("user_add", props);

    public override void LogEvent(string key, Dictionary<string, object>? content = null)
    {
        if (_appActivated)
        {
            _journal.Track(key, content);
        }
    }

    private void ChangeUser(string operation, Dictionary<string, object> props)
    {
        if (_appActivated)
        {
            _journal.ChangeUser(operation, props);
        }
    }
}
