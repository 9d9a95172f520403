namespace Tarnwik.Game.Core.Entities;

/// <summary>
/// The base of the things that live in a scene, and can be paused with it. Beside the hooks of
/// <see cref="Component"/>, an entity's owner drives it in this order:
/// <list type="number">
/// <item>the owner takes it from a pool through <c>GameMainFactory</c>, or clones it, and sets what the subclass asks
/// to have before <see cref="Init"/>;</item>
/// <item><see cref="Init"/>, from the owner, once for each use: a pooled entity comes back for the next use with what
/// the last one left, so it resets all that a use changes. The role factory calls <see cref="UpdateLayer"/> right
/// after the owner's callback, and <see cref="Component.OnStart"/> once more on the first frame;</item>
/// <item><see cref="Pause"/> and <see cref="Resume"/>, from whoever holds the pause, any number of times: the fight's
/// objects hear its pause event while they are enabled, and one that starts during a pause pauses itself in
/// <see cref="Init"/>;</item>
/// <item>the owner gives it back, through <see cref="IRecycle.OnRecycle"/> where the entity has it; the pool keeps the
/// node inactive for the next <see cref="Init"/>, or destroys it when it already holds enough;</item>
/// <item><see cref="Dispose"/>, from an owner that ends the entity for good instead of giving it back. Destroying
/// the node does not call it.</item>
/// </list>
/// </summary>
public abstract class Entity : Component
{
    /// <summary>Given by the owner in <see cref="Init"/>; each subclass keeps it in a field of its own.</summary>
    public abstract int Id { get; set; }

    public abstract void Init(int id);
    public abstract void Pause();
    public abstract void Resume();

    /// <summary>Takes the parent's render layer for the whole subtree.</summary>
    public virtual void UpdateLayer()
    {
        if (Node.Parent is { } parent)
        {
            TransformUtil.SwitchLayer(Node, parent.Layer);
        }
    }

    /// <summary>Does nothing here; an effect destroys its node.</summary>
    public virtual void Dispose() { }

    protected override void OnStart() => UpdateLayer();
}
