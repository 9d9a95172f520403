using Tarnwik.Engine.Drawing;

namespace Tarnwik.Engine.Interface;

/// <summary>What the pointer did, in screen pixels.</summary>
/// <param name="Delta">The movement in this frame.</param>
/// <param name="Target">What the pointer came down on; the handler may sit on a node above it.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Node Target);

/// <summary>Makes its node's rectangle stop the pointer.</summary>
public interface IPointerSurface
{
    bool CatchesPointer { get; }
}

/// <summary>Decides, point by point, whether its node and all below it can be hit.</summary>
public interface IPointerFilter
{
    bool AcceptsPointer(Vector2 screenPoint, Camera? camera);
}

/// <summary>A press goes to the nearest node, from the one hit upwards, that has any handler of this family.</summary>
public interface IPressHandler;

public interface IPointerDownHandler : IPressHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Hears the end of a press, wherever and however it ends.</summary>
public interface IPointerUpHandler : IPressHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears a press that ends on the node where it began, and that no list took for a drag.</summary>
public interface IPointerClickHandler : IPressHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Hears the finger slide off the node that it pressed.</summary>
public interface IPointerExitHandler : IPressHandler
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Hears the finger come back onto the node that it pressed.</summary>
public interface IPointerEnterHandler : IPressHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

/// <summary>Follows a finger that came down on its node or below it.</summary>
public interface IDragHandler
{
    /// <summary>A drag that sets off in a direction that is not preferred goes to a handler further up, if any.</summary>
    bool Prefers(Vector2 direction) => true;

    /// <summary>A finger came down that may yet drag.</summary>
    void OnDragPossible() { }

    void OnDragBegin(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}

public interface IWheelHandler
{
    /// <param name="notches">Positive when turned away from the user.</param>
    void OnWheel(float notches);
}
