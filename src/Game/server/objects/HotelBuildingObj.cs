namespace Tarnwik.Game.Server.Objects;

/// <summary>A dormitory. Its first group item is for sleeping, its second for washing.</summary>
public class HotelBuildingObj(BuildingsTable b, SceneBuilding s) : BuildingObj(b, s)
{
    public int getVillagerPosNum() => getBuildingVillagerPosNum();

    public int getVillagerCount() => getVillagerNum();

    /// <summary>Sleep follows the clock, so it has no duration of its own.</summary>
    public float getFirstInterTime() => 0;

    public List<(int itemId, double amount)> getFirstInterProduceRes() => getVillagerProduce();

    public List<(int itemId, double amount)> getFirstInterCostRes() => getBuildCostResource(isSingle: true);

    public float getSecondInterTime() => getBuildingSecondInterTime();

    public List<(int itemId, double amount)> getSecondInterProduceRes() =>
        getBuildProduceSecondResourceSingleVillager();
}
