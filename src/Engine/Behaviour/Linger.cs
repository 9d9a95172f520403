namespace Tarnwik.Engine.Behaviour;

/// <summary>Succeeds after a while.</summary>
public sealed class Linger : ActionTask
{
    public float Seconds;

    /// <summary>Up to this many seconds are added by chance.</summary>
    public float Spread;

    private double end;

    protected override void OnStart() => end = Clock.Time + Seconds + Chance.Range(0, Spread);

    protected override TaskState OnUpdate() => Clock.Time < end ? TaskState.Running : TaskState.Success;
}
