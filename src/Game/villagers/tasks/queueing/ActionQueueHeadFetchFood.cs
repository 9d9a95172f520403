/*
 * Requests the portion as the stay ends, and only then leaves the point. Until then IsFetchFood
 * lets ConditionalDinnerFetchFood count one portion as spoken for.
 */
namespace Tarnwik.Game.Villagers.Tasks.Queueing;

/// <summary>Takes a portion at the kitchen's hatch.</summary>
public class ActionQueueHeadFetchFood : ActionQueueHead
{
    public bool IsFetchFood => IsRunning;

    protected override void OnEnd()
    {
        if (villager is not null)
        {
            RequestActionDebug.Instance.ActionLog("Request_VillagerTackFood", $"villagerId : {villager.Id}");
            GameRequestEvent.Request_VillagerTackFood?.Invoke(villager.Id);
        }

        base.OnEnd();
    }
}
