namespace Tarnwik.Playtest.Campaign.Chores;

/// <summary>Sends idle villagers where the fewest work, and gives an empty workplace one from the fullest.</summary>
internal sealed class Staffing(ScriptedPlayer game) : Chore(game)
{
    private const string List = "ui_woker_Management/Work/List";

    public override bool Attend()
    {
        if (NextMove() is null)
            return false;

        Tap("ButtonVillagers");
        Tap("ToggleWork");
        while (NextMove() is var (workplace, button))
        {
            var before = workplace.getVillagerNum();
            var path = $"ui_woker_Management/{workplace.BuildingId()}/{button}";
            Game.ScrollTo(path, List);
            Tap(path);
            Game.WaitUntil(() => workplace.getVillagerNum() != before, Game.Patience);
        }

        return true;
    }

    private static (BuildingObj Workplace, string Button)? NextMove()
    {
        var workplaces = Current.Scene.getAllBuildings().FindAll(place => place.isFinish() && place.isWorkplace());
        if (workplaces.Where(HasVacancy).MinBy(place => place.getVillagerNum()) is not { } emptiest)
            return null;
        if (Current.Scene.peekOneIdleVillager() is not null)
            return (emptiest, "ButtonSend");

        var fullest = workplaces.MaxBy(place => place.getVillagerNum())!;
        return emptiest.getVillagerNum() == 0 && fullest.getVillagerNum() > 1 ? (fullest, "ButtonRecall") : null;
    }

    private static bool HasVacancy(BuildingObj place) =>
        place.getVillagerNum() < Server.GetBuildingAvailableVillagerPos(place.Id());
}
