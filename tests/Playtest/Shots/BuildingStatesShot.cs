/*
 * Follows one building through seven states with three games, the first two for one picture each.
 * The third goes on from ruin to finished in a single run, so its steps build on one another and
 * must keep their order.
 */
using Tarnwik.Game.Core.Events;
using Tarnwik.Game.Village.Cameras;

namespace Tarnwik.Playtest.Shots;

/// <summary>The sawmill in each state of its life.</summary>
public sealed class BuildingStatesShot : IShot
{
    private const int Subject = Places.Sawmill;

    public IEnumerable<string> Names =>
        [
            "state_mist",
            "state_held",
            "state_ruin",
            "state_construction",
            "state_wrapped",
            "state_unwrapping",
            "state_finished",
        ];

    public void Play(Studio studio)
    {
        using (var early = ScriptedPlayer.InVillage(Saves.New))
        {
            Take(early, "state_mist");
        }

        using (var held = ScriptedPlayer.InVillage(Saves.Small + (() => Saves.Raise(Places.Campfire, 2, 1))))
        {
            Take(held, "state_held");
        }

        using var game = ScriptedPlayer.InVillage(Saves.Small + Win);
        Take(game, "state_ruin");
        GameRequestEvent.Request_UnlockBuilding!(Subject);
        Take(game.Wait(3), "state_construction");
        game.Host.Time.Advance(TimeSpan.FromMinutes(1));
        Take(game.Wait(3), "state_wrapped");
        game.TapBuilding(Subject).Wait(0.4);
        // Bypasses the local Take, whose camera move and extra half second would come between the
        // tap and this picture.
        studio.Take("state_unwrapping");
        Take(game.Wait(2), "state_finished");

        void Take(ScriptedPlayer player, string name)
        {
            CameraEvent.PanCameraRigImmediateTo!(ScriptedPlayer.Building(Subject).Node.Position);
            player.Wait(0.5);
            studio.Take(name);
        }
    }

    /// <summary>
    /// Runs after Saves.Small, as added delegates run in order. The campfire is raised just as for
    /// "state_held"; the three won stages are what sets this save apart.
    /// </summary>
    private static void Win()
    {
        Saves.Raise(Places.Campfire, 2, 1);
        TestServer.WinStages(3);
    }
}
