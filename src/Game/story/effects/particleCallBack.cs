namespace Tarnwik.Game.Story.Effects;

/// <summary>Tells its holder when the particles on its node have run out.</summary>
public class particleCallBack : Component
{
    public Action? OnCallBack;
    public Action<Node>? OnPSColision;

    private bool wasRunning;

    /// <summary>Particles are only drawn and hit nothing by themselves, so a hit is reported by whoever judges it.</summary>
    public void OnParticleCollision(Node other) => OnPSColision?.Invoke(other);

    protected override void OnUpdate()
    {
        var isRunning = GetComponent<Particles>() is { IsPlaying: true } or { IsPaused: true };
        var hasStopped = wasRunning && !isRunning;
        wasRunning = isRunning;
        if (hasStopped)
        {
            OnCallBack?.Invoke();
        }
    }

    protected override void OnDisable() => wasRunning = false;
}
