/*
 * Passes on VillagerData's answer about the time; the villager itself plays no part.
 */
namespace Tarnwik.Game.Villagers.Tasks.Conditions;

/// <summary>Succeeds in working hours.</summary>
public class ConditionalWork : ConditionalInteaction
{
    protected override TaskState OnUpdate() => SucceedIf(villagerData.IsInTimeWork());
}
