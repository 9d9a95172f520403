/*
 * Carries out what an expired timer was waiting for, chosen by its type. For the two building
 * types, param holds the building id; the building service acts first, then the finish event is
 * raised. A strike timer reads no param, and a type without a case does nothing.
 */
namespace Tarnwik.Game.Server;

/// <summary>Completes the work of an expired timer.</summary>
public static class SchedulerEvent
{
    public static void schedulerHandler(SchedulerModel timer)
    {
        switch (timer.type)
        {
            case ESchedulerType.ES_BuildingUnlock:
                // A param that is no whole number makes int.Parse throw before the building
                // changes.
                completeConstruction(int.Parse(timer.param));
                break;
            case ESchedulerType.ES_BuildingUpgrade:
                completeUpgrade(int.Parse(timer.param));
                break;
            case ESchedulerType.ES_VillagerStrike:
                GameServerEvent.endStrike();
                TipUtils.logError("结束罢工");
                break;
        }
    }

    private static void completeConstruction(int buildingId)
    {
        BuildingService.Instance.immediateUnlockBuilding(buildingId);
        GameDataEvent.UnlockBuildingFinish?.Invoke(buildingId);
        TipUtils.logError($"建筑解锁完成。buildingId{buildingId}");
    }

    private static void completeUpgrade(int buildingId)
    {
        BuildingService.Instance.immediateUpgradeBuilding(buildingId);
        GameDataEvent.UpgradeBuildingFinish?.Invoke(buildingId);
        TipUtils.logError($"建筑升级完成。buildingId{buildingId}");
    }
}
