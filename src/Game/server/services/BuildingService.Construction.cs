/*
 * Checks, starts and completes the construction and upgrading of buildings in the current scene.
 * The checked entry points go through admitConstruction or admitUpgrade, which refuse a building
 * with running timers and raise the refusal through TipUtils. Once admitted, the building object
 * does the work itself, and for timed work a GameDataEvent then announces it. finishBuilding is a
 * separate, later step that puts a constructed building into use. The immediate methods and
 * startUpgradeBuilding bypass that admission, and the gm methods write to the building models
 * directly.
 */
using static Tarnwik.Game.Server.Values.EErrorCode;

namespace Tarnwik.Game.Server.Services;

public partial class BuildingService
{
    private const int EveryBuilding = -1;

    /// <summary>
    /// A missing building is logged and gives E_BuildingNoExist; otherwise the building's own
    /// canUnlock decides.
    /// </summary>
    public EErrorCode canUnlockBuilding(int buildingId) => findOrLog(buildingId)?.canUnlock() ?? E_BuildingNoExist;

    public void startUnlockBuilding(int buildingId)
    {
        if (admitConstruction(buildingId) is not { } building)
        {
            return;
        }

        // Must come before the event, which passes on buildingTime as it stands once construction
        // has started.
        building.startUnlock();
        TipUtils.logError($"startUnlockBuilding ,bid{buildingId}");
        GameDataEvent.UnlockBuilding?.Invoke(buildingId, building.BModel.buildingTime);
    }

    public void immediateUnlockBuilding(int buildingId) => Current.Scene.getBuilding(buildingId)?.immediateUnlock();

    /// <summary>Builds without cost or wait.</summary>
    public void unlockBuilding(int buildingId)
    {
        // A refused building gives null here, which does not equal E_Success, so nothing is logged
        // as finished.
        if (admitConstruction(buildingId)?.unlock() == E_Success)
        {
            TipUtils.log($"unlockBuilding finish ,bid{buildingId}");
        }
    }

    /// <summary>The client has shown the end of the construction, and the building goes into use.</summary>
    public void finishBuilding(int buildingId)
    {
        // A missing building yields a code of its own, so it is refused in the same way as one
        // whose finish fails. The event and the task check below run only once the building is in
        // use.
        if (TipUtils.refuse(Current.Scene.getBuilding(buildingId)?.finish() ?? E_ThisBuildingNotExist))
        {
            return;
        }

        GameDataEvent.BuildingFinished?.Invoke(buildingId);
        TaskService.Instance.checkTaskBuildingLevel(buildingId);
        TipUtils.log($"finishBuilding finish ,bid{buildingId}");
    }

    /// <summary>
    /// Checks in two steps: the arow condition first, then the building's canUpgrade, whose code is
    /// returned as it is. When the first step fails, its own code is dropped and the caller sees
    /// E_CannotArowCondition.
    /// </summary>
    public EErrorCode canUpgradeBuilding(int buildingId)
    {
        if (findOrLog(buildingId) is not { } building)
        {
            return E_BuildingNoExist;
        }

        if (building.canArowUpgrade() == E_Success)
        {
            return building.canUpgrade();
        }

        Log.Error($"arow condition is not reached ,bid{buildingId}");
        return E_CannotArowCondition;
    }

    public EErrorCode canUnlockAndLevelUpBuilding(int buildingId) => E_Success;

    /// <summary>
    /// Starts a timed upgrade after the full admission check, unlike startUpgradeBuilding, whose
    /// name differs by one letter and which adds the level unchecked.
    /// </summary>
    public void startUpgradeBuildings(int buildingId)
    {
        if (admitUpgrade(buildingId) is not { } building)
        {
            return;
        }

        building.startUpgrade();
        TipUtils.logError($"startUpgradeBuildings ,bid{buildingId}");
        GameDataEvent.UpgradeBuilding?.Invoke(buildingId, building.BModel.buildingTime);
    }

    public void immediateUpgradeBuilding(int buildingId)
    {
        if (Current.Scene.getBuilding(buildingId) is not { } building)
        {
            return;
        }

        // The level has to change before the task check, which looks at this building's level.
        building.immediateUpgrade();
        TaskService.Instance.checkTaskBuildingLevel(buildingId);
    }

