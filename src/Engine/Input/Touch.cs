namespace Tarnwik.Engine.Input;

/// <summary>What a finger did in the present frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>A finger on the screen, in pixels from the view's bottom left corner.</summary>
/// <param name="Delta">The movement since the frame before.</param>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position, Vector2 Delta = default)
{
    public bool IsOver => Phase is TouchPhase.Ended;
}
