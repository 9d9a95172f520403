/*
 * Carries start-up and login steps between the launcher library and the game as static delegates
 * that are null until a handler is attached, so each raise needs a null check.
 */
namespace Tarnwik.Game.Core.Events;

/// <summary>The events that the separately loaded launcher library fills and raises.</summary>
public static class HotBridge
{
    public static Action? OnEnterGameLogo;
    public static Action? OnEnterUpdateGame;
    public static Action? OnEnterPreloadRes;
    public static Action? OnLoginWorkflow;
    public static Action? OnWaitPlayer;
    public static Action? OnStartGame;
    public static Action? OnStartGameFaild;
    public static Action<string, string>? OnXLogin;
    /// <summary>
    /// The elements are typed object and need a cast; OnServersUpdated in CommonEvent is another
    /// delegate, taking a single object.
    /// </summary>
    public static Action<List<object>>? OnServersUpdated;
    public static Action<int>? OnChooseServer;
    public static Action? OnShowUserCenter;
    public static Action? OnStartGameSuc;
    public static Action? OnPreloadGameResAction;
    public static Action<float>? OnUpdateGameResAction;
    public static Action? OnEnterSDKLoginAction;
    public static Action? OnStartGameAction;
    public static Action? OnExitGameAction;
    public static Action? OnSDKLoginCallback;
}
