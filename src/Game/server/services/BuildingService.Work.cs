/*
 * Moves villagers in and out of buildings and works out which status icon a building shows.
 * dispathcerVillager picks the villager itself, through sendVillager or recallVillager, which go
 * on to joinWork or leaveWork to change the assignment and then update the position index and
 * raise an event. joinWork and leaveWork can also be called directly with a chosen villager, but
 * then neither the index nor the event is touched here. buildingPosIndexInit hands out the indexes
 * from the villager ids that each building holds.
 */
using static Tarnwik.Game.Server.Values.EErrorCode;

namespace Tarnwik.Game.Server.Services;

public partial class BuildingService
{
    /// <summary>
    /// Only the building's idle positions count; the villager id has no influence on the answer.
    /// </summary>
    public EErrorCode canJoinWork(int buildingId, int villagerId) =>
        checkPositions(buildingId, building => building.hasIdleWorkingPos());

    public EErrorCode canLeaveWork(int buildingId) =>
        checkPositions(buildingId, building => building.hasWorkingVillager());

    public void joinWork(int buildingId, int villagerId)
    {
        // An unknown building or villager ends the call without a tip, while a building with no
        // idle position is refused with one.
        if (
            Current.Scene.getBuilding(buildingId) is not { } building
            || Current.Scene.getVillager(villagerId) is not { } villager
        )
        {
            return;
        }

        if (TipUtils.refuse(canJoinWork(buildingId, villagerId)))
        {
            return;
        }

        building.addVillager(villager, needsave: true);
        TipUtils.log($"joinWork success,id={villagerId}");
    }

    public void leaveWork(int villagerId)
    {
        // The building is found through the villager, so one without a workplace is left alone.
        if (Current.Scene.getVillager(villagerId) is not { } villager || villager.getWorkplace() is not { } building)
        {
            return;
        }

        building.removeVillager(villager);
        TipUtils.log($"leaveWork success,id={villagerId}");
    }

    /// <param name="dispathcer">True sends one villager to work here, false recalls one.</param>
    public void dispathcerVillager(int buildingId, bool dispathcer)
    {
        if (Current.Scene.getBuilding(buildingId) is not { } building)
        {
            TipUtils.tip(E_BuildingNoExist);
        }
        else if (dispathcer)
        {
            sendVillager(building);
        }
        else
        {
            recallVillager(building);
        }
    }

    /// <summary>Position indexes are not saved, so each login hands them out again.</summary>
    public void buildingPosIndexInit()
    {
        foreach (var building in Current.Scene.getAllBuildings())
        {
            // These three kinds get no position indexes here, even when they hold villagers.
            if (building.isHotel() || building.isHospital() || building.isBonfire())
            {
                continue;
            }

            foreach (var villagerId in building.getAllVillagerIds())
            {
                GameUIInterface.Instance.ApplyBuildingPosIndex(building.Id(), villagerId);
            }
        }
    }

    /// <summary>The most urgent thing to tell about a building.</summary>
    public BuildingIconStatusVO getBuildingIconStatus(int buildingId)
    {
        // The checks below run in order of urgency and the first match wins: a finished building
        // that can be upgraded and is also short of resources shows CanUpgrade, not WorkPaused.
        // Moving a check changes what players see.
        if (Current.Scene.getBuilding(buildingId) is not { } building || !building.isFinish())
        {
            return new(BuildingIconStatus.None);
        }

        if (building.canUpgrade() == E_Success)
        {
            return new(BuildingIconStatus.CanUpgrade);
        }

        // Buildings that consume nothing are ruled out first, so their resources are not checked.
        if (!isBuildingType1Limit(building) && !building.isBuildCostResourceEnough())
        {
            return new(BuildingIconStatus.WorkPaused);
        }

        // Going by its use here and in sendVillager, hasAvailableWorkPos returns false while a
        // villager can still be sent.
        if (building.isWorkplace() && !building.hasAvailableWorkPos())
        {
            return new(BuildingIconStatus.VacantWorkstation);
        }

        if (lacksHero(building))
        {
            return new(BuildingIconStatus.HeroUnavailable);
        }

        // A workplace only gets this far when nobody more can be sent, so the icon points to the
        // locked positions as the way to more room.
        if (building.isWorkplace() && building.hasLockedPos())
        {
            return new(BuildingIconStatus.WorkstationLocked);
        }

        // The number covers the whole scene, so with three patients each finished hospital that
        // gets this far shows 3.
        if (building.isHospital() && getInHospitalVillagerNum() is > 0 and var patients)
        {
            return new(BuildingIconStatus.SickPatients, patients);
        }

        if (building.isHotel() && hasAddOneBed(building))
        {
            return new(BuildingIconStatus.UpgradePrompt, MathUtils.OneBedVillagerNum);
        }

        return new(BuildingIconStatus.None);
    }

