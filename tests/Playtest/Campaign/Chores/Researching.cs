/*
 * Opens the tech panel and buys techs in order until the next one can't be spared. Affordable
 * picks the tech and checks its price anew after each purchase.
 */
namespace Tarnwik.Playtest.Campaign.Chores;

/// <summary>Buys the next tech.</summary>
internal sealed class Researching(ScriptedPlayer game) : Chore(game)
{
    public override bool Attend()
    {
        if (Affordable() is null || !Game.Sees("ui_main/ButtonTech"))
        {
            return false;
        }

        Tap("ui_main/ButtonTech");
        while (Affordable() is { } tech)
        {
            // Plates are numbered one below the ids: tech 5 is on techItem_4.
            var plate = $"techItem_{tech.id - 1}/Plate";
            Game.ScrollTo(plate);
            Tap(plate);
            Tap("ui_tech/ButtonActive");
        }

        return true;
    }

    /// <summary>
    /// The cost holds the resource first and the amount second. Without a table row for the next id
    /// the result is null, which ends the loop.
    /// </summary>
    private static TechTreeTable? Affordable() =>
        DataManager.instance.GetDataById<TechTreeTable>(UITechData.instance.GetFirstUnAvtiveble()) is { } next
        && Server.canTechTreeShowRedPoint(next.id)
        && Strategy.CanSpare(next.cost[0].Int, next.cost[1].Double)
            ? next
            : null;
}
