namespace Tarnwik.Game.Villagers.Tasks.Queueing;

/// <summary>Sends the first in line, or one who has not joined it, to the head of the queue when that is free.</summary>
public class ConditionalQueue : ConditionTask
{
    public ActionQueue? actionQueue;

    private Villager? villager;
    private VillagerQueue? tQueue;

    private bool isHeadOccupy => tQueue?.HeadPoint?.IsOccupy ?? false;
    private bool isInQueue => actionQueue?.isInQueue ?? false;
    private bool isInQueueTop => actionQueue?.isInQueueTop ?? false;

    protected override void OnStart()
    {
        villager = Node.GetComponent<Villager>();
        tQueue = villager?.GetQueue();
    }

    protected override TaskState OnUpdate()
    {
        if (tQueue?.HeadPoint is not { } head || isHeadOccupy || (isInQueue && !isInQueueTop))
        {
            return TaskState.Failure;
        }

        GoNext(head);
        return TaskState.Success;
    }

    private void GoNext(VillagerInteactionPoint head)
    {
        villager?.SetNavDestination(head.Node);
        villager?.SetInteactionPoint(head.Node);
        if (isInQueueTop)
        {
            villager?.CalledFrom = tQueue;
        }
    }
}
