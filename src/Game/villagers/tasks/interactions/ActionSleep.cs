namespace Tarnwik.Game.Villagers.Tasks.Interactions;

/// <summary>Sleeps. The rest is paid when the villager gets up, however long it lay.</summary>
public class ActionSleep : TimedInteaction
{
    protected override float? PassSeconds =>
        inteactionPoint is { } point ? villagerData.GetInteactionTime(point.BuildingId) : null;

    protected override void OnEnd()
    {
        base.OnEnd();
        showGains();
        request(GameRequestEvent.Request_VillagerSleepFinish);
    }
}
