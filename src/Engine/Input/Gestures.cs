/*
 * Keeps one shared set of recognisers and advances each with the same InputDevice once per Input
 * step.
 */
namespace Tarnwik.Engine.Input;

/// <summary>Feeds the recognisers, all of which may run at once. None begins over a screen's interface.</summary>
public sealed class Gestures
{
    private readonly InputDevice input = World.Get<InputDevice>();
    private Gesture[] recognisers = [];

    public Gestures() => World.AddStep(FramePhase.Input, Advance);

    public static void Add(Gesture gesture)
    {
        Remove(gesture);
        var host = World.Get<Gestures>();
        // Builds a new array instead of changing the old one, so a gesture's handler can add or
        // remove recognisers while Advance is still looping.
        host.recognisers = [.. host.recognisers, gesture];
    }

    public static void Remove(Gesture? gesture)
    {
        var host = World.Get<Gestures>();
        host.recognisers = Array.FindAll(host.recognisers, other => other != gesture);
        gesture?.Reset();
    }

    private void Advance()
    {
        foreach (var gesture in recognisers)
        {
            gesture.Advance(input);
        }
    }
}
