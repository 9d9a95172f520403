namespace Tarnwik.Engine.Animation;

/// <summary>How a tween spreads its change over its time.</summary>
public enum Ease
{
    OutQuad,
    Linear,
    InQuad,
    InOutQuad,
    InSine,
    OutSine,
    InOutSine,
    OutCubic,
    InBack,
    OutBack,
    InBounce,
}

public static class EaseExtensions
{
    /// <summary>Makes the "back" eases go a tenth beyond their end.</summary>
    private const float Overshoot = 1.70158f;

    /// <summary>A bounce ends at the top of its last hop.</summary>
    private const float Hops = 3.5f;

    /// <summary>The share of the change that is done at a share of the time.</summary>
    public static float At(this Ease ease, float t) =>
        ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - Ease.InQuad.At(1 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * Ease.InQuad.At(1 - t),
            Ease.InSine => 1 - float.CosPi(t / 2),
            Ease.OutSine => float.SinPi(t / 2),
            Ease.InOutSine => (1 - float.CosPi(t)) / 2,
            Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.InBack => t * t * (t + Overshoot * (t - 1)),
            Ease.OutBack => 1 - Ease.InBack.At(1 - t),
            Ease.InBounce => t * t * MathF.Abs(float.SinPi(Hops * t)),
            _ => t,
        };
}
