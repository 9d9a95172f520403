namespace Tarnwik.Game.Villagers.Tasks.Conditions;

/// <summary>Succeeds once the hospital has taken the villager in.</summary>
public class ConditionalInHopital : ConditionalInteaction
{
    protected override TaskState OnUpdate() => SucceedIf(villager is not null && villager.IsInHospital());
}
