namespace Tarnwik.Game.Sdk.Analytics;

/// <summary>An analytics back-end. Property values are numbers, truth values, texts, times or maps of them.</summary>
public interface ISDK
{
    void Init();

    void Login(string userName, int gender, string serverId, string account, string? playerId);

    /// <summary>Properties that ride on every later event.</summary>
    void SetCommonProps(Dictionary<string, object> props);

    /// <summary>User properties that are written only if they are not set yet.</summary>
    void UserSetOnce(Dictionary<string, object> props);

    void UserSet(Dictionary<string, object> props);

    /// <summary>Amounts to add to numeric user properties.</summary>
    void UserAdd(Dictionary<string, object> props);

    /// <summary>Called every frame.</summary>
    void Update();

    void LogEvent(string key, Dictionary<string, object>? content = null);
}
