/*
 * Hands in the load through actionWorkCollect as the stay ends, before the base leaves the point.
 */
namespace Tarnwik.Game.Villagers.Tasks.Queueing;

/// <summary>Hands in what the villager has gathered.</summary>
public class ActionQueueHeadCollect : ActionQueueHead
{
    public ActionWorkCollect? actionWorkCollect;

    public bool IsCollectFood => IsRunning;

    protected override void OnEnd()
    {
        actionWorkCollect?.FinishedCollectInteaction();
        base.OnEnd();
    }
}
