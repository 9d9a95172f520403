using Tarnwik.Engine.Input;

namespace Tarnwik.Engine.Interface;

/// <summary>
/// Moves a content node inside its parent, the viewport, by drag, fling and wheel. A <see cref="Clip"/> on the
/// viewport hides what sticks out.
/// </summary>
public class ScrollView : Widget, IPointerSurface, IDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 180;

    /// <summary>The share of a drag that the content follows beyond its end.</summary>
    private const float Give = 0.35f;

    /// <summary>Seconds in which a fling, a pull beyond the end and a turn of the wheel fade to about a third.</summary>
    private const float FlingTime = 0.35f,
        SpringTime = 0.07f,
        WheelTime = 0.06f;

    /// <summary>Distances and speeds below these, in canvas units, count as rest.</summary>
    private const float RestDistance = 0.05f,
        RestSpeed = 10;

    private VelocityTracker tracker;
    private Vector2 dragOffset;
    private Vector2 dragInFrame;
    private Vector2 velocity;
    private Vector2 wheelLeft;
    private Vector2 reportedPosition = new(float.NaN);
    private bool isSpringing;

    public Node? Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content glides on after a drag.</summary>
    public bool Inertia { get; set; } = true;

    public ScrollBar? HorizontalBar { get; set; }

    public ScrollBar? VerticalBar { get; set; }

    /// <summary>Raised with both positions whenever the content has moved.</summary>
    public Signal<Vector2> OnValueChanged { get; } = new();

    public Node Viewport => Content?.Parent ?? Node;

    /// <summary>
    /// Reports a position once, on another core, through a signal of its own: the signal's code is generic over the
    /// framework's vector, which the build cannot compile ahead, and was compiled in the first tap on a list that
    /// scrolls (the task list's, then the research tree's for its listener). It touches nothing that a frame uses.
    /// </summary>
    public static Task WarmUp() =>
        Task.Run(() =>
        {
            var signal = new Signal<Vector2>();
            signal.Add(static _ => { });
            signal.Invoke(default);
        });

    public bool IsDragged { get; private set; }

    public bool IsMoving => IsDragged || isSpringing || velocity != default || wheelLeft != default;

    /// <summary>0 at the left end, 1 at the right.</summary>
    [NotAuthored]
    public float HorizontalPosition
    {
        get => Progress.X;
        set => JumpTo(Axis.X, value);
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    [NotAuthored]
    public float VerticalPosition
    {
        get => 1 - Progress.Y;
        set => JumpTo(Axis.Y, 1 - value);
    }

    bool IPointerSurface.CatchesPointer => true;

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Rect ContentBox =>
        Content.Exists()
            ? new Rect(
                Content.LocalPosition.XY() + Content.Rect.Local.Min * Content.LocalScale.XY(),
                Content.Rect.Size * Content.LocalScale.XY()
            )
            : Viewport.Rect.Local;

    private Vector2 Range => Vector2.Max(Vector2.Zero, ContentBox.Size - Viewport.Rect.Size);

    private Vector2 Progress => Offset / Vector2.Max(Range, Vector2.One);

    /// <summary>How far the view has travelled from the content's top left, to the right and down.</summary>
    private Vector2 Offset
    {
        get => new(Viewport.Rect.Local.Left - ContentBox.Left, ContentBox.Top - Viewport.Rect.Local.Top);
        set => Content.IfExists()?.Rect.AnchoredPosition += Mirrored(value - Offset) * Axes;
    }

    public void StopMovement() => (velocity, wheelLeft) = (default, default);

    bool IDragHandler.Prefers(Vector2 direction) =>
        MathF.Abs(direction.X) > MathF.Abs(direction.Y) ? Horizontal : Vertical;

    void IDragHandler.OnDragPossible() => StopMovement();

    void IDragHandler.OnDragBegin(PointerEvent pointer) => (IsDragged, dragOffset, tracker) = (true, Offset, default);

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var from = CanvasSpace.ScreenToLocal(Viewport, pointer.Position - pointer.Delta);
        dragInFrame = Mirrored(CanvasSpace.ScreenToLocal(Viewport, pointer.Position) - from) * Axes;
        dragOffset += dragInFrame;
        Offset = dragOffset - Overshoot(dragOffset) * (1 - Give);
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer) =>
        (IsDragged, isSpringing, velocity) = (false, true, Inertia ? tracker.Velocity : default);

    void IWheelHandler.OnWheel(float notches)
    {
        velocity = default;
        wheelLeft -= (Vertical ? Vector2.UnitY : Axes) * notches * UnitsPerNotch;
    }

    protected override void OnCreate()
    {
        HorizontalBar?.OnValueChanged.Add(position => HorizontalPosition = position);
        VerticalBar?.OnValueChanged.Add(position => VerticalPosition = position);
    }

    protected override void OnLateUpdate()
    {
        if (IsDragged)
        {
            tracker.Add(dragInFrame, Clock.RealDeltaTime);
            dragInFrame = default;
        }
        else
        {
            Coast();
            ReturnWithinEnds();
        }

        Report();
    }

    protected override void OnDisable()
    {
        StopMovement();
        (IsDragged, isSpringing) = (false, false);
    }

    /// <summary>Turns a movement of the content into one of the view, and back.</summary>
    private static Vector2 Mirrored(Vector2 movement) => movement with { X = -movement.X };

    /// <summary>The share of something that fades away within this frame.</summary>
    private static float Faded(float fadeTime) => 1 - MathF.Exp(-Clock.RealDeltaTime / fadeTime);

    private Vector2 Overshoot(Vector2 offset) => (offset - Vector2.Clamp(offset, Vector2.Zero, Range)) * Axes;

    private void JumpTo(Axis axis, float progress)
    {
        Layout.Flush();
        StopMovement();
        Offset = Offset.WithElement((int)axis, Range[(int)axis] * Maths.Clamp01(progress));
    }

    private void Coast()
    {
        if (velocity == default && wheelLeft == default)
        {
            return;
        }

        var wheelStep = wheelLeft * Faded(WheelTime);
        Offset += velocity * Clock.RealDeltaTime + wheelStep;
        wheelLeft -= wheelStep;
        velocity *= 1 - Faded(Overshoot(Offset) == default ? FlingTime : SpringTime / 2);
        if (velocity.Length() < RestSpeed && wheelLeft.Length() < 1)
        {
            StopMovement();
        }
    }

    /// <summary>After a drag the content springs back; when anything else put it beyond an end, it snaps.</summary>
    private void ReturnWithinEnds()
    {
        if (Overshoot(Offset).Length() < RestDistance)
        {
            isSpringing &= velocity != default;
            return;
        }

        // The content may be about to grow.
        Layout.Flush();
        Offset -= Overshoot(Offset) * (isSpringing ? Faded(SpringTime) : 1);
    }

    private void Report()
    {
        var position = new Vector2(HorizontalPosition, VerticalPosition);
        var inView = Viewport.Rect.Size / Vector2.Max(ContentBox.Size, Vector2.One);
        HorizontalBar?.VisibleShare = inView.X;
        VerticalBar?.VisibleShare = inView.Y;
        if (position != reportedPosition)
        {
            reportedPosition = position;
            HorizontalBar?.SetWithoutNotify(position.X);
            VerticalBar?.SetWithoutNotify(position.Y);
            OnValueChanged.Invoke(position);
        }
    }
}
