/*
 * Starts a scripted game with a stored preference of 7, restarts it after two hours, once with
 * killed false and once with it true, and checks that a single, new GameController runs, the
 * preference is kept and the clock has moved on.
 */
using Tarnwik.Game.Core.Startup;

namespace Tarnwik.Game.Tests.Playing;

public class ScriptedPlayerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restart_starts_the_game_anew_on_the_same_data_after_the_time_away(bool killed)
    {
        var away = TimeSpan.FromHours(2);
        using var game = ScriptedPlayer.Start(_ => Preferences.SetInt("left_here", 7));
        var (first, left) = (SceneGraph.FindComponent<GameController>(), Clock.UtcNow);

        game.Restart(away, killed);

        Assert.NotSame(first, Assert.Single(SceneGraph.FindComponents<GameController>()));
        Assert.Equal(7, Preferences.GetInt("left_here"));
        Assert.InRange(Clock.UtcNow - left, away, away + TimeSpan.FromMinutes(1));
    }
}
