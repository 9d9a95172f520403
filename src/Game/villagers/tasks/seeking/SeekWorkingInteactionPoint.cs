/*
 * Turns the villager's position index into a work point of the given building, and yields null
 * when there is no villager or no position.
 */
namespace Tarnwik.Game.Villagers.Tasks.Seeking;

/// <summary>Finds the point of the villager's own work position.</summary>
public class SeekWorkingInteactionPoint : SeekInteactionPoint
{
    protected override VillagerInteactionPoint? seekInteactionPoint(int buildingId)
    {
        if (villager is null)
        {
            return null;
        }

        var position = GameUIInterface.Instance.getBuildingPosIndex(villager.Id);
        if (position != -1)
        {
            return VillagerPointMgr.instance.SeekWorkInteactionPoint(
                buildingId,
                inteactionType.Value,
                isRandom.Value,
                position
            );
        }

        // An index of -1 means no position, so this is logged and never reaches the point search.
        VillagerLog.Error(
            $"wrong villager {villager.Id} seek work Inteaction Point index from buildingId ->{buildingId}"
        );
        return null;
    }
}
