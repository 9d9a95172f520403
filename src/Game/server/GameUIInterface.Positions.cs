/*
 * Tells how a building's work positions are staffed and hands them out. Three counts govern them:
 * all positions, those available now, and the villagers at work. A position's index is looked up
 * by villager, not by building, so finding out whether a place is taken means going through the
 * building's villagers. ApplyBuildingPosIndex and GiveBackPosIndex only raise request events; a
 * subscriber has to keep the record that getBuildingPosIndex later reads.
 */
namespace Tarnwik.Game.Server;

public partial class GameUIInterface
{
    private const int DispatcherLimit = 3;

    public int GetBuildingVillagerPosCount(int buildingId) => Building(buildingId)?.getBuildingVillagerPosNum() ?? 0;

    public int GetBuildingAvailableVillagerPos(int buildingId) => Building(buildingId)?.getAvailableVillagerPos() ?? 0;

    public bool IsBuildingVillagerPosUnlock(int buildingId, int index) =>
        Building(buildingId)?.isVillagerPosUnlock(index) ?? false;

    public int GetBuildingVillagerPosHeroLimitLevel(int buildingId, int index) =>
        Building(buildingId)?.getVillagerPosHeroLevel(index) ?? 0;

    public int GetCurBuildingVillagerCount(int buildingId) => Building(buildingId)?.getVillagerNum() ?? 0;

    /// <summary>Whether a request to send a villager would be granted: a place is open and somebody is free.</summary>
    public bool CanSendVillager(int buildingId) =>
        Building(buildingId) is { } building
        && !building.hasAvailableWorkPos()
        && Current.Scene.peekOneIdleVillager() is not null;

    public bool CanRecallVillager(int buildingId) => Building(buildingId)?.hasWorkingVillager() ?? false;

    /// <summary>
    /// A missing building counts as full, so a caller that looks for free places finds none there.
    /// </summary>
    public bool IsBuildingVillagerFull(int buildingId) => Building(buildingId)?.hasFullVillager() ?? true;

    /// <summary>
    /// Those who work at the building; a dormitory's sleepers are not among them. A plain loop, where a query of their
    /// numbers was compiled as a building's page first opened.
    /// </summary>
    public List<int> GetBuildingAllVillagerIds(int buildingId)
    {
        var ids = new List<int>();
        foreach (var villager in Current.Scene.Villagers)
        {
            if (villager.VModel.BuildingId == buildingId)
            {
                ids.Add(villager.Id);
            }
        }
        return ids;
    }

    public int GetBuildingVillagerSickNum(int buildingId) =>
        Building(buildingId)?.getVillagers().Count(villager => villager.isSick()) ?? 0;

    public int GetAllBuildingVillagerPosCount() => Current.Scene.getAllBuildingVillagerPosCount();

    public int GetCurAllBuildingVillagerCount() => Current.Scene.getCurAllBuildingVillagerCount();

    public int GetBuildingDispatcherLimit(int buildingId) => DispatcherLimit;

    public VillagerUIState GetBuildingDispatcherSlotState(int villagerId, int slotIdx)
    {
        // Reads the scene from PlayerService, as Current.Scene would throw before login, where
        // this answers None.
        if (PlayerService.Instance.sceneObj?.getVillager(villagerId) is not { } villager)
        {
            return VillagerUIState.None;
        }

        // Sick shows only while the villager is also idle; a healthy one shows as Working even
        // when idle.
        return villager.isIdle() && villager.isSick() ? VillagerUIState.Sick : VillagerUIState.Working;
    }

    /// <summary>
    /// A missing building locks nothing. The bound is inclusive: with 2 positions, slot 2 is
    /// unlocked and slot 3 is not.
    /// </summary>
    public bool IsBuildingDispatcherSlotUnlock(int buildingId, int slotIdx) =>
        Building(buildingId) is not { } building || building.getBuildingVillagerPosNum() >= slotIdx;

    /// <summary>The state of a position, by who stands at it.</summary>
    public BuildingPosStatus GetBuildingVillegerPosStatus(int buildingId, int index)
    {
        if (StaffedBuilding(buildingId) is not { } building)
        {
            return BuildingPosStatus.BPS_None;
        }

        // The occupant is looked for first, so a taken position shows as Working even if its index
        // lies beyond the available count.
        return IsPosTaken(building, index) ? BuildingPosStatus.BPS_Working : EmptyPosStatus(building, index);
    }

    /// <summary>The state of a position, as if the workers filled the positions from the first.</summary>
    public BuildingPosStatus GetBuildingPosStatus(int buildingId, int index)
    {
        // Negative indexes are turned away here because EmptyPosStatus has no lower bound and
        // would call -1 vacant.
        if (StaffedBuilding(buildingId) is not { } building || index < 0)
        {
            return BuildingPosStatus.BPS_None;
        }

        var status = EmptyPosStatus(building, index);
        // Only a vacant position can turn into a working one. With 5 positions, 3 available and 2
        // villagers, 0 and 1 are Working, 2 is Vacant, 3 and 4 wait for the hero's level, and 5
        // does not exist.
        return status == BuildingPosStatus.BPS_Vacant && index < building.getVillagerNum()
            ? BuildingPosStatus.BPS_Working
            : status;
    }

    /// <summary>Gives the villager the lowest free position and returns its index, or -1.</summary>
    public int ApplyBuildingPosIndex(int buildingId, int villagerId)
    {
        if (Building(buildingId) is not { } building)
        {
            return SceneService.NoPosIndex;
        }

        // Tries only the available positions, from 0 up: with 0 and 2 taken out of 4, the result
        // is 1. The explicit default matters, as the usual default of 0 would look like the first
        // position.
        var index = Enumerable
            .Range(0, building.getAvailableVillagerPos())
            .FirstOrDefault(candidate => !IsPosTaken(building, candidate), SceneService.NoPosIndex);
        if (index != SceneService.NoPosIndex)
        {
            // The index is returned whether or not anyone hears the event. Until a subscriber has
            // recorded it, another call finds the same position free.
            GameRequestEvent.Request_AddVillagerPosIndex?.Invoke(villagerId, index);
        }

        return index;
    }

    public int getBuildingPosIndex(int villagerId) => SceneService.Instance.getVillagerPosIndex(villagerId);

    public void GiveBackPosIndex(int villagerId) => GameRequestEvent.Request_RemoveVillagerPosIndex?.Invoke(villagerId);

    /// <summary>The building, if it is a finished workplace with positions.</summary>
    private static BuildingObj? StaffedBuilding(int buildingId) =>
        Building(buildingId) is { } building
        && building.isFinish()
        && building.isWorkplace()
        && building.getBuildingVillagerPosNum() > 0
            ? building
            : null;

    /// <summary>
    /// Goes by the counts alone, so the callers must add the occupants themselves.
    /// </summary>
    private static BuildingPosStatus EmptyPosStatus(BuildingObj building, int index)
    {
        if (index < building.getAvailableVillagerPos())
        {
            return BuildingPosStatus.BPS_Vacant;
        }

        return index < building.getBuildingVillagerPosNum()
            ? BuildingPosStatus.BPS_HeroLevelLimit
            : BuildingPosStatus.BPS_None;
    }

    /// <summary>
    /// The same index can be in use at several buildings, so only this building's villagers are
    /// compared.
    /// </summary>
    private bool IsPosTaken(BuildingObj building, int index) =>
        building.getAllVillagerIds().Exists(villagerId => getBuildingPosIndex(villagerId) == index);
}
