using Tarnwik.Engine.Drawing;

namespace Tarnwik.Engine.Physics;

/// <summary>A component that hears what the particles on its node hit.</summary>
public interface IParticleCollisionListener
{
    void OnParticleCollision(Node other);
}

/// <summary>
/// Beside <see cref="Particles"/>: a particle that is found inside a collider ends there, and the hit is reported.
/// These particles move in every frame, drawn or not. One that crosses a collider within a frame misses it.
/// </summary>
public sealed class ParticleCollision : Component
{
    /// <summary>Its own, so that a decoration takes no rolls from the game.</summary>
    private readonly Random scatter = new(1);

    protected override void OnUpdate()
    {
        List<Node> hits = [];
        GetComponent<Particles>()?.EndWhere(scatter, place => NoteHit(place, hits));

        // Afterwards, since a listener may stop or restart the particles.
        foreach (var hit in hits)
        {
            foreach (var listener in Node.GetComponents<IParticleCollisionListener>())
            {
                Guard.Run(() => listener.OnParticleCollision(hit));
            }
        }
    }

    private bool NoteHit(Vector2 place, List<Node> hits)
    {
        if (Overlap.Point(place).Find(collider => collider.Node != Node) is not { } other)
        {
            return false;
        }

        hits.Add(other.Node);
        return true;
    }
}
