/*
 * Opens the hero panel and trains one pupil after another, each on its own page, until no hero can
 * gain a star or a level. NextPupil chooses whom to open, and Train decides how long to stay.
 */
using Tarnwik.Game.Views.Heroes;

namespace Tarnwik.Playtest.Campaign.Chores;

/// <summary>Raises the heroes evenly, and gives them every star that can be paid for.</summary>
internal sealed class Training(ScriptedPlayer game) : Chore(game)
{
    /// <summary>A hero on the screen is raised until it leads the weakest by this many levels.</summary>
    private const int MostLead = 2;

    public override bool Attend()
    {
        if (NextPupil() is null || !Game.Sees("ui_main/ButtonHero"))
        {
            return false;
        }

        Tap("ui_main/ButtonHero");
        while (NextPupil() is { } hero)
        {
            // Single throws unless exactly one card belongs to the hero.
            Tap(Game.Find("ui_hero_panel/Owned").GetAllInChildren<UIHeroMainItem>().Single(IsOf(hero)).Node);
            Train(hero);
            Tap("ui_hero/Counters/ButtonClose");
        }

        return true;
    }

    private static Func<UIHeroMainItem, bool> IsOf(HeroObj hero) => card => card.CharId == hero.Id();

    private static bool CanGainStar(HeroObj hero) => HeroService.Instance.canStarUp(hero.Id(), showTips: false);

    private static bool CanGainLevel(HeroObj hero) => HeroService.Instance.canUpgrade(hero.Id(), showTips: false);

    /// <summary>
    /// A possible star goes before any level. Otherwise the lowest hero that can rise is chosen,
    /// and null means that none can.
    /// </summary>
    private static HeroObj? NextPupil()
    {
        var heroes = Server.GetAllHero();
        return heroes.Find(CanGainStar) ?? heroes.Where(CanGainLevel).MinBy(hero => hero.Level());
    }

    private void Train(HeroObj hero)
    {
        if (CanGainStar(hero))
        {
            Tap("ui_hero/ButtonUpgradeStar");
            Tap("ui_hero/ButtonStarUp");
            // The window is closed only if it has appeared; otherwise the levels follow at once.
            if (Game.Sees("StarUp/ButtonClose"))
            {
                Tap("StarUp/ButtonClose");
            }
        }

        // With the weakest trainable hero at level 5, another is raised to 7 and then left. The
        // order of the two tests matters: once this hero can gain a level it is in the list
        // itself, so Min never meets an empty one. A hero who is alone in it rises until it can't
        // be paid for.
        while (CanGainLevel(hero) && hero.Level() < NextLevelToTrain() + MostLead)
        {
            Tap("ui_hero/ButtonUpgrade");
        }

        static int NextLevelToTrain() => Server.GetAllHero().Where(CanGainLevel).Min(other => other.Level());
    }
}
