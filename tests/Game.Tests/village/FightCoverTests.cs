using Tarnwik.Game.Fight;
using Tarnwik.Game.Server;

namespace Tarnwik.Game.Tests.Village;

/// <summary>
/// A fight covers the village whole: the window lets the village's pages go meanwhile, and reads them back. The start
/// screen, once it has given way, is left behind for good.
/// </summary>
public class FightCoverTests
{
    private static readonly FileTexture VillagePage = new("village page.png", 8, 8);

    [Fact]
    public void A_fight_entered_from_the_village_covers_it_and_its_result_asks_for_the_village_s_pages_back()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Full).Wait(1);
        var covered = World.Get<CoveredPages>();
        Assert.True(Settles(covered), "the start screen is left behind");
        Assert.False(Settles(covered));

        game.OpenStageList().EnterStage(1);
        Assert.True(Settles(covered));
        Assert.All(FightPages.Shown(), page => Assert.Equal(CoverFate.Kept, covered.FateOf(page, false, 0, 0)));
        covered.SetAside(VillagePage);
        game.Wait(1);
        Assert.Empty(covered.TakeReturning());

        game.Retreat();
        Assert.Equal([VillagePage], covered.TakeReturning());
    }

    [Fact]
    public void A_new_player_s_opening_fight_covers_nothing_as_the_start_screen_is_left_behind_for_good()
    {
        using var game = ScriptedPlayer.Start();
        game.WaitUntil(() => ScriptedPlayer.FightScreen is not null).Wait(1);
        var covered = World.Get<CoveredPages>();

        Assert.Equal(MathUtils.ZeroStageId, XFightData.instance.StageId);
        Assert.True(Settles(covered));
        covered.SetAside(VillagePage);
        Assert.False(Settles(covered));

        XFightEvent.OnLevelFinished!(false);
        game.Wait(1);
        Assert.True(ScriptedPlayer.FightScreen!.HasResult);
        Assert.Empty(covered.TakeReturning());
    }

    /// <summary>True if a cover was asked for: it settles over the first frames after it came.</summary>
    private static bool Settles(CoveredPages covered)
    {
        bool settles = covered.Settles(0, out bool isFirst, out _) && isFirst;
        covered.Settles(CoveredPages.FramesToSettle, out _, out _);
        return settles;
    }
}
