/*
 * Carries a player's strength from a simulated campaign into test fights. OfTheSimplePlayer steps
 * a campaign and has Now record the heroes and activated techs at each stage; Join then hands one
 * such record to a fight. Now and Join both work through the game's global state.
 */
namespace Tarnwik.Playtest.Campaign;

/// <summary>What a player brings to a stage: heroes and techs.</summary>
internal sealed record Army(int StageId, List<HeroModel> Heroes, List<TechTreeModel> Techs)
{
    private const int LongestCampaignSeconds = 12 * 60 * 60;

    /// <summary>Plays the campaign, and notes what the simple player has as each stage's fight begins.</summary>
    public static List<Army> OfTheSimplePlayer()
    {
        using var run = new CampaignRun();
        // Now reads the running game, so the run has to be opened first.
        List<Army> armies = [Now(MathUtils.ZeroStageId)];
        while (armies.Count < DataManager.instance.GetAllDatas<levelTable>().Count)
        {
            run.PlayOneSecond();
            // The count doubles as the next stage awaited: with three armies held, the fourth is
            // taken once StageFought is 3.
            if (run.Player.StageFought == armies.Count)
            {
                armies.Add(Now(armies.Count));
            }

            if (run.Seconds > LongestCampaignSeconds)
            {
                throw new PlaytestException($"The simple player never reaches stage {armies.Count}");
            }
        }
        return armies;
    }

    public void Join(TestFight fight)
    {
        foreach (var hero in Heroes)
        {
            fight.Own(hero.Level, hero.Id);
            // Own takes only level and id, so the star is set on the hero once owned.
            Current.Game.getHero(hero.Id)!.HModel.Star = hero.Star;
        }

        foreach (var tech in Techs)
        {
            Current.Scene.addTechTree(tech);
            Current.Scene.getTechTree(tech.Id)!.activated = true;
        }
    }

    /// <summary>
    /// Heroes are copied into new models, so levels gained later in the run leave earlier armies
    /// unchanged.
    /// </summary>
    private static Army Now(int stageId) =>
        new(
            stageId,
            [
                .. GameUIInterface
                    .Instance.GetAllHero()
                    .Select(hero => new HeroModel
                    {
                        Id = hero.Id(),
                        Level = hero.Level(),
                        Star = hero.HModel.Star,
                    }),
            ],
            Current.Scene.getTechTreeList().FindAll(tech => tech.activated)
        );
}
