namespace Tarnwik.Game.Villagers.Tasks.Conditions;

/// <summary>Succeeds while the villager is sick.</summary>
public class ConditionalIsSicken : ConditionalInteaction
{
    protected override TaskState OnUpdate() => SucceedIf(villager is not null && villager.IsSicken());
}
