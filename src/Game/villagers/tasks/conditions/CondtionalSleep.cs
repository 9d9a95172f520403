/*
 * Depends only on what VillagerData says of the time, not on the villager.
 */
namespace Tarnwik.Game.Villagers.Tasks.Conditions;

/// <summary>Succeeds in sleeping hours.</summary>
public class CondtionalSleep : ConditionalInteaction
{
    protected override TaskState OnUpdate() => SucceedIf(villagerData.IsInTimeSleep());
}
