namespace Tarnwik.Game.Villagers.Tasks.States;

/// <summary>Has a sick villager go to the hospital, or back to its bed there.</summary>
public class ActionGotoHospital : ActionTask
{
    protected override void OnEnd()
    {
        if (Node.GetComponent<StandardVillager>() is { } villager)
        {
            VillagerEvent.CheckSickenAI?.Invoke(villager.Id);
        }
    }
}
