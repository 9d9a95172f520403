namespace Tarnwik.Game.Core.Entities;

/// <summary>The base of the things that live in a scene, and can be paused with it.</summary>
public abstract class Entity : Component
{
    /// <summary>Given by the owner.</summary>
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

    public virtual void Dispose() { }

    protected override void OnStart() => UpdateLayer();
}
