using Tarnwik.Game;
using Tarnwik.Game.Core.Startup;

namespace Tarnwik.Playtest.Shots;

/// <summary>The start screen while it loads, and when it has to say that the game cannot start.</summary>
public sealed class StartScreenShot : IShot
{
    public IEnumerable<string> Names => ["start", "start-failed"];

    public void Play(Studio studio)
    {
        using var world = new TestWorld();
        TarnwikGame.Start();
        world.Seconds(0.6);
        studio.Take("start");

        GameController.OnStartFailed?.Invoke(
            "The game's tables could not be loaded: Buildings.xlsx, row 12, column 4: not a number."
        );
        studio.Take("start-failed");
    }
}
