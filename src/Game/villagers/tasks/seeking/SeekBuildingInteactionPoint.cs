namespace Tarnwik.Game.Villagers.Tasks.Seeking;

/// <summary>Finds a free point in the first building of a type.</summary>
public class SeekBuildingInteactionPoint : SeekInteactionPoint
{
    public SharedeEnumBuildingType buildingType = new();

    protected override int seekBuildingId() => XBuildingData.instance.GetFirsBuildingIdByType(buildingType.Value);
}
