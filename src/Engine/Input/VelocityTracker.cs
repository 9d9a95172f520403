namespace Tarnwik.Engine.Input;

/// <summary>The recent speed of a drag, smoothed so that one still frame before the release keeps the fling.</summary>
internal struct VelocityTracker
{
    /// <summary>How far back the speed remembers, in seconds.</summary>
    private const float Memory = 0.06f;

    /// <summary>Per second.</summary>
    public Vector2 Velocity { get; private set; }

    public void Add(Vector2 movement, float seconds)
    {
        if (seconds > 0)
        {
            Velocity = Vector2.Lerp(Velocity, movement / seconds, 1 - MathF.Exp(-seconds / Memory));
        }
    }
}
