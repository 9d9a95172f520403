/*
 * Raises one of three events on start and its counterpart on end, chosen by the villager state. In
 * between it reports Running on every update, so it never finishes by itself.
 */
namespace Tarnwik.Game.Villagers.Tasks.States;

/// <summary>Stands for a period of the day: it announces its start, and its end when it is interrupted.</summary>
public class ActionTime : ActionTask
{
    public SharedeEnumVillagerState villagerState = new();

    protected override void OnStart()
    {
        VillagerLog.Info($"enter {villagerState.Value} time");
        announce(VillagerEvent.EnterSleepTime, VillagerEvent.EnterWorkTime, VillagerEvent.EnterDinnerTime);
    }

    protected override TaskState OnUpdate() => TaskState.Running;

    protected override void OnEnd()
    {
        VillagerLog.Info($"exit Time {villagerState.Value}");
        announce(VillagerEvent.ExitSleepTime, VillagerEvent.ExitWorkTime, VillagerEvent.ExitDinnerTime);
        // Only dinner leaves a queue to empty, and the listeners of its end are called first.
        if (villagerState.Value == enumVBehiviorState.Dinner)
        {
            VillagerEvent.ClearQueue?.Invoke(VillagerQueue.FetchFoodQueue);
        }
    }

    private void announce(Action? sleep, Action? work, Action? dinner)
    {
        // Work, for example, picks EnterWorkTime on start and ExitWorkTime on end; other states,
        // or an event nobody listens to, give null.
        var listeners = villagerState.Value switch
        {
            enumVBehiviorState.Sleep => sleep,
            enumVBehiviorState.Work => work,
            enumVBehiviorState.Dinner => dinner,
            _ => null,
        };
        listeners?.Invoke();
    }
}
