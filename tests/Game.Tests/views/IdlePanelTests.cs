/*
 * Walks a scripted player through the panels and checks that the layout counter stands still once
 * a panel has settled. Both theories start from the Deserted village and hand their tap path to
 * TapAndWatch, which checks the starting state and then the state after each tap through
 * AssertRests. A path is cumulative: each tap acts on whatever the tap before it has opened.
 */
namespace Tarnwik.Game.Tests.Views;

/// <summary>An open panel that shows nothing new does no layout, though the clock ticks and it is refreshed.</summary>
public sealed class IdlePanelTests
{
    /// <summary>Every panel is there, but nobody lives in the village, so no figure moves.</summary>
    private static Action Deserted =>
        () =>
        {
            // The hero, shop, task and tech buttons are shown only after enough won stages, and
            // the tap paths need them.
            TestServer.WinStages(5);
            foreach (var id in (int[])[Places.LumberYard, Places.Kitchen, Places.Infirmary])
            {
                Saves.Raise(id, level: 1, groupLevel: 1);
            }
        };

    [Theory]
    [InlineData("ButtonTime")]
    [InlineData("ButtonTask")]
    [InlineData("ButtonShop")]
    [InlineData("ButtonResource", "ToggleMap")]
    [InlineData("ButtonVillagers", "ToggleWork", "Work/ButtonInfo")]
    [InlineData("ButtonHero", "Owned/heroItem_0", "ButtonSkill")]
    [InlineData("ButtonTech", "techItem_0/Plate", "ButtonOverView")]
    public void The_panels_of_the_main_display_rest(params string[] taps)
    {
        using var game = ScriptedPlayer.InVillage(Deserted);

        TapAndWatch(game, taps);
    }

    [Theory]
    [InlineData(Places.LumberYard)]
    [InlineData(Places.PineCabin)]
    [InlineData(Places.Kitchen, "ButtonDetail")]
    [InlineData(Places.Infirmary, "ButtonDetail")]
    [InlineData(Places.Campfire, "ButtonUpgrade")]
    public void The_pages_of_a_building_rest(int buildingId, params string[] taps)
    {
        using var game = ScriptedPlayer.InVillage(Deserted);

        TapAndWatch(game.TapBuilding(buildingId), taps);
    }

    private static void TapAndWatch(ScriptedPlayer game, string[] taps)
    {
        AssertRests(game, "the start");
        foreach (var tap in taps)
        {
            AssertRests(game.Tap(tap), tap);
        }
    }

    private static void AssertRests(ScriptedPlayer game, string after)
    {
        // Two seconds let the opening finish before the count is taken, so only layouts in the
        // three seconds after it fail the check.
        game.Wait(2);
        int rebuilds = Layout.RebuildCount;

        game.Wait(3);

        Assert.True(rebuilds == Layout.RebuildCount, $"{Layout.RebuildCount - rebuilds} layouts after {after}");
    }
}
