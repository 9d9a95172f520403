/*
 * Runs work in passes and settles on entry whether each one can produce. OnUpdate waits for the
 * pass to run out and closes it with FinishedOneInteaction, which leaves the point and then
 * produces. After that it either succeeds or starts the next pass. EnterInteaction sets buildingId
 * and isCanProduce, which hold until the pass is closed.
 */
namespace Tarnwik.Game.Villagers.Tasks.Interactions;

/// <summary>Works at a point. Each pass produces, if it could when it began; otherwise the villager stands idle through it.</summary>
public class ActionWork : TimedInteaction
{
    protected int buildingId;
    protected bool isCanProduce;

    protected virtual bool CanGoOn => true;

    protected override float? PassSeconds => villagerData.GetInteactionTime(buildingId);

    protected override TaskState OnUpdate()
    {
        if (!IsPassOver)
        {
            return TaskState.Running;
        }

        // Finishing sends requests and events whose handlers may end this task, so sLoop is read
        // before it and IsRunning after.
        var loops = sLoop.Value;
        FinishedOneInteaction();
        if (!loops || !IsRunning || !CanGoOn)
        {
            return TaskState.Success;
        }

        startTimer();
        EnterInteaction();
        return TaskState.Running;
    }

    protected override void EnterInteaction()
    {
        if (villager is not null && inteactionPoint is { } point)
        {
            buildingId = point.BuildingId;
            isCanProduce = villagerData.IsCanProduce(buildingId);
            // Replaces the clip that OnStart chose by IsIdle, before the base entry hands the
            // point to the villager.
            chooseClip(isIdle: !isCanProduce);
            point.PlayInteActionEuipment(isIdle: !isCanProduce);
        }

        base.EnterInteaction();
    }

    protected override void ExitInteaction()
    {
        base.ExitInteaction();
        inteactionPoint?.PlayInteActionEuipment(isIdle: true);
    }

    protected virtual void FinishedOneInteaction()
    {
        ExitInteaction();
        if (isCanProduce)
        {
            produce();
        }

        logPass("One");
    }

    protected void produce()
    {
        request(GameRequestEvent.Request_VillagerProduce);
        showGains();
    }

    protected void logPass(string kind) =>
        VillagerLog.Info(
            $"Finished {kind} Inteaction->villagerId:{villager?.Id},BuildingId:{buildingId},"
                + $"pointName:{inteactionPoint?.Node.Name},isCanProduce:{isCanProduce}"
        );
}
