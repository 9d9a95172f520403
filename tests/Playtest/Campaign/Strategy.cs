namespace Tarnwik.Playtest.Campaign;

/// <summary>The rules of thumb by which the scripted players spend and staff.</summary>
internal static class Strategy
{
    private const int MinutesOfFuelKept = 6;

    private static GameUIInterface Server => GameUIInterface.Instance;

    /// <summary>Whether the campfire still has fuel for a while once this is paid.</summary>
    public static bool SparesTheFire(int item, double amount)
    {
        var (fuel, perMinute) = Server.GetFireCostResource();
        return item != fuel || Server.GetResourceValue(fuel) - amount >= perMinute * MinutesOfFuelKept;
    }

    public static bool UpgradeSparesTheFire(BuildingObj building) =>
        building.getUpgradeNeedResource().All(need => SparesTheFire(need.itemId, need.amount));

    /// <summary>Whether paying this spares the fire, and every upgrade whose main cost has been saved up already.</summary>
    public static bool CanSpare(int item, double amount)
    {
        var left = Server.GetResourceValue(item) - amount;
        var savedFor = Current.Scene.getAllBuildings().SelectMany(NearlyAffordableCosts);
        return SparesTheFire(item, amount) && savedFor.All(cost => cost.itemId != item || cost.amount <= left);
    }

    /// <summary>An idle villager goes where the fewest work; an empty workplace gets one recalled from the fullest.</summary>
    public static (BuildingObj Workplace, bool Send)? NextStaffMove()
    {
        var workplaces = Current.Scene.getAllBuildings().FindAll(place => place.isFinish() && place.isWorkplace());
        if (workplaces.Where(HasVacancy).MinBy(place => place.getVillagerNum()) is not { } emptiest)
        {
            return null;
        }

        if (Current.Scene.peekOneIdleVillager() is not null)
        {
            return (emptiest, true);
        }

        var fullest = workplaces.MaxBy(place => place.getVillagerNum())!;
        return emptiest.getVillagerNum() == 0 && fullest.getVillagerNum() > 1 ? (fullest, false) : null;
    }

    private static bool HasVacancy(BuildingObj place) =>
        place.getVillagerNum() < Server.GetBuildingAvailableVillagerPos(place.Id());

    private static List<(int itemId, long amount)> NearlyAffordableCosts(BuildingObj building)
    {
        var id = building.Id();
        var isNext =
            !Server.IsBuildingUpgrading(id)
            && (building.isActivite() || (building.isFinish() && Server.IsBuildingUpgradingArrowCanUpgrade(id)))
            && (
                Server.GetBuildingUpgradeBuildingLimitLevel(id) is not { } limit
                || limit.Building.Level() >= limit.Level
            );
        var costs = isNext && !Server.IsBuildingMaxLevelLimit(id) ? Server.GetBuildingUpgradNeed(id) : null;
        return costs is [var main, ..] && Server.GetResourceValue(main.itemId) >= main.amount ? costs : [];
    }
}
