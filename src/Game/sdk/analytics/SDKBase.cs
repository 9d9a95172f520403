namespace Tarnwik.Game.Sdk.Analytics;

/// <summary>A back-end that ignores everything, so that a real one overrides only what it supports.</summary>
public abstract class SDKBase : ISDK
{
    public virtual void Init() { }

    public virtual void Login(string userName, int gender, string serverId, string account, string? playerId) { }

    public virtual void SetCommonProps(Dictionary<string, object> props) { }

    public virtual void UserSetOnce(Dictionary<string, object> props) { }

    public virtual void UserSet(Dictionary<string, object> props) { }

    public virtual void UserAdd(Dictionary<string, object> props) { }

    public virtual void Update() { }

    public virtual void LogEvent(string key, Dictionary<string, object>? content = null) { }
}
