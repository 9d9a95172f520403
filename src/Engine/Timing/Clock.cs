namespace Tarnwik.Engine.Timing;

/// <summary>The one source of time. Durations are in seconds.</summary>
public static class Clock
{
    public const float FixedStep = 0.02f;

    /// <summary>The local wall clock.</summary>
    public static DateTime Now =>
        DateTime.SpecifyKind(World.Current.Options.WallClock.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime UtcNow => World.Current.Options.WallClock.GetUtcNow().UtcDateTime;

    public static TimeZoneInfo LocalZone => World.Current.Options.WallClock.LocalTimeZone;

    /// <summary>Game time since the start: it follows <see cref="Scale"/>.</summary>
    public static double Time => State.GameTime;

    /// <summary>Real time since the start, as of this frame.</summary>
    public static double RealTime => State.RealTime;

    /// <summary>The game time that this frame covers; inside a fixed step, the step.</summary>
    public static float DeltaTime => State.InFixedStep ? FixedStep : State.DeltaTime;

    public static float RealDeltaTime => State.RealDeltaTime;

    public static float SmoothDeltaTime => State.SmoothDeltaTime;

    public static long FrameCount => State.FrameCount;

    /// <summary>Game seconds to a real second.</summary>
    public static float Scale
    {
        get => State.Scale;
        set => State.Scale = MathF.Max(0, value);
    }

    private static FrameClock State => World.Current.Time;
}