    /// <summary>Whether the building consumes nothing, so that it cannot run short.</summary>
    public bool isBuildingType1Limit(BuildingObj b) => b.isBonfire() ? !b.isOpenSmallFire() : !b.isWorkplace();

    /// <summary>Whether the building takes no workers.</summary>
    public bool isBuildingType2Limit(BuildingObj b) => !b.isWorkplace();

    /// <summary>Whether levelling its first group item leads to another bed.</summary>
    public bool hasAddOneBed(BuildingObj b) =>
        b.getFirstGroupItemObj() is { } group
        && GameUIInterface.Instance.GetGroupItemUpgradeFactor(b.Id(), group.Id())
            is { vaild: true, type: UpgradeFactor.EquipmentPiece, equipment: MathUtils.BedName };

    public int getInHospitalVillagerNum() => Current.Scene.Villagers.Count(villager => villager.VModel.InHospital);

    /// <summary>
    /// A hero id of 0 means that the building needs no hero, so it cannot lack one; any other id
    /// counts as lacking until the game holds that hero.
    /// </summary>
    private static bool lacksHero(BuildingObj building) =>
        StaticUtils.getHeroIdFromBuilding(building.BuildingId()) is not 0 and var heroId
        && Current.Game.getHero(heroId) is null;

    /// <summary>
    /// Shared by canJoinWork and canLeaveWork, so a failed test gives E_BuildingHasNoIdleWorkingPos
    /// for both, also when there is nobody to recall.
    /// </summary>
    private static EErrorCode checkPositions(int buildingId, Predicate<BuildingObj> allows)
    {
        if (Current.Scene.getBuilding(buildingId) is not { } building)
        {
            return E_BuildingNoExist;
        }

        return allows(building) ? E_Success : E_BuildingHasNoIdleWorkingPos;
    }

    private void sendVillager(BuildingObj building)
    {
        if (building.hasAvailableWorkPos())
        {
            // Locked positions give the hero level as the reason; without them the building is
            // simply full.
            TipUtils.tip(building.hasLockedPos() ? E_BuildingWorkingPosHeroLevelLimit : E_BuildingHasNoIdleWorkingPos);
            return;
        }

        if (Current.Scene.peekOneIdleVillager() is not { } villager)
        {
            // The player asked with nobody free: the tip answers, and it is no fault.
            Log.Info("###### cann't find peekOneVillagerId.");
            TipUtils.tip(E_HaveNoIdleVaillagerInHotel);
            return;
        }

        joinWork(building.Id(), villager.Id);
        // The index is assigned before the event, so listeners run when it has already been
        // requested for this villager.
        GameUIInterface.Instance.ApplyBuildingPosIndex(building.Id(), villager.Id);
        GameDataEvent.DispathcerVillager?.Invoke(building.Id(), villager.Id, true);
    }

    private void recallVillager(BuildingObj building)
    {
        if (building.peekOneWorkingVillager() is not { } villager)
        {
            Log.Info("###### cann't find peekOneVillager");
            TipUtils.tip(E_HaveWorkingVaillagerInThisBuilding);
            return;
        }

        leaveWork(villager.Id);
        // Raised before the index is given back, the reverse of joining, so listeners run while
        // the index has not yet been released.
        GameDataEvent.DispathcerVillager?.Invoke(building.Id(), villager.Id, false);
        GameUIInterface.Instance.GiveBackPosIndex(villager.Id);
    }
}
