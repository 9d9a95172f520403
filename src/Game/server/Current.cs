namespace Tarnwik.Game.Server;

/// <summary>What nearly every rule starts from: the player, the loaded scene and the time.</summary>
public static class Current
{
    public static GameObj Game => GameService.Instance.gameObj;

    public static SceneObj Scene => PlayerService.Instance.sceneObj ?? throw NotLoggedIn();

    public static PlayerModel Player => PlayerService.Instance.GetPlayer() ?? throw NotLoggedIn();

    /// <summary>The universal wall clock, in ticks of 100 ns.</summary>
    public static long Time => TimeUtil.GetCurrSystemTime();

    private static InvalidOperationException NotLoggedIn() => new("The server has not logged in yet.");
}
