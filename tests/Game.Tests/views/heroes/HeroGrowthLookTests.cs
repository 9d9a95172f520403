/*
 * Checks that the mantle and the crest of a hero's figure match its level wherever the figure is
 * drawn. Each test sets levels through a save or a test fight, finds the figure's node and reads
 * its sprites through Worn. The level limits come from HeroGrowthLook, so the cases move with
 * them.
 */
using Tarnwik.Game.UI.Widgets;
using Tarnwik.Game.Villagers;

namespace Tarnwik.Game.Tests.Views.Heroes;

/// <summary>A hero's figure wears the look of its level in the fight, in the panel and in the village.</summary>
public class HeroGrowthLookTests
{
    private const int Ylva = 3001;
    private const int Embers = 1002;

    /// <summary>
    /// The cases stand on both sides of the seasoned limit. At the famed limit the crest joins the
    /// mantle and does not replace it.
    /// </summary>
    [Theory]
    [InlineData(1, null, null)]
    [InlineData(HeroGrowthLook.SeasonedLevel - 1, null, null)]
    [InlineData(HeroGrowthLook.SeasonedLevel, "ylva_seasoned_mantle", null)]
    [InlineData(HeroGrowthLook.FamedLevel, "ylva_seasoned_mantle", "ylva_famed_crest")]
    public void A_hero_in_the_fight_wears_the_look_of_its_level(int level, string? mantle, string? crest)
    {
        using var fight = new TestFight().Own(level, Ylva).BeginEmpty();

        var hero = fight.Heroes.Single(hero => hero.ExcelId == Ylva).Node;
        Assert.Equal((mantle, crest), (Worn(hero, "Mantle"), Worn(hero, "Crest")));
        Assert.Equal("ylva_torso", Worn(hero, "Front"));
    }

    [Fact]
    public void A_hero_in_the_panel_puts_its_mantle_on_with_the_level_that_brings_it()
    {
        // One level short of the mantle and with embers to pay, so a single tap on the upgrade
        // button crosses the limit while the panel is open.
        using var game = ScriptedPlayer.InVillage(
            Saves.Small + (() => SetLevel(Ylva, HeroGrowthLook.SeasonedLevel - 1)) + (() => Saves.Leave(Embers, 1000))
        );
        game.Tap("ButtonHero").Tap("Owned/heroItem_0").Wait(1);
        Assert.Null(Worn(game.Find("ui_hero/Stage"), "Mantle"));

        game.Tap("ButtonUpgrade").Wait(1);

        Assert.Equal("ylva_seasoned_mantle", Worn(game.Find("ui_hero/Stage"), "Mantle"));
    }

    [Fact]
    public void Heroes_in_the_village_wear_the_look_of_their_level()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Full);
        IEnumerable<HeroVillager> heroes() => VillagerManager.instance.Villagers.OfType<HeroVillager>();
        // Assert.All passes on an empty sequence, so waiting for six heroes is what gives the
        // check below something to test.
        game.WaitUntil(() => heroes().Count() == 6);

        Assert.All(heroes(), hero => Assert.EndsWith("_famed_crest", Worn(hero.Node, "Crest")));
    }

    /// <summary>
    /// Gives null when the part is absent, has no SpriteView or shows no sprite; the tests read all
    /// three as not worn.
    /// </summary>
    private static string? Worn(Node figure, string part) =>
        figure.FindDescendant(part)?.GetComponent<SpriteView>()?.Sprite?.Name;

    private static void SetLevel(int heroId, int level)
    {
        var hero = GameUIInterface.Instance.GetHero(heroId)!.HModel;
        hero.Level = level;
        DBManager.Instance.UpdateModel(hero);
    }
}
