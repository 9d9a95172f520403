namespace Tarnwik.Engine.Input;

/// <summary>The fingers on the screen in this frame. A mouse gives one at most.</summary>
public static class Touches
{
    /// <summary>A touch still counts in the frame in which it ends.</summary>
    public static int Count => Finger.Touch is null ? 0 : 1;

    /// <summary>Only while <see cref="Count"/> is above 0.</summary>
    public static Touch First => Finger.Touch ?? throw new InvalidOperationException("Nothing touches the screen.");

    /// <summary>Where the pointer is, touching or not.</summary>
    public static Vector2 Position => Finger.Position;

    private static Finger Finger => World.Get<InputDevice>().Finger;

    /// <summary>Whether there is a touch, and it is in this phase.</summary>
    public static bool IsIn(TouchPhase phase) => Finger.Touch?.Phase == phase;
}
