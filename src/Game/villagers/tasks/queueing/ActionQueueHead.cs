namespace Tarnwik.Game.Villagers.Tasks.Queueing;

/// <summary>The stay at the head of a queue. As it begins, the line moves up.</summary>
public class ActionQueueHead : TimedInteaction
{
    public ActionQueue? actionQueue;

    protected override float? PassSeconds => inteactionPoint?.Wait_inteaction_time;

    protected override void OnStart()
    {
        villager?.CalledFrom = null;
        villager?.GetQueue()?.RemoveHead();
        base.OnStart();
    }
}
