using System.Text.Json;

namespace Tarnwik.Game.Sdk.Publisher;

/// <summary>Calls the publisher's bridge. Where there is none, as on the desktop, a call only leaves a log line.</summary>
public static class PelkoSDK
{
    /// <summary>
    /// Set by a platform that has a bridge: the assembly-qualified name of a class whose static <c>getInstance</c>
    /// returns the <see cref="IPublisherBridge"/>, or nothing while it is not ready.
    /// </summary>
    public static string? pluginName;

    private static Type? _pluginClass;
    private static IPublisherBridge? _pluginInstance;

    public static bool Initialized() => FindBridge()?.SDKInitialized() ?? false;

    public static void Login() => FindBridge()?.Login();

    public static void Logout() => FindBridge()?.Logout();

    public static void ShowUserCenter() => FindBridge()?.ShowUserCenter();

    public static void ReportSpot(SDKPlayerInfo info) => FindBridge()?.ReportSpot(JsonSerializer.Serialize(info));

    public static void QueryProducts() => FindBridge()?.QueryProducts();

    public static void Pay(string content) => FindBridge()?.Pay(content);

    public static void LogEvent(string content) => FindBridge()?.LogEvent(content);

    private static IPublisherBridge? FindBridge()
    {
        _pluginClass ??= pluginName == null ? null : Type.GetType(pluginName);
        _pluginInstance ??= _pluginClass?.GetMethod("getInstance")?.Invoke(null, null) as IPublisherBridge;
        if (_pluginInstance == null)
        {
            Log.Info("pluginInstance is null.");
        }

        return _pluginInstance;
    }
}
