/*
 * Checks how pointer, wheel and key events reach game code as touches, gestures and acceleration.
 * Two tests feed the InputDevice directly and step the frames themselves, since what matters there
 * is which frame shows what. The gesture test acts through a ScriptedPlayer on a page whose top is
 * covered by a bar.
 */
namespace Tarnwik.Engine.Tests.Input;

public class InputTests
{
    private static readonly Vector2 Start = new(100, 100);

    [Theory]
    [InlineData(4, "Began Ended")]
    [InlineData(40, "Began Moved Ended")]
    public void A_click_within_one_frame_shows_each_phase_and_a_tremble_is_no_drag(float slip, string expected)
    {
        using var world = new TestWorld();
        var input = World.Get<InputDevice>();
        input.PointerPressed(Start);
        input.PointerReleased(Start + new Vector2(slip, 0));

        var phases = new List<TouchPhase>();
        // Press and release both arrive before the first frame, so the phases must be spread over
        // several frames, one in each. The loop ends once no touch is left.
        for (world.Frames(); Touches.Count > 0; world.Frames())
        {
            phases.Add(Touches.First.Phase);
        }

        Assert.Equal(expected, string.Join(' ', phases));
    }

    [Fact]
    public void Drags_and_the_wheel_are_gestures_over_the_scene_but_not_over_the_interface()
    {
        using var player = ScriptedPlayer.Facing("""<Image name="Bar" anchor="fill-top" height="400" />""");
        var (pan, pinch) = (new PanGesture(), new PinchGesture());
        var (panned, speed, scale) = (Vector2.Zero, Vector2.Zero, 1f);
        pan.StateUpdated += _ => panned += pan.State == GestureState.Executing ? pan.Delta : default;
        pan.StateUpdated += _ => speed = pan.State == GestureState.Ended ? pan.Velocity : speed;
        pinch.StateUpdated += _ => scale *= pinch.State == GestureState.Executing ? pinch.ScaleMultiplier : 1;
        Gestures.Add(pan);
        Gestures.Add(pinch);

        // The first fling starts on the bar and ends on the open scene, so it is the starting
        // point that keeps it from the pan.
        var onBar = new Vector2(270, 900);
        player.Fling(onBar, Start).Wheel(2, onBar);
        Assert.Equal((Vector2.Zero, 1f), (panned, scale));

        player.Fling(Start, Start + new Vector2(200, 0)).Wheel(2);
        Assert.Equal(200, panned.X, 0.01f);
        Assert.InRange(speed.X, 750, 900);
        Assert.InRange(scale, 1.2f, 1.5f);
        Assert.Equal(GestureState.Possible, pinch.State);
    }

    [Fact]
    public void Holding_F12_is_one_shake()
    {
        using var world = new TestWorld();
        World.Get<InputDevice>().KeyPressed(Key.F12);

        world.Frames();
        Assert.True(Accelerometer.Acceleration.Length() > 3);
        // The key is never released, yet the second frame is back to a length of 1.
        world.Frames();
        Assert.Equal(1, Accelerometer.Acceleration.Length());
    }
}
