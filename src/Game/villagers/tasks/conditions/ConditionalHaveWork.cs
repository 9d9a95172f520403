namespace Tarnwik.Game.Villagers.Tasks.Conditions;

/// <summary>Succeeds while the villager has a work position. One recalled at a mealtime is still in its work state.</summary>
public class ConditionalHaveWork : ConditionalInteaction
{
    protected override TaskState OnUpdate() =>
        SucceedIf(
            villager is not null
                && villager.IsHaveWork()
                && GameUIInterface.Instance.getBuildingPosIndex(villager.Id) != -1
        );
}
