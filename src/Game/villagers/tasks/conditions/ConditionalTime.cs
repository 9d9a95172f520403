namespace Tarnwik.Game.Villagers.Tasks.Conditions;

/// <summary>Succeeds from one minute of the day up to, but not in, another.</summary>
public class ConditionalTime : ConditionTask
{
    public Shared<int> ConditionMinuteTimeStart = new();
    public Shared<int> ConditionMinuteTimeEnd = new();

    protected override TaskState OnUpdate() =>
        SucceedIf(
            VillagerData.instance.IsInTimeRangeByMinute(ConditionMinuteTimeStart.Value, ConditionMinuteTimeEnd.Value)
        );
}
