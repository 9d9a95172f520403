namespace Tarnwik.Game.Villagers.Tasks.States;

/// <summary>Ends a runaway's life in the village.</summary>
public class ActionFlee : ActionTask
{
    protected override void OnStart() => Node.GetComponent<Villager>()?.OnFleeEnd();
}
