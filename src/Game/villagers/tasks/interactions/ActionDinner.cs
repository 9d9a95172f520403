namespace Tarnwik.Game.Villagers.Tasks.Interactions;

/// <summary>Eats. A meal that is cut short still counts in full.</summary>
public class ActionDinner : TimedInteaction
{
    protected override float? PassSeconds => SecondGroupSeconds;

    protected override void OnEnd()
    {
        base.OnEnd();
        if (inteactionPoint is null)
        {
            return;
        }

        VillagerEvent.OnDinnerFinished?.Invoke(villager);
        showGains();
        request(GameRequestEvent.Request_VillagerEat);
    }
}
