namespace Tarnwik.Game.Villagers.Tasks.Queueing;

/// <summary>Succeeds once the villager has a place in its queue.</summary>
public class ConditionalInQueue : ConditionTask
{
    public ActionQueue? actionQueue;

    /// <summary>Only the first place will do.</summary>
    public bool IsTop;

    protected override TaskState OnUpdate() =>
        SucceedIf(actionQueue is { } line && (IsTop ? line.isInQueueTop : line.isInQueue));
}
