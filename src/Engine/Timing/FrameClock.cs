namespace Tarnwik.Engine.Timing;

/// <summary>The state behind <see cref="Clock"/>, advanced by the world once a frame.</summary>
internal sealed class FrameClock
{
    /// <summary>After a stall, game time moves on by no more than this many seconds.</summary>
    private const float MaxDeltaTime = 1f / 3;

    private const float SmoothingWeight = 0.2f;

    /// <summary>Keeps frames of exactly one step from falling short of it by rounding.</summary>
    private const double StepTolerance = 1e-7;

    private double fixedTimeOwed;

    public float Scale { get; set; } = 1;
    public double GameTime { get; private set; }
    public double RealTime { get; private set; }
    public float DeltaTime { get; private set; }
    public float RealDeltaTime { get; private set; }
    public float SmoothDeltaTime { get; private set; }
    public long FrameCount { get; private set; }
    public bool InFixedStep { get; private set; }

    public void Advance(float realSeconds)
    {
        RealDeltaTime = realSeconds;
        DeltaTime = MathF.Min(realSeconds, MaxDeltaTime) * Scale;
        SmoothDeltaTime = FrameCount == 0 ? DeltaTime : float.Lerp(SmoothDeltaTime, DeltaTime, SmoothingWeight);
        RealTime += realSeconds;
        GameTime += DeltaTime;
        fixedTimeOwed += DeltaTime;
        FrameCount++;
    }

    /// <summary>Begins the next fixed step of this frame, if one is due.</summary>
    public bool BeginFixedStep()
    {
        InFixedStep = fixedTimeOwed + StepTolerance >= Clock.FixedStep;
        if (InFixedStep)
        {
            fixedTimeOwed -= Clock.FixedStep;
        }

        return InFixedStep;
    }
}
