namespace Tarnwik.Game.Villagers.Tasks.Queueing;

/// <summary>Succeeds if a portion is left for the villager after those who wait; otherwise its dinner is over.</summary>
public class ConditionalDinnerFetchFood : ConditionalInteaction
{
    public ActionQueue? actionQueue;
    public ActionQueueHeadFetchFood? actionHeadFetchFood;

    protected override TaskState OnUpdate()
    {
        if (villagerData.IsHaveFoodInKetch(getFetchFoodCount()))
        {
            return TaskState.Success;
        }

        VillagerEvent.OnDinnerFinished?.Invoke(villager);
        return TaskState.Failure;
    }

    /// <summary>The portions that are spoken for. The villager's own place in the queue is no claim against it.</summary>
    private int getFetchFoodCount()
    {
        var isFetching = actionHeadFetchFood?.IsFetchFood ?? false;
        var waiting = actionQueue is { } line ? line.GetQueueCount() - (line.isInQueue ? 1 : 0) : 0;
        VillagerLog.Info($"get Fetch Food Count in Queue->isFetchingFood:{isFetching},queueCount:{waiting}");
        return waiting + (isFetching ? 1 : 0);
    }
}
