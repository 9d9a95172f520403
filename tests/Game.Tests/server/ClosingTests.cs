/*
 * Closes a running village while it holds unsaved changes and compares what was played with what
 * the save then contains.
 */
using Tarnwik.Playtest.Endurance;

namespace Tarnwik.Game.Tests.Server;

public class ClosingTests
{
    [Fact]
    public void Closing_a_busy_village_between_two_saves_loses_nothing()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small).Wait(15);
        // Without a difference here, closing would have nothing to save.
        game.WaitUntil(() => Ledger.OfGame() != Ledger.OfSave(game.Host.DataFolder));
        var played = Ledger.OfGame();

        game.Host.World.Dispose();

        Assert.Empty(Ledger.Differences(played, Ledger.OfSave(game.Host.DataFolder)));
    }
}