    /// <summary>Upgrades without cost or wait.</summary>
    public void upgradeBuilding(int buildingId) => admitUpgrade(buildingId)?.upgrade();

    /// <summary>Adds a level without any check.</summary>
    public void startUpgradeBuilding(int buildingId) => Current.Scene.getBuilding(buildingId)?.upgradeBuilding();

    /// <summary>For developers: makes the first waiting building buildable, without saving it.</summary>
    public void activateOneBuilding()
    {
        if (Current.Scene.getOneUnactivateBuilding() is not { } building)
        {
            return;
        }

        building.BModel.EBuildingState = EBuildingState.EB_Activite;
        GameDataEvent.ActivateOneBuilding?.Invoke(building.Id());
    }

    /// <summary>For developers: completes all running work now, in the way that its timer would have.</summary>
    public void gmCancelUpgradeCd()
    {
        foreach (var building in Current.Scene.getAllBuildings())
        {
            if (!GameUIInterface.Instance.IsBuildingUpgrading(building.Id()))
            {
                continue;
            }

            // The zero time is stored and saved before the timers are fired, so whatever they
            // trigger finds no time left on the model.
            building.BModel.buildingTime = 0;
            building.save();
            SchedulerService.Instance.getBuildingTimers(building.Id()).ForEach(SchedulerService.Instance.fire);
        }
    }

    /// <summary>For developers: puts one building into use, or all of them for -1.</summary>
    public void gmUnlockBuilding(int buildingId)
    {
        if (buildingId == EveryBuilding)
        {
            foreach (var building in Current.Scene.getAllBuildings())
            {
                // Lifts an unbuilt level 0 to 1 and keeps anything higher, so level 3 stays 3. The
                // save happens in forceFinished, so the level must be set first.
                building.BModel.Level = Math.Max(building.Level(), 1);
                forceFinished(building);
            }

            Log.Error("解锁所有未解锁的建筑");
        }
        else if (Current.Scene.getBuilding(buildingId) is { } building)
        {
            forceFinished(building);
            Log.Error($"解锁ID为{buildingId}建筑");
        }
    }

    private static void forceFinished(BuildingObj building)
    {
        building.BModel.EBuildingState = EBuildingState.EB_Finish;
        building.save();
    }

    private static BuildingObj? findOrLog(int buildingId)
    {
        var building = Current.Scene.getBuilding(buildingId);
        if (building is null)
        {
            Log.Error($"BuildingObj is not existed ,bid{buildingId}");
        }

        return building;
    }

    /// <summary>
    /// Running work is recognised by its timers alone: a single scheduled timer for the building
    /// blocks a new construction or upgrade.
    /// </summary>
    private static bool isBusy(int buildingId) => SchedulerService.Instance.getBuildingTimers(buildingId).Count > 0;

    /// <summary>The building if its construction may start; otherwise the refusal has been raised.</summary>
    private BuildingObj? admitConstruction(int buildingId)
    {
        var building = Current.Scene.findBuilding(buildingId);
        // A missing building counts as neither under way nor done, since null == true is false. It
        // then reaches canUnlockBuilding, which logs it and returns E_BuildingNoExist, so the
        // result is a refusal.
        var isUnderWayOrDone = isBusy(buildingId) || building?.isBuilt() == true;
        return TipUtils.refuse(isUnderWayOrDone ? E_CannotUnlockBuilding : canUnlockBuilding(buildingId))
            ? null
            : building;
    }

    /// <summary>The building if its upgrade may start; otherwise the refusal has been raised.</summary>
    private BuildingObj? admitUpgrade(int buildingId)
    {
        // With a timer running, the upgrade rules are not consulted at all, and the refusal is
        // E_CannotUpgradeCondition whatever they would have said.
        var code = isBusy(buildingId) ? E_CannotUpgradeCondition : canUpgradeBuilding(buildingId);
        return TipUtils.refuse(code) ? null : Current.Scene.findBuilding(buildingId);
    }
}
