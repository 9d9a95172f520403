/*
 * Carries out the moves that Strategy.NextStaffMove proposes, one villager per tap, until it
 * proposes none. The list is opened only if there is a first move.
 */
namespace Tarnwik.Playtest.Campaign.Chores;

/// <summary>Sends and recalls workers in the list of villagers.</summary>
internal sealed class Staffing(ScriptedPlayer game) : Chore(game)
{
    private const string List = "ui_woker_Management/Work/List";

    public override bool Attend()
    {
        if (Strategy.NextStaffMove() is null)
        {
            return false;
        }

        Tap("ButtonVillagers");
        Tap("ToggleWork");
        while (Strategy.NextStaffMove() is var (workplace, send))
        {
            var before = workplace.getVillagerNum();
            var button = send ? "ButtonSend" : "ButtonRecall";
            var path = $"ui_woker_Management/{workplace.BuildingId()}/{button}";
            Game.ScrollTo(path, List);
            Tap(path);
            // The next move is worked out from these numbers, so asking before the server has
            // counted this one could repeat it.
            Game.WaitUntil(() => workplace.getVillagerNum() != before, Game.Patience);
        }

        return true;
    }
}
