namespace Tarnwik.Game.Story.Effects;

/// <summary>Tells its holder when the particles on its node hit something, and when they have run out.</summary>
public class particleCallBack : Component, IParticleCollisionListener
{
    public Action? OnCallBack;
    public Action<Node>? OnPSColision;

    private bool wasRunning;

    /// <summary>Comes only if the node also has a <see cref="ParticleCollision"/>.</summary>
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
