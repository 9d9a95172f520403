/*
 * Follows one touch from its beginning to its end, and the wheel, and sends what they do to
 * handlers on the nodes. Route picks the target when a touch begins, then hands each later state
 * to Press, Move or Finish. The target is kept for the whole touch, while pressed is cleared by
 * Release, which may come early when a drag takes over. Without a registered EventSystem no touch
 * is taken up, and one under way is finished without a click.
 */
using Tarnwik.Engine.Input;

namespace Tarnwik.Engine.Interface;

/// <summary>Turns the finger and the wheel into calls of the interface's handlers, before any update of the frame.</summary>
internal sealed class PointerRouter
{
    private readonly InputDevice input = World.Get<InputDevice>();

    /// <summary>What the present touch came down on.</summary>
    private Node? target;
    private Node? pressed;
    private Node? dragged;
    private bool isInside;
    private bool hasMoved;

    public PointerRouter() => World.AddStep(FramePhase.Input, Route);

    public List<EventSystem> Systems { get; } = [];

    public Signal<Node> Tapped { get; } = new();

    /// <summary>
    /// A null node gives no handlers, so callers of Send need not check for one.
    /// </summary>
    private static IEnumerable<T> HandlersOn<T>(Node? node) => node?.Components.Where(c => c.IsLive).OfType<T>() ?? [];

    /// <summary>The nodes with such a handler, from a node upwards.</summary>
    private static IEnumerable<Node> Handling<T>(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (HandlersOn<T>(node).Any())
            {
                yield return node;
            }
        }
    }

    private static void Send<T>(Node? node, Action<T> call)
    {
        // The list is copied first, because a handler may add or remove components on its own node
        // while the loop runs.
        foreach (var handler in HandlersOn<T>(node).ToList())
        {
            Guard.Run(call, handler);
        }
    }

    private void Route()
    {
        var isListening = Systems.Count > 0;
        if (isListening && input.Wheel != 0)
        {
            TurnWheel();
        }

        if (input.Finger.Touch is not { } touch)
        {
            return;
        }

        if (isListening && touch.Phase == TouchPhase.Began)
        {
            target = PointerHits.Foremost(touch.Position);
        }

        // A touch that began over nothing, or while nobody listened, is ignored until it ends.
        if (target is null)
        {
            return;
        }

        var pointer = new PointerEvent(touch.Position, touch.Delta, target);
        // Tested before the phases, so that a touch cut short still gets its OnPointerUp and
        // OnDragEnd.
        if (touch.IsOver || !isListening)
        {
            Finish(pointer, mayClick: isListening);
        }
        else if (touch.Phase == TouchPhase.Began)
        {
            Press(pointer);
        }
        else if (touch.Phase == TouchPhase.Moved)
        {
            Move(pointer);
        }
    }

    private void TurnWheel()
    {
        var node = Handling<IWheelHandler>(PointerHits.Foremost(input.Finger.Position)).FirstOrDefault();
        Send<IWheelHandler>(node, handler => handler.OnWheel(input.Wheel));
    }

    private void Press(PointerEvent pointer)
    {
        (isInside, hasMoved) = (true, false);
        // Falling back to the target lets Tapped report taps on nodes that have no press handler.
        pressed = Handling<IPressHandler>(target).FirstOrDefault() ?? target;
        Send<IDragHandler>(Handling<IDragHandler>(target).FirstOrDefault(), handler => handler.OnDragPossible());
        Send<IPointerDownHandler>(pressed, handler => handler.OnPointerDown(pointer));
    }

    private void Move(PointerEvent pointer)
    {
        // The drag handler is chosen once, from the direction of the first movement.
        if (!hasMoved)
        {
            hasMoved = true;
            BeginDrag(pointer);
        }

        Send<IDragHandler>(dragged, handler => handler.OnDrag(pointer));
        // Handlers hear only of crossings, and of none once the press has been released.
        if (pressed is null || IsOverPressed(pointer) == isInside)
        {
            return;
        }

        isInside = !isInside;
        if (isInside)
        {
            Send<IPointerEnterHandler>(pressed, handler => handler.OnPointerEnter(pointer));
        }
        else
        {
            Send<IPointerExitHandler>(pressed, handler => handler.OnPointerExit(pointer));
        }
    }

    private void BeginDrag(PointerEvent pointer)
    {
        var candidates = Handling<IDragHandler>(target).ToList();
        // In a sideways list inside a vertical one, a movement of (2, 9) is refused by the inner
        // list and goes to the outer. If no candidate prefers the direction, the nearest gets the
        // drag.
        dragged = candidates.Find(node => HandlersOn<IDragHandler>(node).Any(handler => handler.Prefers(pointer.Delta)))
            ?? candidates.FirstOrDefault();

        // A sign in the world travels with the finger when the scene is dragged, which must not end in a click.
        var dragsScene = pointer.Target.GetInParents<Canvas>() is { IsInWorld: true };
        // A drag on another node ends the press now, so a button in a list comes up when the list
        // starts to move. A node that handles both keeps its press until the finger lifts.
        if (dragsScene || (dragged is not null && dragged != pressed))
        {
            Release(pointer);
        }

        Send<IDragHandler>(dragged, handler => handler.OnDragBegin(pointer));
    }

    private void Finish(PointerEvent pointer, bool mayClick)
    {
        // Settled before Release, which clears pressed.
        var clicked = mayClick && dragged is null && IsOverPressed(pointer) ? pressed : null;
        Release(pointer);
        Send<IDragHandler>(dragged, handler => handler.OnDragEnd(pointer));
        (target, dragged) = (null, null);
        // The click comes after OnPointerUp and OnDragEnd, with the touch's state already cleared.
        if (clicked is not null)
        {
            Send<IPointerClickHandler>(clicked, handler => handler.OnPointerClick(pointer));
            Tapped.Invoke(pointer.Target);
        }
    }

    private void Release(PointerEvent pointer)
    {
        Send<IPointerUpHandler>(pressed, handler => handler.OnPointerUp(pointer));
        pressed = null;
    }

    /// <summary>
    /// Only the foremost hit counts, so a finger over a part of the pressed node that something
    /// else covers is off it.
    /// </summary>
    private bool IsOverPressed(PointerEvent pointer) =>
        pressed is not null && PointerHits.Foremost(pointer.Position)?.IsInside(pressed) == true;
}
