/*
 * Stands in for the publisher's plugin and writes the calls it gets, in order, as text into Calls.
 * Install hands PelkoSDK a type name and no object, so the instance has to be found through the
 * static getInstance.
 */
using Tarnwik.Game.Sdk.Publisher;

namespace Tarnwik.Game.Tests.Sdk;

/// <summary>A publisher that only notes what it is asked.</summary>
public sealed class FakeBridge : IPublisherBridge
{
    private static FakeBridge? installed;

    public List<string> Calls { get; } = [];

    public bool IsReady { get; set; } = true;

    public static FakeBridge Install()
    {
        PelkoSDK.pluginName = typeof(FakeBridge).AssemblyQualifiedName;
        return installed = new FakeBridge();
    }

    /// <summary>
    /// Null while IsReady is false, like a plugin that has not come up yet.
    /// </summary>
    public static FakeBridge? getInstance() => installed is { IsReady: true } ? installed : null;

    public bool SDKInitialized() => true;

    public void Login() => Calls.Add("Login");

    public void Logout() => Calls.Add("Logout");

    public void ShowUserCenter() => Calls.Add("ShowUserCenter");

    public void ReportSpot(string json) => Calls.Add("ReportSpot " + json);

    public void QueryProducts() => Calls.Add("QueryProducts");

    public void Pay(string order) => Calls.Add("Pay " + order);

    /// <summary>
    /// Noted without a prefix, so that tests compare bare event names.
    /// </summary>
    public void LogEvent(string eventName) => Calls.Add(eventName);
}
