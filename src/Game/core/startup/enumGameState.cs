namespace Tarnwik.Game.Core.Startup;

/// <summary>The steps from process start to the running village.</summary>
public enum enumGameState
{
    None = 0,
    Initialized = 1,
    InitSDK = 2,
    LoginSucess = 3,
    LoginFailed = 4,
    StartGame = 5,
    InitMainScence = 6,
    Running = 7,
    HotUpdate = 8,
    Reload = 9,
    Quit = 10,
}
