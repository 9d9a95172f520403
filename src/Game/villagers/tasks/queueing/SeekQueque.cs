namespace Tarnwik.Game.Villagers.Tasks.Queueing;

/// <summary>Finds a queue by its name, and makes it the villager's.</summary>
public class SeekQueque : ConditionTask
{
    public Shared<string> QuequeName = new();

    protected override TaskState OnUpdate()
    {
        if (
            Node.GetComponent<Villager>() is not { } villager
            || VillagerPointMgr.instance.SeekQueue(QuequeName.Value) is not { } queue
        )
        {
            return TaskState.Failure;
        }

        villager.SetQueue(queue.Node);
        return TaskState.Success;
    }
}
