namespace Tarnwik.Game.Villagers.Tasks.Conditions;

/// <summary>Succeeds while the villager is on its way to the hospital.</summary>
public class ConditionalInHopitalRoad : ConditionalInteaction
{
    protected override TaskState OnUpdate() => SucceedIf(villager is not null && villager.IsGotoHospital());
}
