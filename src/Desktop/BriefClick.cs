using Raylib_cs;

namespace Tarnwik.Desktop;

/// <summary>
/// Notices a click that begins and ends between two frames, as a touchpad's tap can. The library's button states miss
/// it, but every button event also resets its gesture recogniser: so a gesture that a mouse never makes is planted
/// before each poll, and if it is gone afterwards while no button has changed, there was such a click.
/// </summary>
internal static class BriefClick
{
    /// <summary>The library's number for the replayed event that sets the current gesture.</summary>
    private const uint SetGestureEvent = 17;
    private const Gesture Marker = Gesture.PinchIn;

    private static readonly MouseButton[] Buttons = Enum.GetValues<MouseButton>();

    public static unsafe void Arm()
    {
        var planted = new AutomationEvent { Type = SetGestureEvent };
        planted.Params[0] = (int)Marker;
        Raylib.PlayAutomationEvent(planted);
    }

    public static bool Happened() =>
        Raylib.GetGestureDetected() != Marker
        && !Array.Exists(Buttons, button => Raylib.IsMouseButtonDown(button) || Raylib.IsMouseButtonReleased(button));
}
