namespace Tarnwik.Engine.Physics;

/// <summary>A component that hears when another collider begins or ceases to overlap one on its node.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other) { }
}

/// <summary>A flat shape that queries find and that reports overlaps. Nothing is ever pushed or stopped by it.</summary>
public abstract class Collider : Component
{
    /// <summary>The shape's centre in the node's space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Only a trigger reports overlaps to the listeners on its node.</summary>
    public bool IsTrigger { get; set; } = true;

    /// <summary>Whether a pointer can pick it.</summary>
    public bool Pickable { get; set; } = true;

    /// <summary>The tags of the nodes whose overlaps are reported; empty means all. It keeps a crowd cheap.</summary>
    public List<string> ContactTags { get; } = [];

    /// <summary>The upright rectangle that holds the shape in world space, also while it is switched off.</summary>
    public Rect Bounds => Shape.Bounds;

    /// <summary>The shape's centre in world space, also while it is switched off.</summary>
    public Vector2 Center => Node.LocalToWorld(Offset.WithZ(0)).XY();

    internal abstract Shape Shape { get; }

    /// <summary>Tells one stay in the world from the next, for a pooled object; it also orders query results.</summary>
    internal long Ticket { get; set; }

    internal List<(Collider Other, long Ticket)> Contacts { get; } = [];

    protected override void OnEnable() => World.Get<ColliderSpace>().Add(this);

    protected override void OnDisable() => World.Get<ColliderSpace>().Remove(this);
}
