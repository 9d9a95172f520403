/*
 * Repeats a timed treatment while the patient can be treated. Sicker is set from outside and is
 * checked on each update before the timer. When sLoop is set, a pass that runs out sends one heal
 * request, restarts the timer and enters the point again.
 */
namespace Tarnwik.Game.Villagers.Tasks.Interactions;

/// <summary>Treats a patient once in each pass, and fails when the patient has left the bed or is well.</summary>
public class ActionHeroDoctor : TimedInteaction
{
    private const float MillisecondsPerSecond = 1000;

    public Villager? Sicker { get; set; }

    /// <summary>
    /// The interval comes in milliseconds, so 1500 makes a pass of 1.5 seconds.
    /// </summary>
    protected override float? PassSeconds =>
        (float)GameUIInterface.Instance.GetHospitalInterTime() / MillisecondsPerSecond;

    private bool IsCanBeCure => Sicker.Exists() && Sicker.IsInteactoning() && Sicker.IsSicken();

    protected override TaskState OnUpdate()
    {
        // Tested before the timer, so a patient who gets up mid-pass ends the task without another
        // request.
        if (!IsCanBeCure)
        {
            return TaskState.Failure;
        }

        if (!IsPassOver)
        {
            return TaskState.Running;
        }

        if (!sLoop.Value)
        {
            return TaskState.Success;
        }

        FinishedOneInteaction();
        startTimer();
        EnterInteaction();
        return TaskState.Running;
    }

    protected virtual void FinishedOneInteaction()
    {
        if (Sicker is null || villager is null || inteactionPoint is not { } point)
        {
            return;
        }

        VillagerLog.Info(
            $"Request_HospitalHeroHeal-> villagerId:{villager.Id},BuildingId:{point.BuildingId},pointName:{point.Node.Name}"
        );
        GameRequestEvent.Request_HospitalHeroHeal?.Invoke(Sicker.Id);
    }
}
