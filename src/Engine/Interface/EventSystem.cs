namespace Tarnwik.Engine.Interface;

/// <summary>While one of these is live, the interface hears the pointer.</summary>
public sealed class EventSystem : Component
{
    /// <summary>The live event system, if there is one.</summary>
    public static EventSystem? Current => World.Get<PointerRouter>().Systems is [.., var last] ? last : null;

    /// <summary>Raised with the node hit by every tap on the interface, after that node's own click.</summary>
    public static Signal<Node> Tapped => World.Get<PointerRouter>().Tapped;

    protected override void OnEnable() => World.Get<PointerRouter>().Systems.Add(this);

    protected override void OnDisable() => World.Get<PointerRouter>().Systems.Remove(this);
}
