namespace Tarnwik.Game.Server.Services;

/// <summary>Owns the <see cref="GameObj"/>, logs it in and ticks it.</summary>
public class GameService : SafeSingleton<GameService>
{
    public readonly GameObj gameObj = new();

    /// <exception cref="LoginFailedException">The player's scene cannot be made.</exception>
    public override void Init()
    {
        loginBefore();
        loginProcess();
        gameObj.loginAfter();
        gameObj.canUpdate = true;
    }

    public override void Update()
    {
        if (gameObj.canUpdate)
        {
            gameObj.Update();
        }
    }

    public void loginBefore() => gameObj.loginBefore();

    public void loginProcess() => gameObj.loginProcess();
}
