using Tarnwik.Engine.Interface;

namespace Tarnwik.Engine.Input;

/// <summary>The wheel as a pinch: each notch is paid out over some frames, like two fingers slowing down.</summary>
public sealed class PinchGesture : Gesture
{
    /// <summary>The natural logarithm of the scale that one notch gives in all.</summary>
    private const float SpreadPerNotch = 0.14f;

    /// <summary>In seconds.</summary>
    private const float PayOutTime = 0.06f;

    private const float NegligibleNotches = 0.005f;

    private float notchesLeft;

    public float ZoomSpeed { get; set; } = 1;

    /// <summary>The notches that must gather before the pinch begins; a touchpad sends fractions.</summary>
    public float Threshold { get; set; } = 0.15f;

    /// <summary>The scale of this update alone: above 1 for fingers moving apart.</summary>
    public float ScaleMultiplier { get; private set; } = 1;

    /// <summary>The screen point between the fingers.</summary>
    public Vector2 Focus { get; private set; }

    internal override void Advance(InputDevice input)
    {
        if (input.Wheel != 0 && !PointerHits.ShieldsScene(input.Finger.Position))
        {
            notchesLeft += input.Wheel;
            Focus = input.Finger.Position;
        }

        if (State == GestureState.Possible && MathF.Abs(notchesLeft) <= Threshold)
        {
            return;
        }

        if (MathF.Abs(notchesLeft) < NegligibleNotches)
        {
            End();
            return;
        }

        var notches = notchesLeft * (1 - MathF.Exp(-Clock.RealDeltaTime / PayOutTime));
        notchesLeft -= notches;
        ScaleMultiplier = MathF.Exp(notches * SpreadPerNotch * ZoomSpeed);
        Execute();
    }

    internal override void Reset()
    {
        base.Reset();
        notchesLeft = 0;
        ScaleMultiplier = 1;
    }
}
