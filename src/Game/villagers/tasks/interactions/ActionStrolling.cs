namespace Tarnwik.Game.Villagers.Tasks.Interactions;

/// <summary>Passes the time at a point. At a piece of equipment that is a wash.</summary>
public class ActionStrolling : TimedInteaction
{
    protected override float? PassSeconds => SecondGroupSeconds;

    protected override void OnEnd()
    {
        base.OnEnd();
        if (inteactionPoint is { IsEuipmentInteaction: true })
        {
            request(GameRequestEvent.Request_VillagerWash);
        }
    }
}
