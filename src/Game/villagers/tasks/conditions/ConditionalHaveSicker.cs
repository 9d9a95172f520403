namespace Tarnwik.Game.Villagers.Tasks.Conditions;

/// <summary>Succeeds while a patient lies in the hospital.</summary>
public class ConditionalHaveSicker : ConditionTask
{
    protected override TaskState OnUpdate() => SucceedIf(VillagerManager.instance.IsHaveSickerOnBed());
}
