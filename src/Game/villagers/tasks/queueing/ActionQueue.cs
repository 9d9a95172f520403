/*
 * Keeps a villager's place in its queue. OnStart takes the queue and listens for removals, and
 * OnUpdate walks to the next free place, joins on arrival and then follows its index. OnEnd stops
 * listening and gives up the place, unless the villager has been called to the head.
 */
namespace Tarnwik.Game.Villagers.Tasks.Queueing;

/// <summary>Walks to the end of the villager's queue, joins it and moves up with it, until it is interrupted.</summary>
public class ActionQueue : Navigation
{
    private const int Outside = -1;

    public Shared<float> SpeedScale = 1;
    public Shared<float> speedToQueque = 1;
    public Shared<float> speedQueque = 1;

    private Villager? villager;
    private VillagerQueue? tQueue;
    private int index = Outside;

    public bool isInQueue => index != Outside;

    public bool isInQueueTop => index == 0;

    public int GetQueueCount() => tQueue?.Count ?? 0;

    protected override void OnAwake() => villager = Node.GetComponent<Villager>();

    protected override void OnStart()
    {
        base.OnStart();
        tQueue = villager?.GetQueue();
        tQueue?.OnRemoveQueque += onRemoveQueque;
        setIndex(Outside);
    }

    protected override TaskState OnUpdate()
    {
        if (villager is null || tQueue.IfExists() is not { HeadPoint: not null } queue)
        {
            return TaskState.Running;
        }

        // Joining waits for arrival, so places go by who gets there first, not by who set out
        // first.
        if (hasArrived && !isInQueue)
        {
            queue.AddQue();
            setIndex(queue.GetCurLastIndx());
        }

        setDestination(isInQueue ? queue.GetPosbyIndex(index) : queue.GenerateNextPos());
        return TaskState.Running;
    }

    protected override void OnEnd()
    {
        // Without this, a second run on the same queue would listen twice, and one removal ahead
        // would lower index by two.
        tQueue?.OnRemoveQueque -= onRemoveQueque;
        // One who has been called keeps the first place until it stands at the head.
        if (isInQueue && villager?.CalledFrom != tQueue)
        {
            tQueue?.RemoveAt(index);
        }

        index = Outside;
        base.OnEnd();
    }

    private void setIndex(int value)
    {
        index = value;
        Node.Name = value.ToString();
    }

    private void onRemoveQueque(int idx)
    {
        // At index 3, a removal at 1 moves the villager to 2, while one at 3 or behind changes
        // nothing.
        if (index > idx)
        {
            setIndex(index - 1);
        }
    }
}
