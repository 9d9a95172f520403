namespace Tarnwik.Game.Villagers.Tasks.Seeking;

/// <summary>Finds the kitchen's first free point, and never reserves it.</summary>
public class SeekDinnerPoint : SeekInteactionPoint
{
    protected override bool Reserves => false;

    protected override int seekBuildingId() => XBuildingData.instance.GetFirsBuildingIdByType(enumBuildingType.Kitchen);

    protected override VillagerInteactionPoint? seekInteactionPoint(int buildingId) =>
        VillagerPointMgr.instance.SeekInteactionPoint(buildingId, inteactionType.Value, isRandom: false);
}
