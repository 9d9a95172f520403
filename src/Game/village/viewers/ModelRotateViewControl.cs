namespace Tarnwik.Game.Village.Viewers;

/// <summary>Spins a model about its up axis with a drag, and lets the spin run out.</summary>
public class ModelRotateViewControl : Component, IDragHandler
{
    public Node? target;

    /// <summary>Degrees for each pixel.</summary>
    public float dragDensitivity;

    /// <summary>The spin lost in a second.</summary>
    public float damping;

    /// <summary>The most spin that a drag leaves, in pixels a frame.</summary>
    public float stopValue;

    private float stop_drag_xvalue;
    private bool isPause;
    private bool is_begin_drag;
    private Quaternion init_quaternion = Quaternion.Identity;

    public Node? Target
    {
        get => target;
        set => (target, init_quaternion) = (value, Node.Rotation);
    }

    public void Reset() => target.IfExists()?.Rotation = init_quaternion;

    public void Pause() => isPause = true;

    public void Resum() => isPause = false;

    public virtual void OnDragBegin(PointerEvent pointer) => is_begin_drag = true;

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (isPause || !target.Exists())
        {
            return;
        }

        Turn(pointer.Delta.X);
        stop_drag_xvalue = Math.Clamp(pointer.Delta.X, -stopValue, stopValue);
    }

    public virtual void OnDragEnd(PointerEvent pointer) => is_begin_drag = false;

    protected override void OnLateUpdate()
    {
        if (isPause || is_begin_drag || stop_drag_xvalue == 0)
        {
            return;
        }

        stop_drag_xvalue = Maths.MoveTowards(stop_drag_xvalue, 0, damping * Clock.DeltaTime);
        Turn(stop_drag_xvalue);
    }

    private void Turn(float pixels) =>
        target.IfExists()?.LocalRotation *= Maths.AngleAxis(-pixels * dragDensitivity, Vector3.UnitY);
}
