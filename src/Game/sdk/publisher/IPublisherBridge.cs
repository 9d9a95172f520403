namespace Tarnwik.Game.Sdk.Publisher;

/// <summary>
/// The publisher's account and payment service, on platforms that have one. It answers later, on the main thread,
/// by calling the <c>OnSDK…</c> methods of <see cref="SDKManager.Instance"/>.
/// </summary>
public interface IPublisherBridge
{
    bool SDKInitialized();

    void Login();

    void Logout();

    void ShowUserCenter();

    /// <summary>Takes the JSON text of an <see cref="SDKPlayerInfo"/>.</summary>
    void ReportSpot(string json);

    void QueryProducts();

    void Pay(string order);

    void LogEvent(string eventName);
}
