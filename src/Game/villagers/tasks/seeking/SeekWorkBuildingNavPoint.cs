namespace Tarnwik.Game.Villagers.Tasks.Seeking;

/// <summary>Makes the place in front of the villager's workplace the destination.</summary>
public class SeekWorkBuildingNavPoint : SeekNavPoint
{
    protected override int seekBuildingId(StandardVillager villager) => villager.GetWorkBuildingId();
}
