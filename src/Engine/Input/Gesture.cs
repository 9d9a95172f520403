namespace Tarnwik.Engine.Input;

/// <summary>How far a gesture has come.</summary>
public enum GestureState
{
    Possible,
    Began,
    Executing,
    Ended,
}

/// <summary>A recogniser of one movement on the scene. It works while it is added to <see cref="Gestures"/>.</summary>
public abstract class Gesture
{
    /// <summary>Raised when the gesture begins, each time it moves on, and when it ends.</summary>
    public event Action<Gesture>? StateUpdated;

    public GestureState State { get; private set; }

    internal abstract void Advance(InputDevice input);

    internal virtual void Reset() => State = GestureState.Possible;

    private protected void Report(GestureState state)
    {
        State = state;
        Guard.Run(StateUpdated, this);
    }

    private protected void Execute()
    {
        if (State == GestureState.Possible)
        {
            Report(GestureState.Began);
        }

        Report(GestureState.Executing);
    }

    private protected void End()
    {
        if (State != GestureState.Possible)
        {
            Report(GestureState.Ended);
        }

        Reset();
    }
}
