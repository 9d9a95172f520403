using Tarnwik.Game.Sdk.Analytics;
using Tarnwik.Game.Sdk.Publisher;

namespace Tarnwik.Game.Sdk;

/// <summary>Reports the game's moments to every analytics back-end, and stands between the game and its publisher.</summary>
public sealed partial class SDKManager : Component
{
    private const string FirstLaunchEvent = "First_launch_island";

    private static SDKManager? _instance;

    /// <summary>Switches the events of the server, the start-up and the tutorial.</summary>
    public bool IsSDKOpen = true;

    /// <summary>The back-ends, in the order in which they hear of an event.</summary>
    public List<ISDK> analyticsSdks { get; } = [];

    /// <summary>The start scene's manager. A run that begins in another scene gets one on first use.</summary>
    public static SDKManager Instance => _instance ?? new Node(nameof(SDKManager)).AddComponent<SDKManager>();

    protected override void OnCreate()
    {
        if (_instance != null)
        {
            Node.Destroy();
            return;
        }

        _instance = this;
        Node.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        // A duplicate lives until the end of its first frame.
        if (_instance == this)
        {
            init();
        }
    }

    protected override void OnUpdate() => analyticsSdks.ForEach(sdk => sdk.Update());

    /// <summary>Sets a one-time flag, and returns whether this was the first time.</summary>
    private static bool RaiseFlag(string key)
    {
        if (SDKEvents.HasLogFlag(key))
        {
            return false;
        }

        SDKEvents.SetLogFlag(key);
        return true;
    }

    private static Dictionary<string, object> ToMap(ReadOnlySpan<(string Key, object Value)> props)
    {
        var map = new Dictionary<string, object>(props.Length);
        foreach (var (key, value) in props)
        {
            map[key] = value;
        }

        return map;
    }

    private void init()
    {
        analyticsSdks.Add(new AnalyticsSDK());
        analyticsSdks.ForEach(sdk => sdk.Init());
        if (RaiseFlag(SDKEvents.FIRST_OPEN))
        {
            PelkoSDK.LogEvent(FirstLaunchEvent);
        }
    }

    /// <summary>Each back-end gets a map of its own, or none for an event without properties.</summary>
    private void Track(string eventName, params ReadOnlySpan<(string Key, object Value)> props)
    {
        foreach (var sdk in analyticsSdks)
        {
            sdk.LogEvent(eventName, props.IsEmpty ? null : ToMap(props));
        }
    }
}
