namespace Tarnwik.Engine.Timing;

/// <summary>
/// What a routine yields to pause. It may also yield null (one frame), another iterator (run to its end) or a
/// <see cref="Routine"/> (wait for its end).
/// </summary>
public sealed class Wait
{
    /// <summary>Goes on after the next fixed step.</summary>
    public static readonly Wait FixedStep = new() { Phase = FramePhase.AfterFixedStep };

    /// <summary>Goes on when the frame has been laid out.</summary>
    public static readonly Wait EndOfFrame = new() { Phase = FramePhase.EndOfFrame };

    internal static readonly Wait Frame = new();

    private Wait() { }

    internal FramePhase Phase { get; private init; } = FramePhase.Routines;
    internal double Duration { get; private init; }
    internal bool InRealTime { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(double seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(double seconds) => new() { Duration = seconds, InRealTime = true };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}
