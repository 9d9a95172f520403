namespace Tarnwik.Game.Villagers.Tasks.Seeking;

/// <summary>Makes the place in front of the first building of a type the destination.</summary>
public class SeekBuildingNavPoint : SeekNavPoint
{
    public SharedeEnumBuildingType buildingType = new();

    protected override int seekBuildingId(StandardVillager villager) =>
        XBuildingData.instance.GetFirsBuildingIdByType(buildingType.Value);
}
