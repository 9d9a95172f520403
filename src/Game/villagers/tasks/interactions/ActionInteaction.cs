namespace Tarnwik.Game.Villagers.Tasks.Interactions;

/// <summary>Holds the villager's point and plays its clip there, in passes of some length.</summary>
public class ActionInteaction : ActionTask
{
    /// <summary>Goes on pass after pass until it is interrupted.</summary>
    public Shared<bool> sLoop = true;

    /// <summary>Plays the point's idle clips.</summary>
    public Shared<bool> IsIdle = new();
    public Shared<bool> IsIgnoreBar = new();

    /// <summary>Shows the length of the current pass.</summary>
    public Shared<float> LogWaitDuration = new();

    protected Villager? villager;
    protected VillagerInteactionPoint? inteactionPoint;

    private float waitDuration;
    private double startTime;

    protected static VillagerData villagerData => VillagerData.instance;

    protected bool IsPassOver => Clock.Time >= startTime + waitDuration;

    /// <summary>The length of the next pass; null keeps that of the last.</summary>
    protected virtual float? PassSeconds => ClipSeconds;

    /// <summary>The length of the clip that the point names.</summary>
    protected float? ClipSeconds =>
        inteactionPoint is { } point ? villager?.GetAniLength(point.AnimationName ?? "") : null;

    protected override void OnAwake() => villager = Node.GetComponent<Villager>();

    protected override void OnStart()
    {
        inteactionPoint = villager?.GetInteactionPoint();
        chooseClip(IsIdle.Value);
        EnterInteaction();
        startTimer();
    }

    protected override TaskState OnUpdate()
    {
        if (!IsPassOver)
        {
            return TaskState.Running;
        }

        if (!sLoop.Value)
        {
            return TaskState.Success;
        }

        startTimer();
        return TaskState.Running;
    }

    protected override void OnEnd() => ExitInteaction();

    protected virtual void EnterInteaction()
    {
        if (villager is not null && inteactionPoint is { } point)
        {
            point.EnterInteaction(villager);
            villager.EnterInteaction(point);
            logVisit("Enter", point);
        }

        VillagerEvent.OnEnterInteaction?.Invoke(villager, inteactionPoint, IsIgnoreBar.Value);
    }

    protected virtual void ExitInteaction()
    {
        if (villager is not null && inteactionPoint is { } point)
        {
            villager.ExitInteaction(point);
            point.ExitInteaction(villager);
            logVisit("Exit", point);
        }

        VillagerEvent.OnExitInteaction?.Invoke(villager, inteactionPoint, IsIgnoreBar.Value);
    }

    protected virtual void startTimer()
    {
        startTime = Clock.Time;
        LogWaitDuration.Value = waitDuration = PassSeconds ?? waitDuration;
        changeClip();
    }

    /// <summary>Chooses and plays a clip anew for the pass that begins.</summary>
    protected virtual void changeClip()
    {
        chooseClip(IsIdle.Value);
        if (inteactionPoint is { } point)
        {
            villager?.PlayAnimation(point.AnimationName);
        }
    }

    protected void chooseClip(bool isIdle) =>
        inteactionPoint?.SetInteactionAnimation(isIdle, isIdle && villager is not null && villager.IsWeak());

    protected void showGains() => VillagerManager.Existing?.FlutterTip(inteactionPoint, villager);

    /// <summary>Sends a request about the villager, provided it has a point.</summary>
    protected void request(Action<int>? request)
    {
        if (villager is not null && inteactionPoint is not null)
        {
            request?.Invoke(villager.Id);
        }
    }

    private void logVisit(string verb, VillagerInteactionPoint point)
    {
        if (GameValue.logNpcEnabled)
        {
            VillagerLog.Info(
                $"{verb} inteaction in point->villagerId:{villager?.Id},BuildingId:{point.BuildingId},"
                    + $"groupItemId:{point.GroupItemId},pointName:{point.Node.Name},IsIgnoreBar:{IsIgnoreBar.Value}"
            );
        }
    }
}
