using Tarnwik.Engine.Interface;

namespace Tarnwik.Engine.Input;

/// <summary>One finger dragged over the scene. All measures are in pixels.</summary>
public sealed class PanGesture : Gesture
{
    private VelocityTracker tracker;
    private bool isFollowing;

    public Vector2 Position { get; private set; }

    /// <summary>The movement since the last update.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>Per second; at the end, the speed of the release.</summary>
    public Vector2 Velocity => tracker.Velocity;

    internal override void Advance(InputDevice input)
    {
        if (input.Finger.Touch is not { } touch)
        {
            return;
        }

        if (touch.Phase == TouchPhase.Began)
        {
            isFollowing = !PointerHits.ShieldsScene(touch.Position);
        }

        if (!isFollowing)
        {
            return;
        }

        (Position, Delta) = (touch.Position, touch.Delta);
        if (touch.IsOver)
        {
            End();
            return;
        }

        tracker.Add(Delta, Clock.RealDeltaTime);
        if (touch.Phase == TouchPhase.Moved)
        {
            Execute();
        }
    }

    internal override void Reset()
    {
        base.Reset();
        isFollowing = false;
        tracker = default;
    }
}
