using Tarnwik.Game;

namespace Tarnwik.Playtest.Shots;

/// <summary>The start screen while it loads.</summary>
public sealed class StartScreenShot : IShot
{
    public IEnumerable<string> Names => ["start"];

    public void Play(Studio studio)
    {
        using var world = new TestWorld();
        TarnwikGame.Start();
        world.Seconds(0.6);
        studio.Take("start");
    }
}
