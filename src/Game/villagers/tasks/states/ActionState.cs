namespace Tarnwik.Game.Villagers.Tasks.States;

/// <summary>Lets a newcomer take up its normal life.</summary>
public class ActionState : ActionTask
{
    protected override void OnEnd()
    {
        if (Node.GetComponent<Villager>() is { } villager)
        {
            VillagerEvent.OnEnterScence?.Invoke(villager, false);
        }
    }
}
